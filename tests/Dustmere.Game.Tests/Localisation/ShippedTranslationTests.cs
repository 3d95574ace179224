using Dustmere.Engine.Testing;
using Dustmere.Game.Content;
using Dustmere.Game.Localisation;
using Dustmere.Game.Tests.Support;

namespace Dustmere.Game.Tests.Localisation;

/// <summary>The translations under game/Translations, as the game reads them.</summary>
public class ShippedTranslationTests
{
    /// <summary>The interface texts the game shows so far, besides the names of the settings content.</summary>
    private static readonly string[] interfaceTexts =
    [
        "You", "{0} says, {1}", "Click to continue", "Save", "Load", "Slot {0}", "Slot {0} - {1}",
        "Do you want to overwrite this save?", "Are you sure you want to delete all saves?", "Are you sure you wish to quit?",
        "This is some example text to display in the box.",
        "This is more, longer example text. This box lets you see the different text speeds, fonts, and colour palettes available.",
        "{0} sec", "{0} secs",
        "Oil lamp", "Rifle rack", "Counter bell", "Cracker barrel", "Flour sack", "Leave",
        "Look around. Tab moves between the things to look at, Enter looks closer.",
    ];

    /// <summary>A text that no file translates: looked up with a context key, only an entry under that key answers.</summary>
    private const string NoEntry = "\u0001 no entry of its own";

    public static TheoryData<string, string, string> Languages() => ShippedTranslations.Languages();

    [Fact]
    public void The_manifest_names_spanish_german_and_arabic_each_in_its_own_file() =>
        Assert.Equal(["Spanish", "German", "Arabic"], Languages().Select(row => (string)row[1]));

    [Theory]
    [MemberData(nameof(Languages))]
    public void A_translation_names_its_language_and_covers_every_text_of_the_game(string file, string english, string own)
    {
        DialogueParser.LoadTranslation(File.ReadAllText(Path.Combine(RepositoryFolders.GameData(), "Translations", file)),
            out _, out var names);
        var table = ShippedTranslations.Table(file);
        var content = SettingsContent.Load(RepositoryFolders.GameData());

        Assert.Equal([english, own], names.Take(2));
        var texts = interfaceTexts.Concat(content.TextSpeedNames).Concat(content.TextboxPalettes.Select(palette => palette.Name)).Append("Default");
        Assert.DoesNotContain(texts, text => !table.ContainsKey(text));
        Assert.DoesNotContain(table, entry => string.IsNullOrWhiteSpace(entry.Value));
        Assert.All(table.Where(entry => entry.Key.Contains("{1}")), entry => Assert.Contains("{1}", entry.Value));
        Assert.Empty(StoryTextsMissedOrBroken(english));
    }

    /// <summary>Every node's words and every choice label of the shipped story, looked up by the game's translation
    /// manager under the key the story shows it with (the node's title, or the title, " Choice " and the choice's
    /// place counted from 1): what has no entry under that key, or loses or unbalances a tag or "$Player".</summary>
    private static List<string> StoryTextsMissedOrBroken(string english)
    {
        using var session = new StorySession();
        var translations = ShippedTranslations.SwitchTo(session, english);
        Assert.Equal(NoEntry, translations.TranslateTextOverrideLanguage(NoEntry, english, ""));
        var problems = new List<string>();
        foreach (var node in ShippedTranslations.Nodes(session))
        {
            if (node.words.Length > 0)
                Check(node.Title, node.words);
            for (var i = 0; i < node.ChoiceList.Length; i++)
                Check($"{node.Title} Choice {i + 1}", node.ChoiceList[i].Name);
        }
        return problems;

        void Check(string key, string source)
        {
            var translation = translations.TranslateTextOverrideLanguage(NoEntry, english, key);
            if (translation == NoEntry)
                problems.Add($"{key}: no entry");
            else
                problems.AddRange(TranslationFaults.Of(source, translation).Select(fault => $"{key}: {fault}"));
        }
    }

    [Fact]
    public void The_shipped_files_use_three_different_formats()
    {
        var folder = Path.Combine(RepositoryFolders.GameData(), "Translations");
        var firstLines = Languages().Select(row => File.ReadLines(Path.Combine(folder, (string)row[0])).First()).ToList();

        Assert.Contains(firstLines, line => line.Contains("DUSTMERE"));
        Assert.Contains(firstLines, line => line.Contains("Notes") && line.Contains("Key"));
        Assert.Contains(firstLines, line => line.Contains("source") && line.Contains("target"));
    }
}
