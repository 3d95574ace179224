using Dustmere.Engine.Text;
using SkiaSharp;

namespace Dustmere.Desktop.Text;

/// <summary>A font family installed on the machine, found through the system's font matching: its styles, the fonts that stand in for
/// characters it lacks, and its metrics.</summary>
/// <remarks>Metrics are read once per character at a reference size and scale linearly, as the layout expects.
/// A bold or italic that the family does not have is made by Skia from the regular face.</remarks>
internal sealed class SystemFontFace : IFontFace
{
    private const float ReferenceSize = 100f;

    private readonly FaceStyle?[] styles = new FaceStyle?[4];
    private readonly Dictionary<int, SKTypeface?> fallbacks = new();
    private readonly List<SKTypeface> fallbacksFound = new();
    private readonly Dictionary<(int CodePoint, bool Bold), float> advances = new();
    private readonly float lineHeightEm, ascenderEm;
    private readonly float underlineOffsetEm, underlineThicknessEm, strikeoutOffsetEm;

    private SystemFontFace(string familyName, FaceStyle regular)
    {
        FamilyName = familyName;
        styles[0] = regular;
        using var font = regular.CreateFont(ReferenceSize);
        var metrics = font.Metrics;
        ascenderEm = -metrics.Ascent / ReferenceSize;
        lineHeightEm = (metrics.Descent - metrics.Ascent + metrics.Leading) / ReferenceSize;
        underlineThicknessEm = (metrics.UnderlineThickness ?? ReferenceSize * 0.06f) / ReferenceSize;
        underlineOffsetEm = (metrics.UnderlinePosition ?? ReferenceSize * 0.1f) / ReferenceSize;
        strikeoutOffsetEm = (metrics.StrikeoutPosition ?? -metrics.XHeight / 2f) / ReferenceSize;
    }

    /// <summary>The family's name as the font file gives it.</summary>
    public string FamilyName { get; }

    /// <summary>The family, or the system's closest match when it is not installed; none when the system found no
    /// readable font at all.</summary>
    public static SystemFontFace? Find(string familyName) =>
        SystemFonts.Find(familyName, bold: false, italic: false) is { } typeface
            ? new SystemFontFace(typeface.FamilyName, new FaceStyle(typeface, false, false))
            : null;

    /// <summary>Whether the family's regular face has a glyph for the code point (fallback fonts not counted).</summary>
    public bool HasCharacter(int codePoint) => Typefaces.Covers(Regular.Typeface, codePoint);

    /// <summary>The pen's move after the code point at a size.</summary>
    public float Advance(int codePoint, float size, bool bold)
    {
        if (!advances.TryGetValue((codePoint, bold), out var em))
            advances[(codePoint, bold)] = em = MeasureEm(codePoint, bold);
        return em * size;
    }

    /// <summary>The distance between baselines at a size.</summary>
    public float LineHeight(float size) => lineHeightEm * size;

    /// <summary>The distance from a line's top to its baseline at a size.</summary>
    public float Ascender(float size) => ascenderEm * size;

    /// <summary>The thickness of an underline or a strikethrough at a size.</summary>
    public float LineThickness(float size) => underlineThicknessEm * size;

    /// <summary>The distance from the baseline down to the middle of an underline at a size.</summary>
    public float UnderlineOffset(float size) => underlineOffsetEm * size;

    /// <summary>The distance from the baseline down to the middle of a strikethrough at a size (negative: above).</summary>
    public float StrikeoutOffset(float size) => strikeoutOffsetEm * size;

    /// <summary>The style that draws the code point: the family's own, or a fallback font's when the family lacks it.</summary>
    public FaceStyle StyleFor(int codePoint, bool bold, bool italic)
    {
        var own = Style(bold, italic);
        if (Typefaces.Covers(own.Typeface, codePoint) || Fallback(codePoint) is not { } stand)
            return own;
        return new FaceStyle(stand, bold, italic);
    }

    private FaceStyle Regular => styles[0]!;

    private FaceStyle Style(bool bold, bool italic)
    {
        var index = (bold ? 1 : 0) + (italic ? 2 : 0);
        return styles[index] ??= FindStyle(bold, italic);
    }

    private FaceStyle FindStyle(bool bold, bool italic)
    {
        var typeface = SystemFonts.Find(FamilyName, bold, italic);
        if (typeface is null || typeface == Regular.Typeface)
            return new FaceStyle(Regular.Typeface, bold, italic);
        // The system may answer a bold italic request with the bold face only: make up what it lacks.
        var style = typeface.FontStyle;
        return new FaceStyle(typeface, bold && style.Weight < (int)SKFontStyleWeight.SemiBold, italic && style.Slant == SKFontStyleSlant.Upright);
    }

    /// <summary>A font that has the code point: one that already stood in for another character if it can (a script's
    /// letters mostly come from one font), else the system's best choice that really has it.</summary>
    private SKTypeface? Fallback(int codePoint)
    {
        if (fallbacks.TryGetValue(codePoint, out var typeface))
            return typeface;
        typeface = fallbacksFound.FirstOrDefault(found => Typefaces.Covers(found, codePoint));
        if (typeface is null)
        {
            foreach (var candidate in SystemFonts.FindCovering(FamilyName, codePoint))
            {
                if (Typefaces.Covers(candidate, codePoint))
                {
                    typeface = candidate;
                    fallbacksFound.Add(candidate);
                    break;
                }
            }
        }
        fallbacks[codePoint] = typeface;
        return typeface;
    }

    private float MeasureEm(int codePoint, bool bold)
    {
        var style = StyleFor(codePoint, bold, italic: false);
        using var font = style.CreateFont(ReferenceSize);
        var glyph = Typefaces.Glyph(style.Typeface, codePoint);
        return font.GetGlyphWidths([glyph], out _)[0] / ReferenceSize;
    }
}
