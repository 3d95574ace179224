using Dustmere.Engine.Platform;
using Dustmere.Game.Story;
using Dustmere.Game.Tests.Content;
using Dustmere.Game.Tests.Support;

namespace Dustmere.Game.Tests.StoryEngine;

public sealed class PlayerInputTests
{
    /// <summary>A session on a window of the given size whose zone events are counted.</summary>
    private static (StorySession Session, int[] Counts) Start(int width = 1920, int height = 1080)
    {
        var folder = new StoryFolder(nodes: """
            - asset: Rest 1
              words: One.
              nextDialogue: Rest 2
            - asset: Rest 2
              words: Two.
            """);
        var session = new StorySession(folder, width, height);
        session.Layout.Typewriter.SkipToEnd();
        var counts = new int[2];
        PlayerInput.AddEnterListener(() => counts[0]++);
        PlayerInput.AddExitListener(() => counts[1]++);
        return (session, counts);
    }

    [Theory]
    [InlineData(1600f, 1000f, true)]
    [InlineData(1600f, 900f, false)]
    [InlineData(1536f, 1000f, false)]
    public void A_click_in_the_menu_bar_zone_never_advances(float x, float y, bool inZone)
    {
        var (session, counts) = Start();
        using var _ = session;

        session.Runner.ClickAt(x, y);

        Assert.Equal(inZone ? "Rest 1" : "Rest 2", session.Current);
        Assert.Equal(inZone ? [1, 0] : new[] { 0, 1 }, counts);
    }

    [Fact]
    public void A_pointer_resting_in_the_zone_raises_the_enter_event_once()
    {
        var (session, counts) = Start();
        using var _ = session;

        session.Runner.Input.MovePointer(1800f, 1050f);
        session.Runner.Frames(10);
        session.Runner.Input.MovePointer(100f, 100f);
        session.Runner.Frames(10);

        Assert.Equal([1, 1], counts);
    }

    [Fact]
    public void Space_with_the_pointer_in_the_zone_does_not_advance()
    {
        var (session, _) = Start();
        using var __ = session;
        session.Runner.Input.MovePointer(1800f, 1050f);

        session.Runner.Press(Key.Space);

        Assert.Equal("Rest 1", session.Current);
    }

    [Theory]
    [InlineData("1920 x 1080", true)]
    [InlineData("wide", false)]
    [InlineData("0 x 0", false)]
    public void The_resolution_setting_sets_the_size_the_zone_is_measured_against(string resolution, bool follows)
    {
        var (session, _) = Start(1280, 720);
        using var __ = session;

        session.Layout.Input.UpdateReferenceResolution(resolution);
        // In the zone of a 1280 x 720 window, outside that of 1920 x 1080.
        session.Runner.ClickAt(1100f, 700f);

        Assert.Equal(follows ? "Rest 2" : "Rest 1", session.Current);
    }
}
