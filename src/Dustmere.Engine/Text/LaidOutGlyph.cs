using System.Numerics;

namespace Dustmere.Engine.Text;

/// <summary>One drawn character, placed: what the backend draws, with no tags left to read.</summary>
/// <remarks>Positions are in the label's units from the top left corner of its box, x to the right and y down.
/// The glyph's cell is <see cref="X"/> to <see cref="X"/> + <see cref="Advance"/> across and <see cref="Top"/> to
/// <see cref="Top"/> + <see cref="LineHeight"/> down; the glyph stands on <see cref="Baseline"/>.</remarks>
public readonly record struct LaidOutGlyph
{
    /// <summary>The code point to draw (shaped and mirrored already).</summary>
    public int CodePoint { get; init; }

    /// <summary>The index of the character in the drawn text (<see cref="RichTextLayout.ParsedText"/>); the glyph is
    /// shown while this is below the label's maximum visible characters.</summary>
    public int DrawnIndex { get; init; }

    /// <summary>The left edge of the glyph's cell.</summary>
    public float X { get; init; }

    /// <summary>The top of the glyph's line.</summary>
    public float Top { get; init; }

    /// <summary>The baseline the glyph stands on.</summary>
    public float Baseline { get; init; }

    /// <summary>The width of the glyph's cell (a justified space includes its share of the stretch).</summary>
    public float Advance { get; init; }

    /// <summary>The height of the glyph's line.</summary>
    public float LineHeight { get; init; }

    /// <summary>The font size the glyph is drawn at.</summary>
    public float Size { get; init; }

    /// <summary>Bold, italic, underline and strikethrough.</summary>
    public TextStyle Style { get; init; }

    /// <summary>The glyph's colour: the colour tag's, or the label's.</summary>
    public Color Color { get; init; }

    /// <summary>The index of the link the glyph belongs to in <see cref="RichTextLayout.Links"/>, or -1.</summary>
    public int Link { get; init; }

    /// <summary>The index of the glyph's line in <see cref="RichTextLayout.Lines"/>.</summary>
    public int Line { get; init; }

    /// <summary>Whether the glyph is a space: nothing to draw but its underline or strikethrough.</summary>
    public bool IsSpace { get; init; }

    /// <summary>Whether a point (in the same units and axes as the glyph) lies in the glyph's cell.</summary>
    public bool Contains(Vector2 point) =>
        point.X >= X && point.X < X + Advance && point.Y >= Top && point.Y < Top + LineHeight;
}
