using System.Text;

namespace Dustmere.Game.Localisation;

/// <summary>Turns one translation text into two lists of equal length: the sources (English texts or dialogue keys)
/// and their translations.</summary>
/// <remarks>Two formats are told apart by content: the header format (a line naming "DUSTMERE" among the first four,
/// then labelled lines) and the table format (tab-separated rows in one of four layouts). The parser never fails on
/// malformed content: what does not fit is skipped. Lines and cells are read in place and only the texts kept are
/// copied out. Not reentrant: one shared buffer serves every cleaning step.</remarks>
public static partial class DialogueParser
{
    /// <summary>The speaker-name prefixes that a name-prefixed text starts with.</summary>
    public static readonly IReadOnlyList<string> CharacterNames =
    [
        "Boss:", "Guy:", "Robin:", "???:", "Joseph:", "Sheriff:", "Bartholomew:", "Jacob:", "Curly Wolf:",
        "Black Vulture:", "John:", "Vic:", "Matthew:", "Col:", "Hawky:", "Hawky & Col:", "Frankie:", "$Player:",
    ];

    /// <summary>The story's section names; a key whose first word is one of them names a dialogue node.</summary>
    public static readonly IReadOnlyList<string> dialogueSectionNames =
    [
        "Intro", "Riding", "Meeting", "Town", "Saloon", "Town Hall", "Sheriff", "Rest", "Rules", "Won", "Lost",
        "Exiled", "Eating", "Gay", "Morning", "Plan", "Goodbye", "Hideout", "Returning", "Arrival", "Quiet", "Tipoff",
        "Stay", "Run", "BothHurt", "WolfHurt", "VultureHurt", "NoHurt", "Kiss", "BothHurtKiss", "WolfHurtKiss",
        "VultureHurtKiss", "NoHurtKiss", "Ending", "Postgame", "Easter", "Amogus", "Apollo", "Blahaj", "Computer",
        "Cream", "Poster", "Fine Dog", "Frankie", "Big Garf", "Garfs", "Irn Bru", "Jotaro", "Chair", "Vape", "Wires",
        "Easter Exit",
    ];

    private static readonly HashSet<string>.AlternateLookup<ReadOnlySpan<char>> sectionNames =
        new HashSet<string>(dialogueSectionNames, StringComparer.Ordinal).GetAlternateLookup<ReadOnlySpan<char>>();

    /// <summary>The source of the player's greeting, written with a backslash and an n; its translation also names
    /// the player's default name, from which the entry for "You" is derived.</summary>
    private const string YouGreeting = "You\\n{0}";

    private const string You = "You";
    private const string EscapedLineBreak = "\\n";

    [ThreadStatic] private static StringBuilder? builder;

    /// <summary>Parses a whole translation text into new lists of sources and translations of equal length.</summary>
    public static void LoadTranslation(string text, out List<string> defaultLanguageStrings, out List<string> translatedLanguageStrings)
    {
        using var lines = TextLines.Of(text);
        var isHeaderFormat = false;
        for (var i = 0; i < Math.Min(4, lines.Count); i++)
            isHeaderFormat |= text.AsSpan(lines[i]).Contains("DUSTMERE", StringComparison.Ordinal);
        var (layout, keyed) = FindColumnHeader(text, lines);

        var entries = new Entries(isHeaderFormat ? lines.Count / (keyed ? 3 : 2) + 1 : lines.Count);
        if (isHeaderFormat)
            ReadHeaderFormat(text, lines, keyed, entries);
        else
            ReadTable(text, lines, layout, entries);
        defaultLanguageStrings = entries.Sources;
        translatedLanguageStrings = entries.Translations;
    }

    /// <summary>The pieces of a sentence cut after every "+"; each piece but the last ends with its "+", and a
    /// trailing "+" gives an empty last piece.</summary>
    public static List<string> SplitOnPlus(string sourceLine)
    {
        var pieces = new List<string>();
        var start = 0;
        for (var plus = sourceLine.IndexOf('+'); plus >= 0; plus = sourceLine.IndexOf('+', start))
        {
            pieces.Add(sourceLine[start..(plus + 1)]);
            start = plus + 1;
        }
        pieces.Add(sourceLine[start..]);
        return pieces;
    }

    /// <summary>Whether the line contains a speaker-name prefix anywhere.</summary>
    public static bool LineStartsWithName(string checkLine)
    {
        // Every name ends with a colon: a line without one holds none.
        if (!checkLine.Contains(':'))
            return false;
        foreach (var name in CharacterNames)
            if (checkLine.Contains(name, StringComparison.Ordinal))
                return true;
        return false;
    }

    /// <summary>The lines of a text, cut and filtered as translation texts are, trimmed of blanks and tabs, with
    /// enclosing double quotes removed and runs of double quotes made single.</summary>
    public static string[] LoadFromFile(string file)
    {
        using var lines = TextLines.Of(file);
        var result = new string[lines.Count];
        for (var i = 0; i < lines.Count; i++)
            result[i] = Clean(file.AsSpan(lines[i]).Trim(" \t").ToString(), namePrefixed: false);
        return result;
    }

    /// <summary>Finds the column-header line among the first four lines, drops the lines before it, and tells the
    /// table layout and whether a header-format text is keyed.</summary>
    private static (TableLayout Layout, bool Keyed) FindColumnHeader(string text, TextLines lines)
    {
        for (var i = 0; i < Math.Min(4, lines.Count); i++)
        {
            var line = text.AsSpan(lines[i]);
            TableLayout? layout = null;
            var keyed = false;
            if (line.Contains("Notes", StringComparison.Ordinal))
                layout = line.Contains("Key", StringComparison.Ordinal) ? TableLayout.Keyed : TableLayout.NamePrefixed;
            else if (line.Contains("source", StringComparison.Ordinal) && line.Contains("target", StringComparison.Ordinal))
                layout = TableLayout.SourceTarget;
            else if (line.Contains("Key:", StringComparison.Ordinal))
                keyed = true;
            else
                continue;
            lines.DropFirst(i);
            return (layout ?? TableLayout.Plain, keyed);
        }
        return (TableLayout.Plain, false);
    }

    /// <summary>Whether a key names a dialogue node: its first word is a section name and it is no character name.</summary>
    private static bool IsDialogueKey(ReadOnlySpan<char> firstWord, ReadOnlySpan<char> key) =>
        sectionNames.Contains(firstWord) && !key.Contains("character name", StringComparison.Ordinal);

    /// <summary>The first non-empty part of a translation cut at each backslash-n; none when every part is empty.</summary>
    private static string? FirstNonEmptyPart(string translation)
    {
        foreach (var part in translation.Split(EscapedLineBreak))
            if (part.Length > 0)
                return part;
        return null;
    }

    private static StringBuilder Builder => builder ??= new StringBuilder(100);

    private enum TableLayout
    {
        Plain,
        NamePrefixed,
        Keyed,
        SourceTarget,
    }
}
