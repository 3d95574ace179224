using Dustmere.ArtGen.Painting;
using SkiaSharp;

namespace Dustmere.ArtGen.Characters;

/// <summary>
/// Small full figures for the ending, seen against the night sky: dark shapes in the character's colours,
/// rimmed by moonlight, standing or sitting, facing right.
/// </summary>
public static class FigurePainter
{
    private static readonly Light moonlight = new(Palette.PaleTeal, Palette.PaleTeal, Palette.DeepNight, KeyFromRight: false, Scale: 0.6f);

    /// <summary>Paints a figure whose feet (standing) or seat (sitting) are at (x, groundY), <paramref name="height"/> tall when standing.</summary>
    public static void Paint(SKCanvas c, CharacterLook look, float x, float groundY, float height, bool sitting)
    {
        float u = height / 300f;
        var coat = Night(look.Colours.Coat);
        var legs = Night(Palette.Shade(look.Colours.Coat, 0.7f));
        float hip = sitting ? groundY : groundY - 140 * u;
        if (sitting)
        {
            using var thigh = Shapes.Rect(x - 20 * u, hip - 34 * u, x + 80 * u, hip, 14 * u);
            moonlight.Form(c, thigh, legs, 0.4f, 0.7f);
            using var shin = Shapes.Poly(new SKPoint(x + 56 * u, hip - 30 * u), new SKPoint(x + 84 * u, hip - 26 * u), new SKPoint(x + 100 * u, hip + 48 * u), new SKPoint(x + 74 * u, hip + 50 * u));
            moonlight.Form(c, shin, legs, 0.4f, 0.7f);
            using var boot = Shapes.Rect(x + 70 * u, hip + 42 * u, x + 124 * u, hip + 60 * u, 6 * u);
            c.Fill(boot, Night(Palette.Umber));
        }
        else
        {
            foreach (float dx in new[] { -16f, 12f })
            {
                using var leg = Shapes.Poly(new SKPoint(x + (dx - 16) * u, hip), new SKPoint(x + (dx + 16) * u, hip), new SKPoint(x + (dx + 11) * u, groundY), new SKPoint(x + (dx - 11) * u, groundY));
                moonlight.Form(c, leg, legs, 0.4f, 0.7f);
                using var boot = Shapes.Rect(x + (dx - 13) * u, groundY - 14 * u, x + (dx + 24) * u, groundY, 5 * u);
                c.Fill(boot, Night(Palette.Umber));
            }
        }
        float shoulder = hip - 120 * u;
        float hem = sitting ? hip - 6 * u : hip + (look.Coat is CoatStyle.Duster or CoatStyle.LongCoat ? 70 : 10) * u;
        using var body = Shapes.Blob(0.5f, new SKPoint(x - 30 * u, shoulder), new SKPoint(x + 30 * u, shoulder), new SKPoint(x + 42 * u, shoulder + 40 * u),
            new SKPoint(x + 44 * u, hem), new SKPoint(x - 46 * u, hem), new SKPoint(x - 42 * u, shoulder + 40 * u));
        moonlight.Form(c, body, coat, 0.45f, 0.8f);
        using var arm = Shapes.Rect(x + 6 * u, shoulder + 10 * u, x + 30 * u, shoulder + (sitting ? 96 : 110) * u, 11 * u);
        moonlight.Form(c, arm, Palette.Shade(coat, 0.85f), 0.4f, 0.7f);
        float headY = shoulder - 28 * u;
        using var neck = Shapes.Rect(x - 8 * u, headY + 10 * u, x + 10 * u, shoulder + 4 * u);
        c.Fill(neck, Night(look.Colours.Skin));
        using var head = Shapes.Ellipse(x + 2 * u, headY, 19 * u, 23 * u);
        moonlight.Form(c, head, Night(look.Hat == HatStyle.None ? look.Colours.Hair : look.Colours.Skin), 0.4f, 0.9f);
        if (look.Hat == HatStyle.None)
        {
            using var hair = Shapes.Blob(new SKPoint(x - 20 * u, headY + 4 * u), new SKPoint(x - 16 * u, headY - 22 * u), new SKPoint(x + 12 * u, headY - 28 * u),
                new SKPoint(x + 26 * u, headY - 10 * u), new SKPoint(x + 4 * u, headY - 8 * u));
            moonlight.Form(c, hair, Night(look.Colours.Hair), 0.4f, 0.9f);
            return;
        }
        var hat = Night(look.Colours.Hat);
        using var brim = Shapes.Ellipse(x + 4 * u, headY - 14 * u, 40 * u, 6 * u);
        moonlight.Form(c, brim, hat, 0.3f, 0.9f);
        using var crown = Shapes.Rect(x - 16 * u, headY - 40 * u, x + 22 * u, headY - 12 * u, 8 * u);
        moonlight.Form(c, crown, hat, 0.3f, 0.9f);
    }

    private static SKColor Night(SKColor colour) => Palette.Mix(colour, Palette.DeepNight, 0.55f);
}
