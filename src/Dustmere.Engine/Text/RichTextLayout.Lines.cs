namespace Dustmere.Engine.Text;

public sealed partial class RichTextLayout
{
    private readonly List<ShapedLine> shapedLines = new();

    /// <summary>Stage 5: greedy line breaking. A line ends at a line break, or before the glyph that would pass the
    /// width, at the last break point on the line; a word wider than a whole line is cut where it overflows.
    /// Spaces at the end of a line hang past the width and are not drawn.</summary>
    private void BreakLines()
    {
        shapedLines.Clear();
        var wrap = last.WordWrap && float.IsFinite(last.Width);
        var lineStart = 0;
        var lastBreak = -1;
        var width = 0f;
        for (var i = 0; i < glyphCount; i++)
        {
            if (codePoints[i] == '\n')
            {
                EndLine(lineStart, i, paragraphEnd: true);
                lineStart = i + 1;
                lastBreak = -1;
                width = 0f;
                continue;
            }
            if (breakBefore[i])
                lastBreak = i;
            // Cut at the last break point; when the rest of the word still overflows, cut the word itself.
            while (wrap && !IsSpace(codePoints[i]) && i > lineStart && width + advances[i] > last.Width + Tolerance)
            {
                var cut = lastBreak > lineStart ? lastBreak : i;
                EndLine(lineStart, cut, paragraphEnd: false);
                lineStart = cut;
                lastBreak = -1;
                width = Width(cut, i);
            }
            width += advances[i];
        }
        EndLine(lineStart, glyphCount, paragraphEnd: true);
    }

    private void EndLine(int start, int end, bool paragraphEnd)
    {
        var contentEnd = end;
        while (contentEnd > start && IsSpace(codePoints[contentEnd - 1]))
            contentEnd--;
        var face = last.Font!.Face;
        var height = 0f;
        var ascent = 0f;
        var spaces = 0;
        for (var i = start; i < end; i++)
        {
            var size = parser.Segments[segmentOf[i]].Size;
            height = MathF.Max(height, face.LineHeight(size));
            ascent = MathF.Max(ascent, face.Ascender(size));
            if (i < contentEnd && IsSpace(codePoints[i]))
                spaces++;
        }
        if (end == start)
        {
            height = face.LineHeight(last.FontSize);
            ascent = face.Ascender(last.FontSize);
        }
        shapedLines.Add(new ShapedLine(start, contentEnd, Width(start, contentEnd), height, ascent, spaces, paragraphEnd));
    }

    private float Width(int start, int end)
    {
        var width = 0f;
        for (var i = start; i < end; i++)
            width += advances[i];
        return width;
    }

    /// <summary>A line as broken, before placement: its glyph range without trailing spaces, and its metrics.</summary>
    private readonly record struct ShapedLine(int Start, int ContentEnd, float Width, float Height, float Ascent, int Spaces, bool ParagraphEnd);
}
