namespace Dustmere.Game.Localisation;

public static partial class DialogueParser
{
    /// <summary>Cleans a cell of the table format: enclosing double quotes removed, in the name-prefixed layout a
    /// speaker prefix removed when <paramref name="tested"/> (the uncleaned text) holds a speaker name, and runs of
    /// double quotes made single.</summary>
    private static string Clean(string text, bool namePrefixed, string? tested = null)
    {
        var uncleaned = tested ?? text;
        if (text.Length >= 2 && text[0] == '"' && text[^1] == '"')
            text = text[1..^1];
        if (namePrefixed && LineStartsWithName(uncleaned))
            text = WithoutSpeakerPrefix(text);
        return text.Contains("\"\"", StringComparison.Ordinal) ? WithSingleQuotes(text) : text;
    }

    /// <summary>The text after its first colon and the one character that follows the colon.</summary>
    private static string WithoutSpeakerPrefix(string text)
    {
        var colon = text.IndexOf(':');
        return colon < 0 ? text : text[Math.Min(colon + 2, text.Length)..];
    }

    private static string WithSingleQuotes(string text)
    {
        var buffer = Builder;
        buffer.Clear();
        foreach (var unit in text)
            if (unit != '"' || buffer.Length == 0 || buffer[^1] != '"')
                buffer.Append(unit);
        return buffer.ToString();
    }
}
