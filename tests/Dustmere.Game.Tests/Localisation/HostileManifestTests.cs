/*
 * Feeds the translation manager awkward manifests and files, then checks which languages it lists
 * and what it logs. A manifest line holds a file name, an English name and the language's own
 * name, split by bars; the list shows the English names after a built-in "English". Each test puts
 * its files, links or pipe in place before calling Start.
 */
using System.Text;
using Dustmere.Game.Tests.Support;

namespace Dustmere.Game.Tests.Localisation;

public class HostileManifestTests
{
    [Fact]
    public void A_translation_file_that_is_a_pipe_is_never_opened_and_choosing_it_keeps_the_language_before()
    {
        using var session = new TranslationSession("spanish.txt|Spanish|Español\n");
        // Opening a pipe for reading normally blocks until something writes to it, and nothing
        // here does. The manifest line itself is well formed, so the trouble comes only when the
        // language is chosen.
        Engine.Testing.NamedPipes.Make(session.TranslationPath("spanish.txt"));
        var manager = session.Start();
        session.Runner.Frames(10);

        manager.ChangeLanguage("Spanish");
        session.Runner.Until(() => manager.LoadFailed("Spanish"), 5f, "the failed load");
        // Extra frames give a late language switch or a repeated log line time to appear before
        // the checks.
        session.Runner.Frames(3);

        Assert.Equal("English", manager.CurrentLanguage);
        Assert.Single(session.Log.Lines, line => line.Contains("spanish.txt: it is empty or not a regular file", StringComparison.Ordinal));
    }

    [Fact]
    public void A_manifest_of_200_000_lines_lists_no_more_languages_than_the_screen_can_hold_and_says_so_once()
    {
        // All the lines share one existing file but differ in name, so neither a missing file nor
        // a repeated name can explain a short list.
        var manifest = string.Concat(Enumerable.Range(0, 200_000).Select(i => $"spanish.txt|Spanish {i}|Español {i}\n"));
        using var session = new TranslationSession(manifest, ("spanish.txt", TranslationTexts.Spanish));
        var manager = session.Start();
        session.Runner.Frames(10);

        // The upper bound is 65, English plus 64 from the manifest; the lower bound of 2 fails a
        // list that dropped the whole manifest.
        Assert.InRange(manager.LanguageList.Count, 2, 1 + 64);
        Assert.Single(session.Log.Lines, line => line.Contains("more than 64 languages", StringComparison.Ordinal));
        // A warning for each line left out would log almost 200,000 lines.
        Assert.InRange(session.Log.Lines.Count, 0, 300);
    }

    [Fact]
    public void A_line_that_cannot_name_a_file_is_skipped_once_with_a_warning_and_the_lines_after_it_are_read()
    {
        using var session = new TranslationSession("bad\0name.txt|Bad|Malo\nspanish.txt|Spanish|Español\n",
            ("spanish.txt", TranslationTexts.Spanish));
        var manager = session.Start();
        session.Runner.Frames(10);

        Assert.Equal(["English", "Spanish"], manager.LanguageList);
        // Assert.Single returns the one match, so this checks both the count and the wording.
        Assert.Contains("does not name a file", Assert.Single(session.Log.Lines, line => line.StartsWith("Warning:")));
        Assert.DoesNotContain(session.Log.Lines, line => line.StartsWith("Error:"));
        manager.ChangeLanguage("Spanish");
        session.Runner.Until(() => manager.IsLanguageLoaded("Spanish"), 2f, "Spanish");
        Assert.Equal("Buenas.", manager.TranslateText("Howdy.", ""));
    }

    [Fact]
    public void A_manifest_in_utf16_without_a_byte_order_mark_lists_nothing_and_leaves_the_manager_free()
    {
        using var session = new TranslationSession(null, ("spanish.txt", TranslationTexts.Spanish));
        // GetBytes adds no byte order mark, and each ASCII letter gains a zero byte: "s" becomes
        // 73 00.
        File.WriteAllBytes(session.TranslationPath("../manifest.txt"), Encoding.Unicode.GetBytes("spanish.txt|Spanish|Español\n"));
        var manager = session.Start();
        session.Runner.Frames(10);

        Assert.Equal(["English"], manager.LanguageList);
        Assert.Single(session.Log.Lines, line => line.StartsWith("Warning:"));
        Assert.DoesNotContain(session.Log.Lines, line => line.StartsWith("Error:"));
    }

    [Theory]
    [InlineData("outside.txt|Outside|Fuera", "outside.txt")]
    [InlineData("linked/spanish.txt|Outside|Fuera", "linked")]
    public void A_link_inside_the_translations_folder_that_leads_outside_is_not_followed(string line, string link)
    {
        using var session = new TranslationSession(line + "\nspanish.txt|Spanish|Español\n", ("spanish.txt", TranslationTexts.Spanish));
        var outside = Directory.CreateTempSubdirectory("dustmere-outside-");
        try
        {
            File.WriteAllText(Path.Combine(outside.FullName, "spanish.txt"), TranslationTexts.Spanish);
            File.WriteAllText(Path.Combine(outside.FullName, "outside.txt"), TranslationTexts.Spanish);
            // The first case links a single file, the second a whole folder. Both targets exist
            // and hold a valid translation, so a refusal cannot come from a missing file.
            var target = link == "linked" ? outside.FullName : Path.Combine(outside.FullName, link);
            File.CreateSymbolicLink(session.TranslationPath(link), target);
            var manager = session.Start();

            Assert.Equal(["English", "Spanish"], manager.LanguageList);
            Assert.Contains("outside the Translations folder", Assert.Single(session.Log.Lines, l => l.StartsWith("Warning:")));
        }
        finally
        {
            outside.Delete(recursive: true);
        }
    }
}
