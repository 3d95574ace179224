/*
 * Runs the game's TranslationManager against translation files that a TranslationSession provides,
 * and reads the outcome from the manager, the session's log and the announcements it records. Most
 * tests start the manager, choose a language and step the runner until a new announcement arrives,
 * because a language that comes from a file loads over several frames. An announcement carries
 * true when English is current afterwards and false for another language. The first class shares
 * one session setup with both files present; the second builds a session in each test, since there
 * the manifest itself varies.
 */
using Dustmere.Engine;
using Dustmere.Game.Localisation;
using Dustmere.Game.Tests.Support;

namespace Dustmere.Game.Tests.Localisation;

public class TranslationManagerTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test case, so files, log and
    /// announcements start fresh each time. The file names must match the first fields of the
    /// manifest's lines.
    /// </summary>
    private readonly TranslationSession session = new(TranslationTexts.Manifest,
        ("spanish.txt", TranslationTexts.Spanish), ("hebrew.txt", TranslationTexts.Hebrew));

    public void Dispose() => session.Dispose();

    /// <summary>Chooses a language and steps until its announcement has been made.</summary>
    private void ChooseAndWait(TranslationManager manager, string language)
    {
        // Counted before the change, because English or a loaded language is announced inside
        // ChangeLanguage itself. Counted afterwards, that announcement would be missed and the
        // wait would run to its limit.
        var announced = session.Announced.Count;
        manager.ChangeLanguage(language);
        session.Runner.Until(() => session.Announced.Count > announced, 2f, language + " to be announced");
    }

    [Fact]
    public void The_manifest_lists_its_languages_in_order_and_logs_each_line_and_language()
    {
        var manager = session.Start();

        Assert.Equal(["English", "Spanish", "Hebrew"], manager.LanguageList);
        Assert.Equal("English", manager.CurrentLanguage);
        // The whole log is compared in order: both raw manifest lines come before both "Added"
        // lines. The fourth field of the Hebrew line survives only in its raw line.
        Assert.Equal(
            ["spanish.txt|Spanish|Español", "hebrew.txt|Hebrew|עברית|ignored field", "Added Spanish/Español translation", "Added Hebrew/עברית translation"],
            session.Log.Lines);
        // Being listed is not being loaded: Spanish has only its manifest line so far, while
        // English needs no file.
        Assert.False(manager.IsLanguageLoaded("Spanish"));
        Assert.True(manager.IsLanguageLoaded("English"));
        Assert.Equal("English", session.Runner.Headless.ScreenReader.Language);
    }

    [Fact]
    public void English_shows_every_text_as_authored()
    {
        var manager = session.Start();
        // Spanish goes first so that its table is in memory. Without it the override below would
        // have no Spanish text to find, and the return to English would prove nothing.
        ChooseAndWait(manager, "Spanish");
        ChooseAndWait(manager, "English");

        Assert.False(manager.IsTranslationActive);
        Assert.Equal("Howdy.", manager.TranslateText("Howdy.", ""));
        Assert.Equal("Buenas.", manager.TranslateTextOverrideLanguage("Howdy.", "Spanish", ""));
    }

    /// <summary>
    /// "Welcome." has no Spanish entry, so its row can pass only through the key "Intro 2".
    /// "Howdy." has one, and the key still wins; with the unknown key "Intro 9" the text's own
    /// entry is used. "Spanish" is no original text in the file either, yet gives Español, the name
    /// paired with it.
    /// </summary>
    [Theory]
    [InlineData("Welcome.", "Intro 2", "Bienvenido a Dustmere.")]
    [InlineData("Howdy.", "Intro 2", "Bienvenido a Dustmere.")]
    [InlineData("Howdy.", "Intro 9", "Buenas.")]
    [InlineData("Ride", "Intro 3 Choice 1", "Cabalgar")]
    [InlineData("Howdy.", "", "Buenas.")]
    [InlineData("Not translated", "Intro 9", "Not translated")]
    [InlineData("Spanish", "", "Español")]
    public void A_context_key_wins_and_falls_back_to_the_text_then_to_english(string text, string contextKey, string shown)
    {
        var manager = session.Start();
        ChooseAndWait(manager, "Spanish");

        Assert.Equal(shown, manager.TranslateText(text, contextKey));
    }

    [Fact]
    public void An_unloaded_language_is_current_at_once_and_announced_after_its_file_has_loaded()
    {
        var manager = session.Start();

        manager.ChangeLanguage("Spanish");
        Assert.Equal("Spanish", manager.CurrentLanguage);
        // The language is already current here, but its table is not there yet, so the authored
        // text is shown meanwhile.
        Assert.Equal("Howdy.", manager.TranslateText("Howdy.", ""));
        // The two waits bracket the announcement: none after 0.09 seconds, exactly one after 0.19
        // in total.
        session.Runner.Seconds(0.09f);
        Assert.Empty(session.Announced);
        session.Runner.Seconds(0.1f);

        Assert.Equal([false], session.Announced);
        Assert.Equal("Buenas.", manager.TranslateText("Howdy.", ""));
        Assert.True(manager.IsLanguageLoaded("Spanish"));
        Assert.Equal("Spanish", session.Runner.Headless.ScreenReader.Language);
    }

    [Fact]
    public void English_and_loaded_languages_are_announced_at_once()
    {
        var manager = session.Start();
        ChooseAndWait(manager, "Spanish");

        // No frame is stepped between either change and its check, so the announcement has to come
        // from within the call.
        manager.ChangeLanguage("English");
        Assert.Equal([false, true], session.Announced);
        manager.ChangeLanguage("Spanish");
        Assert.Equal([false, true, false], session.Announced);
    }

    [Fact]
    public void Unlisted_current_or_mid_load_languages_are_refused()
    {
        var manager = session.Start();

        // An unlisted language and the one already current are both refused without an
        // announcement, as the single entry at the end shows.
        manager.ChangeLanguage("Klingon");
        manager.ChangeLanguage("English");
        Assert.Equal("English", manager.CurrentLanguage);
        manager.ChangeLanguage("Spanish");
        session.Runner.Seconds(0.1f);
        // The Spanish file is being fetched now: a load run is going on.
        manager.ChangeLanguage("Hebrew");
        Assert.Equal("Spanish", manager.CurrentLanguage);
        // These frames let the Spanish load finish. One announcement, with Spanish still current,
        // shows that Hebrew was dropped and not queued for later.
        session.Runner.Frames(3);

        Assert.Equal([false], session.Announced);
        Assert.Equal("Spanish", manager.CurrentLanguage);
    }

    [Fact]
    public void The_original_text_is_the_first_source_of_a_translation()
    {
        var manager = session.Start();
        ChooseAndWait(manager, "Spanish");

        // Save and Keep both translate to "Guardar" and Save stands first in the file, so it wins.
        // A text without a source, or a lookup in English, comes back unchanged.
        Assert.Equal("Save", manager.GetOriginalText("Guardar"));
        Assert.Equal("Howdy.", manager.GetOriginalText("Buenas.", "Spanish"));
        Assert.Equal("Hola", manager.GetOriginalText("Hola"));
        Assert.Equal("Guardar", manager.GetOriginalText("Guardar", "English"));
    }

    [Fact]
    public void A_second_manager_removes_its_own_object()
    {
        var manager = session.Start();
        var second = session.Runner.Scene.CreateObject("Second manager");
        second.AddComponent<TranslationManager>();
        // The second component needs a frame to find that an Instance exists and to have its
        // object destroyed.
        session.Runner.Frames();

        Assert.True(second.IsDestroyed);
        Assert.Same(manager, TranslationManager.Instance);
    }

    [Fact]
    public void A_missing_translation_file_is_logged_and_announced_and_the_language_before_stays_until_a_retry_loads_it()
    {
        File.Delete(Path.Combine(session.TranslationPath("hebrew.txt")));
        var manager = session.Start();

        // This wait also ends for a failed load, because going back to the language before is
        // announced too, here as true for English.
        ChooseAndWait(manager, "Hebrew");

        Assert.Contains(session.Log.Lines, line => line.StartsWith("Could not load translation file " + session.TranslationPath("hebrew.txt") + ": "));
        Assert.Contains("No translation files loaded", session.Log.Lines);
        Assert.Equal("English", manager.CurrentLanguage);
        Assert.Equal([true], session.Announced);
        Assert.True(manager.LoadFailed("Hebrew"));
        Assert.False(manager.IsLanguageLoaded("Hebrew"));
        // With the file gone, Hebrew's own name can only come from its manifest line.
        Assert.Equal("עברית", manager.TranslateTextOverrideLanguage("Hebrew", "Hebrew", ""));

        // The failure is not final: choosing the language again reads the file anew and clears
        // LoadFailed.
        File.WriteAllText(session.TranslationPath("hebrew.txt"), TranslationTexts.Hebrew);
        ChooseAndWait(manager, "Hebrew");

        Assert.Equal(("Hebrew", false), (manager.CurrentLanguage, manager.LoadFailed("Hebrew")));
        Assert.True(manager.IsLanguageLoaded("Hebrew"));
    }

    [Fact]
    public void A_listener_that_throws_is_logged_and_the_later_listeners_and_the_screen_reader_are_still_told()
    {
        var manager = session.Start();
        var told = new List<bool>();
        // Subscribed ahead of told.Add, since an exception in a plain multicast call would keep
        // the later listeners from running. The manager must therefore catch per listener.
        manager.LanguageChanged += _ => throw new InvalidOperationException("broken listener");
        manager.LanguageChanged += told.Add;

        ChooseAndWait(manager, "Spanish");

        Assert.Equal([false], told);
        Assert.Equal("Spanish", session.Runner.Headless.ScreenReader.Language);
        Assert.Single(session.Log.Lines, line => line.StartsWith("Error") && line.Contains("broken listener"));
    }

    [Fact]
    public void A_language_built_into_the_game_is_listed_and_chosen_without_a_file()
    {
        // A built-in text is tab-separated, and its two name lines put Pirate on the list without
        // a manifest entry. The announcement below comes without a frame stepped, as nothing has
        // to be fetched.
        var manager = session.Start(["Language name in English\tPirate\nLanguage name in language\tPirate speak\nSave\tStash\n"]);

        manager.ChangeLanguage("Pirate");

        Assert.Equal([false], session.Announced);
        Assert.Equal("Stash", manager.TranslateText("Save", ""));
    }
}

public class TranslationManifestTests
{
    [Fact]
    public void A_missing_manifest_is_logged_and_read_again_at_a_later_access()
    {
        using var session = new TranslationSession(manifest: null, ("spanish.txt", TranslationTexts.Spanish));
        var manager = session.Start();

        Assert.Equal(["English"], manager.LanguageList);
        var failure = Assert.Single(session.Log.Lines);
        Assert.StartsWith("Could not load translation manifest file: ", failure);

        session.WriteManifest("spanish.txt|Spanish|Español\n");
        // The manifest exists only from the line above on. This access gives the manager its
        // occasion to read again, and the frames after it let the reading finish.
        Assert.Same(manager, TranslationManager.Instance);
        session.Runner.Frames(3);
        Assert.Equal(["English", "Spanish"], manager.LanguageList);
    }

    /// <summary>
    /// The third path starts harmlessly: "nested" goes down one folder, the first ".." returns to
    /// the translations folder and the second leaves it. The check has to judge the resolved path,
    /// not just its beginning.
    /// </summary>
    [Theory]
    [InlineData("../outside.txt|Outside|Fuera")]
    [InlineData("/etc/passwd|Outside|Fuera")]
    [InlineData("nested/../../outside.txt|Outside|Fuera")]
    public void A_manifest_line_that_leaves_the_translations_folder_is_skipped_with_a_log_line(string line)
    {
        // The line with two fields is dropped as well, and the valid line after both must still be
        // listed.
        using var session = new TranslationSession(line + "\nshort|Line\nspanish.txt|Spanish|Español\n", ("spanish.txt", TranslationTexts.Spanish));
        var manager = session.Start();

        Assert.Equal(["English", "Spanish"], manager.LanguageList);
        Assert.Contains(session.Log.Lines, logged => logged.Contains("outside the Translations folder") && logged.Contains(line));
    }

    [Fact]
    public void An_empty_manifest_lists_only_english_without_a_log_line()
    {
        // Blank lines are passed over without the raw-line entry that other lines get. An empty
        // manifest is thus told apart from a missing one, which is logged.
        using var session = new TranslationSession("\r\n\n");
        var manager = session.Start();

        Assert.Equal(["English"], manager.LanguageList);
        Assert.Empty(session.Log.Lines);
    }
}
