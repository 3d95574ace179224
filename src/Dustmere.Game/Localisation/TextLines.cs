namespace Dustmere.Game.Localisation;

/// <summary>How translation texts and the manifest are cut into lines.</summary>
internal static class TextLines
{
    /// <summary>Lines cut at line feeds (and carriage return plus line feed); empty lines dropped, blank ones kept.</summary>
    public static List<string> Cut(string text)
    {
        var lines = new List<string>();
        var start = 0;
        while (start < text.Length)
        {
            var feed = text.IndexOf('\n', start);
            var end = feed < 0 ? text.Length : feed;
            var lineEnd = feed > start && text[feed - 1] == '\r' ? end - 1 : end;
            if (lineEnd > start)
                lines.Add(text[start..lineEnd]);
            start = end + 1;
        }
        return lines;
    }
}
