/*
 * Follows the ending from the arrival of its figures through the credits to the post-game,
 * stepping the session by fixed times and reading fades, camera height, music and title position.
 * The ending has two separate states: Ended holds the story from the last line until the credits
 * are over, and Credits is set by the click after that line is complete. The long test checks one
 * timeline from start to finish, so a change to one duration in the ending shifts the checks after
 * it.
 */
using Dustmere.Engine.Ui;
using Dustmere.Game.Scenes;
using Dustmere.Game.Stage;
using Dustmere.Game.Tests.Support;

namespace Dustmere.Game.Tests.Scenes;

public sealed class EndingTests
{
    /// <summary>
    /// Height of the camera: 0 at rest and 7.5 once it has climbed to the sky.
    /// </summary>
    private static float CameraY(StorySession session) => session.Layout.Camera.Owner.LocalPosition.Y;

    [Fact]
    public void The_figures_come_in_with_their_lines_and_the_stars_with_the_final_picture()
    {
        using var session = new StorySession(EndingFixture.Folder());
        session.Next();
        session.Runner.Until(() => session.TextBoxShown, 10f, "the ridge");
        session.Runner.Frames();
        var ending = EndingFixture.Ending(session);
        Assert.True(ending.Started);
        Assert.Null(ending.Owner.Parent);
        var stand = ending.josephStand;
        Assert.False(stand.Owner.ActiveSelf);

        session.Next();
        // The fades take up to 1.6 seconds. The standing figure fades in on its own line, then out
        // again while the sitting one fades in.
        session.Runner.Seconds(1.6f);
        Assert.True(stand.Owner.ActiveSelf);
        Assert.Equal(1f, stand.Color.A, 3);

        session.Next();
        session.Runner.Seconds(1.6f);
        Assert.Equal(0f, stand.Color.A, 3);
        Assert.Equal(1f, ending.josephSit.Color.A, 3);
    }

    [Fact]
    public void The_figures_on_the_ridge_sit_wholly_above_the_text_box()
    {
        using var session = new StorySession(EndingFixture.Folder());
        session.Next();
        session.Runner.Until(() => session.TextBoxShown, 10f, "the ridge");
        session.Runner.Frames();
        var ending = EndingFixture.Ending(session);
        // Window coordinates grow upwards, so the largest Y is the top edge of the box.
        var boxTop = session.Layout.TextBox.GetComponent<Engine.Ui.RectTransform>()!.WindowRect!.Value.Max.Y;
        var camera = session.Layout.Camera;
        var height = session.Runner.Headless.Display.Height;

        Assert.All(new[] { ending.robinSit, ending.josephStand, ending.josephSit }, figure =>
        {
            var (center, size) = figure.Bounds;
            // The lower corner of the figure's bounds comes out as a fraction of the view, and the
            // display height turns it into the pixels the box is measured in. A fraction of 0.4 on
            // a display 1000 high gives 400.
            var feet = camera.WorldToViewport(center - size / 2f).Y * height;
            Assert.True(feet >= boxTop, $"{figure.Owner.Name} stands at {feet}, under the text box's top at {boxTop}");
        });
    }

    [Fact]
    public void The_click_that_completes_the_last_line_leaves_it_on_screen_and_only_the_next_starts_the_end()
    {
        using var session = new StorySession(EndingFixture.Folder());
        var ending = EndingFixture.PlayToLastLine(session);
        // The ending already counts as ended, but waiting must not start the credits; only another
        // click does.
        session.Runner.Seconds(5f);

        Assert.True(ending.Ended);
        Assert.False(ending.Credits);
        Assert.False(ending.endingText.Owner.ActiveSelf);
        Assert.Equal(1f, EndingFixture.TextboxAlpha(session));
        session.Click();
        Assert.True(ending.Credits);
    }

    [Fact]
    public void After_the_last_line_the_text_box_fades_the_camera_climbs_the_title_fades_in_and_the_credits_roll()
    {
        using var session = new StorySession(EndingFixture.Folder());
        var ending = EndingFixture.PlayToLastLine(session);
        Assert.True(ending.Ended);

        session.Click();
        Assert.True(ending.Credits);
        // A second click during the sequence must not skip or hurry it. The times below count from
        // the first click: the box is opaque at 1.9 seconds, about half faded at 2.9 and gone at
        // 4.1.
        session.Click();
        session.Runner.Seconds(1.9f);
        Assert.Equal(1f, EndingFixture.TextboxAlpha(session));
        session.Runner.Seconds(1f);
        Assert.InRange(EndingFixture.TextboxAlpha(session), 0.3f, 0.7f);
        session.Runner.Seconds(1.2f);
        Assert.False(session.TextBoxShown);
        Assert.Equal("Ending 4", session.Current);

        // The camera waits for the box to go. It is still at rest at 4.1 seconds, has just set off
        // at 6.1 and has arrived by 10.1, with the ending music playing by then.
        Assert.Equal(0f, CameraY(session));
        session.Runner.Seconds(2f);
        Assert.InRange(CameraY(session), 0.01f, 1f);
        Assert.NotEqual("ending", AudioPlayer.Instance!.CurrentMusic?.Name);
        session.Runner.Seconds(4f);
        Assert.Equal(7.5f, CameraY(session), 3);
        Assert.Equal("ending", AudioPlayer.Instance.CurrentMusic?.Name);

        var title = ending.endingText;
        Assert.True(title.Owner.ActiveSelf);
        Assert.Equal(0f, title.Color.A, 3);
        session.Runner.Seconds(6f);
        Assert.Equal(1f, title.Color.A, 3);
        // Without a translation the single credits text rolls and the holder contains nothing but
        // its template. The translators' line goes in after the first line, not at the end.
        Assert.Same(ending.creditsText.Owner, ending.CreditsTarget);
        Assert.Equal(1, ending.creditsTextHolder.Owner.ChildCount);
        Assert.Equal("Dustmere\nTranslated by us.\nAll our thanks.", ending.creditsText.Text);

        var startY = title.Owner.Position.Y;
        // Together with the next step this pins the six-second wait before the credits move: still
        // at 5.6 seconds, on the way at 6.1.
        session.Runner.Seconds(5.6f);
        Assert.Equal(startY, title.Owner.Position.Y);
        session.Runner.Seconds(0.5f);
        Assert.True(title.Owner.Position.Y > startY);
        session.Runner.Until(() => !ending.Ended, 60f, "the credits");
        // The title has risen by 14 plus the height of the credits, so the distance grows with
        // longer text.
        Assert.Equal(startY + 14f + ending.creditsText.RectTransform.Height, title.Owner.Position.Y, 2);

        session.Runner.Until(() => session.TextBoxShown, 5f, "the post-game");
        Assert.Equal("Postgame 5", session.Current);
        Assert.Equal(1f, EndingFixture.TextboxAlpha(session));
        // Finishing the credits is not enough for the marker. It is written when the ending
        // leaves, after the post-game's first line.
        Assert.False(FinishedMarker.Exists(session.Runner.Scene.Platform));

        session.Next();
        session.Runner.Until(() => ending.IsDestroyed, 5f, "the ending to go");
        Assert.True(FinishedMarker.Exists(session.Runner.Scene.Platform));
        Assert.Empty(session.Layout.Templates.CurrentPrefabNames);
        Assert.Equal(0f, CameraY(session));
        // The key exists so that a save in the post-game can bring the ending back past its
        // credits; once the ending has gone, it must be gone too.
        Assert.False(session.Layout.Driver.CheckChoiceKey(TheEnd.CreditsSeenKey));
    }

    [Fact]
    public void An_ending_made_again_at_the_sitting_line_fades_the_standing_figure_out_and_the_sitting_one_in()
    {
        using var session = new StorySession(EndingFixture.Folder());
        EndingFixture.PlayToLastLine(session);
        var sittingLine = EndingFixture.Ending(session).josephSitDialogue;
        var save = session.Layout.Driver.GetSave();
        // The save was taken on the last line and is pointed at the sitting line instead, so the
        // ending is created there without having shown the standing figure's line.
        save.dialogueName = sittingLine.AssetName;

        Assert.True(session.Layout.Driver.LoadGameStateFromSave(save, false));
        session.Runner.Frames(2);
        var ending = EndingFixture.Ending(session);
        // The standing figure must be visible at first even so, or there would be nothing to fade
        // out as the sitting one comes in.
        Assert.True(ending.josephStand.Owner.ActiveSelf);
        session.Runner.Seconds(1.6f);

        Assert.Equal(0f, ending.josephStand.Color.A, 3);
        Assert.Equal(1f, ending.josephSit.Color.A, 3);
        Assert.False(ending.Ended);
    }
}
