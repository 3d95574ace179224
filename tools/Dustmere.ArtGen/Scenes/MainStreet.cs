using Dustmere.ArtGen.Painting;
using SkiaSharp;

namespace Dustmere.ArtGen.Scenes;

/// <summary>Dustmere's main street seen from the middle of the road: one row of false-front buildings, the dirt street in front.</summary>
public static class MainStreet
{
    private const float Ground = 690;

    private static readonly Facade[] row =
    [
        new(-30, 290, 430, new SKColor(0xB8, 0x8A, 0x5A), "HOTEL", Roofline.FalseFront),
        new(300, 340, 390, new SKColor(0xA8, 0x5E, 0x3A), "SALOON", Roofline.Stepped, Batwings: true),
        new(690, 320, 350, new SKColor(0xC8, 0xB0, 0x84), "GENERAL STORE", Roofline.FalseFront),
        new(1040, 270, 330, new SKColor(0x8A, 0x6A, 0x4A), "SHERIFF", Roofline.FalseFront),
        new(1350, 270, 360, new SKColor(0x9A, 0x4A, 0x36), "BANK", Roofline.FalseFront, Brick: true),
        new(1660, 300, 400, new SKColor(0xD2, 0xC0, 0x98), "TOWN HALL", Roofline.Gable),
    ];

    /// <summary>The street in the light of day.</summary>
    public static void Day(SKCanvas c) => Paint(c, dusk: false);

    /// <summary>The street at dusk: rose sky, lit windows and lamps.</summary>
    public static void Dusk(SKCanvas c) => Paint(c, dusk: true);

    private static void Paint(SKCanvas c, bool dusk)
    {
        var rng = Rng.For("main_street");
        var light = dusk
            ? new Light(Palette.Rose, Palette.PaleTeal, Palette.NightTeal, KeyFromRight: false)
            : new Light(Palette.Lamp, Palette.PaleTeal, Palette.DuskTeal, KeyFromRight: true);
        if (dusk)
        {
            SceneKit.Sky(c, [new(0x18, 0x2C, 0x3C), new(0x4A, 0x48, 0x64), new(0xC8, 0x6E, 0x5A), new(0xF2, 0xAA, 0x5C)], [0f, 0.35f, 0.75f, 1f], Ground);
            SceneKit.Stars(c, rng, new SKRect(0, 0, SceneKit.Width, 260), 60, 1.6f, Palette.Bone);
            SceneKit.Disc(c, 260, 520, 40, Palette.Ember, 6f);
        }
        else
        {
            SceneKit.Sky(c, [new(0x3A, 0x7A, 0x8C), new(0x7E, 0xB4, 0xB4), new(0xE6, 0xD0, 0xA4)], [0f, 0.55f, 1f], Ground);
            SceneKit.Disc(c, 1500, 130, 46, new SKColor(0xFF, 0xF0, 0xC8), 5f);
        }
        SceneKit.Range(c, rng, 560, 120, dusk ? new SKColor(0x5A, 0x40, 0x5A) : new SKColor(0xA8, 0x8C, 0x8C),
            dusk ? new SKColor(0x7A, 0x4E, 0x52) : new SKColor(0xC4, 0x9E, 0x84), mesa: true, bottom: Ground);
        var panes = new List<SKRect>();
        foreach (var facade in row)
        {
            panes.AddRange(facade.Paint(c, light, Ground, Rng.For(facade.Sign), dusk));
        }
        Boardwalk(c, rng);
        Street(c, rng, dusk);
        Foreground(c, light, rng, dusk);
        if (dusk)
        {
            using var wash = Shapes.Rect(0, 0, SceneKit.Width, SceneKit.Height);
            using var paint = Brush.NewPaint(SKColors.White, 0f);
            paint.BlendMode = SKBlendMode.Multiply;
            paint.Shader = SKShader.CreateLinearGradient(new SKPoint(0, 200), new SKPoint(0, SceneKit.Height),
                [SKColors.White, new SKColor(0xB0, 0x9C, 0xB8), new SKColor(0x6A, 0x7E, 0x96)], [0f, 0.35f, 1f], SKShaderTileMode.Clamp);
            c.DrawPath(wash, paint);
            foreach (var pane in panes)
            {
                c.Glow(pane.MidX, pane.MidY, pane.Width * 1.8f, Palette.Lamp, 0.45f);
                c.Glow(pane.MidX, Ground + 60, pane.Width * 1.6f, Palette.Lamp, 0.18f);
            }
            foreach (float x in new[] { 640f, 1310f })
            {
                StreetLamp(c, light, x);
            }
        }
        c.Vignette(SceneKit.Width, SceneKit.Height, Palette.DeepNight, dusk ? 0.6f : 0.35f);
    }

    private static void Boardwalk(SKCanvas c, Rng rng)
    {
        SceneKit.Planks(c, rng, new SKRect(-10, Ground, SceneKit.Width + 10, Ground + 18), Palette.Shade(Palette.Saddle, 1.1f), 6, vertical: false);
        SceneKit.Planks(c, rng, new SKRect(-10, Ground + 18, SceneKit.Width + 10, Ground + 40), Palette.Shade(Palette.Leather, 0.8f), 11, vertical: false);
        for (float x = 20; x < SceneKit.Width; x += 160)
        {
            using var step = Shapes.Rect(x, Ground + 18, x + 12, Ground + 42);
            c.Fill(step, Palette.Umber);
        }
        c.FillBand(new SKRect(-10, Ground + 40, SceneKit.Width + 10, Ground + 70), [Palette.Alpha(Palette.DeepNight, 0.45f), Palette.Alpha(Palette.DeepNight, 0f)]);
    }

    private static void Street(SKCanvas c, Rng rng, bool dusk)
    {
        var top = Ground + 43;
        c.FillBand(new SKRect(0, top, SceneKit.Width, SceneKit.Height),
            dusk ? [new(0xB0, 0x7A, 0x5E), new(0x8A, 0x56, 0x40)] : [new(0xD8, 0xB0, 0x7E), new(0xC0, 0x88, 0x56)]);
        const float vanishX = 960;
        const float vanishY = 560;
        foreach (float bx in new[] { 560f, 760f, 1180f, 1380f })
        {
            float t = (top - vanishY) / (SceneKit.Height - vanishY);
            float tx = vanishX + (bx - vanishX) * t;
            using var rut = Shapes.Curve(new SKPoint(tx, top), new SKPoint((tx + bx) / 2 + 10, (top + SceneKit.Height) / 2), new SKPoint(bx, SceneKit.Height + 10));
            c.Stroke(rut, Palette.Alpha(Palette.Umber, 0.25f), 14, 4);
        }
        for (int i = 0; i < 160; i++)
        {
            float y = rng.Range(top + 10, SceneKit.Height);
            float s = 1 + 5 * (y - top) / (SceneKit.Height - top);
            using var clod = Shapes.Ellipse(rng.Range(0, SceneKit.Width), y, s * 2f, s * 0.8f);
            c.Fill(clod, Palette.Alpha(Palette.Umber, 0.25f));
        }
    }

    private static void Foreground(SKCanvas c, Light light, Rng rng, bool dusk)
    {
        var wood = dusk ? Palette.Leather : Palette.Saddle;
        // A hitching rail on the left.
        foreach (float x in new[] { 120f, 470f })
        {
            SceneKit.GroundShadow(c, x, 1012, 60, 12);
            using var post = Shapes.Rect(x - 14, 840, x + 14, 1010, 3);
            light.Form(c, post, wood, 0.35f, 0.6f);
        }
        using var rail = Shapes.Rect(90, 850, 500, 872, 4);
        light.Form(c, rail, wood, 0.35f, 0.6f);
        // A water trough and barrels on the right.
        SceneKit.GroundShadow(c, 1580, 1010, 220, 22);
        using var trough = Shapes.Poly(new SKPoint(1380, 905), new SKPoint(1780, 905), new SKPoint(1760, 1010), new SKPoint(1400, 1010));
        light.Form(c, trough, wood, 0.4f, 0.6f);
        using var water = Shapes.Rect(1392, 905, 1768, 918, 3);
        c.Fill(water, dusk ? new SKColor(0xC8, 0x8A, 0x7A) : new SKColor(0x8C, 0xC4, 0xC0));
        SceneKit.GroundShadow(c, 1860, 1040, 90, 14);
        Props.Barrel(c, light, 1860, 1040, 130, 170, wood);
        Props.Shrub(c, 700, 1060, 70, Palette.Sage, rng);
    }

    private static void StreetLamp(SKCanvas c, Light light, float x)
    {
        using var pole = Shapes.Rect(x - 6, 470, x + 6, Ground + 36);
        light.Form(c, pole, Palette.Iron, 0.3f, 0.6f);
        using var arm = Shapes.Rect(x - 6, 470, x + 40, 478);
        c.Fill(arm, Palette.Iron);
        SceneKit.HangingLamp(c, x + 36, 540, 0.7f, chainTop: 478);
    }
}
