using Dustmere.ArtGen.Painting;
using SkiaSharp;

namespace Dustmere.ArtGen.Scenes;

/// <summary>
/// Rock for the hideout: a ragged opening with the thickness of the rock round it, walls of sandstone beds with
/// lit ledges, dark undercuts and worn hollows, warmed near the lantern and sunk into shadow away from it.
/// </summary>
public static class Cave
{
    /// <summary>A cave mouth through the given outline, its edge broken into small notches and points.</summary>
    public static SKPath Mouth(Rng rng, SKPoint[] outline)
    {
        var points = new List<SKPoint>();
        for (int i = 0; i < outline.Length; i++)
        {
            var a = outline[i];
            var b = outline[(i + 1) % outline.Length];
            for (int k = 0; k < 5; k++)
            {
                float t = k / 5f;
                points.Add(new SKPoint(a.X + (b.X - a.X) * t + rng.Jitter(18), a.Y + (b.Y - a.Y) * t + rng.Jitter(18)));
            }
        }
        return Shapes.Blob(0.45f, points.ToArray());
    }

    /// <summary>Paints the rock inside <paramref name="walls"/>, lit by a lamp at <paramref name="lamp"/>.</summary>
    public static void Walls(SKCanvas c, Rng rng, SKPath walls, SKColor rock, SKPoint lamp)
    {
        c.FillVertical(walls, Palette.Shade(rock, 0.55f), Palette.Shade(rock, 0.8f));
        c.Clipped(walls, () =>
        {
            Beds(c, rng, rock);
            for (int i = 0; i < 7; i++)
            {
                Pocket(c, rng, new SKPoint(rng.Range(0, SceneKit.Width), rng.Range(60, 700)), rng.Range(30, 70), rock);
            }
            // Lamplight warms the rock near the lantern; the roof and the far corners sink into the dark.
            c.Glow(lamp.X, lamp.Y, 900, Palette.Lamp, 0.35f, SKBlendMode.Overlay);
            c.FillBand(new SKRect(0, 0, SceneKit.Width, 420), [Palette.Alpha(Palette.DeepNight, 0.55f), Palette.Alpha(Palette.DeepNight, 0f)]);
            using var side = Shapes.Rect(0, 0, 700, SceneKit.Height);
            c.FillLinear(side, new SKPoint(0, 0), new SKPoint(700, 0), [Palette.Alpha(Palette.DeepNight, 0.5f), Palette.Alpha(Palette.DeepNight, 0f)]);
        });
    }

    /// <summary>
    /// The thickness of the rock round the opening, seen into: a band lit by the dusk outside, narrowing to a line of
    /// sky light where the rock meets the sky.
    /// </summary>
    public static void Rim(SKCanvas c, SKPath mouth, SKColor sky, SKColor rock)
    {
        SKRect b = mouth.Bounds;
        var shrink = SKMatrix.CreateScale(0.9f, 0.88f, b.MidX + b.Width * 0.08f, b.MidY + b.Height * 0.04f);
        using var inner = new SKPath(mouth);
        inner.Transform(in shrink);
        using var band = Shapes.Minus(mouth, inner);
        c.FillLinear(band, new SKPoint(b.Left, b.Bottom), new SKPoint(b.Right, b.Top), [Palette.Shade(rock, 0.7f), Palette.Mix(rock, sky, 0.45f)]);
        c.Clipped(band, () => c.Stroke(inner, Palette.Alpha(Palette.Ink, 0.35f), 14, 8));
        c.Stroke(inner, Palette.Alpha(sky, 0.35f), 10, 6);
        c.Stroke(inner, Palette.Alpha(Palette.Shade(sky, 1.2f), 0.5f), 2.5f);
    }

    /// <summary>Horizontal beds of stone, each a band with a lit ledge on top and a dark undercut beneath it.</summary>
    private static void Beds(SKCanvas c, Rng rng, SKColor rock)
    {
        var edges = new List<SKPoint[]>();
        for (float y = -30; y < SceneKit.Height + 90; y += rng.Range(60, 110))
        {
            float phase = rng.Range(0, 6.3f);
            float sway = rng.Range(10, 30);
            var edge = new SKPoint[26];
            for (int k = 0; k < edge.Length; k++)
            {
                float x = -80 + k * 80;
                edge[k] = new SKPoint(x, y + sway * MathF.Sin(x / 340 + phase) + rng.Jitter(7));
            }
            edges.Add(edge);
        }
        for (int i = 0; i + 1 < edges.Count; i++)
        {
            var top = edges[i];
            var bottom = edges[i + 1];
            using var bed = Shapes.Poly([.. top, .. bottom.Reverse()]);
            var tone = Palette.Shade(rock, rng.Range(0.72f, 1.08f));
            c.FillVertical(bed, Palette.Shade(tone, 1.08f), Palette.Shade(tone, 0.78f));
            using var ledge = Shapes.Curve(top);
            c.Stroke(Shapes.Moved(ledge, 0, 7), Palette.Alpha(Palette.Ink, 0.4f), 8, 5);
            c.Stroke(ledge, Palette.Alpha(Palette.Mix(Palette.Sand, Palette.Lamp, 0.4f), 0.28f), 2.5f, 1);
        }
    }

    /// <summary>A hollow worn into the rock: dark inside, its lower lip catching the light.</summary>
    private static void Pocket(SKCanvas c, Rng rng, SKPoint centre, float size, SKColor rock)
    {
        using var hollow = Shapes.Blob(0.8f, new SKPoint(centre.X - size, centre.Y), new SKPoint(centre.X - size * 0.3f, centre.Y - size * 0.45f + rng.Jitter(4)),
            new SKPoint(centre.X + size * 0.6f, centre.Y - size * 0.4f), new SKPoint(centre.X + size, centre.Y + rng.Jitter(4)), new SKPoint(centre.X, centre.Y + size * 0.35f));
        c.Fill(hollow, Palette.Alpha(Palette.Shade(rock, 0.45f), 0.6f), 1.5f);
        using var lip = Shapes.Curve(new SKPoint(centre.X - size * 0.8f, centre.Y + size * 0.12f), new SKPoint(centre.X, centre.Y + size * 0.4f), new SKPoint(centre.X + size * 0.85f, centre.Y + size * 0.1f));
        c.Stroke(lip, Palette.Alpha(Palette.Mix(Palette.Sand, Palette.Lamp, 0.4f), 0.3f), 3, 1);
    }
}
