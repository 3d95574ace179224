using Dustmere.Engine;

namespace Dustmere.Game.Localisation;

/// <summary>One line of the translation manifest: "file name|English name|own name", further fields ignored.</summary>
/// <param name="Path">The translation file's full path under the translations folder.</param>
internal sealed record ManifestLine(string Path, string EnglishName, string OwnName)
{
    /// <summary>The line's entry; none when it has fewer than three fields or its file name would leave the
    /// translations folder (an absolute path or one that climbs out with ".."), which is logged.</summary>
    public static ManifestLine? Parse(string line, string translationFolder)
    {
        var fields = line.Split('|');
        if (fields.Length < 3)
            return null;
        var folder = System.IO.Path.GetFullPath(translationFolder);
        var path = System.IO.Path.GetFullPath(System.IO.Path.Combine(folder, fields[0]));
        if (System.IO.Path.IsPathRooted(fields[0]) || !path.StartsWith(folder + System.IO.Path.DirectorySeparatorChar, StringComparison.Ordinal))
        {
            Log.Warning($"The manifest line \"{line}\" names a file outside the Translations folder; the line is skipped.");
            return null;
        }
        return new ManifestLine(path, fields[1], fields[2]);
    }

    /// <summary>The five-line header text that names the language before its file has been read.</summary>
    public string HeaderText =>
        "# DUSTMERE TRANSLATION FILE\n" +
        "\tOriginal: Language name in English\n" +
        $"\tTranslated: {EnglishName}\n" +
        "\tOriginal: Language name in language\n" +
        $"\tTranslated: {OwnName}\n";
}
