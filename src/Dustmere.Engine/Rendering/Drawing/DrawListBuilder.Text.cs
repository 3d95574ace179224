using System.Numerics;
using Dustmere.Engine.Text;
using Dustmere.Engine.Ui;

namespace Dustmere.Engine.Rendering.Drawing;

public sealed partial class DrawListBuilder
{
    /// <summary>The label's visible glyphs with their underlines and strikethroughs.</summary>
    private void AddText<TView>(TextLabel label, TView view) where TView : IPlaneView
    {
        if (label.Font?.Face is not { } face)
            return;
        var layout = label.Layout;
        var maxVisible = label.MaxVisibleCharacters;
        var origin = label.LayoutToGlobal(Vector2.Zero);
        // Picture pixels per layout unit, from the label's own scale.
        var scaleY = origin.Y - label.LayoutToGlobal(Vector2.UnitY).Y;
        var pixelsPerUnit = scaleY * view.Scale;
        foreach (ref readonly var glyph in layout.Glyphs)
        {
            if (glyph.DrawnIndex >= maxVisible)
                continue;
            var color = label.GlyphColor(glyph);
            var pen = view.ToPixels(label.LayoutToGlobal(new Vector2(glyph.X, glyph.Baseline)));
            var pixelSize = glyph.Size * pixelsPerUnit;
            var width = glyph.Advance * pixelsPerUnit;
            if (!glyph.IsSpace)
            {
                AddGlyph(new GlyphShape(face, glyph.CodePoint, glyph.Style.HasFlag(TextStyle.Bold), glyph.Style.HasFlag(TextStyle.Italic),
                    pixelSize, pen), width, color);
            }
            if (glyph.Style.HasFlag(TextStyle.Underline))
                AddLine(pen, width, face.UnderlineOffset(pixelSize), face.LineThickness(pixelSize), color);
            if (glyph.Style.HasFlag(TextStyle.Strikethrough))
                AddLine(pen, width, face.StrikeoutOffset(pixelSize), face.LineThickness(pixelSize), color);
        }
    }

    /// <summary>A glyph, with a rectangle round its pen that any font's drawing of it stays within: half an em to its
    /// left, half an em past its advance (or past an em), an em and a half above the baseline and well over a
    /// descender below.</summary>
    private void AddGlyph(GlyphShape glyph, float advance, Color color)
    {
        var rgba = color.ToRgba32();
        if ((byte)rgba == 0)
            return;
        var (size, pen) = (glyph.PixelSize, glyph.Pen);
        var left = pen.X - 0.5f * size;
        var right = pen.X + MathF.Max(advance, size) + 0.5f * size;
        var top = pen.Y - 1.5f * size;
        var bottom = pen.Y + 0.75f * size;
        list.Add(new DrawItem(DrawKind.Glyph, null, 0, QuadCorners.Rect(left, top, right - left, bottom - top), default, rgba,
            look, clips.Peek(), Glyph: glyph));
    }

    /// <summary>An input field's caret before the drawn character at <paramref name="caretIndex"/>.</summary>
    private void AddCaret<TView>(TextLabel label, int caretIndex, TView view) where TView : IPlaneView
    {
        var (x, top, height) = label.Layout.CaretPosition(caretIndex);
        var topLeft = view.ToPixels(label.LayoutToGlobal(new Vector2(x, top)));
        var bottom = view.ToPixels(label.LayoutToGlobal(new Vector2(x, top + height)));
        var width = MathF.Max(1f, MathF.Round(view.Scale * 2f));
        AddRect(null, MathF.Round(topLeft.X), topLeft.Y, width, bottom.Y - topLeft.Y, WholeTexture,
            label.Color.WithAlpha(label.Color.A * CanvasGroup.AlphaAt(label.Owner)));
    }

    private void AddLine(Vector2 pen, float width, float offset, float thickness, Color color)
    {
        thickness = MathF.Max(1f, MathF.Round(thickness));
        var top = MathF.Round(pen.Y + offset - thickness / 2f);
        AddRect(null, pen.X, top, width, thickness, WholeTexture, color);
    }
}
