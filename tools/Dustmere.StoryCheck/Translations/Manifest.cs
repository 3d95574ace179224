using System.Text;
using Dustmere.Engine.Platform;
using Dustmere.Game.Localisation;

namespace Dustmere.StoryCheck.Translations;

/// <summary>The translation files that a game data folder's manifest lists, in its order, read within the same
/// bounds as the game reads them.</summary>
public static class Manifest
{
    /// <summary>The manifest's name at the top of the game data folder.</summary>
    public const string FileName = "manifest.txt";

    /// <summary>The folder of the translation files.</summary>
    public const string TranslationsFolder = "Translations";

    /// <summary>Each listed file that can be read, parsed; lines the game would skip (a file outside the translations
    /// folder, too few fields, past the most languages the game reads) are skipped here too, and files that cannot
    /// be read are left out (<see cref="Faults"/> names them).</summary>
    public static List<TranslationFile> Files(string gameDataFolder) =>
        Listed(gameDataFolder, out _).Select(TryRead).OfType<TranslationFile>().ToList();

    /// <summary>What keeps the game from a language the manifest lists: a manifest too long or unreadable, a listed
    /// file missing or unreadable, a file that names no language. One line each, naming the file.</summary>
    public static List<string> Faults(string gameDataFolder)
    {
        var faults = new List<string>();
        var listed = Listed(gameDataFolder, out var fault);
        if (fault is not null)
            faults.Add(fault);
        foreach (var path in listed)
        {
            var name = Path.GetRelativePath(gameDataFolder, path);
            if (!File.Exists(path))
                faults.Add($"{name}: {FileName} lists it, but there is no such file");
            else if (TryRead(path, out var reason) is not { } file)
                faults.Add($"{name}: cannot be read ({reason})");
            else if (file.Names.English.Length == 0)
                faults.Add($"{name}: names no language in its first two entries, so the game cannot offer it");
        }
        return faults;
    }

    private static List<string> Listed(string gameDataFolder, out string? fault)
    {
        fault = null;
        var manifest = Path.Combine(gameDataFolder, FileName);
        if (!File.Exists(manifest))
            return [];
        string text;
        try
        {
            text = Encoding.UTF8.GetString(BoundedFile.ReadAllBytes(manifest, ManifestLine.MaxBytes));
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            fault = $"{FileName}: cannot be read ({exception.Message})";
            return [];
        }
        if (text.Length == 0)
        {
            fault = $"{FileName}: is empty or not a regular file, so the game offers no language";
            return [];
        }
        var translations = Path.Combine(gameDataFolder, TranslationsFolder);
        var lines = TextLines.Cut(text).Where(line => line.Length > 0).ToList();
        var entries = lines.Take(ManifestLine.MaxLanguages + 1).Select(line => ManifestLine.Parse(line, translations)).ToList();
        if (lines.Count > ManifestLine.MaxLanguages)
            fault = $"{FileName}: lists {lines.Count} languages; the game reads only the first {ManifestLine.MaxLanguages}";
        else if (entries.IndexOf(null) is >= 0 and var skipped)
            fault = $"{FileName}: the game skips line {skipped + 1}, \"{lines[skipped]}\": it needs three fields and a file inside {TranslationsFolder}/";
        return entries.Take(ManifestLine.MaxLanguages).OfType<ManifestLine>().Select(entry => entry.Path).ToList();
    }

    private static TranslationFile? TryRead(string path) => File.Exists(path) ? TryRead(path, out _) : null;

    private static TranslationFile? TryRead(string path, out string reason)
    {
        reason = "";
        try
        {
            return TranslationFile.Read(path);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            reason = exception.Message;
            return null;
        }
    }
}
