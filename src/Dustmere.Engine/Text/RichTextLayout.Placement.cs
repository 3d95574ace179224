/*
 * Turns the shaped lines into the glyph and line lists that callers read. Place totals the content
 * size first, because vertical alignment needs the full height, then passes each line to
 * PlaceLine, which puts its glyphs in visual order and walks x rightwards from the position
 * LineStart gives. It works from the results of the earlier stages and the settings in last, so
 * Update can run it alone when just colour, alignment or height changed.
 */
namespace Dustmere.Engine.Text;

public sealed partial class RichTextLayout
{
    /// <summary>
    /// Scratch space reused across lines; only the first count entries belong to the current line.
    /// </summary>
    private int[] visualOrder = new int[64];

    /// <summary>
    /// An unbounded width gives nothing to align in, so the widest line serves as the box; Place
    /// must therefore set ContentWidth before placing lines.
    /// </summary>
    private float BoxWidth => float.IsFinite(last.Width) ? last.Width : ContentWidth;

    /// <summary>Stage 6: each line in visual order, aligned in the box; the glyphs get their cells and colours.</summary>
    private void Place()
    {
        PlacementCount++;
        glyphs.Clear();
        lines.Clear();
        ContentWidth = 0f;
        ContentHeight = 0f;
        foreach (var line in shapedLines)
        {
            ContentWidth = MathF.Max(ContentWidth, line.Width);
            ContentHeight += line.Height;
        }
        var top = VerticalOffset(ContentHeight);
        foreach (var line in shapedLines)
        {
            PlaceLine(line, top);
            top += line.Height;
        }
    }

    /// <summary>
    /// Content taller than the box gives a negative offset: height 100 with content 140 starts at
    /// -20 for Middle, overflowing equally at both ends.
    /// </summary>
    private float VerticalOffset(float contentHeight) => last.Alignment.Vertical() switch
    {
        VerticalAlignment.Middle => (last.Height - contentHeight) / 2f,
        VerticalAlignment.Bottom => last.Height - contentHeight,
        _ => 0f,
    };

    /// <summary>L1 over the glyphs of one line: tabs and the blanks before them or at the line's end take the
    /// paragraph's direction.</summary>
    private void ResetSeparators(int start, int count)
    {
        // Long lines use the heap to keep stack use bounded.
        var classes = count <= 256 ? stackalloc BidiClass[count] : new BidiClass[count];
        for (var i = 0; i < count; i++)
            classes[i] = BidiData.ClassOf(codePoints[start + i]);
        Bidi.ResetSeparators(classes, levels.AsSpan(start, count), (byte)(last.RightToLeft ? 1 : 0));
    }

    private void PlaceLine(in ShapedLine line, float top)
    {
        var count = line.ContentEnd - line.Start;
        if (visualOrder.Length < count)
            Array.Resize(ref visualOrder, Math.Max(count, visualOrder.Length * 2));
        var order = visualOrder.AsSpan(0, count);
        // Entries index the whole text, not the line, as levels, advances and segmentOf do.
        for (var i = 0; i < count; i++)
            order[i] = line.Start + i;
        if (anyRightToLeft)
        {
            // Must precede Reorder, which reads the levels adjusted here.
            ResetSeparators(line.Start, count);
            Bidi.Reorder(levels, order);
        }
        var (x, stretch) = LineStart(line);
        var first = glyphs.Count;
        foreach (var index in order)
        {
            var segment = parser.Segments[segmentOf[index]];
            var space = IsSpace(codePoints[index]);
            var advance = advances[index] + (space ? stretch : 0f);
            glyphs.Add(new LaidOutGlyph
            {
                CodePoint = levels[index] % 2 == 1 ? Bidi.Mirror(codePoints[index]) : codePoints[index],
                DrawnIndex = drawnIndexes[index],
                X = x,
                Top = top,
                Baseline = top + line.Ascent,
                Advance = advance,
                LineHeight = line.Height,
                Size = segment.Size,
                Style = segment.Style,
                Color = segment.Color ?? last.Color,
                Link = segment.Link,
                Line = lines.Count,
                IsSpace = space,
            });
            x += advance;
        }
        // An empty line has no glyph to read, so its edge comes from the alignment.
        var left = count > 0 ? glyphs[first].X : LineStart(line).X;
        lines.Add(new TextLine(first, count, top, line.Height, top + line.Ascent, left, line.Width + stretch * line.Spaces));
    }

    /// <summary>Where the line's first glyph stands, and how much each space stretches to justify it.</summary>
    private (float X, float Stretch) LineStart(in ShapedLine line)
    {
        var free = BoxWidth - line.Width;
        var alignment = last.Alignment.Horizontal();
        if (alignment == HorizontalAlignment.Justified)
        {
            // Width 80 with 4 spaces in a box of 100 adds 5 to each space; the checks also prevent
            // division by zero and shrinking of overlong lines.
            if (!line.ParagraphEnd && line.Spaces > 0 && free > 0f)
                return (0f, free / line.Spaces);
            alignment = last.RightToLeft ? HorizontalAlignment.Right : HorizontalAlignment.Left;
        }
        return alignment switch
        {
            HorizontalAlignment.Center => (free / 2f, 0f),
            HorizontalAlignment.Right => (free, 0f),
            _ => (0f, 0f),
        };
    }
}
