namespace Dustmere.Engine.Text;

/// <summary>Where the lines of a label stand in its rectangle: a vertical and a horizontal part.</summary>
/// <remarks>Justified lines stretch their spaces to fill the width, except the last line of a paragraph, which
/// stands at the start of the text's direction (left, or right for right-to-left text).</remarks>
public enum TextAlignment
{
    TopLeft,
    TopCenter,
    TopRight,
    TopJustified,
    MiddleLeft,
    MiddleCenter,
    MiddleRight,
    MiddleJustified,
    BottomLeft,
    BottomCenter,
    BottomRight,
    BottomJustified,
}

/// <summary>The horizontal part of a <see cref="TextAlignment"/>.</summary>
public enum HorizontalAlignment
{
    Left,
    Center,
    Right,
    Justified,
}

/// <summary>The vertical part of a <see cref="TextAlignment"/>.</summary>
public enum VerticalAlignment
{
    Top,
    Middle,
    Bottom,
}

/// <summary>Splits an alignment into its two parts.</summary>
public static class TextAlignmentParts
{
    /// <summary>The horizontal part.</summary>
    public static HorizontalAlignment Horizontal(this TextAlignment alignment) => (HorizontalAlignment)((int)alignment % 4);

    /// <summary>The vertical part.</summary>
    public static VerticalAlignment Vertical(this TextAlignment alignment) => (VerticalAlignment)((int)alignment / 4);
}
