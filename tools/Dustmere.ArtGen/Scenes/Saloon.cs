using Dustmere.ArtGen.Painting;
using SkiaSharp;

namespace Dustmere.ArtGen.Scenes;

/// <summary>Inside the saloon: the long bar with bottles and a mirror behind it, lamps overhead, a card table in front.</summary>
public static class Saloon
{
    /// <summary>Paints the saloon by lamplight.</summary>
    public static void Inside(SKCanvas c)
    {
        var rng = Rng.For("saloon");
        var light = new Light(Palette.Lamp, Palette.Teal, Palette.NightTeal, KeyFromRight: false);
        Room.Shell(c, rng, new SKColor(0x6A, 0x2E, 0x2A), Palette.Leather, 760, plaster: false);
        // Back bar: shelves, bottles and a mirror.
        using var backBar = Shapes.Rect(160, 170, 1300, 560, 6);
        light.Form(c, backBar, Palette.Shade(Palette.Leather, 0.7f), 0.3f, 0.4f);
        using var mirror = Shapes.Rect(520, 200, 940, 400, 40);
        c.FillVertical(mirror, new SKColor(0x5A, 0x6E, 0x6A), new SKColor(0x2E, 0x3A, 0x3A));
        c.Stroke(mirror, Palette.Brass, 10);
        c.Clipped(mirror, () => c.Glow(700, 260, 200, Palette.Lamp, 0.4f));
        foreach (float y in new[] { 300f, 440f })
        {
            foreach (var (l, r) in new[] { (180f, 500f), (960f, 1280f) })
            {
                Props.Bottles(c, rng, l, r, y, 80);
                using var shelf = Shapes.Rect(l - 10, y, r + 10, y + 12);
                c.Fill(shelf, Palette.Shade(Palette.Saddle, 0.9f));
            }
        }
        Props.Bottles(c, rng, 540, 920, 540, 70);
        // The bar counter with its brass rail.
        Props.Counter(c, light, 100, 1360, 560, 820);
        c.Line(120, 800, 1340, 800, Palette.Brass, 9);
        Props.Bottles(c, rng, 300, 360, 560, 90);
        Glass(c, 420, 560);
        Glass(c, 980, 560);
        // A piano against the right wall.
        using var piano = Shapes.Rect(1480, 360, 1880, 720, 8);
        light.Form(c, piano, new SKColor(0x3A, 0x22, 0x1E), 0.4f, 0.6f);
        using var keys = Shapes.Rect(1470, 560, 1890, 590);
        c.Fill(keys, Palette.Bone);
        for (float x = 1480; x < 1890; x += 24)
        {
            c.Line(x, 560, x, 590, Palette.Alpha(Palette.Ink, 0.5f), 1.5f);
            if ((int)(x / 24) % 7 is not (2 or 6))
            {
                using var black = Shapes.Rect(x + 14, 560, x + 26, 578);
                c.Fill(black, Palette.Ink);
            }
        }
        CardTable(c, light, rng);
        foreach (var x in new[] { 380f, 960f, 1540f })
        {
            SceneKit.HangingLamp(c, x, 150, 1.1f);
        }
        Room.Lamplight(c, new SKPoint(380, 150), new SKPoint(960, 150), new SKPoint(1540, 150));
    }

    private static void Glass(SKCanvas c, float x, float y)
    {
        using var glass = Shapes.Poly(new SKPoint(x - 16, y - 44), new SKPoint(x + 16, y - 44), new SKPoint(x + 12, y), new SKPoint(x - 12, y));
        c.Fill(glass, Palette.Alpha(Palette.PaleTeal, 0.35f));
        using var drink = Shapes.Poly(new SKPoint(x - 14, y - 20), new SKPoint(x + 14, y - 20), new SKPoint(x + 12, y), new SKPoint(x - 12, y));
        c.Fill(drink, Palette.Alpha(Palette.Ochre, 0.85f));
    }

    private static void CardTable(SKCanvas c, Light light, Rng rng)
    {
        SceneKit.GroundShadow(c, 1260, 1060, 420, 40, 0.5f);
        using var table = Shapes.Ellipse(1260, 930, 380, 90);
        light.Form(c, Shapes.Moved(table, 0, 22), Palette.Shade(Palette.Leather, 0.7f), 0.3f, 0.5f);
        light.Form(c, table, Palette.Felt, 0.3f, 0.6f);
        for (int i = 0; i < 5; i++)
        {
            float x = 1100 + i * 60 + rng.Jitter(10);
            c.Save();
            c.RotateDegrees(rng.Jitter(25), x, 920);
            using var card = Shapes.Rect(x - 22, 900, x + 22, 940, 4);
            c.Fill(card, Palette.Bone);
            c.Stroke(card, Palette.Alpha(Palette.Ink, 0.4f), 2);
            c.Restore();
        }
        foreach (var (x, colour) in new[] { (1020f, Palette.Brick), (1470f, Palette.Bone), (1510f, Palette.Teal) })
        {
            for (int k = 0; k < 4; k++)
            {
                using var chip = Shapes.Ellipse(x, 935 - k * 7, 20, 7);
                c.Fill(chip, Palette.Shade(colour, 1f - k * 0.04f));
                c.Stroke(chip, Palette.Alpha(Palette.Ink, 0.4f), 1.5f);
            }
        }
        foreach (float x in new[] { 840f, 1680f })
        {
            using var back = Shapes.Rect(x - 50, 760, x + 50, 1000, 10);
            light.Form(c, back, Palette.Saddle, 0.4f, 0.6f);
            for (int i = 0; i < 3; i++)
            {
                c.Line(x - 30 + i * 30, 790, x - 30 + i * 30, 990, Palette.Alpha(Palette.Ink, 0.4f), 6);
            }
        }
    }
}
