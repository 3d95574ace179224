/*
 * Checks font lookup and measurement against the fonts installed on the machine, so the
 * expectations are ratios, ranges and coverage, not exact glyph sizes. The two attributes at the
 * end decide while tests are discovered whether the needed fonts exist, and set Skip if not.
 */
using Dustmere.Desktop.Text;

namespace Dustmere.Desktop.Tests.Text;

/// <summary>Fonts through fontconfig; skipped where fc-match, the DejaVu fonts or a font for the fallback are missing.</summary>
public sealed class SystemFontFaceTests
{
    /// <summary>
    /// A backslash goes before each hyphen, colon, comma and backslash, which fontconfig would
    /// otherwise read as pattern syntax; a space stays as it is.
    /// </summary>
    [Theory]
    [InlineData("DejaVu Sans", "DejaVu Sans")]
    [InlineData("Ma-ja:Li,st\\", "Ma\\-ja\\:Li\\,st\\\\")]
    public void FamilyNamesKeepTheirSeparatorsInAPattern(string family, string pattern) =>
        Assert.Equal(pattern, FontLocator.EscapeFamily(family));

    [FontFact]
    public void MetricsScaleLinearlyWithTheSize()
    {
        var face = SystemFontFace.Find("DejaVu Sans")!;

        Assert.Equal("DejaVu Sans", face.FamilyName);
        // Four times the size must give four times the advance, to three decimals, so widths may
        // not be rounded to whole pixels.
        Assert.Equal(face.Advance('W', 10f, bold: false) * 4f, face.Advance('W', 40f, bold: false), 3);
        Assert.Equal(face.LineHeight(12f) * 3f, face.LineHeight(36f), 3);
        Assert.InRange(face.Ascender(100f), 70f, face.LineHeight(100f));
        Assert.True(face.Advance('m', 20f, bold: false) > face.Advance('i', 20f, bold: false));
        Assert.True(face.Advance('m', 20f, bold: true) > face.Advance('m', 20f, bold: false));
    }

    [FallbackFontFact(0x4E2D)]
    public void ArabicPresentationFormsAreTheFamilysOwnAndOtherScriptsComeFromAFallback()
    {
        var face = SystemFontFace.Find("DejaVu Sans")!;

        Assert.True(face.HasCharacter(0xFEDF));
        Assert.True(face.HasCharacter(0xFEFB));
        Assert.False(face.HasCharacter(0x4E2D));
        var style = face.StyleFor(0x4E2D, bold: false, italic: false);
        // Glyph 0 is a font's missing-character glyph, so any other number shows that the fallback
        // really has U+4E2D.
        Assert.NotEqual(0, Typefaces.Glyph(style.Typeface, 0x4E2D));
    }

    [FontFact]
    public void AFamilyThatIsNotInstalledGetsTheSystemsClosestMatch()
    {
        var face = SystemFontFace.Find("No Such Family Anywhere");

        Assert.NotNull(face);
        Assert.True(face.HasCharacter('A'));
    }
}

/// <summary>A test that needs fontconfig and the DejaVu fonts.</summary>
public class FontFactAttribute : FactAttribute
{
    public FontFactAttribute()
    {
        // fontconfig offers a closest match for unknown families, so getting a file proves nothing
        // until its path names DejaVu.
        if (!File.Exists("/usr/bin/fc-match") || FontLocator.Find("DejaVu Sans", false, false) is not { } file || !file.Contains("DejaVu"))
            Skip = "fontconfig or the DejaVu fonts are not installed.";
    }
}

/// <summary>A test that also needs an installed font with a character DejaVu Sans lacks (.ci/run installs one for
/// Chinese).</summary>
public sealed class FallbackFontFactAttribute : FontFactAttribute
{
    public FallbackFontFactAttribute(int codePoint)
    {
        // The base constructor has run by now; a Skip it set is kept, and the fallback search is
        // not tried.
        if (Skip is null && !FontLocator.FindCovering("DejaVu Sans", codePoint).Any(file => Typefaces.Open(file) is { } face && Typefaces.Covers(face, codePoint)))
            Skip = $"No installed font has U+{codePoint:X4}.";
    }
}
