using Dustmere.ArtGen.Painting;
using SkiaSharp;

namespace Dustmere.ArtGen.Sprites;

/// <summary>The interface's material: dark leather panels edged with brass, and their lit states.</summary>
public static class Frames
{
    /// <summary>A panel: a rounded plate of the given colour, edged in brass, lit from above.</summary>
    public static void Panel(SKCanvas c, SKRect r, SKColor fill, float radius, float edge, float fillAlpha = 1f)
    {
        Plate(c, r, fill, radius, fillAlpha);
        Edge(c, r, radius, edge);
    }

    /// <summary>The plate of a panel alone, lit from above.</summary>
    public static void Plate(SKCanvas c, SKRect r, SKColor fill, float radius, float fillAlpha = 1f)
    {
        using var plate = Shapes.Rect(r.Left, r.Top, r.Right, r.Bottom, radius);
        c.FillVertical(plate, Palette.Alpha(Palette.Shade(fill, 1.15f), fillAlpha), Palette.Alpha(Palette.Shade(fill, 0.8f), fillAlpha));
    }

    /// <summary>The brass edge of a panel alone, with its sheen and inner line; the inside stays clear.</summary>
    public static void Edge(SKCanvas c, SKRect r, float radius, float edge)
    {
        using var outer = Shapes.Rect(r.Left + edge / 2, r.Top + edge / 2, r.Right - edge / 2, r.Bottom - edge / 2, radius - edge / 2);
        c.Stroke(outer, Palette.Brass, edge);
        using var sheen = Shapes.Rect(r.Left + edge / 2, r.Top + edge / 2, r.Right - edge / 2, r.Bottom - edge / 2, radius - edge / 2);
        c.Clipped(sheen, () => c.Line(r.Left, r.Top + edge * 0.3f, r.Right, r.Top + edge * 0.3f, Palette.Alpha(Palette.Bone, 0.5f), edge * 0.35f));
        using var inner = Shapes.Rect(r.Left + edge * 1.8f, r.Top + edge * 1.8f, r.Right - edge * 1.8f, r.Bottom - edge * 1.8f, MathF.Max(radius - edge * 1.8f, 2));
        c.Stroke(inner, Palette.Alpha(Palette.Gold, 0.45f), MathF.Max(edge * 0.25f, 1.5f));
    }

    /// <summary>A small brass rivet or stud.</summary>
    public static void Stud(SKCanvas c, float x, float y, float r)
    {
        using var stud = Shapes.Ellipse(x, y, r, r);
        c.FillVertical(stud, Palette.Shade(Palette.Gold, 1.2f), Palette.Shade(Palette.Brass, 0.7f));
    }
}
