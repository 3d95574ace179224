/*
 * Drives the menu bar and the screens behind it through a running game session, with pointer and
 * keyboard input as a player would give it. Most tests begin with MenuSession.Start or a
 * StorySession of their own, send input through the session's Runner, step frames or seconds, and
 * then compare the bar, the open screen and the state of the story. The stepping matters: an
 * opening first takes a screenshot, so a screen asked for is current only after the following
 * frames. Three things recur: which screen is open, whether the story stands still beneath it, and
 * whether it goes on once the screen closes.
 */
using System.Numerics;
using Dustmere.Engine;
using Dustmere.Engine.Platform;
using Dustmere.Engine.Testing;
using Dustmere.Engine.Ui;
using Dustmere.Game.Menus;
using Dustmere.Game.Tests.Content;

namespace Dustmere.Game.Tests.Menus;

public sealed class MenuBarTests
{
    [Fact]
    public void The_bar_slides_out_on_the_first_click_elsewhere_and_back_in_with_the_pointer_in_its_zone()
    {
        using var session = MenuSession.Start();
        var bar = session.Bar().Owner;
        // Noted before the first click, because both later checks measure against the place where
        // the bar stands in view.
        var shown = bar.LocalPosition;

        session.Click();
        session.Runner.Seconds(0.5f);
        Assert.False(session.Bar().BarVisible);
        // Half a second is enough for the slide, and the margin of 500 tells a bar that has gone
        // out from one that has merely begun to move.
        Assert.True(bar.LocalPosition.Y > shown.Y + 500f, $"The bar stands at {bar.LocalPosition}.");

        session.Runner.Input.MovePointer(1800f, 1050f);
        session.Runner.Seconds(0.5f);
        Assert.True(session.Bar().BarVisible);
        // Exact equality, so a slide that ends a little off its starting place fails here instead
        // of drifting further with each showing.
        Assert.Equal(shown, bar.LocalPosition);
    }

    [Fact]
    public void Each_icon_is_named_under_the_bar_on_hover_and_on_keyboard_focus_in_the_players_language()
    {
        var folder = new StoryFolder(nodes: MenuSession.TwoLines);
        folder.Write("manifest.txt", "german.tsv|German|Deutsch\n");
        // The table translates the history button and has no row for the settings button, which is
        // why the German check at the end is made on history.
        folder.Write("Translations/german.tsv", "Key\tCharacter\tSource\tTranslation\tNotes\n"
            + "Language name key\t\tLanguage name in English\tGerman\t\n"
            + "Language name own key\t\tLanguage name in language\tDeutsch\t\n"
            + "Menu bar: history button\t\tHistory\tVerlauf\t\n");
        using var session = new Support.StorySession(folder);
        var bar = session.Bar();
        var caption = bar.Owner.FindChild("Caption")!;
        // An inactive caption counts as an empty name, so one comparison covers both whether it
        // shows and what it says. It reads the label anew on each call.
        string Named() => caption.ActiveSelf ? caption.GetComponentInChildren<RtlTextLabel>()!.OriginalText : "";
        session.Runner.Frames(2);
        Assert.Equal("", Named());

        var settings = SceneRunner.CentreOf(bar.settingsButton);
        session.Runner.Input.MovePointer(settings.X, settings.Y);
        session.Runner.Seconds(0.5f);
        Assert.Equal("Settings", Named());
        // The pointer leaves the icon for an empty part of the picture, and one frame later the
        // caption must be hidden again.
        session.Runner.Input.MovePointer(200f, 700f);
        session.Runner.Frames();
        Assert.Equal("", Named());

        // The bar is brought in by a direct call, with the pointer left where it was, so the
        // caption that follows can only come from the keyboard focus.
        bar.ShowBar();
        UiSystem.Of(session.Runner.Scene).SelectByKeyboard(bar.historyButton);
        session.Runner.Frames();
        Assert.Equal("History", Named());
        var translations = session.Layout.Translations;
        // The manifest is read while frames run, so the language can be chosen only once it is
        // listed. After the change a second wait covers loading and activation. The focus stays on
        // the history button throughout, so the caption has to change its text in place.
        session.Runner.Until(() => translations.LanguageList.Contains("German"), 5f, "the manifest");
        translations.ChangeLanguage("German");
        session.Runner.Until(() => translations.IsLanguageLoaded("German") && translations.IsTranslationActive, 5f, "German");
        session.Runner.Frames();
        Assert.Equal("Verlauf", Named());
    }

    [Fact]
    public void The_bar_stays_in_view_while_fast_forward_runs()
    {
        using var session = MenuSession.Start();
        session.Layout.Settings.SkipUnseenChanged(true);
        session.Layout.Settings.SetFastForward(true);

        // The same click and the same wait send the bar out in the first test. Fast forward is the
        // one difference here, so it must be what holds the bar in view.
        session.Click();
        session.Runner.Seconds(0.5f);

        Assert.True(session.Bar().BarVisible);
    }

    [Fact]
    public void The_history_opens_over_a_frozen_story_and_closes_with_escape()
    {
        using var session = MenuSession.Start();
        session.Runner.Frames(10);
        var tweened = 0f;
        // A two-second tween serves as a probe for scene time. Five frames bring it part of the
        // way, which leaves it room both to stand still under the screen and to move on
        // afterwards.
        session.Runner.Scene.Tweens.Value(session.Layout.Background.Owner, 0f, 1f, 2f, value => tweened = value);
        session.Runner.Frames(5);

        session.PressOnBar(session.Bar().historyButton);

        Assert.Equal(MenuScreen.History, session.Bar().CurrentScreen);
        Assert.True(session.Layout.History.Owner.ActiveSelf);
        Assert.Contains("The fire is out", session.Layout.History.historyText.OriginalText);
        // Read after the screen has opened, since PressOnBar itself steps a frame in which the
        // text and the tween may still advance.
        var revealed = session.Layout.Words.MaxVisibleCharacters;
        var frozenAt = tweened;
        session.Click();
        session.Runner.Press(Key.Space);
        session.Runner.Seconds(1f);
        // A click, a Space and a full second would each move a running story. Comparing the three
        // values as one tuple shows that the line, its reveal and the tween all stood still.
        Assert.Equal(("Rest 1", revealed, frozenAt), (session.Current, session.Layout.Words.MaxVisibleCharacters, tweened));
        Assert.False(session.Layout.Driver.Owner.ActiveSelf);

        session.Runner.Press(Key.Escape);
        session.Runner.Frames(5);
        Assert.Equal(MenuScreen.None, session.Bar().CurrentScreen);
        Assert.False(session.Layout.History.Owner.ActiveSelf);
        // Both values must grow past the frozen ones within five frames, which shows that closing
        // the screen resumes the reveal and the tween.
        Assert.True(session.Layout.Words.MaxVisibleCharacters > revealed);
        Assert.True(tweened > frozenAt);
        session.Next();
        Assert.Equal("Rest 2", session.Current);
    }

    [Fact]
    public void A_click_pause_waits_with_the_story_while_a_screen_is_open()
    {
        using var session = MenuSession.Start(templates: StoryFolder.Templates, nodes: """
            - asset: Rest 1
              words: A shot cracks across the flats and the horses shy at the sound of it.
              createAtStart: [Pause]
            """);
        session.Runner.Frames(2);
        var words = session.Layout.Words;
        var revealed = words.MaxVisibleCharacters;

        session.PressOnBar(session.Bar().historyButton);
        session.Click();
        session.Runner.Seconds(2f);
        var prompt = session.Layout.Templates.Owner.FindChild("Pause(Clone)")!.FindChild("Prompt")!;
        Assert.False(prompt.ActiveSelf);
        // The count was read before the bar was pressed, and that press steps frames of its own,
        // so up to two more characters may appear before the story freezes.
        Assert.InRange(words.MaxVisibleCharacters, revealed, revealed + 2);

        session.Runner.Press(Key.Escape);
        // The screen was open for two seconds without the prompt appearing, yet 1.5 seconds
        // suffice once it is closed. A pause that counted on under the screen would have shown its
        // prompt at the earlier check.
        session.Runner.Seconds(1.5f);
        Assert.True(prompt.ActiveSelf);
        Assert.True(words.MaxVisibleCharacters > revealed + 2);
    }

    [Fact]
    public void A_right_click_closes_the_open_screen_as_escape_does()
    {
        using var session = MenuSession.Start();
        session.PressOnBar(session.Bar().historyButton);
        Assert.Equal(MenuScreen.History, session.Bar().CurrentScreen);

        session.Runner.Input.ClickButton(PointerButton.Secondary, 900f, 500f);
        session.Runner.Frames(2);

        Assert.Equal(MenuScreen.None, session.Bar().CurrentScreen);
        // The driver's object is inactive while the history is open, so this shows that the story
        // got control back and not merely that the screen was hidden.
        Assert.True(session.Layout.Driver.Owner.ActiveSelf);
    }

    [Fact]
    public void The_screenshot_for_the_next_save_is_taken_once_per_opening_without_the_bar()
    {
        using var session = MenuSession.Start();
        var bar = session.Bar();
        var captures = new List<(float Alpha, MenuScreen Open)>();
        // Records the bar's opacity and the open screen at the moment of capture. Checking them
        // after the frames have run would come too late, as the bar is opaque again by then.
        session.Runner.Headless.Graphics.ScreenCaptured += () => captures.Add((bar.canvasGroup.Alpha, bar.CurrentScreen));

        // Two toggles within the frames of one screenshot: the second is ignored, not run against the first.
        bar.ToggleMenuScreen(MenuScreen.History);
        bar.ToggleMenuScreen(MenuScreen.History);
        session.Runner.Frames(2);
        // This goes from the open history straight to the quit question. It counts as the same
        // visit to the menu, so it must add no second capture.
        bar.ToggleMenuScreen(MenuScreen.Quit);
        session.Runner.Frames(2);

        // One entry proves a single capture, alpha 0 that the bar was out of the picture, and None
        // that the history had not yet been drawn over the story.
        Assert.Equal([(0f, MenuScreen.None)], captures);
        Assert.Equal(MenuScreen.Quit, bar.CurrentScreen);
        Assert.Equal(1f, bar.canvasGroup.Alpha);
    }

    [Theory]
    [InlineData("yes", true)]
    [InlineData("no", false)]
    [InlineData("escape", false)]
    [InlineData("right click", false)]
    public void The_quit_question_quits_on_yes_and_gives_the_story_back_otherwise(string answer, bool quits)
    {
        using var session = MenuSession.Start();
        session.PressOnBar(session.Bar().quitButton);
        var prompt = session.Layout.Prompt;
        Assert.True(prompt.IsShowing);
        Assert.Equal("Are you sure you wish to quit?", prompt.promptText.Text);

        switch (answer)
        {
            case "yes": session.Press(prompt.yesButton); break;
            case "no": session.Press(prompt.noButton); break;
            case "escape": session.Runner.Press(Key.Escape); break;
            // Takes the "right click" row. The click is followed by a frame of its own before the
            // checks below.
            default: session.Runner.Input.ClickButton(PointerButton.Secondary, 900f, 500f); session.Runner.Frames(); break;
        }

        Assert.Equal(quits, session.Runner.Headless.Application.QuitRequested);
        Assert.False(prompt.IsShowing);
        // After a yes the application has been asked to quit, so the checks that the story goes on
        // apply to the other three answers alone.
        if (quits)
            return;
        Assert.Equal(MenuScreen.None, session.Bar().CurrentScreen);
        session.Next();
        Assert.Equal("Rest 2", session.Current);
    }

    [Fact]
    public void A_new_question_replaces_the_answers_of_one_still_showing()
    {
        using var session = MenuSession.Start();
        var answered = new List<string>();
        ConfirmationPrompt.ShowPrompt("Overwrite?", () => answered.Add("overwrite"), null);
        // Asked while the first question is still showing. If its answers were added to the old
        // ones instead of replacing them, one press of yes would record "overwrite" as well as
        // "delete".
        ConfirmationPrompt.ShowPrompt("Delete all?", () => answered.Add("delete"), () => answered.Add("kept"));
        session.Runner.Frames(2);

        session.Press(session.Layout.Prompt.yesButton);

        Assert.Equal(["delete"], answered);
        Assert.False(session.Layout.Prompt.IsShowing);
    }

    [Fact]
    public void Quit_is_three_keys_away_and_the_screen_reader_names_each_button()
    {
        using var session = MenuSession.Start();
        var reader = session.Runner.Headless.ScreenReader;
        // Switched on before the first key, so that the selection made by Escape is already spoken
        // and can be found in the list below.
        reader.IsActive = true;
        var ui = UiSystem.Of(session.Runner.Scene);

        // Escape opens the settings screen with its button selected, or, without one, selects the bar's first button.
        session.Runner.Press(Key.Escape);
        session.Runner.Frames();
        var first = Assert.IsType<Button>(ui.Selected);
        // Which button comes first depends on whether the settings button is showing, so the
        // expectation follows its state instead of fixing one of the two.
        Assert.Same(session.Bar().settingsButton.Owner.ActiveSelf ? session.Bar().settingsButton : session.Bar().historyButton, first);
        session.Runner.Press(Key.Left);
        Assert.Same(session.Bar().quitButton, ui.Selected);
        session.Runner.Press(Key.Enter);
        session.Runner.Frames();

        Assert.True(session.Layout.Prompt.IsShowing);
        // The question opens with no selected, so pressing Enter once too often closes it and does
        // not quit.
        Assert.Same(session.Layout.Prompt.noButton, ui.Selected);
        // Only the last four utterances count, as others may come before them. Their order follows
        // the keys: the first button, quit after Left, then the question and its selected answer
        // after Enter.
        Assert.Equal([AccessibleName.Of(first), "Quit", "Are you sure you wish to quit?", "No"], reader.Spoken.Select(u => u.Text).TakeLast(4));
        session.Runner.Press(Key.Enter);
        Assert.False(session.Layout.Prompt.IsShowing);
        Assert.NotEqual(MenuScreen.Quit, session.Bar().CurrentScreen);
    }

    [Fact]
    public void During_a_transition_and_after_the_end_only_the_quit_question_opens()
    {
        using var session = new Support.StorySession(new StoryFolder(nodes: """
            - asset: Rest 1
              words: The fire is out.
              bgSprite: camp
            """));
        Assert.True(session.Layout.Driver.IsTransitioning);
        // The background of the first line puts the driver in transition at once. The request for
        // the history must be dropped, not kept for later, and the two frames after it would
        // reveal a delayed opening.
        session.Bar().ToggleMenuScreen(MenuScreen.History);
        session.Runner.Frames(2);
        Assert.Equal(MenuScreen.None, session.Bar().CurrentScreen);

        // Escape leads to the quit question here, where in a resting story it would go to the
        // settings screen or the bar's first button.
        session.Runner.Press(Key.Escape);
        session.Runner.Frames();
        Assert.Equal(MenuScreen.Quit, session.Bar().CurrentScreen);
        session.Runner.Press(Key.Escape);
        Assert.Equal(MenuScreen.None, session.Bar().CurrentScreen);

        session.Runner.Until(() => !session.Layout.Driver.IsTransitioning, what: "the line");
        // The node names no nextDialogue, so reading on ends the story. The driver then reports a
        // transition that has no line to follow, and Escape must still bring up the quit question.
        session.Next();
        Assert.True(session.Layout.Driver.IsTransitioning, "The story has ended.");
        session.Runner.Press(Key.Escape);
        session.Runner.Frames();
        Assert.True(session.Layout.Prompt.IsShowing);
    }

    [Fact]
    public void A_registered_screen_shows_its_button_and_opens_and_switches_through_the_bar()
    {
        using var session = MenuSession.Start();
        var bar = session.Bar();
        var settings = Screen(session, "Settings");
        var saveLoad = Screen(session, "Save and Load");
        bar.RegisterScreen(MenuScreen.Settings, settings);
        // Save and Load share one object. Going from one to the other therefore leaves that object
        // active while the current screen changes, and ScreenShown must still be raised for it.
        bar.RegisterScreen(MenuScreen.Save, saveLoad);
        bar.RegisterScreen(MenuScreen.Load, saveLoad);
        var shown = new List<MenuScreen>();
        bar.ScreenShown += shown.Add;
        session.Runner.Frames(2);
        Assert.True(bar.settingsButton.Owner.ActiveSelf);
        Assert.True(bar.loadButton.Owner.ActiveSelf);

        session.Runner.Press(Key.Escape);
        session.Runner.Frames();
        Assert.True(settings.ActiveSelf);
        session.PressOnBar(bar.loadButton);
        // The bar hides the screen it leaves. Settings has an object of its own, so the switch to
        // Load can be seen on both objects.
        Assert.False(settings.ActiveSelf);
        Assert.True(saveLoad.ActiveSelf);
        session.PressOnBar(bar.saveButton);
        session.Runner.Press(Key.Escape);

        // Three entries in the order of opening: Settings by Escape, Load and Save by their
        // buttons. The closing Escape adds none.
        Assert.Equal([MenuScreen.Settings, MenuScreen.Load, MenuScreen.Save], shown);
        Assert.False(saveLoad.ActiveSelf);
        Assert.Equal(MenuScreen.None, bar.CurrentScreen);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_language_button_shows_as_soon_as_a_second_language_is_known(bool manifestListsOne)
    {
        var folder = new StoryFolder(nodes: MenuSession.TwoLines);
        if (manifestListsOne)
        {
            folder.Write("manifest.txt", "spanish.txt|Spanish|Español\n");
            folder.Write("Translations/spanish.txt", "# DUSTMERE TRANSLATION FILE\n\tOriginal: Language name in English\n\tTranslated: Spanish\n");
        }
        using var session = new Support.StorySession(folder);
        // Registered in both cases, so having a screen is not enough to show the button, and the
        // result depends on whether the manifest lists another language.
        session.Bar().RegisterScreen(MenuScreen.Language, Screen(session, "Language"));

        session.Runner.Seconds(1f);

        Assert.Equal(manifestListsOne, session.Bar().languageButton.Owner.ActiveSelf);
    }

    /// <summary>A stand-in screen object under the menu screens, as a screen's builder would make it.</summary>
    private static SceneObject Screen(Support.StorySession session, string name)
    {
        var screen = session.Layout.MenuScreens.CreateChild(name);
        screen.AddComponent<RectTransform>().Stretch();
        // Starts inactive, so that a screen found active later was opened by the bar and was not
        // left on from its creation.
        screen.SetActive(false);
        return screen;
    }
}
