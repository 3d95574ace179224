/*
 * Paints the hair in two passes that Bust places around the head: BackHair runs before the body
 * and head are painted, so they cover its middle, and FrontHair runs after the face. Cap builds
 * the mass in front for the styles that have one, with its volume and hairline set by the style.
 * Curly hair sends both its masses through CurlsAlong, while other styles take strands, tufts or a
 * parting. Random choices are seeded from the look's name, so each look has its own pattern.
 */
using Dustmere.ArtGen.Painting;
using SkiaSharp;

namespace Dustmere.ArtGen.Characters;

/// <summary>Hair: what falls behind the head, and the cap and fringe in front of it.</summary>
public sealed partial class PortraitPainter
{
    private void BackHair(SKCanvas c)
    {
        // Styles without a case here have nothing behind the head; FrontHair alone gives them
        // their hair.
        switch (look.Hair)
        {
            case HairStyle.Long:
                using (var back = Shapes.Blob(0.8f, f.At(-0.9f, -0.6f), f.At(0.2f, -1.05f), f.At(0.9f, -0.4f), f.At(0.7f, 1.2f),
                    f.At(0.3f, 1.9f), f.At(-0.6f, 2.1f), f.At(-1.25f, 1.4f), f.At(-1.15f, 0.3f)))
                {
                    light.Form(c, back, Palette.Shade(Hair, 0.85f), 0.45f, 0.9f);
                    Strands(c, back, Hair);
                }
                break;
            case HairStyle.Bob:
                using (var bob = Shapes.Blob(0.8f, f.At(-0.95f, -0.7f), f.At(0.3f, -1.12f), f.At(1.1f, -0.4f), f.At(1.12f, 0.55f),
                    f.At(0.95f, 0.78f), f.At(0.6f, 0.55f), f.At(-0.5f, 0.95f), f.At(-1.15f, 0.7f), f.At(-1.15f, 0.0f)))
                {
                    light.Form(c, bob, Palette.Shade(Hair, 0.85f), 0.45f, 0.9f);
                }
                break;
            // Only a patch at the nape is needed, because the curly mop from FrontHair supplies
            // the rest. It is shaded darker than the mop, so it reads as lying further back.
            case HairStyle.Curly:
                using (var nape = Shapes.Blob(f.At(-1.1f, -0.2f), f.At(-0.7f, 0.1f), f.At(-0.6f, 0.75f), f.At(-1.0f, 0.9f), f.At(-1.25f, 0.4f)))
                {
                    light.Form(c, nape, Palette.Shade(Hair, 0.8f), 0.45f, 0.9f);
                    CurlsAlong(c, nape, 0.22f, Palette.Shade(Hair, 0.8f));
                }
                break;
        }
    }

    private void FrontHair(SKCanvas c)
    {
        var hair = Hair;
        switch (look.Hair)
        {
            // Balding returns before Cap is reached, which leaves the scalp bare apart from a
            // patch at the side and a faint highlight near the top.
            case HairStyle.Balding:
                using (var fringe = Shapes.Blob(f.At(-1.0f, -0.4f), f.At(-0.82f, -0.42f), f.At(-0.74f, 0.0f), f.At(-0.84f, 0.36f), f.At(-1.0f, 0.3f), f.At(-1.06f, -0.05f)))
                {
                    light.Form(c, fringe, hair, 0.4f, 0.9f);
                    Strands(c, fringe, hair);
                }
                using (var shine = Shapes.Ellipse(f.Cx + 0.1f * f.Rw, f.Cy - 0.78f * f.Rh, 0.35f * f.Rw, 0.1f * f.Rh))
                {
                    c.Fill(shine, Palette.Alpha(Palette.Lamp, 0.35f), 10);
                }
                return;
            // Returns early as well, since curls take the place of the strands that the shared
            // path below would draw.
            case HairStyle.Curly:
                using (var mop = Cap())
                {
                    light.Form(c, mop, hair, 0.4f, 0.9f);
                    CurlsAlong(c, mop, 0.2f, hair);
                }
                return;
        }
        using var cap = Cap();
        light.Form(c, cap, hair, 0.4f, 0.9f);
        Strands(c, cap, hair);
        if (look.Hair == HairStyle.Tousled)
        {
            // Each tuft takes three draws in a fixed order: tip x, tip y, then shade. Adding or
            // reordering a draw changes the later ones too.
            var rng = Rng.For(look.Name + "tufts");
            for (int i = 0; i < 6; i++)
            {
                // Runs from 0 to 1 over the six tufts, so the divisor must stay one less than the
                // count. The sine raises the middle roots: i = 2 gives t = 0.4 and a root at about
                // (0.16, -0.715), while both ends sit at -0.62.
                float t = i / 5f;
                var root = f.At(-0.3f + 1.15f * t, -0.62f - 0.1f * MathF.Sin(t * MathF.PI));
                var tip = new SKPoint(root.X + rng.Range(26, 44), root.Y + rng.Range(22, 40));
                using var tuft = Shapes.Blob(0.9f, new SKPoint(root.X - 26, root.Y - 6), new SKPoint(root.X + 14, root.Y - 16), tip, new SKPoint(root.X + 2, root.Y + 12));
                light.Form(c, tuft, Palette.Shade(hair, rng.Range(0.95f, 1.12f)), 0.3f, 0.6f);
            }
        }
        if (look.Hair == HairStyle.Slick)
        {
            using var part = Shapes.Curve(f.At(0.55f, -0.75f), f.At(0.0f, -0.98f), f.At(-0.6f, -0.82f));
            c.Stroke(part, Palette.Alpha(Palette.Shade(hair, 1.4f), 0.6f), 4f);
        }
    }

    /// <summary>
    /// Builds the front hair outline; the caller owns the path and must dispose it. The volume
    /// scales only points on the outer edge, so fuller hair grows away from the skull without
    /// moving the fringe over the face. Tousled gives v = 1.1 and a top at -1.188, Slick 0.97 and
    /// about -1.05, still above the head outline's top at -1.
    /// </summary>
    private SKPath Cap()
    {
        float volume = look.Hair switch
        {
            HairStyle.Tousled => 0.1f,
            HairStyle.Bob => 0.08f,
            HairStyle.Slick => -0.03f,
            _ => 0.03f,
        };
        float v = 1f + volume;
        // Y grows downwards, so -0.6 puts the slick hairline higher and shows more forehead.
        float hairline = look.Hair == HairStyle.Slick ? -0.6f : -0.5f;
        return Shapes.Blob(0.9f,
            f.At(-1.02f * v, 0.28f), f.At(-1.06f * v, -0.35f), f.At(-0.74f * v, -0.92f * v), f.At(0.05f, -1.08f * v), f.At(0.75f * v, -0.9f * v),
            f.At(1.04f * v, hairline + 0.02f), f.At(0.8f, hairline - 0.02f), f.At(0.25f, hairline - 0.08f), f.At(-0.28f, hairline + 0.12f),
            f.At(-0.36f, 0.05f), f.At(-0.52f, -0.02f), f.At(-0.66f, 0.3f));
    }

    /// <summary>Round curls set along the outline of a hair mass and scattered inside it.</summary>
    private void CurlsAlong(SKCanvas c, SKPath mass, float size, SKColor colour)
    {
        // The left bound in the seed gives the nape and the mop of one look different patterns. It
        // also means that moving a mass's left edge reshuffles its curls.
        var rng = Rng.For(look.Name + "curls" + mass.Bounds.Left);
        float r = size * f.Rw;
        using var measure = new SKPathMeasure(mass, true);
        var spots = new List<SKPoint>();
        // The step must be positive for the loop to end, so size must be above zero. At 1.1 radii
        // it is shorter than the width of even two of the smallest curls, 1.5 radii, so neighbours
        // overlap and hide the smooth edge.
        for (float d = 0; d < measure.Length; d += r * 1.1f)
        {
            if (measure.GetPosition(d, out var p))
            {
                spots.Add(p);
            }
        }
        SKRect b = mass.Bounds;
        // Fourteen tries, not fourteen curls: points that fall in the bounds but outside the mass
        // are dropped. Those kept come after the outline spots in the list and so are painted over
        // them.
        for (int i = 0; i < 14; i++)
        {
            var p = new SKPoint(rng.Range(b.Left, b.Right), rng.Range(b.Top, b.Bottom));
            if (mass.Contains(p.X, p.Y))
            {
                spots.Add(p);
            }
        }
        foreach (var p in spots)
        {
            // The radius is drawn before the test below because the test needs the curl's real
            // reach. With cr at 0.2 Rw, a centre 0.7 Rw left of Cx is kept at any height, while
            // one 0.6 Rw left is skipped if it also reaches below the hairline limit.
            float cr = r * rng.Range(0.75f, 1.1f);
            // A curl reaching into the face below the hairline would cover the near eye or brow.
            if (p.Y + cr > f.Cy - 0.35f * f.Rh && p.X + cr > f.Cx - 0.45f * f.Rw)
            {
                continue;
            }
            using var curl = Shapes.Ellipse(p.X + rng.Jitter(4), p.Y + rng.Jitter(4), cr, cr * 0.92f);
            light.Form(c, curl, Palette.Shade(colour, rng.Range(0.88f, 1.12f)), 0.45f, 0.8f);
            using var swirl = Shapes.Curve(new SKPoint(p.X - cr * 0.5f, p.Y), new SKPoint(p.X, p.Y - cr * 0.45f), new SKPoint(p.X + cr * 0.4f, p.Y + cr * 0.1f));
            c.Stroke(swirl, Palette.Alpha(Palette.Shade(colour, 0.6f), 0.6f), 2.5f);
        }
    }
}
