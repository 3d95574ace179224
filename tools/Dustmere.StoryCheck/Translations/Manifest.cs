namespace Dustmere.StoryCheck.Translations;

/// <summary>The translation files that a game data folder's manifest lists, in its order.</summary>
public static class Manifest
{
    /// <summary>The manifest's name at the top of the game data folder.</summary>
    public const string FileName = "manifest.txt";

    /// <summary>The folder of the translation files.</summary>
    public const string TranslationsFolder = "Translations";

    /// <summary>Each listed file that exists, read and parsed.</summary>
    public static List<TranslationFile> Files(string gameDataFolder)
    {
        var manifest = Path.Combine(gameDataFolder, FileName);
        if (!File.Exists(manifest))
            return [];
        return File.ReadAllLines(manifest)
            .Select(line => line.Split('|'))
            .Where(fields => fields.Length >= 3)
            .Select(fields => Path.Combine(gameDataFolder, TranslationsFolder, fields[0]))
            .Where(File.Exists)
            .Select(TranslationFile.Read)
            .ToList();
    }
}
