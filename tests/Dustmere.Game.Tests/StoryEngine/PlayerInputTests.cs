/*
 * Checks how PlayerInput turns clicks and keys into the advance signal, and how the menu-bar zone
 * at the top right of the picture holds that signal back. Most tests start a two-line story with
 * its first line already complete, so that a single accepted press shows as a move from Rest 1 to
 * Rest 2. Positions are in window pixels with y counted upwards, so the zone has to follow the
 * letterboxed picture when the window changes shape. The last test builds a bare scene instead, to
 * check the frame in which the signal can be read.
 */
using System.Numerics;
using Dustmere.Engine;
using Dustmere.Engine.Platform;
using Dustmere.Engine.Testing;
using Dustmere.Engine.Ui;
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
        // The reveal is skipped because a press during it would only complete the line and leave
        // Rest 1 current, which looks the same as a press that was refused.
        var session = new StorySession(folder, width, height);
        session.Layout.Typewriter.SkipToEnd();
        // Index 0 counts enter events and index 1 exit events. The listeners write to the same
        // array that is returned, so a test sees counts made after this method ends.
        var counts = new int[2];
        PlayerInput.AddEnterListener(() => counts[0]++);
        PlayerInput.AddExitListener(() => counts[1]++);
        return (session, counts);
    }

    /// <summary>
    /// The last two points lie just outside the zone: at x 1600 it starts above y 900, and at y
    /// 1000 it starts to the right of x 1536, which is 0.8 of the width 1920.
    /// </summary>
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
        // A click outside raises one exit event even though the pointer never entered the zone
        // before it.
        Assert.Equal(inZone ? [1, 0] : new[] { 0, 1 }, counts);
    }

    [Fact]
    public void A_pointer_resting_in_the_zone_raises_the_enter_event_once()
    {
        var (session, counts) = Start();
        using var _ = session;

        session.Runner.Input.MovePointer(1800f, 1050f);
        // Ten frames at rest would give ten enter events if the event were raised per frame
        // instead of on the change.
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
    [InlineData(1280, 720)]
    [InlineData(2560, 1080)]
    [InlineData(1000, 1000)]
    [InlineData(3840, 2160)]
    public void After_the_window_changes_the_zone_stays_the_top_right_of_the_picture(int width, int height)
    {
        var (session, _) = Start();
        using var __ = session;
        var display = session.Runner.Headless.Display;
        display.SetResolution(width, height, fullscreen: false);
        // The interface's reference pixels scaled into the letterboxed picture.
        var scale = MathF.Min(width / 1920f, height / 1080f);
        // The bars are split evenly on both sides. For 2560 by 1080 the scale is 1 and the corner
        // (320, 0), so reference point (1800, 1050) is clicked at (2120, 1050).
        var corner = new Vector2((width - 1920f * scale) / 2f, (height - 1080f * scale) / 2f);
        Vector2 At(float x, float y) => corner + new Vector2(x, y) * scale;

        var zone = At(1800f, 1050f);
        session.Runner.ClickAt(zone.X, zone.Y);
        Assert.Equal("Rest 1", session.Current);

        // Three quarters of the way across and up, the centre of the upper right quarter. It is
        // outside the zone, so a zone grown too large in the new window would stop this advance.
        var upperRightQuarter = At(1440f, 810f);
        session.Runner.ClickAt(upperRightQuarter.X, upperRightQuarter.Y);
        Assert.Equal("Rest 2", session.Current);
    }

    [Fact]
    public void The_letterbox_bar_above_the_picture_is_not_in_the_zone()
    {
        var (session, _) = Start(1000, 1000);
        using var __ = session;

        // In a window of 1000 by 1000 the picture is 562.5 high with a bar of 218.75 above and
        // below, so it ends at y 781.25. The click at y 995 is in the upper bar and advances the
        // story.
        session.Runner.ClickAt(990f, 995f);

        Assert.Equal("Rest 2", session.Current);
    }

    [Fact]
    public void A_component_updated_before_the_input_reads_the_press_in_its_own_frame_and_only_then()
    {
        using var runner = new SceneRunner();
        // The reader is created before the input, so its update comes first in each frame. It
        // would miss the press, or see it a frame late, if the signal were only set in
        // PlayerInput's own update.
        var reader = runner.Scene.CreateObject("Reader").AddComponent<SignalReader>();
        var canvas = runner.Scene.CreateObject("Interface").AddComponent<Canvas>();
        runner.Scene.CreateObject("Player Input").AddComponent(new PlayerInput { canvas = canvas });
        runner.Frames();

        runner.Press(Key.Space);
        runner.Frames();

        // One entry for each frame run: the one before the press, the one Press runs itself, and
        // the one after.
        Assert.Equal([false, true, false], reader.Seen);
    }

    /// <summary>Notes the advance signal in each of its updates.</summary>
    private sealed class SignalReader : Component
    {
        public List<bool> Seen { get; } = [];

        protected override void Update() => Seen.Add(PlayerInput.Go);
    }
}
