/*
 * Runs the translation tools over a small fixture game on disk: GameTexts collects the texts,
 * CoverageReport compares a translation file with them, TemplateExport writes the translators'
 * sheet and Manifest lists the translation files. Tests that need other input write it into the
 * fixture's folder first. xUnit builds a new instance for each test and disposes it afterwards, so
 * one test's changes do not reach the next. One test checks the repository's own game data
 * instead.
 */
using Dustmere.Engine.Testing;
using Dustmere.Game.Localisation;
using Dustmere.StoryCheck.Translations;

namespace Dustmere.Tools.Tests.Authoring;

public sealed class TranslationToolTests : IDisposable
{
    private readonly FixtureGame game = new();

    /// <summary>
    /// Collected anew at each access, as Spanish below is, so a test must write its files before it
    /// reads either property.
    /// </summary>
    private List<GameText> Texts => GameTexts.Of(game.Root);

    private TranslationFile Spanish => TranslationFile.Read(game.PathOf("Translations/spanish.txt"));

    [Fact]
    public void The_games_texts_are_its_lines_choices_and_speakers_under_their_keys_and_the_interface_texts()
    {
        var texts = Texts;

        // ByKey tells how a text is matched: a line or choice by its key, a speaker's name or
        // interface text by its English words.
        Assert.Contains(texts, t => t is { Key: "Rest 2", Source: "Let's ride, $Player.", Character: "Robin", ByKey: true });
        Assert.Contains(texts, t => t is { Key: "Rest 2 Choice 2", Source: "Stay.", ByKey: true });
        Assert.Contains(texts, t => t is { Key: "Robin character name", Source: "Robin", ByKey: false });
        Assert.Contains(texts, t => t is { Source: "Click to continue", ByKey: false });
        Assert.Contains(texts, t => t.Source == "Black, Brown");
        // An interface text filed under a section name would be looked up under its key instead of its words.
        Assert.DoesNotContain(InterfaceText.All, t => DialogueParser.IsTableDialogueKey(t.Key));
    }

    [Fact]
    public void Coverage_counts_what_is_translated_missing_and_stale_and_names_the_broken_entries_by_line()
    {
        var report = CoverageReport.Of(Spanish, Texts);

        Assert.Equal(["Rest 1", "Rest 2"], report.Translated.Where(t => t.ByKey).Select(t => t.Key));
        Assert.Contains(report.Missing, t => t.Key == "Rest 4");
        Assert.Equal([("Rest 9", 10), ("Howdy", 12)], report.Stale);
        // Neither stale entry has a text in the game, but only Rest 9, which has the form of a
        // dialogue key, also counts as never matching.
        Assert.Equal([("Rest 9", 10)], report.NeverMatching);
        Assert.Equal(2, report.Broken.Count);
        Assert.Contains(report.Broken, b => b.Line == 8 && b.Fault.Contains("$Player appears 1 time(s) in the English, 0 in the translation"));
        Assert.Contains(report.Broken, b => b.Line == 14 && b.Fault.Contains("'Original:' without its 'Translated:' line"));
    }

    [Fact]
    public void Moved_tags_are_fine_but_lost_ones_and_a_lost_placeholder_are_broken()
    {
        // The fixture's entry for Rest 3 lacks its translation; the replacement completes it and
        // adds one for Rest 4.
        game.Write("Translations/spanish.txt", FixtureGame.Spanish.Replace("\tOriginal: Rest 3\n", """
            	Original: Rest 3
            	Translated: Adelante.
            	Original: Rest 4
            	Translated: <i>Fin</i> del camino.

            """));

        var broken = CoverageReport.Of(Spanish, Texts).Broken;

        Assert.Contains(broken, b => b.Fault.Contains("'Rest 3': the tags </i><i> became"));
        Assert.DoesNotContain(broken, b => b.Fault.Contains("Original:"));
        // The translation opens the italics before closing them, yet the message names the closing
        // tag first: it does not follow the order in the text.
        Assert.Contains(broken, b => b.Fault.Contains("'Rest 4': the tags  became </i><i>"));
    }

    [Fact]
    public void A_sentence_the_game_looks_up_piece_by_piece_is_broken_where_its_translation_is_not_cut_as_the_English()
    {
        game.Write("Translations/spanish.txt", FixtureGame.Spanish.Replace("\tOriginal: Rest 3\n", "") + """
            	Original: You draw the {0}.+Total is now {0}.
            	Translated: Robas {0}. Ahora sumas {0}.
            	Original: Dealer's hand is the {0},+{0},+and {0},+making his total {0}.
            	Translated: La banca tiene {0},+{0},+y {0},+en total {0}.

            """);

        var broken = CoverageReport.Of(Spanish, Texts).Broken;

        Assert.Contains(broken, b => b.Line == 14 && b.Fault.Contains("'Player draw hand': the game looks up the piece 'You draw the {0}. '"));
        Assert.Contains(broken, b => b.Fault.Contains("'Player draw hand': the game looks up the piece 'Total is now {0}.'"));
        Assert.DoesNotContain(broken, b => b.Fault.Contains("'Dealer full hand'"));
    }

    [Fact]
    public void No_entry_of_a_shipped_translation_falls_back_to_English_at_run_time()
    {
        var gameData = RepositoryFolders.GameData();
        var texts = GameTexts.Of(gameData);

        foreach (var file in Manifest.Files(gameData))
        {
            var table = file.Table();
            // Texts without an entry in the table are left out, so an incomplete translation
            // passes; only an entry that is there and still falls back fails.
            var fallingBack = texts.Where(text => text.In(table) is not null).SelectMany(text => RunTimeLookup.FallingBack(text, table));
            Assert.True(!fallingBack.Any(), $"{file.Names.English}: {string.Join(" | ", fallingBack)}");
        }
    }

    [Fact]
    public void The_template_read_back_by_the_parser_gives_every_text_once_and_keeps_what_was_translated()
    {
        var texts = Texts;
        var template = TemplateExport.Write(texts, Spanish);

        // A translator fills in every empty cell; the game then reads one entry for each text of the game.
        var filled = string.Join('\n', template.Split('\n').Select(row => row.Split('\t') is [var key, var who, var source, "", var note]
            ? string.Join('\t', key, who, source, "T: " + source, note)
            : row));
        DialogueParser.LoadTranslation(filled, out var sources, out var translations);

        Assert.Equal(["Spanish", "Español"], translations.Take(2));
        // The first two pairs hold the language's names, so the texts start at the third.
        var read = sources.Skip(2).Zip(translations.Skip(2)).ToList();
        foreach (var text in texts)
            Assert.Single(read, entry => entry.First == (text.ByKey ? text.Key : text.Source));
        // Rest 1 was translated already, so its cell was not empty and took no "T: "; Rest 4 had
        // an empty cell.
        Assert.Contains(("Rest 1", "El fuego se apagó."), read);
        Assert.Contains(("Rest 4", "T: The end of the trail."), read);
        // What the game no longer has is kept for the translator on rows the game skips.
        Assert.Contains("---- Howdy\t\tHowdy\tBuenas", template);
        Assert.DoesNotContain(read, entry => entry.First.Contains("Howdy"));
    }

    [Fact]
    public void The_manifests_files_are_read_as_the_game_reads_them_and_none_outside_the_translations_folder()
    {
        // This file exists, so its path keeps it off the list, not its absence.
        game.Write("outside.txt", FixtureGame.Spanish);
        game.Write("manifest.txt", "spanish.txt|Spanish|Español\n../outside.txt|Outside|Outside\n");

        var files = Manifest.Files(game.Root);

        Assert.Equal([game.PathOf("Translations/spanish.txt")], files.Select(file => file.Path));
    }

    public void Dispose() => game.Dispose();
}
