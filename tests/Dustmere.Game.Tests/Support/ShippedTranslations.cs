using Dustmere.Engine.Testing;
using Dustmere.Game.Content;
using Dustmere.Game.Localisation;
using Dustmere.Game.Story;

namespace Dustmere.Game.Tests.Support;

/// <summary>The languages of the shipped manifest, their files as the parser reads them, and the shipped story
/// switched into one of them.</summary>
internal static class ShippedTranslations
{
    /// <summary>The manifest's lines: file name, English name, own name.</summary>
    public static TheoryData<string, string, string> Languages()
    {
        var languages = new TheoryData<string, string, string>();
        foreach (var line in File.ReadAllLines(Path.Combine(RepositoryFolders.GameData(), "manifest.txt")))
            if (line.Split('|') is [var file, var english, var own, ..])
                languages.Add(file, english, own);
        return languages;
    }

    /// <summary>The entries of a shipped translation file after its two language names, a later entry replacing an
    /// earlier one with the same source, as the game files them.</summary>
    public static Dictionary<string, string> Table(string file)
    {
        DialogueParser.LoadTranslation(File.ReadAllText(Path.Combine(RepositoryFolders.GameData(), "Translations", file)),
            out var sources, out var translations);
        var table = new Dictionary<string, string>(StringComparer.Ordinal);
        for (var i = 2; i < sources.Count; i++)
            table[sources[i]] = translations[i];
        return table;
    }

    /// <summary>Makes the language current in the session's translation manager and steps until its file has loaded.</summary>
    public static TranslationManager SwitchTo(StorySession session, string english)
    {
        var translations = session.Layout.Translations;
        session.Runner.Until(() => translations.LanguageList.Contains(english), 5f, "the manifest to list " + english);
        translations.ChangeLanguage(english);
        session.Runner.Until(() => translations.IsLanguageLoaded(english), 5f, english + " to load");
        Assert.Equal(english, translations.CurrentLanguage);
        return translations;
    }

    /// <summary>Every node of the shipped story, read as the game reads it.</summary>
    public static IEnumerable<DialogueObject> Nodes(StorySession session)
    {
        var assets = session.Layout.Assets;
        return StoryLoader.Load(assets, StoryReading.Read(RepositoryFolders.GameData()), new StoryTemplates(assets, session.Runner.Scene.Platform.Fonts.Default).Make).Nodes.Values;
    }
}
