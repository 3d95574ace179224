/*
 * Opens the game on its title screen and follows the ways off it and back: new game, continue,
 * load, quit, and the end of the story. OnTitle starts a session, with save files already in its
 * user data if a test gives any. EarlierRun makes such files by playing a separate session and
 * reading them back as bytes. A restart is thus two sessions that share nothing but those files,
 * and their write times decide which save is the newest.
 */
using Dustmere.Engine.Platform;
using Dustmere.Engine.Testing;
using Dustmere.Engine.Ui;
using Dustmere.Game.Menus;
using Dustmere.Game.Persistence;
using Dustmere.Game.Tests.Snapshot;
using Dustmere.Game.Tests.Support;

namespace Dustmere.Game.Tests.Menus;

public sealed class TitleScreenTests
{
    /// <summary>The fork story opened on its title, with the save files of an earlier run in its user data.</summary>
    private static StorySession OnTitle(Dictionary<string, byte[]>? files = null, bool reader = false)
    {
        var session = new StorySession(ForkStory.Folder(), title: true, configure: runner =>
        {
            // Written in the order they were written then, a minute apart.
            var written = DateTime.UtcNow.AddMinutes(-10);
            foreach (var (name, bytes) in files ?? [])
            {
                File.WriteAllBytes(Path.Combine(runner.UserData, name), bytes);
                // The assignment inside the call moves the clock on for each file. Of two files
                // the first is dated nine minutes ago and the second eight, so the later entry of
                // the dictionary is the newer save.
                File.SetLastWriteTimeUtc(Path.Combine(runner.UserData, name), written = written.AddMinutes(1));
            }
            runner.Headless.ScreenReader.IsActive = reader;
        });
        // The files and the screen reader are set up in the configure callback, and these frames
        // then let the title appear and select its first button.
        session.Runner.Frames(3);
        return session;
    }

    /// <summary>An earlier run that saved into slot 1 at the camp's fork, went on the right way to the town and was
    /// closed there: its save files, the automatic save written last.</summary>
    private static Dictionary<string, byte[]> EarlierRun()
    {
        using var run = ForkStory.PlayedTo("Run 1");
        // Saved at the fork, before the two steps that take the run to "Town 2". The slot and the
        // automatic save therefore hold different places, and a test can tell which was loaded.
        SaveLoadMachine.WriteSave("save_0.sav", run.Layout.Driver.GetSave());
        run.Next();
        run.Next();
        run.Runner.Scene.Close();
        // The automatic save comes second so that OnTitle dates it later. The bytes are read here
        // because the run and its user data belong to this method and are disposed of when it
        // returns.
        return new[] { "save_0.sav", AutomaticSave.FileName }
            .ToDictionary(name => name, name => File.ReadAllBytes(Path.Combine(run.Runner.UserData, name)));
    }

    private static TitleScreen Title(StorySession session) => session.Layout.TitleScreen;

    private static Selectable? Selected(StorySession session) => UiSystem.Of(session.Runner.Scene).Selected;

    [Fact]
    public void The_game_opens_on_the_title_with_the_story_waiting_and_new_game_starts_it()
    {
        using var session = OnTitle();

        Assert.True(Title(session).IsShown);
        Assert.Null(session.Current);
        Assert.False(Title(session).continueButton.Owner.ActiveSelf);
        Assert.Same(Title(session).newGameButton, Selected(session));
        Assert.False(session.Layout.MenuBar.BarVisible);
        // A click beside the buttons must not reach the story, which has no current line until a
        // new game begins.
        session.Click();
        session.Runner.Frames(5);
        Assert.Null(session.Current);

        session.Press(Title(session).newGameButton);
        session.Runner.Until(() => session.TextBoxShown, 10f, "the first line");

        Assert.False(Title(session).IsShown);
        Assert.Equal("Rest 1", session.Current);
    }

    [Fact]
    public void Continue_after_a_restart_goes_on_from_the_newest_save_by_the_keyboard()
    {
        using var session = OnTitle(EarlierRun());
        Assert.True(Title(session).continueButton.Owner.ActiveSelf);
        Assert.Same(Title(session).continueButton, Selected(session));

        session.Runner.Press(Key.Enter);
        session.Runner.Frames();

        Assert.False(Title(session).IsShown);
        // The automatic save stands at "Town 2" and slot 1 at "Run 1", so the line shows that the
        // newer one was taken. The music and the choice key show that more than the line came
        // back.
        Assert.Equal("Town 2", session.Current);
        Assert.Equal("ride", ForkStory.Music(session));
        Assert.True(session.Layout.Driver.CheckChoiceKey("right"));
    }

    [Fact]
    public void New_game_asks_before_the_automatic_save_gives_way_and_leaves_it_until_the_story_moves_on()
    {
        var files = EarlierRun();
        using var session = OnTitle(files);
        var automatic = Path.Combine(session.Runner.UserData, AutomaticSave.FileName);

        session.Press(Title(session).newGameButton);
        Assert.True(session.Layout.Prompt.IsShowing);
        // With an automatic save present, new game asks first, and no has to leave the title up
        // with the story unstarted.
        session.Press(session.Layout.Prompt.noButton);
        Assert.True(Title(session).IsShown);
        Assert.Null(session.Current);

        session.Press(Title(session).newGameButton);
        session.Press(session.Layout.Prompt.yesButton);
        session.Runner.Until(() => session.TextBoxShown, 10f, "the first line");
        // Closed while still on the first line. The old automatic save must match byte for byte,
        // so neither starting the game nor closing it here may write over it.
        session.Runner.Scene.Close();

        Assert.Equal("Rest 1", session.Current);
        Assert.Equal(files[AutomaticSave.FileName], File.ReadAllBytes(automatic));
    }

    [Fact]
    public void Escape_on_the_title_asks_to_quit_and_the_screens_it_opens_close_back_to_it()
    {
        using var session = OnTitle(reader: true);
        Assert.Contains("New game", session.Runner.Headless.ScreenReader.Spoken.Select(s => s.Text));

        session.Runner.Press(Key.Escape);
        Assert.True(session.Layout.Prompt.IsShowing);
        session.Runner.Press(Key.Escape);
        Assert.False(session.Layout.Prompt.IsShowing);
        Assert.True(Title(session).IsShown);

        // Without save files there is no continue button, so new game is selected and one step
        // down reaches load. It also shows that the selection returned to the title after the quit
        // question closed.
        session.Runner.Press(Key.Down);
        Assert.Same(Title(session).loadButton, Selected(session));
        session.Runner.Press(Key.Enter);
        session.Runner.Frames(2);
        Assert.Equal(MenuScreen.Load, session.Layout.MenuBar.CurrentScreen);
        session.Runner.Press(Key.Escape);
        session.Runner.Frames(2);

        Assert.Equal(MenuScreen.None, session.Layout.MenuBar.CurrentScreen);
        Assert.True(Title(session).IsShown);
        Assert.Null(session.Current);
        // Asks only that the selection is somewhere within the title, so the keyboard has a place
        // to go on from. Which button it is remains open.
        Assert.True(Selected(session)?.Owner.IsWithin(Title(session).Owner));
    }

    [Fact]
    public void The_load_screen_opened_from_the_title_offers_no_save_mode_since_no_story_has_begun()
    {
        using var session = OnTitle();
        session.Press(Title(session).loadButton);
        session.Runner.Until(() => session.Layout.SaveScreen.Owner.ActiveInHierarchy, 1f, "the load screen");
        var screen = session.Layout.SaveScreen;
        Assert.False(screen.saveButton.Interactable);

        // Called directly, because the button cannot be pressed while it is disabled. The handler
        // must refuse as well, or the press on the slot that follows would write a save.
        screen.SaveButtonClicked();
        session.Press(screen.slotList[0].SlotButton!);
        session.Runner.Frames();

        Assert.True(screen.IsLoading);
        Assert.False(File.Exists(Path.Combine(session.Runner.UserData, "save_0.sav")));
    }

    [Fact]
    public void A_click_past_the_last_line_brings_the_title_back_and_a_save_loads_from_there()
    {
        using var session = ForkStory.PlayedTo("Quiet 3");
        SaveLoadMachine.WriteSave("save_0.sav", session.Layout.Driver.GetSave());
        session.Click();
        session.Runner.Frames();
        // The first click does not yet leave the story. Only the second, past the last line,
        // brings the title back.
        Assert.False(Title(session).IsShown);

        session.Click();
        session.Runner.Frames();
        Assert.True(Title(session).IsShown);
        session.Press(Title(session).loadButton);
        session.Runner.Until(() => session.Layout.SaveScreen.Owner.ActiveInHierarchy, 1f, "the load screen");
        session.Runner.Frames();
        session.Press(session.Layout.SaveScreen.slotList[0].SlotButton!);
        session.Runner.Frames();

        Assert.False(Title(session).IsShown);
        Assert.Equal("Quiet 3", session.Current);
        // The story had ended before this load, so the text box has to be brought back along with
        // the line.
        Assert.True(session.TextBoxShown);
    }
}
