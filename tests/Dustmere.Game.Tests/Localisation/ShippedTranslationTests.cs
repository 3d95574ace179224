using Dustmere.Engine.Testing;
using Dustmere.Game.Localisation;
using Dustmere.Game.Settings;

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
    ];

    public static TheoryData<string, string, string> Languages()
    {
        var languages = new TheoryData<string, string, string>();
        foreach (var line in File.ReadAllLines(Path.Combine(RepositoryFolders.GameData(), "manifest.txt")))
            if (line.Split('|') is [var file, var english, var own, ..])
                languages.Add(file, english, own);
        return languages;
    }

    [Fact]
    public void The_manifest_names_spanish_german_and_arabic_each_in_its_own_file() =>
        Assert.Equal(["Spanish", "German", "Arabic"], Languages().Select(row => (string)row[1]));

    [Theory]
    [MemberData(nameof(Languages))]
    public void A_translation_names_its_language_and_covers_every_text_of_the_game(string file, string english, string own)
    {
        DialogueParser.LoadTranslation(File.ReadAllText(Path.Combine(RepositoryFolders.GameData(), "Translations", file)),
            out var sources, out var translations);
        var content = SettingsContent.Load(RepositoryFolders.GameData());

        Assert.Equal([english, own], translations.Take(2));
        var table = sources.Zip(translations).Skip(2).ToDictionary(entry => entry.First, entry => entry.Second);
        var texts = interfaceTexts.Concat(content.TextSpeedNames).Concat(content.TextboxPalettes.Select(palette => palette.Name)).Append("Default");
        Assert.DoesNotContain(texts, text => !table.ContainsKey(text));
        Assert.DoesNotContain(table, entry => string.IsNullOrWhiteSpace(entry.Value));
        Assert.All(table.Where(entry => entry.Key.Contains("{1}")), entry => Assert.Contains("{1}", entry.Value));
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
