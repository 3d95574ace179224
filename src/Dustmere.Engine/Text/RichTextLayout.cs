using System.Numerics;
using System.Runtime.InteropServices;

namespace Dustmere.Engine.Text;

/// <summary>Lays a rich text out into placed glyphs: a plain object, usable without a scene.</summary>
/// <remarks>The stages run in this order: segments from tags; glyphs and their advances; right-to-left levels;
/// break points; line breaking; placement. <see cref="Update"/> does nothing when the settings are those of the
/// last call, and only the placement when just the colour, the alignment or the height changed. The output is
/// read by the backend as it stands: glyphs in drawing order with their cells, colours, styles and links.</remarks>
public sealed partial class RichTextLayout
{
    private const float Tolerance = 0.001f;

    private readonly RichTextParser parser = new();
    private readonly List<LaidOutGlyph> glyphs = new();
    private readonly List<TextLine> lines = new();
    private TextLayoutSettings last;
    private bool built;

    /// <summary>The text as drawn: the text without its tags (shaped, for a right-to-left label).</summary>
    public string ParsedText { get; private set; } = "";

    /// <summary>The placed glyphs, line by line, each line left to right.</summary>
    public ReadOnlySpan<LaidOutGlyph> Glyphs => CollectionsMarshal.AsSpan(glyphs);

    /// <summary>The lines, top to bottom.</summary>
    public IReadOnlyList<TextLine> Lines => lines;

    /// <summary>The links of the text, in text order.</summary>
    public IReadOnlyList<TextLink> Links => parser.Links;

    /// <summary>The width of the widest line.</summary>
    public float ContentWidth { get; private set; }

    /// <summary>The height of all lines together.</summary>
    public float ContentHeight { get; private set; }

    /// <summary>How many times the text was laid out anew (not counting placements alone).</summary>
    public int BuildCount { get; private set; }

    /// <summary>How many times the lines were placed (each build places them too).</summary>
    public int PlacementCount { get; private set; }

    /// <summary>Brings the layout up to date with <paramref name="settings"/>; true when it laid the text out anew.</summary>
    public bool Update(in TextLayoutSettings settings)
    {
        if (built && settings.SameShape(last))
        {
            var placementChanged = !settings.SamePlacement(last);
            last = settings;
            if (placementChanged)
                Place();
            return false;
        }
        last = settings;
        built = true;
        BuildCount++;
        ReadSegments();
        if (CanLayOut())
        {
            MakeGlyphs();
            ResolveDirections();
            FindBreakPoints();
            BreakLines();
        }
        else
        {
            glyphCount = 0;
            shapedLines.Clear();
        }
        Place();
        return true;
    }

    /// <summary>The index in <see cref="Links"/> of the link whose glyph cell holds <paramref name="point"/> (box
    /// units, from the top left, y down), counting only glyphs below <paramref name="maxVisible"/>; or -1.</summary>
    public int FindLink(Vector2 point, int maxVisible = int.MaxValue)
    {
        foreach (ref readonly var glyph in Glyphs)
            if (glyph.Link >= 0 && glyph.DrawnIndex < maxVisible && glyph.Contains(point))
                return glyph.Link;
        return -1;
    }

    /// <summary>Where a caret before the drawn character <paramref name="drawnIndex"/> stands: its x, the top of
    /// its line and the line's height. An index past the end stands after the last character.</summary>
    public (float X, float Top, float Height) CaretPosition(int drawnIndex)
    {
        LaidOutGlyph? after = null;
        foreach (ref readonly var glyph in Glyphs)
        {
            if (glyph.DrawnIndex == drawnIndex)
                return (IsRightToLeftGlyph(glyph) ? glyph.X + glyph.Advance : glyph.X, glyph.Top, glyph.LineHeight);
            if (glyph.DrawnIndex < drawnIndex && (after is null || glyph.DrawnIndex > after.Value.DrawnIndex))
                after = glyph;
        }
        if (after is { } previous)
            return (IsRightToLeftGlyph(previous) ? previous.X : previous.X + previous.Advance, previous.Top, previous.LineHeight);
        var face = last.Font?.Face;
        var height = face?.LineHeight(last.FontSize) ?? 0f;
        var x = last.Alignment.Horizontal() switch
        {
            HorizontalAlignment.Center => BoxWidth / 2f,
            HorizontalAlignment.Right => BoxWidth,
            _ => last.RightToLeft ? BoxWidth : 0f,
        };
        return (x, VerticalOffset(height), height);
    }

    private bool IsRightToLeftGlyph(in LaidOutGlyph glyph) => Bidi.IsRightToLeft(glyph.CodePoint);

    private bool CanLayOut() =>
        last.Font is not null && ParsedText.Length > 0 && last.FontSize > 0f && last.Width > 0f && !float.IsNaN(last.Width);

    /// <summary>Stage 1: the tags become the drawn text and its styled segments.</summary>
    private void ReadSegments()
    {
        parser.Parse(last.Text ?? "", last.RichText, last.FontSize);
        ParsedText = parser.Drawn.ToString();
    }
}
