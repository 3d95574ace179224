/*
 * Converts a label's finished glyph layout to pixels and paints it. Draw takes each glyph from
 * layout units through the label's global space to the view, hands its shape to the shared
 * GlyphPainter, and paints underlines and strikethroughs through DrawLine as quads of the white
 * texture. DrawCaret uses the same conversion for the caret.
 */
using System.Numerics;
using Dustmere.Desktop.Graphics;
using Dustmere.Desktop.Text;
using Dustmere.Engine.Text;
using Dustmere.Engine.Ui;

namespace Dustmere.Desktop.Rendering;

/// <summary>Draws the laid-out glyphs of a text label, rasterised at the size they take on screen.</summary>
internal sealed class TextDrawing(GlyphPainter glyphs)
{
    /// <summary>Draws the label's visible glyphs with their underlines and strikethroughs.</summary>
    public void Draw(TextLabel label, IPlaneView view)
    {
        if (label.Font?.Face is not SystemFontFace face)
            return;
        var layout = label.Layout;
        var maxVisible = label.MaxVisibleCharacters;
        var origin = label.LayoutToGlobal(Vector2.Zero);
        // Reference pixels of the canvas per layout unit, from the label's own scale.
        var scaleY = origin.Y - label.LayoutToGlobal(Vector2.UnitY).Y;
        // Layout y grows downward and global y upward, so the difference above is positive. At a
        // label scale of 1 and a view scale of 0.5, a glyph of size 38 is rasterised at 19 pixels.
        var pixelsPerUnit = scaleY * view.Scale;
        foreach (ref readonly var glyph in layout.Glyphs)
        {
            if (glyph.DrawnIndex >= maxVisible)
                continue;
            var color = label.GlyphColor(glyph);
            var pen = view.ToPixels(label.LayoutToGlobal(new Vector2(glyph.X, glyph.Baseline)));
            var pixelSize = glyph.Size * pixelsPerUnit;
            // A space has no shape to paint but still reaches the lines below, so an underline
            // carries on between words.
            if (!glyph.IsSpace)
            {
                glyphs.Draw(face, glyph.CodePoint, glyph.Style.HasFlag(TextStyle.Bold), glyph.Style.HasFlag(TextStyle.Italic),
                    pixelSize, pen, color);
            }
            var width = glyph.Advance * pixelsPerUnit;
            if (glyph.Style.HasFlag(TextStyle.Underline))
                DrawLine(pen, width, face.UnderlineOffset(pixelSize), face.LineThickness(pixelSize), color);
            if (glyph.Style.HasFlag(TextStyle.Strikethrough))
                DrawLine(pen, width, face.StrikeoutOffset(pixelSize), face.LineThickness(pixelSize), color);
        }
    }

    /// <summary>Draws an input field's caret before the drawn character at <paramref name="caretIndex"/>.</summary>
    public void DrawCaret(TextLabel label, int caretIndex, IPlaneView view)
    {
        var (x, top, height) = label.Layout.CaretPosition(caretIndex);
        var topLeft = view.ToPixels(label.LayoutToGlobal(new Vector2(x, top)));
        var bottom = view.ToPixels(label.LayoutToGlobal(new Vector2(x, top + height)));
        var width = MathF.Max(1f, MathF.Round(view.Scale * 2f));
        QuadPainter.DrawRect(WhiteTexture.Instance, MathF.Round(topLeft.X), topLeft.Y, width, bottom.Y - topLeft.Y,
            new Vector4(0, 0, 1, 1), label.Color.WithAlpha(label.Color.A * Engine.Ui.CanvasGroup.AlphaAt(label.Owner)));
    }

    private static void DrawLine(Vector2 pen, float width, float offset, float thickness, Engine.Color color)
    {
        // Whole pixels, at least one, keep thin lines visible and sharp. With the pen at 100, an
        // offset of 3 and a thickness of 1.4, the thickness becomes 1 and the top, 102.5, rounds
        // to the even 102.
        thickness = MathF.Max(1f, MathF.Round(thickness));
        var top = MathF.Round(pen.Y + offset - thickness / 2f);
        QuadPainter.DrawRect(WhiteTexture.Instance, pen.X, top, width, thickness, new Vector4(0, 0, 1, 1), color);
    }
}
