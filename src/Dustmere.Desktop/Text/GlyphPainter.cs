using System.Numerics;
using Dustmere.Desktop.Graphics;
using Dustmere.Desktop.Rendering;

namespace Dustmere.Desktop.Text;

/// <summary>Draws single glyphs of system fonts at a pixel size, through the glyph atlas.</summary>
internal sealed class GlyphPainter(GlyphAtlas atlas, QuadPainter quads)
{
    /// <summary>Draws a code point with its pen at <paramref name="pen"/> (pixels from the top left, on the baseline).</summary>
    /// <remarks>The pen is put on a whole pixel, as the glyph was rasterised there, which keeps small text crisp.</remarks>
    public void Draw(SystemFontFace face, int codePoint, bool bold, bool italic, float pixelSize, Vector2 pen, uint rgba)
    {
        var style = face.StyleFor(codePoint, bold, italic);
        var glyph = atlas.Get(style, codePoint, pixelSize);
        if (glyph.Page is not { } page)
            return;
        var x = MathF.Round(pen.X) + glyph.Offset.X;
        var y = MathF.Round(pen.Y) + glyph.Offset.Y;
        var source = glyph.Source;
        var uv = new Vector4(source.X / GlyphAtlas.PageSize, source.Y / GlyphAtlas.PageSize,
            (source.X + source.Width) / GlyphAtlas.PageSize, (source.Y + source.Height) / GlyphAtlas.PageSize);
        quads.DrawRect(page, x, y, source.Width, source.Height, uv, rgba);
    }
}
