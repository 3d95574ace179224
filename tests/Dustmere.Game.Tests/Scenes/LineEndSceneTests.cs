using Dustmere.Engine.Platform;
using Dustmere.Game.Tests.Support;

namespace Dustmere.Game.Tests.Scenes;

/// <summary>A scene made at the end of a line takes over the story whatever the player does in the frames round
/// that end: a click in any frame of the line, with Ctrl held, or with auto-forward at its shortest.</summary>
public sealed class LineEndSceneTests
{
    public enum Hurry { Click, ClickWithCtrlHeld, ClickWithShortestAutoForward }

    [Theory]
    [InlineData(Hurry.Click)]
    [InlineData(Hurry.ClickWithCtrlHeld)]
    [InlineData(Hurry.ClickWithShortestAutoForward)]
    public void A_click_in_any_frame_of_the_line_that_sets_the_table_never_passes_the_card_game(Hurry hurry)
    {
        var frames = LineFrames(hurry);
        Assert.InRange(frames, 10, 200);
        for (var frame = 0; frame <= frames + 2; frame++)
        {
            using var session = SetTheTable(hurry);
            session.Runner.Frames(frame);
            session.Click();
            session.Runner.Seconds(1.5f);
            session.Runner.Input.Release(Key.LeftControl);
            session.Runner.Seconds(1f);

            var game = BlackjackFixture.Game(session);
            Assert.True(game is { IsDestroyed: false }, $"a click {frame} frames into the line passed the card game");
            Assert.Equal("Rules 1", session.Current);
            Assert.True(session.Layout.Driver.PreventDialogueProgressing);
            Assert.Equal(2, game.PlayerHand.Count);
        }
    }

    /// <summary>A session on the first frame of the line that sets the table, hurried as the case says.</summary>
    private static StorySession SetTheTable(Hurry hurry)
    {
        var session = new StorySession(BlackjackFixture.Folder());
        var settings = session.Layout.Settings;
        if (hurry == Hurry.ClickWithShortestAutoForward)
        {
            settings.AutoForwardChanged(true);
            settings.AutoForwardTimeChanged(settings.AutoForwardTimeSlider!.MinValue);
        }
        session.Runner.Until(() => session.Revealing, 10f, "the line");
        if (hurry == Hurry.ClickWithCtrlHeld)
            session.Runner.Input.Hold(Key.LeftControl);
        return session;
    }

    /// <summary>How many frames the line reveals for, hurried as the case says but with no click.</summary>
    private static int LineFrames(Hurry hurry)
    {
        using var session = SetTheTable(hurry);
        var frames = 0;
        for (; session.Revealing; frames++)
            session.Runner.Frames();
        return frames;
    }
}
