using Dustmere.ArtGen.Painting;
using SkiaSharp;

namespace Dustmere.ArtGen.Sprites;

/// <summary>The program's icon, 512 x 512: a brass-edged badge with a sunset over the mesas and the title's slab "D"
/// in front of the sun.</summary>
/// <remarks>Drawn large and simple, so that it still reads at 16 pixels in a task bar.</remarks>
public static class AppIcon
{
    /// <summary>The icon's width and height in pixels.</summary>
    public const int Size = 512;

    private static readonly SKRect badge = new(16, 16, 496, 496);
    private const float Radius = 96;

    /// <summary>Paints the icon on a transparent square.</summary>
    public static void Paint(SKCanvas c)
    {
        using var plate = Shapes.Rect(badge.Left, badge.Top, badge.Right, badge.Bottom, Radius);
        c.Fill(Shapes.Moved(plate, 0, 8), Palette.Alpha(Palette.Ink, 0.55f), 8);
        c.Clipped(plate, () =>
        {
            c.FillBand(badge, [Palette.NightTeal, Palette.DuskTeal, Palette.Rose, Palette.Ochre, Palette.Gold], [0f, 0.3f, 0.58f, 0.8f, 1f]);
            c.Glow(256, 330, 210, Palette.Lamp, 0.8f);
            using var sun = Shapes.Ellipse(256, 330, 118, 118);
            c.FillVertical(sun, Palette.Shade(Palette.Lamp, 1.1f), Palette.Ember);
            using var far = Shapes.Ridge(Rng.For("app-icon-far"), 0, 512, 380, 60, 512, mesa: true, segments: 7);
            c.Fill(far, Palette.Plum);
            using var near = Shapes.Ridge(Rng.For("app-icon-near"), 0, 512, 440, 50, 512, mesa: true, segments: 5);
            c.Fill(near, Palette.Ink);
            Letter(c);
        });
        Frames.Edge(c, badge, Radius, 18);
    }

    private static void Letter(SKCanvas c)
    {
        using var font = new SKFont(Fonts.SerifBold, 330) { ScaleX = 1.15f, Edging = SKFontEdging.Antialias };
        using var letter = font.GetTextPath("D", new SKPoint(0, 0));
        var bounds = letter.Bounds;
        var place = SKMatrix.CreateTranslation(256 - bounds.MidX, 236 - bounds.MidY);
        letter.Transform(in place);
        bounds = letter.Bounds;
        c.Fill(Shapes.Moved(letter, 8, 10), Palette.Alpha(Palette.Ink, 0.7f), 5);
        c.Stroke(letter, Palette.Ink, 16);
        c.FillLinear(letter, new SKPoint(0, bounds.Top), new SKPoint(0, bounds.Bottom), [Palette.Bone, Palette.Gold, Palette.Ochre, Palette.Rust], [0f, 0.35f, 0.6f, 1f]);
        c.Stroke(letter, Palette.Alpha(Palette.Umber, 0.7f), 3);
    }
}
