namespace Dustmere.Game.Localisation;

public static partial class DialogueParser
{
    /// <summary>Cleans a cell of the table format: enclosing double quotes removed, in the name-prefixed layout a
    /// speaker prefix removed when <paramref name="tested"/> (the uncleaned text) holds a speaker name, and runs of
    /// double quotes made single.</summary>
    /// <remarks>The text itself is returned when nothing changes; otherwise one new string is made.</remarks>
    private static string Clean(string text, bool namePrefixed, string? tested = null)
    {
        var cleaned = text.AsSpan();
        if (cleaned.Length >= 2 && cleaned[0] == '"' && cleaned[^1] == '"')
            cleaned = cleaned[1..^1];
        if (namePrefixed && LineStartsWithName(tested ?? text))
            cleaned = WithoutSpeakerPrefix(cleaned);
        if (cleaned.Contains("\"\"", StringComparison.Ordinal))
            return WithSingleQuotes(cleaned);
        return cleaned.Length == text.Length ? text : cleaned.ToString();
    }

    /// <summary>The text after its first colon and the one character that follows the colon.</summary>
    private static ReadOnlySpan<char> WithoutSpeakerPrefix(ReadOnlySpan<char> text)
    {
        var colon = text.IndexOf(':');
        return colon < 0 ? text : text[Math.Min(colon + 2, text.Length)..];
    }

    private static string WithSingleQuotes(ReadOnlySpan<char> text)
    {
        var buffer = Builder;
        buffer.Clear();
        foreach (var unit in text)
            if (unit != '"' || buffer.Length == 0 || buffer[^1] != '"')
                buffer.Append(unit);
        return buffer.ToString();
    }

    /// <summary>A source/target key without its double quotes, its leading "# " and everything from its first comma.</summary>
    private static string CleanSourceTargetKey(ReadOnlySpan<char> key)
    {
        var buffer = Builder;
        buffer.Clear();
        foreach (var unit in key)
            if (unit != '"')
                buffer.Append(unit);
        var start = buffer.Length >= 2 && buffer[0] == '#' && buffer[1] == ' ' ? 2 : 0;
        var end = start;
        while (end < buffer.Length && buffer[end] != ',')
            end++;
        return buffer.ToString(start, end - start);
    }
}
