namespace Dustmere.Engine.Text;

/// <summary>A font as the text layout sees it: its family, which characters it draws, and their metrics.</summary>
/// <remarks>Metrics are kerning-free and scale linearly with the size; a size is the font's em in the units the
/// label works in (reference pixels on a canvas, world units in the world). The desktop backend implements this
/// with real fonts; <see cref="FixedMetricsFontFace"/> serves headless runs and tests.</remarks>
public interface IFontFace
{
    /// <summary>The font family's name, as the system knows it.</summary>
    string FamilyName { get; }

    /// <summary>Whether the font itself has a glyph for the code point (fallback fonts not counted).</summary>
    bool HasCharacter(int codePoint);

    /// <summary>How far the pen moves after drawing the code point at <paramref name="size"/>, bold or not.</summary>
    float Advance(int codePoint, float size, bool bold);

    /// <summary>The distance from one baseline to the next at <paramref name="size"/>.</summary>
    float LineHeight(float size);

    /// <summary>The distance from the top of a line to its baseline at <paramref name="size"/>.</summary>
    float Ascender(float size);

    /// <summary>The thickness of an underline or a strikethrough at <paramref name="size"/>.</summary>
    float LineThickness(float size);

    /// <summary>The distance from the baseline down to the middle of an underline at <paramref name="size"/>.</summary>
    float UnderlineOffset(float size);

    /// <summary>The distance from the baseline down to the middle of a strikethrough at <paramref name="size"/>
    /// (negative: above).</summary>
    float StrikeoutOffset(float size);
}
