namespace Dustmere.Game.Localisation;

public static partial class DialogueParser
{
    /// <summary>Reads the header format: entries of a source line and a translation line, preceded by a key line
    /// when the text is keyed; comment lines are ignored.</summary>
    private static void ReadHeaderFormat(List<string> lines, bool keyed, Entries entries)
    {
        var i = 0;
        while (i < lines.Count)
        {
            var line = lines[i];
            if (line.StartsWith('#') || line.Contains("Translated:", StringComparison.Ordinal) || LabelledText(line) is not { } first)
            {
                i++;
                continue;
            }
            if (i + 1 >= lines.Count)
                break;
            if (LabelledText(lines[i + 1]) is not { } second || string.IsNullOrWhiteSpace(second))
            {
                i++;
                continue;
            }
            if (!keyed)
            {
                AddHeaderEntry(entries, first, second);
                i++;
                continue;
            }
            if (i + 2 >= lines.Count)
                break;
            if (LabelledText(lines[i + 2]) is not { } translation || string.IsNullOrWhiteSpace(translation))
            {
                i += 2;
                continue;
            }
            AddKeyedHeaderEntry(entries, line, key: first, source: second, translation);
            i += 2;
        }
    }

    private static void AddKeyedHeaderEntry(Entries entries, string keyLine, string key, string source, string translation)
    {
        if (IsDialogueKey(FirstWordOfKeyLine(keyLine), key))
            entries.Add(key, translation);
        else if (source.Contains('+') && CountPlus(source) == CountPlus(translation))
            entries.AddPieces(source, translation);
        else
            AddHeaderEntry(entries, source, translation);
    }

    /// <summary>Adds one entry, and after the player's greeting the derived entry for "You" when there is none yet.</summary>
    private static void AddHeaderEntry(Entries entries, string source, string translation)
    {
        var hadYou = entries.HasYou;
        entries.Add(source, translation);
        if (source == YouGreeting && !hadYou && FirstNonEmptyPart(translation) is { } name)
            entries.Add(You, name);
    }

    /// <summary>The text of a labelled line: everything after its first colon, leading white space removed; none
    /// when the line has no colon.</summary>
    private static string? LabelledText(string line)
    {
        var colon = line.IndexOf(':');
        return colon < 0 ? null : line[(colon + 1)..].TrimStart();
    }

    /// <summary>The first word of a key line's key: from the second character after the first colon up to the next
    /// blank, or to the end of the line when no blank follows.</summary>
    private static string FirstWordOfKeyLine(string keyLine)
    {
        var start = keyLine.IndexOf(':') + 2;
        if (start >= keyLine.Length)
            return "";
        var blank = keyLine.IndexOf(' ', start);
        return blank < 0 ? keyLine[start..] : keyLine[start..blank];
    }
}
