/*
 * Paints one desert view from back to front, so each layer covers the feet of the one behind: sky
 * and sun, clouds, two ranges, floor, trail, plants, fence, boulders, then haze and vignette.
 * Sizes and offsets grow with the distance below the horizon, which gives the depth. One seeded
 * random stream runs through the whole scene, so adding, removing or reordering a draw changes
 * what is painted after it.
 */
using Dustmere.ArtGen.Painting;
using SkiaSharp;

namespace Dustmere.ArtGen.Scenes;

/// <summary>A trail winding through the desert towards mesas, the sun just up behind them.</summary>
public static class DesertTrail
{
    /// <summary>Paints the trail at dawn.</summary>
    public static void Dawn(SKCanvas c)
    {
        var rng = Rng.For("trail_dawn");
        var light = new Light(Palette.Gold, Palette.Rose, Palette.Plum, KeyFromRight: true);
        const float horizon = 600;
        // The sky runs down to y = 640, the line where the desert floor begins, so no gap shows
        // between them.
        SceneKit.Sky(c, [new(0x1C, 0x3C, 0x4C), new(0x3C, 0x5E, 0x6C), new(0xC4, 0x80, 0x74), new(0xF4, 0xC0, 0x70)], [0f, 0.3f, 0.68f, 1f], horizon + 40);
        SceneKit.Disc(c, 1330, horizon - 150, 58, Palette.Lamp, 7f);
        SceneKit.Clouds(c, rng, 7, 120, 430, t => (Palette.Alpha(Palette.Mix(new SKColor(0x6A, 0x6A, 0x80), Palette.Rose, t), 0.85f), Palette.Mix(Palette.Rose, Palette.Gold, t + 0.3f)));
        SceneKit.Range(c, rng, horizon - 10, 150, new SKColor(0x8E, 0x6A, 0x80), new SKColor(0xB8, 0x86, 0x7E), mesa: true, bottom: horizon + 40);
        SceneKit.Haze(c, horizon - 120, horizon + 40, Palette.Gold, 0.45f);
        // The nearer range reaches down to 680, past the floor's top at 640; the floor is painted
        // next and hides its foot.
        SceneKit.Range(c, rng, horizon + 30, 90, new SKColor(0x7A, 0x4A, 0x4A), new SKColor(0x9C, 0x5E, 0x4A), mesa: true, bottom: horizon + 80, segments: 12);
        // Desert floor, paler in the distance.
        c.FillBand(new SKRect(0, horizon + 40, SceneKit.Width, SceneKit.Height),
            [new(0xC8, 0x8E, 0x6A), new(0xC6, 0x84, 0x52), new(0xA8, 0x5E, 0x38)], [0f, 0.35f, 1f]);
        Trail(c, rng);
        for (int i = 0; i < 40; i++)
        {
            float y = rng.Range(horizon + 60, SceneKit.Height);
            // Depth runs from 0.125 at y = 660 to 1 at the bottom edge, so the size passed below
            // grows from about 20 to 64.
            float depth = (y - horizon) / (SceneKit.Height - horizon);
            Props.Shrub(c, rng.Range(0, SceneKit.Width), y, 14 + 50 * depth, Palette.Mix(Palette.Sage, Palette.Plum, 0.35f - depth * 0.2f), rng);
        }
        Props.Cactus(c, light, 330, 760, 250, new SKColor(0x5E, 0x6A, 0x48), rng);
        Props.Cactus(c, light, 1690, 706, 140, new SKColor(0x6E, 0x6A, 0x52), rng);
        Props.Cactus(c, light, 1180, 672, 70, new SKColor(0x8A, 0x6E, 0x5E), rng);
        // Fence posts running towards the eye; the line stops short of the boulder in the corner.
        for (int i = 0; i < 5; i++)
        {
            // Dividing by 5 stops t at 0.8, the last post standing near (1551, 929); t = 1 would
            // put one at (1790, 1080), in the boulder.
            float t = i / 5f;
            // The squared term widens the gaps towards the viewer: the posts stand at about 1090,
            // 1131, 1221, 1361 and 1551.
            float x = 1090 + 620 * t * t + 80 * t;
            float ground = 660 + 420 * t * t;
            float reach = 120 + 520 * t;
            // The shadow starts at the post's foot and stretches left and slightly down, because
            // the key light comes from the right.
            using var shadow = Shapes.Poly(new SKPoint(x - 4 - 6 * t, ground), new SKPoint(x + 4 + 6 * t, ground), new SKPoint(x - reach, ground + 14 + 60 * t), new SKPoint(x - reach - 12 * t, ground + 10 + 50 * t));
            c.Fill(shadow, Palette.Alpha(Palette.Plum, 0.3f), 3f);
            Props.Post(c, light, x, ground, 40 + 330 * t * t, 4 + 8 * t, Palette.Leather);
        }
        Props.Rock(c, light, 150, 1020, 420, 230, new SKColor(0x8A, 0x4E, 0x36), rng);
        Props.Rock(c, light, 1820, 1050, 360, 170, new SKColor(0x7E, 0x48, 0x34), rng);
        // Painted after the props, so it also veils the trail's far end and the feet of the first
        // three posts.
        SceneKit.Haze(c, horizon - 40, horizon + 140, Palette.Rose, 0.18f);
        c.Vignette(SceneKit.Width, SceneKit.Height, Palette.DeepNight, 0.45f);
    }

    private static void Trail(SKCanvas c, Rng rng)
    {
        // The points go down the right edge and back up the left. The lowest lie at y = 1100,
        // below the 1080-pixel picture, so the rounded end stays out of sight.
        using var trail = Shapes.Blob(0.9f,
            new SKPoint(930, 642), new SKPoint(990, 700), new SKPoint(900, 800), new SKPoint(1000, 940), new SKPoint(1420, 1100),
            new SKPoint(440, 1100), new SKPoint(680, 930), new SKPoint(810, 800), new SKPoint(880, 700), new SKPoint(918, 642));
        c.FillVertical(trail, new SKColor(0xD8, 0xA8, 0x7A), new SKColor(0xD4, 0x9C, 0x66));
        c.Clipped(trail, () =>
        {
            for (int side = -1; side <= 1; side += 2)
            {
                // The side offsets spread the two ruts with nearness: 4 pixels apart at the top,
                // 520 at y = 1090.
                using var rut = Shapes.Curve(new SKPoint(925 + side * 2, 645), new SKPoint(935 + side * 8, 700), new SKPoint(860 + side * 30, 800),
                    new SKPoint(880 + side * 110, 940), new SKPoint(930 + side * 260, 1090));
                c.Stroke(rut, Palette.Alpha(Palette.Rust, 0.35f), 9f, 3f);
            }
            for (int i = 0; i < 120; i++)
            {
                // Pebbles scatter over a plain rectangle and the clip drops those off the trail; s
                // grows from about 1.2 at y = 660 to 6 at 1080.
                float y = rng.Range(660, 1080);
                float x = rng.Range(500, 1400);
                float s = 1 + 5 * (y - 640) / 440;
                using var pebble = Shapes.Ellipse(x, y, s * 1.6f, s * 0.8f);
                c.Fill(pebble, Palette.Alpha(Palette.Umber, 0.35f));
            }
        });
    }
}
