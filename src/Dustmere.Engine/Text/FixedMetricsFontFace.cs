namespace Dustmere.Engine.Text;

/// <summary>A font with fixed metrics for headless runs: every glyph half an em wide, lines 1.2 em apart,
/// the baseline 0.9 em below the top of the line.</summary>
/// <remarks>By default it covers what a common sans-serif font covers: Latin up to Latin Extended-B, Greek,
/// Cyrillic, Hebrew, Arabic and the Arabic presentation forms. Zero-width characters advance by nothing.</remarks>
public sealed class FixedMetricsFontFace(string familyName = "Headless Sans", Func<int, bool>? covers = null) : IFontFace
{
    /// <summary>The advance of every visible glyph, in em.</summary>
    public const float GlyphWidthEm = 0.5f;

    /// <summary>The line height, in em.</summary>
    public const float LineHeightEm = 1.2f;

    /// <summary>The ascender, in em.</summary>
    public const float AscenderEm = 0.9f;

    private readonly Func<int, bool> covers = covers ?? CoversCommonScripts;

    public string FamilyName { get; } = familyName;

    public bool HasCharacter(int codePoint) => covers(codePoint);

    public float Advance(int codePoint, float size, bool bold) =>
        codePoint is '\u200B' or '\u200C' or '\u200D' or '\u200E' or '\u200F' or '\uFEFF' ? 0f : GlyphWidthEm * size;

    public float LineHeight(float size) => LineHeightEm * size;

    public float Ascender(float size) => AscenderEm * size;

    public float LineThickness(float size) => 0.05f * size;

    public float UnderlineOffset(float size) => 0.1f * size;

    public float StrikeoutOffset(float size) => -0.3f * size;

    private static bool CoversCommonScripts(int codePoint) => codePoint switch
    {
        < 0x0250 => true,
        >= 0x0370 and < 0x0530 => true,
        >= 0x0590 and < 0x0700 => true,
        >= 0x2000 and < 0x2070 => true,
        >= 0xFB50 and < 0xFE00 => true,
        >= 0xFE70 and < 0xFF00 => true,
        _ => false,
    };
}
