namespace Dustmere.Game.Localisation;

/// <summary>One line of the translation manifest: "file name|English name|own name", further fields ignored.</summary>
/// <param name="Path">The translation file's full path under the translations folder.</param>
internal sealed record ManifestLine(string Path, string EnglishName, string OwnName)
{
    /// <summary>The most languages a manifest may list: the language screen has room for far fewer, and a manifest of
    /// thousands of lines is damage, not translation work.</summary>
    public const int MaxLanguages = 64;

    /// <summary>The most a manifest file may hold.</summary>
    public const long MaxBytes = 1024 * 1024;

    /// <summary>The line's entry; none when it has fewer than three fields, when its file name would leave the
    /// translations folder (an absolute path, one that climbs out with "..", or one through a link that points
    /// outside), or when it cannot be a path at all (a NUL character, say), each of which is logged.</summary>
    /// <remarks>The entry's path is the file's real one, links followed, so that the file read is the one checked.</remarks>
    public static ManifestLine? Parse(string line, string translationFolder)
    {
        var fields = line.Split('|');
        if (fields.Length < 3)
            return null;
        string path;
        try
        {
            var folder = RealPath.Of(translationFolder);
            path = RealPath.Of(System.IO.Path.Combine(folder, fields[0]));
            if (System.IO.Path.IsPathRooted(fields[0]) || !path.StartsWith(folder + System.IO.Path.DirectorySeparatorChar, StringComparison.Ordinal))
            {
                Log.Warning($"The manifest line \"{line}\" names a file outside the Translations folder; the line is skipped.");
                return null;
            }
        }
        catch (Exception exception) when (exception is ArgumentException or IOException or NotSupportedException or UnauthorizedAccessException)
        {
            Log.Warning($"The manifest line \"{line}\" does not name a file ({exception.Message}); the line is skipped.");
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
