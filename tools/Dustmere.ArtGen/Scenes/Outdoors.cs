using Dustmere.ArtGen.Painting;
using SkiaSharp;

namespace Dustmere.ArtGen.Scenes;

/// <summary>The night scenes out of town: the camp under the stars and the outlaws' cave.</summary>
public static class Outdoors
{
    /// <summary>Night sky colours shared by the camp and the final picture.</summary>
    public static readonly SKColor[] NightSky = [new(0x08, 0x14, 0x1E), new(0x12, 0x2C, 0x3A), new(0x24, 0x4A, 0x56), new(0x4A, 0x5A, 0x62)];

    /// <summary>A camp at night: fire, bedrolls, a coffee pot, a tent, the mesas black against the stars.</summary>
    public static void Camp(SKCanvas c)
    {
        var rng = Rng.For("camp_night");
        var fire = new Light(Palette.Ember, Palette.PaleTeal, Palette.DeepNight, KeyFromRight: false);
        SceneKit.Sky(c, NightSky, [0f, 0.45f, 0.8f, 1f], 700);
        SceneKit.Stars(c, rng, new SKRect(0, 0, SceneKit.Width, 600), 420, 2.4f, Palette.Bone);
        SceneKit.Disc(c, 1500, 180, 44, Palette.Bone, 5f);
        SceneKit.Range(c, rng, 640, 160, new SKColor(0x14, 0x24, 0x2C), new SKColor(0x18, 0x2A, 0x30), mesa: true, bottom: 760);
        c.FillBand(new SKRect(0, 700, SceneKit.Width, SceneKit.Height), [new(0x1E, 0x2A, 0x2C), new(0x2A, 0x24, 0x22)]);
        using var tent = Shapes.Poly(new SKPoint(1220, 820), new SKPoint(1440, 540), new SKPoint(1700, 820));
        fire.Form(c, tent, new SKColor(0x9A, 0x86, 0x66), 0.5f, 0.7f);
        using var flap = Shapes.Poly(new SKPoint(1400, 820), new SKPoint(1440, 600), new SKPoint(1480, 820));
        c.Fill(flap, Palette.Alpha(Palette.DeepNight, 0.8f));
        Props.Rock(c, fire, 260, 900, 300, 120, new SKColor(0x4A, 0x3E, 0x3A), rng);
        Bedroll(c, fire, 520, 930);
        Bedroll(c, fire, 1380, 960);
        using var log = Shapes.Rect(640, 960, 900, 1010, 24);
        fire.Form(c, log, Palette.Leather, 0.5f, 0.6f);
        Props.Campfire(c, rng, 980, 900, 90);
        using var pot = Shapes.Blob(new SKPoint(1110, 860), new SKPoint(1150, 870), new SKPoint(1150, 915), new SKPoint(1100, 915), new SKPoint(1100, 870));
        fire.Form(c, pot, new SKColor(0x5A, 0x6E, 0x72), 0.4f, 0.8f);
        c.Glow(980, 880, 900, Palette.Ember, 0.2f, SKBlendMode.SoftLight);
        c.Vignette(SceneKit.Width, SceneKit.Height, Palette.DeepNight, 0.7f);
    }

    private static void Bedroll(SKCanvas c, Light light, float x, float y)
    {
        using var roll = Shapes.Rect(x - 150, y - 40, x + 150, y + 30, 34);
        light.Form(c, roll, Palette.Brick, 0.5f, 0.6f);
        for (int i = -1; i <= 1; i += 2)
        {
            c.Line(x + i * 80, y - 40, x + i * 80, y + 30, Palette.Umber, 8);
        }
    }

    /// <summary>The outlaws' hideout: a cave, its mouth open on a dusk canyon, lantern, crates and loot inside.</summary>
    public static void Hideout(SKCanvas c)
    {
        var rng = Rng.For("hideout");
        var lantern = new Light(Palette.Lamp, Palette.Teal, Palette.DeepNight, KeyFromRight: false);
        // The canyon outside, seen through the mouth.
        SceneKit.Sky(c, [new(0x2A, 0x3A, 0x52), new(0xB8, 0x6A, 0x5A), new(0xE8, 0xA0, 0x5A)], [0f, 0.6f, 1f], 700);
        SceneKit.Range(c, rng, 560, 240, new SKColor(0x6A, 0x3A, 0x3A), new SKColor(0x8A, 0x4A, 0x3A), mesa: true, bottom: 720);
        c.FillBand(new SKRect(0, 600, SceneKit.Width, SceneKit.Height), [new(0x7A, 0x4A, 0x3A), new(0x5A, 0x34, 0x2A)]);
        // Sandstone walls in layered beds, leaving a ragged mouth open at upper right.
        using var mouth = Cave.Mouth(rng, [new(1080, 200), new(1320, 150), new(1560, 140), new(1720, 280), new(1780, 420), new(1750, 600), new(1700, 760),
            new(1440, 770), new(1180, 760), new(1060, 620), new(1000, 480), new(1020, 320)]);
        using var full = Shapes.Rect(-20, -20, SceneKit.Width + 20, SceneKit.Height + 20);
        using var walls = Shapes.Minus(full, mouth);
        Cave.Walls(c, rng, walls, new SKColor(0x5A, 0x3C, 0x34), new SKPoint(1180, 640));
        Cave.Rim(c, mouth, Palette.Rose, new SKColor(0x5A, 0x3C, 0x34));
        using var floor = Shapes.Blob(0.6f, new SKPoint(-50, 800), new SKPoint(900, 760), new SKPoint(1900, 820), new SKPoint(2000, 1120), new SKPoint(-80, 1120));
        c.FillVertical(floor, new SKColor(0x4A, 0x36, 0x2E), new SKColor(0x36, 0x26, 0x22));
        c.Glow(1400, 820, 420, Palette.Rose, 0.22f);
        // Crates stacked on the left and the outlaws' table, in the cave's perspective, the lantern on the table.
        var view = Perspective.Room(780, 150);
        SceneKit.GroundShadow(c, 200, 975, 230, 22, 0.55f);
        SceneKit.GroundShadow(c, 1060, 930, 250, 18, 0.5f);
        foreach (var crate in new Cuboid[] { new(-280, -190, 0, 80, 300, 390), new(-180, -105, 0, 62, 282, 352), new(-268, -198, 80, 142, 318, 384) })
        {
            crate.Paint(c, view, lantern, Palette.Saddle);
            Crate(c, lantern, crate.Front(view));
        }
        Cuboid.PaintAll(c, view, lantern, Palette.Leather,
        [
            new(-30, -24, 0, 72, 336, 342), new(104, 110, 0, 72, 336, 342), new(-30, -24, 0, 72, 396, 402), new(104, 110, 0, 72, 396, 402),
        ]);
        new Cuboid(-40, 120, 72, 78, 330, 408).Paint(c, view, lantern, Palette.Saddle);
        using var map = Shapes.Poly(view.Project(-10, 78, 350), view.Project(60, 78, 345), view.Project(64, 78, 380), view.Project(-6, 78, 386));
        c.Fill(map, Palette.Parchment);
        var route = view.Project(0, 78, 366);
        var cross = view.Project(50, 78, 360);
        c.Line(route.X, route.Y, cross.X, cross.Y, Palette.Alpha(Palette.Brick, 0.7f), 3);
        SceneKit.SignText(c, "X", cross.X, cross.Y, 14, Palette.Brick);
        Sack(c, lantern, 1380, 960);
        Sack(c, lantern, 1500, 990);
        var lamp = view.Project(90, 78, 372);
        SceneKit.HangingLamp(c, lamp.X, lamp.Y - 42, 0.9f, chainTop: lamp.Y - 78);
        c.Glow(lamp.X, lamp.Y - 42, 700, Palette.Lamp, 0.25f, SKBlendMode.SoftLight);
        c.Vignette(SceneKit.Width, SceneKit.Height, Palette.DeepNight, 0.65f);
    }

    /// <summary>The braced face of a wooden crate.</summary>
    public static void Crate(SKCanvas c, Light light, SKRect r)
    {
        using var box = Shapes.Rect(r.Left, r.Top, r.Right, r.Bottom, 4);
        light.Form(c, box, Palette.Saddle, 0.4f, 0.6f);
        c.Clipped(box, () =>
        {
            c.Line(r.Left, r.Top, r.Right, r.Bottom, Palette.Shade(Palette.Saddle, 0.6f), 14);
            using var frame = Shapes.Rect(r.Left + 7, r.Top + 7, r.Right - 7, r.Bottom - 7);
            c.Stroke(frame, Palette.Shade(Palette.Saddle, 0.6f), 14);
        });
    }

    /// <summary>A tied sack of loot or grain.</summary>
    public static void Sack(SKCanvas c, Light light, float x, float bottom)
    {
        using var sack = Shapes.Blob(new SKPoint(x - 20, bottom - 150), new SKPoint(x + 20, bottom - 150), new SKPoint(x + 90, bottom - 60), new SKPoint(x + 70, bottom), new SKPoint(x - 70, bottom), new SKPoint(x - 90, bottom - 60));
        light.Form(c, sack, new SKColor(0xA8, 0x8C, 0x62), 0.45f, 0.6f);
        c.Line(x - 24, bottom - 140, x + 24, bottom - 140, Palette.Umber, 8);
    }
}
