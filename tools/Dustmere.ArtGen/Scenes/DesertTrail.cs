/*
 * Paints a whole scene onto the caller's canvas from one of three fixed sets of colours and
 * strengths. The three public methods differ only in the set they hand to Paint, which works from
 * back to front: sky, sun, clouds, mesas, floor, trail, plants, fence, rocks, then the tints over
 * them all. Paint and Trail share a single random stream, so the order and number of draws decide
 * where things land. No draw depends on the time of day, and that keeps the shapes alike in all
 * three pictures.
 */
using Dustmere.ArtGen.Painting;
using SkiaSharp;

namespace Dustmere.ArtGen.Scenes;

/// <summary>A trail winding through the desert towards mesas: one place, painted at three times of day, so that the
/// road the story rides keeps its shape while the sky moves over it.</summary>
public static class DesertTrail
{
    /// <summary>How the light falls at one time of day: the sky's bands, the sun, the clouds, the two ranges of mesas,
    /// the haze between them and a wash over the land.</summary>
    private sealed record TimeOfDay(Light Light, SKColor[] Sky, float[] SkyStops, SKPoint Sun, float SunRadius, SKColor SunColour,
        SKColor CloudTop, SKColor CloudUnder, SKColor CloudLit, SKColor FarRange, SKColor FarRangeLit, SKColor NearRange, SKColor NearRangeLit,
        SKColor Haze, float HazeStrength, SKColor LowHaze, SKColor Wash, float WashStrength, float Vignette);

    /// <summary>
    /// Arguments are positional and many neighbours are colours, so two swapped ones still compile;
    /// check them against the record's order. Each sky colour needs its own stop. Here the wash
    /// strength is 0, so Paint skips the wash.
    /// </summary>
    private static readonly TimeOfDay dawn = new(new Light(Palette.Gold, Palette.Rose, Palette.Plum, KeyFromRight: true),
        [new(0x1C, 0x3C, 0x4C), new(0x3C, 0x5E, 0x6C), new(0xC4, 0x80, 0x74), new(0xF4, 0xC0, 0x70)], [0f, 0.3f, 0.68f, 1f],
        new SKPoint(1330, 450), 58, Palette.Lamp, new SKColor(0x6A, 0x6A, 0x80), Palette.Rose, Palette.Gold,
        new SKColor(0x8E, 0x6A, 0x80), new SKColor(0xB8, 0x86, 0x7E), new SKColor(0x7A, 0x4A, 0x4A), new SKColor(0x9C, 0x5E, 0x4A),
        Palette.Gold, 0.45f, Palette.Rose, Palette.Rose, 0f, 0.45f);

    private static readonly TimeOfDay noon = new(new Light(Palette.Bone, Palette.Sand, Palette.Umber, KeyFromRight: true),
        [new(0x3E, 0x74, 0xA8), new(0x6C, 0x9E, 0xC4), new(0xB4, 0xCC, 0xD2), new(0xEC, 0xE0, 0xC2)], [0f, 0.35f, 0.75f, 1f],
        new SKPoint(1330, 110), 44, new SKColor(0xFF, 0xF6, 0xDC), new SKColor(0xF2, 0xEE, 0xE4), new SKColor(0xB8, 0xC4, 0xCC), Palette.Bone,
        new SKColor(0xA4, 0x94, 0xA0), new SKColor(0xC8, 0xA8, 0x94), new SKColor(0x9A, 0x62, 0x4C), new SKColor(0xBC, 0x7E, 0x58),
        Palette.Sand, 0.4f, Palette.Bone, Palette.Bone, 0.1f, 0.3f);

    /// <summary>
    /// The sun's disc spans y 486 to 634, past the horizon at 600, so the mesas and haze painted
    /// later can cover its lower part. It stands left of the middle, hence KeyFromRight is false.
    /// </summary>
    private static readonly TimeOfDay sunset = new(new Light(Palette.Ember, Palette.Rose, Palette.DeepNight, KeyFromRight: false),
        [new(0x22, 0x1E, 0x40), new(0x5A, 0x36, 0x58), new(0xC0, 0x5A, 0x48), new(0xF0, 0x98, 0x4C)], [0f, 0.32f, 0.7f, 1f],
        new SKPoint(560, 560), 74, new SKColor(0xFF, 0xB8, 0x60), new SKColor(0x5A, 0x3E, 0x60), Palette.Brick, Palette.Ember,
        new SKColor(0x6A, 0x46, 0x66), new SKColor(0x9A, 0x5A, 0x5E), new SKColor(0x5A, 0x32, 0x3E), new SKColor(0x86, 0x44, 0x3A),
        Palette.Ember, 0.5f, Palette.Brick, Palette.Plum, 0.28f, 0.55f);

    /// <summary>Paints the trail at dawn.</summary>
    public static void Dawn(SKCanvas c) => Paint(c, dawn);

    /// <summary>Paints the trail at noon, the sun high and white.</summary>
    public static void Noon(SKCanvas c) => Paint(c, noon);

    /// <summary>Paints the trail at sundown, the sun going down behind the rider's left.</summary>
    public static void Sunset(SKCanvas c) => Paint(c, sunset);

    /// <summary>
    /// A random draw added, removed or made conditional on the time shifts everything drawn after
    /// it; put new random details last to leave the rest in place.
    /// </summary>
    private static void Paint(SKCanvas c, TimeOfDay time)
    {
        // One seed for every time of day: the same clouds, mesas, shrubs and rocks under another light.
        var rng = Rng.For("trail_dawn");
        var light = time.Light;
        const float horizon = 600;
        SceneKit.Sky(c, time.Sky, time.SkyStops, horizon + 40);
        SceneKit.Disc(c, time.Sun.X, time.Sun.Y, time.SunRadius, time.SunColour, 7f);
        SceneKit.Clouds(c, rng, 7, 120, 430, t => (Palette.Alpha(Palette.Mix(time.CloudTop, time.CloudUnder, t), 0.85f), Palette.Mix(time.CloudUnder, time.CloudLit, t + 0.3f)));
        SceneKit.Range(c, rng, horizon - 10, 150, time.FarRange, time.FarRangeLit, mesa: true, bottom: horizon + 40);
        SceneKit.Haze(c, horizon - 120, horizon + 40, time.Haze, time.HazeStrength);
        // The range reaches down to 680 while the opaque floor starts at 640, so the floor covers
        // its foot and no gap shows between them.
        SceneKit.Range(c, rng, horizon + 30, 90, time.NearRange, time.NearRangeLit, mesa: true, bottom: horizon + 80, segments: 12);
        // Desert floor, paler in the distance.
        c.FillBand(new SKRect(0, horizon + 40, SceneKit.Width, SceneKit.Height),
            [new(0xC8, 0x8E, 0x6A), new(0xC6, 0x84, 0x52), new(0xA8, 0x5E, 0x38)], [0f, 0.35f, 1f]);
        Trail(c, rng);
        for (int i = 0; i < 40; i++)
        {
            float y = rng.Range(horizon + 60, SceneKit.Height);
            // Runs from 0.125 at y 660 to 1 at the bottom edge, y 1080, so shrub sizes grow from
            // about 20 to 64 and their colour holds less plum the nearer they are.
            float depth = (y - horizon) / (SceneKit.Height - horizon);
            Props.Shrub(c, rng.Range(0, SceneKit.Width), y, 14 + 50 * depth, Palette.Mix(Palette.Sage, Palette.Plum, 0.35f - depth * 0.2f), rng);
        }
        Props.Cactus(c, light, 330, 760, 250, new SKColor(0x5E, 0x6A, 0x48), rng);
        Props.Cactus(c, light, 1690, 706, 140, new SKColor(0x6E, 0x6A, 0x52), rng);
        Props.Cactus(c, light, 1180, 672, 70, new SKColor(0x8A, 0x6E, 0x5E), rng);
        // Fence posts running towards the eye; the line stops short of the boulder in the corner.
        for (int i = 0; i < 5; i++)
        {
            // Dividing by 5 keeps t at 0.8 or less. The squared terms widen the gaps towards the
            // eye: the first post stands at (1090, 660), 40 high, the last at about (1551, 929),
            // 251 high.
            float t = i / 5f;
            float x = 1090 + 620 * t * t + 80 * t;
            float ground = 660 + 420 * t * t;
            float reach = 120 + 520 * t;
            using var shadow = Shapes.Poly(new SKPoint(x - 4 - 6 * t, ground), new SKPoint(x + 4 + 6 * t, ground), new SKPoint(x - reach, ground + 14 + 60 * t), new SKPoint(x - reach - 12 * t, ground + 10 + 50 * t));
            c.Fill(shadow, Palette.Alpha(Palette.Plum, 0.3f), 3f);
            Props.Post(c, light, x, ground, 40 + 330 * t * t, 4 + 8 * t, Palette.Leather);
        }
        Props.Rock(c, light, 150, 1020, 420, 230, new SKColor(0x8A, 0x4E, 0x36), rng);
        Props.Rock(c, light, 1820, 1050, 360, 170, new SKColor(0x7E, 0x48, 0x34), rng);
        // Multiply can only darken or keep a colour. Coming after the props, the wash tints them
        // together with the land, while the sky above y 580 stays as painted.
        if (time.WashStrength > 0f)
        {
            using var wash = new SKPaint { Color = Palette.Alpha(time.Wash, time.WashStrength), BlendMode = SKBlendMode.Multiply };
            c.DrawRect(new SKRect(0, horizon - 20, SceneKit.Width, SceneKit.Height), wash);
        }
        SceneKit.Haze(c, horizon - 40, horizon + 140, time.LowHaze, 0.18f);
        c.Vignette(SceneKit.Width, SceneKit.Height, Palette.DeepNight, time.Vignette);
    }

    /// <summary>
    /// Must run after the floor, which would hide it, and before the plants and rocks, which stand
    /// over it.
    /// </summary>
    private static void Trail(SKCanvas c, Rng rng)
    {
        // The points go down the right edge and back up the left, from 12 pixels wide at the far
        // end to 980 at y 1100, below the picture, so the near end is never seen.
        using var trail = Shapes.Blob(0.9f,
            new SKPoint(930, 642), new SKPoint(990, 700), new SKPoint(900, 800), new SKPoint(1000, 940), new SKPoint(1420, 1100),
            new SKPoint(440, 1100), new SKPoint(680, 930), new SKPoint(810, 800), new SKPoint(880, 700), new SKPoint(918, 642));
        c.FillVertical(trail, new SKColor(0xD8, 0xA8, 0x7A), new SKColor(0xD4, 0x9C, 0x66));
        c.Clipped(trail, () =>
        {
            for (int side = -1; side <= 1; side += 2)
            {
                // The side offsets mirror the two ruts about one centre line: 4 pixels apart at
                // the top, 520 at the bottom.
                using var rut = Shapes.Curve(new SKPoint(925 + side * 2, 645), new SKPoint(935 + side * 8, 700), new SKPoint(860 + side * 30, 800),
                    new SKPoint(880 + side * 110, 940), new SKPoint(930 + side * 260, 1090));
                c.Stroke(rut, Palette.Alpha(Palette.Rust, 0.35f), 9f, 3f);
            }
            for (int i = 0; i < 120; i++)
            {
                float y = rng.Range(660, 1080);
                float x = rng.Range(500, 1400);
                // Grows from about 1.2 at y 660 to 6 at y 1080. Pebbles that land beside the trail
                // are clipped away but still use up their two draws.
                float s = 1 + 5 * (y - 640) / 440;
                using var pebble = Shapes.Ellipse(x, y, s * 1.6f, s * 0.8f);
                c.Fill(pebble, Palette.Alpha(Palette.Umber, 0.35f));
            }
        });
    }
}
