using SkiaSharp;

namespace Dustmere.Desktop.Text;

/// <summary>Font files opened once each and shared by every face and size that uses them.</summary>
internal static class Typefaces
{
    private static readonly Dictionary<string, SKTypeface?> opened = new(StringComparer.Ordinal);
    private static readonly Dictionary<SKTypeface, SKFont> probes = new();

    /// <summary>The typeface in a font file; none when the file cannot be read as a font.</summary>
    public static SKTypeface? Open(string path)
    {
        if (!opened.TryGetValue(path, out var typeface))
            opened[path] = typeface = File.Exists(path) ? SKTypeface.FromFile(path) : null;
        return typeface;
    }

    /// <summary>The typeface's glyph for the code point; 0 when it has none.</summary>
    public static ushort Glyph(SKTypeface typeface, int codePoint)
    {
        if (!probes.TryGetValue(typeface, out var probe))
            probes[typeface] = probe = new SKFont(typeface);
        return probe.GetGlyph(codePoint);
    }

    /// <summary>Whether the typeface has a glyph of its own for the code point.</summary>
    public static bool Covers(SKTypeface typeface, int codePoint) => Glyph(typeface, codePoint) != 0;
}
