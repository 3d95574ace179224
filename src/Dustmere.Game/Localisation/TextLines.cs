using System.Buffers;

namespace Dustmere.Game.Localisation;

/// <summary>How translation texts and the manifest are cut into lines: at line feeds (and carriage return plus line
/// feed); empty lines are dropped, lines of blanks kept.</summary>
internal sealed class TextLines : IDisposable
{
    // Where each line lies in the text, in a pooled array: a large translation text has tens of thousands of lines,
    // and a fresh array of that size on every parse would go to the large-object heap.
    private Range[] ranges;
    private int first;
    private int end;

    private TextLines(string text)
    {
        ranges = ArrayPool<Range>.Shared.Rent(text.AsSpan().Count('\n') + 1);
        var start = 0;
        while (start < text.Length)
        {
            var feed = text.IndexOf('\n', start);
            var lineEnd = feed < 0 ? text.Length : feed;
            var contentEnd = feed > start && text[feed - 1] == '\r' ? lineEnd - 1 : lineEnd;
            if (contentEnd > start)
                ranges[end++] = start..contentEnd;
            start = lineEnd + 1;
        }
    }

    /// <summary>The number of lines.</summary>
    public int Count => end - first;

    /// <summary>Where line <paramref name="index"/> lies in the text.</summary>
    public Range this[int index] => ranges[first + index];

    /// <summary>The lines of a text, read in place; dispose to give the line table back.</summary>
    public static TextLines Of(string text) => new(text);

    /// <summary>The lines of a text as strings.</summary>
    public static List<string> Cut(string text)
    {
        using var lines = Of(text);
        var cut = new List<string>(lines.Count);
        for (var i = 0; i < lines.Count; i++)
            cut.Add(text[lines[i]]);
        return cut;
    }

    /// <summary>Drops the first <paramref name="count"/> lines.</summary>
    public void DropFirst(int count) => first += count;

    public void Dispose()
    {
        ArrayPool<Range>.Shared.Return(ranges);
        ranges = [];
        first = end = 0;
    }
}
