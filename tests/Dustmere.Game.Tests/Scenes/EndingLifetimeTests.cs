/*
 * Plays the fixture's ending to a chosen point and then loads a save or holds a key, to see what
 * outlives the ending. Saves are taken with GetSave before, during or after the credits and loaded
 * in the same session. Time is then stepped on far enough for a leftover tween to show itself in
 * the text box or the camera.
 */
using Dustmere.Engine.Platform;
using Dustmere.Engine.Ui;
using Dustmere.Game.Scenes;
using Dustmere.Game.Tests.Support;

namespace Dustmere.Game.Tests.Scenes;

/// <summary>The ending against saves: it leaves with a restore wherever it hangs, takes its tweens with it, comes
/// back after the credits into its post-game, and lets a returning player hurry the credits.</summary>
public sealed class EndingLifetimeTests
{
    [Fact]
    public void Loading_a_save_removes_the_ending_though_it_left_the_holder()
    {
        using var session = new StorySession(EndingFixture.Folder());
        var before = session.Layout.Driver.GetSave();
        var ending = EndingFixture.PlayToLastLine(session);
        // The ending has detached itself from its parent, so clearing the holder's children would
        // not reach it. The load has to remove it by another way.
        Assert.Null(ending.Owner.Parent);

        Assert.True(session.Layout.Driver.LoadGameStateFromSave(before, false));
        session.Runner.Frames();

        Assert.True(ending.IsDestroyed);
        Assert.Null(session.Runner.Scene.FindComponent<TheEnd>());
        session.Click();
        Assert.Equal("Ending 1", session.Current);
    }

    [Fact]
    public void Loading_a_save_during_the_end_sequence_keeps_the_text_box_and_the_line_and_brings_the_camera_back()
    {
        using var session = new StorySession(EndingFixture.Folder());
        EndingFixture.PlayToLastLine(session);
        var lastLine = session.Layout.Driver.GetSave();
        session.Click();
        // Three seconds after the click the text box is partly faded, and the camera's climb is
        // still to come.
        session.Runner.Seconds(3f);
        Assert.True(EndingFixture.TextboxAlpha(session) < 1f);

        Assert.True(session.Layout.Driver.LoadGameStateFromSave(lastLine, false));
        // Eight more seconds run past the end of both the fade and the climb, which is over about
        // 10 seconds after the click. A tween that survived the load would leave the box faded or
        // the camera at 7.5.
        session.Runner.Seconds(8f);

        Assert.Equal(1f, EndingFixture.TextboxAlpha(session));
        Assert.True(session.TextBoxShown);
        Assert.Equal("Ending 4", session.Current);
        Assert.Equal(0f, session.Layout.Camera.Owner.LocalPosition.Y);
    }

    [Fact]
    public void A_save_in_the_post_game_brings_back_an_ending_that_hands_the_story_back_and_writes_the_marker()
    {
        using var session = new StorySession(EndingFixture.Folder());
        var ending = EndingFixture.PlayToLastLine(session);
        session.Click();
        // The wait is long because the credits roll at their full length first.
        session.Runner.Until(() => session.Current == "Postgame 5" && session.TextBoxShown, 80f, "the post-game");
        var postGame = session.Layout.Driver.GetSave();
        Assert.Contains(TheEnd.CreditsSeenKey, postGame.choices);

        Assert.True(session.Layout.Driver.LoadGameStateFromSave(postGame, false));
        session.Runner.Frames(2);
        var again = EndingFixture.Ending(session);
        Assert.NotSame(ending, again);
        // An ending made again in the post-game must not count as ended, as that state holds the
        // story on its line and the player could not go on.
        Assert.False(again.Ended);
        Assert.False(session.Layout.Driver.PreventDialogueProgressing);

        Assert.Equal("Postgame 5", session.Current);
        session.Next();
        // Postgame 6 changes the background, which makes the ending leave; the marker is checked
        // once it has gone.
        session.Runner.Until(() => again.IsDestroyed, 5f, "the ending to go");
        Assert.True(FinishedMarker.Exists(session.Runner.Scene.Platform));
    }

    [Theory]
    [InlineData(false, 1f)]
    [InlineData(true, TheEnd.HeldSpeedUp)]
    public void Holding_a_key_hurries_the_credits_only_for_a_player_who_has_seen_the_ending(bool seenBefore, float speedUp)
    {
        using var session = new StorySession(EndingFixture.Folder());
        if (seenBefore)
            FinishedMarker.Write(session.Runner.Scene.Platform);
        var ending = EndingFixture.PlayToLastLine(session);
        session.Click();
        // The title has faded in and the credits have waited their six seconds: they are on the move.
        session.Runner.Seconds(22.5f);
        var title = ending.endingText.Owner;
        var from = title.Position.Y;
        // The title starts at 9.9 and rises by 14 plus the height of the credits. The time for
        // this is 0.79 seconds per unit of the target height, not of the distance. With credits 10
        // high the target is 33.9, the distance 24, the time about 26.8 seconds and the speed
        // about 0.9 units a second.
        var target = 9.9f + 14f + ending.creditsText.RectTransform.Height;
        var authoredSpeed = (target - 9.9f) / (target * 0.79f);

        session.Runner.Input.Hold(Key.Space);
        session.Runner.Seconds(1f);
        session.Runner.Input.Release(Key.Space);

        // The key was held for one second, so the distance covered equals the speed: the authored
        // one for a new player, HeldSpeedUp times that for a returning one.
        Assert.Equal(speedUp * authoredSpeed, title.Position.Y - from, 1);
    }
}
