namespace Dustmere.Game.Scenes;

/// <summary>Cuts a translated credits text into its lines, each with its line break, for one label a line.</summary>
public static class CreditsLines
{
    /// <summary>The lines of <paramref name="text"/>: a line ends just before the first character after its line
    /// break, except that a closing tag right after the break stays with the line before it.</summary>
    public static List<string> Split(string text)
    {
        var chunks = new List<string>();
        var lineBreak = false;
        var closingTag = false;
        var start = 0;
        for (var i = 0; i < text.Length; i++)
        {
            var c = text[i];
            if (c == '\n')
                lineBreak = true;
            else if (c == '<' && text.IndexOf('>', i) >= 0 && (i + 1 < text.Length ? text[i + 1] : text[^1]) == '/')
                closingTag = true;
            else if (c == '>')
                closingTag = false;
            else if (lineBreak && !closingTag)
            {
                chunks.Add(text[start..i]);
                start = i;
                lineBreak = false;
            }
        }
        if (start < text.Length)
            chunks.Add(text[start..]);
        return chunks;
    }
}
