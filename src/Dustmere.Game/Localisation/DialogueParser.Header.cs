namespace Dustmere.Game.Localisation;

public static partial class DialogueParser
{
    /// <summary>Reads the header format: entries of a source line and a translation line, preceded by a key line
    /// when the text is keyed; comment lines are ignored.</summary>
    private static void ReadHeaderFormat(string text, TextLines lines, bool keyed, Entries entries)
    {
        var i = 0;
        while (i < lines.Count)
        {
            var line = text.AsSpan(lines[i]);
            if (line.StartsWith('#') || line.Contains("Translated:", StringComparison.Ordinal) || !TryLabelledText(line, out var first))
            {
                i++;
                continue;
            }
            if (i + 1 >= lines.Count)
                break;
            if (!TryLabelledText(text.AsSpan(lines[i + 1]), out var second) || second.IsWhiteSpace())
            {
                i++;
                continue;
            }
            if (!keyed)
            {
                AddUnkeyedHeaderEntry(entries, first.ToString(), second.ToString());
                i++;
                continue;
            }
            if (i + 2 >= lines.Count)
                break;
            if (!TryLabelledText(text.AsSpan(lines[i + 2]), out var translation) || translation.IsWhiteSpace())
            {
                i += 2;
                continue;
            }
            AddKeyedHeaderEntry(entries, line, key: first, source: second.ToString(), translation.ToString());
            i += 2;
        }
    }

    private static void AddKeyedHeaderEntry(Entries entries, ReadOnlySpan<char> keyLine, ReadOnlySpan<char> key, string source, string translation)
    {
        if (IsDialogueKey(FirstWordOfKeyLine(keyLine), key))
            entries.Add(key.ToString(), translation);
        else if (source.Contains('+') && CountPlus(source) == CountPlus(translation))
            entries.AddPieces(source, translation);
        else
            AddHeaderEntry(entries, source, translation);
    }

    /// <summary>An unkeyed entry, and the plus pieces of its sentence as the game looks them up (the narration at the
    /// card table asks for each piece), when source and translation are cut at as many "+".</summary>
    private static void AddUnkeyedHeaderEntry(Entries entries, string source, string translation)
    {
        AddHeaderEntry(entries, source, translation);
        if (source.Contains('+') && CountPlus(source) == CountPlus(translation))
            entries.AddPieces(source, translation);
    }

    /// <summary>Adds one entry, and after the player's greeting the derived entry for "You" when there is none yet.</summary>
    private static void AddHeaderEntry(Entries entries, string source, string translation)
    {
        var hadYou = entries.HasYou;
        entries.Add(source, translation);
        if (source == YouGreeting && !hadYou && FirstNonEmptyPart(translation) is { } name)
            entries.Add(You, name);
    }

    /// <summary>The text of a labelled line: everything after its first colon, leading white space removed; false
    /// when the line has no colon.</summary>
    private static bool TryLabelledText(ReadOnlySpan<char> line, out ReadOnlySpan<char> labelled)
    {
        var colon = line.IndexOf(':');
        labelled = colon < 0 ? default : line[(colon + 1)..].TrimStart();
        return colon >= 0;
    }

    /// <summary>The first word of a key line's key: from the second character after the first colon up to the next
    /// blank, or to the end of the line when no blank follows.</summary>
    private static ReadOnlySpan<char> FirstWordOfKeyLine(ReadOnlySpan<char> keyLine)
    {
        var start = keyLine.IndexOf(':') + 2;
        if (start >= keyLine.Length)
            return default;
        var word = keyLine[start..];
        var blank = word.IndexOf(' ');
        return blank < 0 ? word : word[..blank];
    }
}
