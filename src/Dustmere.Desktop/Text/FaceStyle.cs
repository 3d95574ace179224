using SkiaSharp;

namespace Dustmere.Desktop.Text;

/// <summary>One style of a font family: the typeface that draws it, and what Skia must add when the family has no
/// face of its own for the style.</summary>
/// <param name="Typeface">The typeface.</param>
/// <param name="Embolden">Thicken the outlines: a bold the family lacks.</param>
/// <param name="Slant">Shear the outlines: an italic the family lacks.</param>
internal sealed record FaceStyle(SKTypeface Typeface, bool Embolden, bool Slant)
{
    /// <summary>The horizontal shear of a synthetic italic.</summary>
    public const float SlantSkew = -0.2f;

    /// <summary>A Skia font of this style at a size, set up for linear metrics and clean rasterising.</summary>
    public SKFont CreateFont(float size) => new(Typeface, size)
    {
        Embolden = Embolden,
        SkewX = Slant ? SlantSkew : 0f,
        LinearMetrics = true,
        Subpixel = true,
        Hinting = SKFontHinting.Slight,
        Edging = SKFontEdging.Antialias,
    };
}
