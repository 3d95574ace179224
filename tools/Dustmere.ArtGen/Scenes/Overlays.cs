/*
 * Builds three transparent full-canvas sprites. All lists them through Make, which wraps each
 * painting method in a delegate, so nothing is drawn until that delegate runs. Dust and Rain
 * scatter shapes from their own named random sequence, while Lamplight is fixed.
 */
using Dustmere.ArtGen.Output;
using Dustmere.ArtGen.Painting;
using SkiaSharp;

namespace Dustmere.ArtGen.Scenes;

/// <summary>Transparent 1920 x 1080 overlays laid over a background and pulsed by the overlay component.</summary>
public static class Overlays
{
    /// <summary>Every overlay asset.</summary>
    public static IEnumerable<SpriteAsset> All()
    {
        yield return Make("dust", "Drifting dust: a warm haze low down and motes in the air.", "Overlays.Dust", Dust);
        yield return Make("lamplight", "Lamplight flicker: warm glows from above and the sides; pulse its alpha.", "Overlays.Lamplight", Lamplight);
        yield return Make("rain", "Rain: slanting streaks and a cool wash.", "Overlays.Rain", Rain);
    }

    /// <summary>
    /// The recipe is plain text that nothing here ties to the delegate, so renaming a painting
    /// method means editing its string in All too.
    /// </summary>
    private static SpriteAsset Make(string name, string purpose, string recipe, Action<SKCanvas> paint) =>
        new("overlays/" + name, purpose, recipe, () => Picture.Paint(SceneKit.Width, SceneKit.Height, paint, 0f));

    private static void Dust(SKCanvas c)
    {
        var rng = Rng.For("dust");
        c.FillBand(new SKRect(0, 500, SceneKit.Width, SceneKit.Height), [Palette.Alpha(Palette.Sand, 0f), Palette.Alpha(Palette.Ochre, 0.28f)]);
        for (int i = 0; i < 14; i++)
        {
            float y = rng.Range(450, 1050);
            // Centres may start 200 px left of the canvas; with half-widths of 200 to 500 the
            // drifts still reach into view.
            float x = rng.Range(-200, SceneKit.Width);
            using var drift = Shapes.Ellipse(x, y, rng.Range(200, 500), rng.Range(20, 60));
            c.Fill(drift, Palette.Alpha(Palette.Sand, rng.Range(0.08f, 0.18f)), 40);
        }
        for (int i = 0; i < 260; i++)
        {
            float r = rng.Range(1f, 3.5f);
            using var mote = Shapes.Ellipse(rng.Range(0, SceneKit.Width), rng.Range(0, SceneKit.Height), r, r);
            c.Fill(mote, Palette.Alpha(Palette.Bone, rng.Range(0.25f, 0.6f)), r * 0.6f);
        }
    }

    private static void Lamplight(SKCanvas c)
    {
        // All three centres lie 100 px outside the canvas, so only the spread of each glow shows.
        // SrcOver lays down the glow's own colour and alpha, as the canvas beneath is empty.
        c.Glow(SceneKit.Width / 2f, -100, 1100, Palette.Lamp, 0.45f, SKBlendMode.SrcOver);
        c.Glow(-100, 700, 800, Palette.Ember, 0.35f, SKBlendMode.SrcOver);
        c.Glow(SceneKit.Width + 100, 600, 800, Palette.Lamp, 0.3f, SKBlendMode.SrcOver);
    }

    private static void Rain(SKCanvas c)
    {
        var rng = Rng.For("rain");
        c.FillBand(new SKRect(0, 0, SceneKit.Width, SceneKit.Height), [Palette.Alpha(Palette.NightTeal, 0.3f), Palette.Alpha(Palette.DuskTeal, 0.18f)]);
        for (int i = 0; i < 900; i++)
        {
            float x = rng.Range(-200, SceneKit.Width + 100);
            float y = rng.Range(-100, SceneKit.Height);
            float length = rng.Range(30, 90);
            // The end point keeps one slant for all streaks: a length of 60 runs 18 px right and
            // 60 px down.
            c.Line(x, y, x + length * 0.3f, y + length, Palette.Alpha(Palette.PaleTeal, rng.Range(0.2f, 0.5f)), rng.Range(1f, 2.2f));
        }
    }
}
