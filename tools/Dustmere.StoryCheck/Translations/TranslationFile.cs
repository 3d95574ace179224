using System.Text;
using Dustmere.Engine.Platform;
using Dustmere.Engine.Routines;
using Dustmere.Game.Localisation;

namespace Dustmere.StoryCheck.Translations;

/// <summary>A translation file as the game reads it, with the line each entry was found on, for reports that point
/// translators at their own lines.</summary>
public sealed class TranslationFile
{
    private TranslationFile(string path, string[] lines, List<(string Source, string Translation, int Line)> entries)
    {
        Path = path;
        Lines = lines;
        Entries = entries;
    }

    /// <summary>The file's path.</summary>
    public string Path { get; }

    /// <summary>The file's lines as written.</summary>
    public string[] Lines { get; }

    /// <summary>The entries after the two language names, in the parser's order, each with its line (from 1; 0 when
    /// it could not be found, as for a piece of a sentence cut at "+").</summary>
    public List<(string Source, string Translation, int Line)> Entries { get; }

    /// <summary>The language's English name and own name, from the file's first two entries.</summary>
    public (string English, string Own) Names { get; private init; }

    /// <summary>The lookup table the game builds: a later entry replaces an earlier one with the same source.</summary>
    public Dictionary<string, string> Table() =>
        Entries.GroupBy(e => e.Source, StringComparer.Ordinal).ToDictionary(g => g.Key, g => g.Last().Translation, StringComparer.Ordinal);

    /// <summary>Reads and parses a translation file, within the bound the game reads it in.</summary>
    /// <exception cref="IOException">The file is missing or larger than the game reads.</exception>
    public static TranslationFile Read(string path)
    {
        using var reader = new StreamReader(new MemoryStream(BoundedFile.ReadAllBytes(path, FileRequest.MaxBytes)), Encoding.UTF8, true);
        var text = reader.ReadToEnd();
        DialogueParser.LoadTranslation(text, out var sources, out var translations);
        var lines = text.Split('\n').Select(line => line.TrimEnd('\r')).ToArray();
        var entries = new List<(string, string, int)>();
        var from = 0;
        for (var i = 2; i < sources.Count; i++)
        {
            var line = LineOf(lines, sources[i], from);
            if (line > 0)
                from = line;
            entries.Add((sources[i], translations[i], line));
        }
        return new TranslationFile(path, lines, entries)
        {
            Names = sources.Count >= 2 ? (translations[0], translations[1]) : ("", ""),
        };
    }

    /// <summary>The first line (from 1) at or after line <paramref name="from"/> that holds the source as a whole
    /// cell or as the text of a labelled line; 0 when none does.</summary>
    private static int LineOf(string[] lines, string source, int from)
    {
        for (var pass = 0; pass < 2; pass++)
        {
            for (var i = pass == 0 ? from : 0; i < lines.Length; i++)
                if (Holds(lines[i], source))
                    return i + 1;
        }
        return 0;
    }

    private static bool Holds(string line, string source)
    {
        if (line.Split('\t').Any(cell => cell.Trim('"') == source))
            return true;
        var colon = line.IndexOf(':');
        return colon >= 0 && line[(colon + 1)..].TrimStart() == source;
    }
}
