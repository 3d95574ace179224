/*
 * Drives the language screen by button, keyboard and direct selection, and reads the result back
 * from its buttons. Those follow the manager's list: 0 is English, 1 Spanish and 2 Hebrew, and the
 * tests rely on these places. The constructor writes the manifest and translations before it
 * starts the session, then waits for the list. Loading takes frames, so tests that choose a
 * language wait for the outcome before checking it.
 */
using Dustmere.Engine.Ui;
using Dustmere.Game.Localisation;
using Dustmere.Game.Menus;
using Dustmere.Game.Tests.Content;
using Dustmere.Game.Tests.Localisation;
using Dustmere.Game.Tests.Support;

namespace Dustmere.Game.Tests.Menus;

/// <summary>The language screen through the menu bar, over a small story and a manifest of Spanish and Hebrew.</summary>
public sealed class LanguageScreenTests : IDisposable
{
    /// <summary>
    /// Kept as a field because one test deletes a translation from it while the session runs.
    /// </summary>
    private readonly StoryFolder folder = new(nodes: MenuSession.TwoLines);
    private readonly StorySession session;

    public LanguageScreenTests()
    {
        folder.Write("manifest.txt", TranslationTexts.Manifest);
        folder.Write("Translations/spanish.txt", TranslationTexts.Spanish);
        folder.Write("Translations/hebrew.txt", TranslationTexts.Hebrew);
        session = new StorySession(folder);
        // Three means English plus the two languages of the manifest.
        session.Runner.Until(() => Manager.LanguageList.Count == 3, 2f, "the manifest");
        // The bar shows its language button in the frame after.
        session.Runner.Frames();
    }

    public void Dispose() => session.Dispose();

    private TranslationManager Manager => session.Layout.Translations;
    private LanguageScreen Screen => session.Layout.LanguageScreen;

    private void Open() => session.PressOnBar(session.Bar().languageButton);

    /// <summary>
    /// These helpers find a button's parts by child order: 0 is the name, 1 the loading indicator
    /// and 2 the note. Reordering the children breaks them.
    /// </summary>
    private static string Name(Button button) => button.Owner.GetChild(0).GetComponent<RtlTextLabel>()!.OriginalText;
    private static bool Loading(Button button) => button.Owner.GetChild(1).ActiveSelf;
    /// <summary>
    /// A hidden note counts as empty whatever text it still holds.
    /// </summary>
    private static string Note(Button button) =>
        button.Owner.GetChild(2) is { ActiveSelf: true } note ? note.GetComponent<RtlTextLabel>()!.OriginalText : "";

    /// <summary>
    /// Joins name and note with a bar, so "Español|" is a button without a note.
    /// </summary>
    private string[] Shown() => Screen.Buttons.Select(b => $"{Name(b)}|{Note(b)}").ToArray();

    [Fact]
    public void Opening_shows_one_button_per_language_in_its_own_name_with_the_current_one_marked()
    {
        Open();

        Assert.Equal(MenuScreen.Language, session.Bar().CurrentScreen);
        Assert.Equal(["English|Current language", "Español|", "עברית|"], Shown());
    }

    [Fact]
    public void Choosing_a_language_shows_the_indicator_until_it_has_loaded_then_marks_it_and_translates_the_screen()
    {
        Open();

        session.Press(Screen.Buttons[1]);
        session.Runner.Frames();

        // One frame after the press the load must still be running, or the indicator would never
        // be seen.
        Assert.True(Loading(Screen.Buttons[1]));
        // Waits for both conditions, as the language and the indicator need not change in the same
        // frame.
        session.Runner.Until(() => Manager.CurrentLanguage == "Spanish" && !Loading(Screen.Buttons[1]), 2f, "Spanish");
        Assert.Equal(["English|", "Español|Current language", "עברית|"], Shown());
        Assert.False(Loading(Screen.Buttons[0]) || Loading(Screen.Buttons[2]));
    }

    [Fact]
    public void The_keyboard_alone_reaches_a_language_and_chooses_it()
    {
        Open();
        var ui = UiSystem.Of(session.Runner.Scene);

        // Stops after twelve tabs. If the button was never reached, Enter goes elsewhere and the
        // wait below fails the test.
        for (var i = 0; i < 12 && !ReferenceEquals(ui.Selected, Screen.Buttons[1]); i++)
            session.Runner.Press(Dustmere.Engine.Platform.Key.Tab);
        session.Runner.Press(Dustmere.Engine.Platform.Key.Enter);

        session.Runner.Until(() => Manager.CurrentLanguage == "Spanish", 2f, "Spanish");
    }

    [Fact]
    public void English_and_the_current_language_show_no_indicator()
    {
        Open();

        // At the start, place 0 is both English and the current language, so this one call covers
        // both cases. No frame runs before the check, so even a brief indicator would show.
        Screen.SelectLanguage(0);

        Assert.DoesNotContain(Screen.Buttons, Loading);
    }

    [Fact]
    public void A_language_whose_file_fails_says_so_on_its_button_and_the_one_before_stays()
    {
        // Deleted after the manifest was read, so Hebrew is still offered and fails only once
        // chosen.
        File.Delete(Path.Combine(folder.Root, "Translations", "hebrew.txt"));
        Open();

        Screen.SelectLanguage(2);
        // The current language does not change when a load fails, so the indicator going off marks
        // the end.
        session.Runner.Until(() => !Loading(Screen.Buttons[2]), 2f, "the failed load");

        Assert.Equal("English", Manager.CurrentLanguage);
        Assert.Equal(["English|Current language", "Español|", "עברית|Could not be loaded"], Shown());
    }

    [Fact]
    public void Showing_the_screen_again_leaves_each_button_with_one_click_handler()
    {
        Open();
        session.Runner.Press(Dustmere.Engine.Platform.Key.Escape);
        Open();

        session.Press(Screen.Buttons[1]);
        session.Runner.Until(() => Manager.CurrentLanguage == "Spanish", 2f, "Spanish");

        Assert.Equal(3, Screen.Buttons.Count);
        // A handler added at each showing without removing the last would make this 2, and one
        // press would then choose twice.
        Assert.All(Screen.Buttons, button => Assert.Equal(1, button.OnClick.ListenerCount));
    }
}
