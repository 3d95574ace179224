using SkiaSharp;

namespace Dustmere.Desktop.Text;

/// <summary>The machine's font matching: fontconfig on Linux (<see cref="FontLocator"/>; the Skia build for Linux has
/// no font manager of its own), the system's own font manager through Skia on Windows and macOS.</summary>
/// <remarks>Like fontconfig, the answer is the closest installed family when the one asked for is missing, so that a
/// settings file written on one system still draws text on another; the generic names a Linux desktop knows
/// (sans-serif, serif, monospace) stand for the system's usual families there.</remarks>
internal static class SystemFonts
{
    private static readonly Dictionary<string, string[]> generic = new(StringComparer.OrdinalIgnoreCase)
    {
        ["sans-serif"] = ["Segoe UI", "Helvetica Neue", "Arial", "DejaVu Sans"],
        ["serif"] = ["Georgia", "Times New Roman", "Times", "DejaVu Serif"],
        ["monospace"] = ["Consolas", "Menlo", "Courier New", "DejaVu Sans Mono"],
    };

    /// <summary>The family's face in the given weight and slant, or the closest the system has; none when it has no
    /// readable font.</summary>
    public static SKTypeface? Find(string family, bool bold, bool italic)
    {
        if (OperatingSystem.IsLinux())
            return FontLocator.Find(family, bold, italic) is { } file ? Typefaces.Open(file) : null;
        var style = new SKFontStyle(bold ? SKFontStyleWeight.Bold : SKFontStyleWeight.Normal, SKFontStyleWidth.Normal,
            italic ? SKFontStyleSlant.Italic : SKFontStyleSlant.Upright);
        return Candidates(family).Select(name => SKFontManager.Default.MatchFamily(name, style)).FirstOrDefault(found => found is not null)
            ?? SKFontManager.Default.MatchFamily(null, style);
    }

    /// <summary>Fonts that the system ranks best for the code point next to the family, best first; a caller checks
    /// that each really has it.</summary>
    public static IEnumerable<SKTypeface> FindCovering(string family, int codePoint)
    {
        if (OperatingSystem.IsLinux())
            return FontLocator.FindCovering(family, codePoint).Select(Typefaces.Open).OfType<SKTypeface>();
        return SKFontManager.Default.MatchCharacter(Candidates(family).First(), SKFontStyle.Normal, null, codePoint) is { } found ? [found] : [];
    }

    private static IEnumerable<string> Candidates(string family) =>
        generic.TryGetValue(family, out var names) ? names : [family, .. generic["sans-serif"]];
}
