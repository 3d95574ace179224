using Dustmere.Game.Localisation;

namespace Dustmere.StoryCheck.Translations;

/// <summary>The translation files that a game data folder's manifest lists, in its order.</summary>
public static class Manifest
{
    /// <summary>The manifest's name at the top of the game data folder.</summary>
    public const string FileName = "manifest.txt";

    /// <summary>The folder of the translation files.</summary>
    public const string TranslationsFolder = "Translations";

    /// <summary>Each listed file that exists, read and parsed; lines the game would skip (a file outside the
    /// translations folder, too few fields) are skipped here too.</summary>
    public static List<TranslationFile> Files(string gameDataFolder)
    {
        var manifest = Path.Combine(gameDataFolder, FileName);
        if (!File.Exists(manifest))
            return [];
        var translations = Path.Combine(gameDataFolder, TranslationsFolder);
        return File.ReadAllLines(manifest)
            .Select(line => ManifestLine.Parse(line, translations))
            .OfType<ManifestLine>()
            .Select(entry => entry.Path)
            .Where(File.Exists)
            .Select(TranslationFile.Read)
            .ToList();
    }
}
