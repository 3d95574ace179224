namespace Dustmere.Engine.Text;

/// <summary>Everything a <see cref="RichTextLayout"/> lays out from.</summary>
/// <remarks>The box is <see cref="Width"/> by <see cref="Height"/> in the label's units. Changing the text, font,
/// size, width, wrapping, tag parsing or direction lays the text out again; changing the colour, the alignment or
/// the height only places the laid-out lines again.</remarks>
public readonly record struct TextLayoutSettings
{
    /// <summary>The text with its rich-text tags.</summary>
    public string? Text { get; init; }

    /// <summary>The font; none lays out nothing.</summary>
    public FontAsset? Font { get; init; }

    /// <summary>The font size of text outside size tags.</summary>
    public float FontSize { get; init; }

    /// <summary>The width of the box; lines wrap at it. Zero or less lays out nothing; infinity never wraps.</summary>
    public float Width { get; init; }

    /// <summary>The height of the box, for vertical alignment.</summary>
    public float Height { get; init; }

    /// <summary>Whether lines wrap at the box's width.</summary>
    public bool WordWrap { get; init; }

    /// <summary>Whether tags are read as tags; when false the whole text is drawn as it stands.</summary>
    public bool RichText { get; init; }

    /// <summary>Whether the paragraphs run right to left (runs of Latin letters and digits inside still run left to right).</summary>
    public bool RightToLeft { get; init; }

    /// <summary>Where the lines stand in the box.</summary>
    public TextAlignment Alignment { get; init; }

    /// <summary>The colour of text outside colour tags.</summary>
    public Color Color { get; init; }

    /// <summary>Settings with the usual defaults: wrapping and tags on, white, top left.</summary>
    public static TextLayoutSettings For(string? text, FontAsset? font, float fontSize, float width, float height = 0f) => new()
    {
        Text = text,
        Font = font,
        FontSize = fontSize,
        Width = width,
        Height = height,
        WordWrap = true,
        RichText = true,
        Color = Color.White,
    };

    internal bool SameShape(in TextLayoutSettings other) =>
        ReferenceEquals(Font, other.Font) && FontSize == other.FontSize && Width == other.Width
        && WordWrap == other.WordWrap && RichText == other.RichText && RightToLeft == other.RightToLeft
        && string.Equals(Text, other.Text, StringComparison.Ordinal);

    internal bool SamePlacement(in TextLayoutSettings other) =>
        Height == other.Height && Alignment == other.Alignment && Color == other.Color;
}
