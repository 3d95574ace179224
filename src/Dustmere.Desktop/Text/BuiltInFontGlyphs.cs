using System.Numerics;
using Raylib_cs;

namespace Dustmere.Desktop.Text;

/// <summary>Draws glyphs with raylib's own small built-in font, for a machine with no font at all: plain and
/// blocky, printable ASCII only, but the story and the interface can be read.</summary>
internal static class BuiltInFontGlyphs
{
    /// <summary>Draws a code point with its pen at <paramref name="pen"/> (pixels from the top left, on the baseline);
    /// a character the built-in font lacks is drawn as "?".</summary>
    public static void Draw(int codePoint, float pixelSize, float ascender, Vector2 pen, uint rgba)
    {
        var drawn = codePoint is >= 32 and < 127 ? codePoint : '?';
        var tint = new Color((byte)(rgba >> 24), (byte)(rgba >> 16), (byte)(rgba >> 8), (byte)rgba);
        Raylib.DrawTextCodepoint(Raylib.GetFontDefault(), drawn, new Vector2(MathF.Round(pen.X), MathF.Round(pen.Y - ascender)), pixelSize, tint);
    }
}
