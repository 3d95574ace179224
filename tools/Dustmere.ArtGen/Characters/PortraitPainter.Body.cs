/*
 * Paints what a portrait shows below the head, in three passes, Body, Neck and Neckwear, which
 * draw straight onto the canvas, so later strokes cover earlier ones. Positions hang on the head
 * frame: sideways offsets are mostly multiples of the head's half width, downward ones mostly
 * plain pixels from the shoulder line, so a wider head widens the clothes. Body builds the
 * shoulder outline once and lends it to Vest, Apron or Lapels, which clip their cloth to it. The
 * look picks the garments and colours, and nothing here changes it.
 */
using Dustmere.ArtGen.Painting;
using SkiaSharp;

namespace Dustmere.ArtGen.Characters;

/// <summary>The body: shoulders, coat, shirt, neck and what is worn around it.</summary>
public sealed partial class PortraitPainter
{
    /// <summary>
    /// The caller owns the path and must dispose it. Build and widen push out the arm and side
    /// points but leave the two points at the neck, so a broad body still meets the same neck;
    /// widen counts in half head widths. The bottom points lie 40 pixels below the portrait, which
    /// keeps the lower edge out of sight. With a build of 1 and a half width of 122 the base runs
    /// from about x 18 to x 677.
    /// </summary>
    private SKPath Shoulders(float widen = 0f)
    {
        float b = look.Build;
        float y = f.ShoulderY;
        float w = f.Rw;
        return Shapes.Blob(0.7f,
            new SKPoint(f.Cx - 0.55f * w, y - 20), new SKPoint(f.Cx + 0.6f * w, y - 24),
            new SKPoint(f.Cx + (1.9f * b + widen) * w, y + 50), new SKPoint(f.Cx + (2.35f * b + widen) * w, y + 170),
            new SKPoint(f.Cx + (2.5f * b + widen) * w, HeadFrame.Height + 40), new SKPoint(f.Cx - (2.9f * b + widen) * w, HeadFrame.Height + 40),
            new SKPoint(f.Cx - (2.75f * b + widen) * w, y + 180), new SKPoint(f.Cx - (2.2f * b + widen) * w, y + 50));
    }

    private void Body(SKCanvas c)
    {
        using var body = Shoulders();
        var coat = look.Colours.Coat;
        var shirt = look.Colours.Shirt;
        // Under a vest or apron the whole body is first filled with the shirt colour, so whatever
        // the garment leaves bare reads as shirt sleeves.
        bool shirtSleeves = look.Coat is CoatStyle.Vest or CoatStyle.Apron;
        light.Form(c, body, shirtSleeves ? shirt : coat);
        float y = f.ShoulderY;
        float vx = f.FaceX - 0.1f * f.Rw;
        // The shirt showing in the opening of the coat.
        using var opening = Shapes.Poly(new SKPoint(f.Cx - 0.7f * f.Rw, y - 16), new SKPoint(f.Cx + 0.75f * f.Rw, y - 18),
            new SKPoint(vx + 0.9f * f.Rw, HeadFrame.Height + 10), new SKPoint(vx - 1.2f * f.Rw, HeadFrame.Height + 10));
        // Must come before the garment, whose panels then cover the edges of this shirt area and
        // leave only the middle showing.
        c.Clipped(body, () => light.Form(c, opening, shirt, 0.25f, 0.3f));
        switch (look.Coat)
        {
            case CoatStyle.Vest:
                Vest(c, body, coat);
                break;
            case CoatStyle.Apron:
                Apron(c, body, coat);
                break;
            default:
                // Any coat that is neither vest nor apron lands here, so a new style gets lapels,
                // and no high collar, until it has a case of its own.
                Lapels(c, body, coat, look.Coat == CoatStyle.LongCoat);
                break;
        }
        if (look.Star)
        {
            // Pinned last so that the garment cannot cover it.
            SheriffStar(c, f.Cx - 1.45f * f.Rw, y + 250);
        }
    }

    /// <summary>
    /// The body path is borrowed for clipping and stays the caller's to dispose.
    /// </summary>
    private void Lapels(SKCanvas c, SKPath body, SKColor coat, bool highCollar)
    {
        float y = f.ShoulderY;
        float vx = f.FaceX - 0.1f * f.Rw;
        float depth = look.Coat == CoatStyle.Duster ? 330 : 280;
        foreach (int side in new[] { -1, 1 })
        {
            // The neck is not centred under the skull, so the two sides start at different
            // distances. From there on, multiplying by side mirrors the offsets: -1 goes left, 1
            // goes right.
            float inner = side < 0 ? f.Cx - 0.65f * f.Rw : f.Cx + 0.7f * f.Rw;
            float outer = inner + side * 0.75f * f.Rw;
            // The lapels close towards vx but stop 0.05 of the half width short of it on either
            // side, leaving a slit of about 12 pixels at a half width of 122.
            using var lapel = Shapes.Poly(new SKPoint(inner, y - 22), new SKPoint(outer, y + 10), new SKPoint(outer + side * 0.2f * f.Rw, y + 120),
                new SKPoint(vx + side * 0.35f * f.Rw, y + depth), new SKPoint(vx + side * 0.05f * f.Rw, y + depth + 10));
            c.Clipped(body, () => light.Form(c, lapel, Palette.Shade(coat, 1.12f), 0.4f, 0.6f));
            c.Clipped(body, () => c.Stroke(lapel, Palette.Alpha(Palette.Ink, 0.35f), 2f));
        }
        if (highCollar)
        {
            // Not clipped to the body, because it has to stand above the shoulders: its peak at y
            // - 90 is 18 pixels higher than the chin, which lies 72 above the shoulder line.
            // Clipping it like the lapels would cut it off.
            using var collar = Shapes.Blob(0.8f, new SKPoint(f.Cx - 1.1f * f.Rw, y + 30), new SKPoint(f.Cx - 1.0f * f.Rw, y - 90),
                new SKPoint(f.Cx - 0.4f * f.Rw, y - 60), new SKPoint(f.Cx - 0.5f * f.Rw, y + 10));
            light.Form(c, collar, Palette.Shade(coat, 0.9f), 0.5f, 0.9f);
            using var collarFront = Shapes.Blob(0.8f, new SKPoint(f.Cx + 0.55f * f.Rw, y + 5), new SKPoint(f.Cx + 0.95f * f.Rw, y - 70),
                new SKPoint(f.Cx + 1.45f * f.Rw, y - 10), new SKPoint(f.Cx + 1.2f * f.Rw, y + 60));
            light.Form(c, collarFront, Palette.Shade(coat, 1.05f), 0.4f, 0.6f);
        }
        // Buttons down the front.
        for (int i = 0; i < 3; i++)
        {
            using var button = Shapes.Ellipse(vx - 0.45f * f.Rw, y + depth + 40 + i * 70, 8, 8);
            c.Fill(button, Palette.Shade(coat, 0.6f));
        }
    }

    private void Vest(SKCanvas c, SKPath body, SKColor vest)
    {
        float y = f.ShoulderY;
        float vx = f.FaceX - 0.1f * f.Rw;
        foreach (int side in new[] { -1, 1 })
        {
            // The panels' inner edges end 0.1 of the half width apart, about 12 pixels at a half
            // width of 122. The buttons, 14 pixels across, sit over that gap.
            float inner = vx + side * 0.05f * f.Rw;
            // Scales with the build as the shoulders do, but with smaller factors, so shirt stays
            // visible outside the panel. With a build of 1 and a half width of 122 the edges fall
            // near x 134 and x 586.
            float edge = f.Cx + side * (side < 0 ? 1.95f : 1.75f) * look.Build * f.Rw;
            using var panel = Shapes.Blob(0.4f, new SKPoint(side < 0 ? f.Cx - 0.65f * f.Rw : f.Cx + 0.7f * f.Rw, y - 14),
                new SKPoint(inner + side * 0.2f * f.Rw, y + 230), new SKPoint(inner, HeadFrame.Height + 30),
                new SKPoint(edge, HeadFrame.Height + 30), new SKPoint(edge + side * 0.1f * f.Rw, y + 200), new SKPoint(edge - side * 0.35f * f.Rw, y + 40));
            c.Clipped(body, () => light.Form(c, panel, vest, 0.4f, 0.6f));
        }
        for (int i = 0; i < 4; i++)
        {
            using var button = Shapes.Ellipse(vx - 0.02f * f.Rw, y + 260 + i * 55, 7, 7);
            c.Fill(button, Palette.Brass);
        }
    }

    private void Apron(SKCanvas c, SKPath body, SKColor apron)
    {
        float y = f.ShoulderY;
        float vx = f.FaceX - 0.15f * f.Rw;
        using var bib = Shapes.Blob(0.3f, new SKPoint(vx - 0.9f * f.Rw, y + 150), new SKPoint(vx + 0.9f * f.Rw, y + 150),
            new SKPoint(vx + 1.5f * f.Rw, HeadFrame.Height + 30), new SKPoint(vx - 1.6f * f.Rw, HeadFrame.Height + 30));
        c.Clipped(body, () => light.Form(c, bib, apron, 0.3f, 0.5f));
        foreach (int side in new[] { -1, 1 })
        {
            float top = side < 0 ? f.Cx - 0.55f * f.Rw : f.Cx + 0.65f * f.Rw;
            // The straps start 5 pixels below the bib's top edge, so they overlap it and no gap
            // shows, and run up to the sides of the neck. The clip trims their thick ends at the
            // shoulder line.
            c.Clipped(body, () => c.Line(vx + side * 0.8f * f.Rw, y + 155, top, y - 20, Palette.Shade(apron, 0.85f), 16));
        }
        using var pocket = Shapes.Rect(vx - 0.45f * f.Rw, y + 240, vx + 0.4f * f.Rw, y + 320, 6);
        c.Stroke(pocket, Palette.Alpha(Palette.Shade(apron, 0.6f), 0.7f), 3);
        // Starts 15 pixels above the pocket's top edge, so the end sticks out of it.
        c.Line(vx - 0.1f * f.Rw, y + 225, vx - 0.1f * f.Rw, y + 300, Palette.Umber, 5);
    }

    private void SheriffStar(SKCanvas c, float x, float y)
    {
        using var star = Shapes.Star(x, y, 46, 22, 5);
        light.Form(c, star, Palette.Gold, 0.35f, 0.5f);
        for (int i = 0; i < 5; i++)
        {
            // Starts at the top, since y grows downward, and steps 72 degrees. For i = 1 the angle
            // is -18 degrees, which puts the ball about 44 pixels right of the centre and 14 above
            // it. The 46 repeats the star's first radius, so change both together.
            double a = -Math.PI / 2 + i * 2 * Math.PI / 5;
            using var ball = Shapes.Ellipse(x + 46 * (float)Math.Cos(a), y + 46 * (float)Math.Sin(a), 7, 7);
            c.Fill(ball, Palette.Shade(Palette.Gold, 1.1f));
        }
        using var ring = Shapes.Ellipse(x, y, 16, 16);
        c.Stroke(ring, Palette.Shade(Palette.Gold, 0.6f), 3);
    }

    private void Neck(SKCanvas c)
    {
        // The neck begins well inside the head and ends 10 pixels below the shoulder line, so
        // neither joint leaves a gap. With a half height of 150 it runs from y 390 to y 562, while
        // the chin is at 480.
        float top = f.Cy + 0.4f * f.Rh;
        using var neck = Shapes.Rect(f.Cx - 0.48f * f.Rw, top, f.Cx + 0.52f * f.Rw, f.ShoulderY + 10, 20);
        light.Form(c, neck, Palette.Shade(Skin, 0.9f));
        using var chinShadow = Shapes.Ellipse(f.Cx + 0.15f * f.Rw, f.ChinY + 6, 0.7f * f.Rw, 0.16f * f.Rh);
        // The shadow is 1.4 half widths across and the neck only 1.0, so without the clip it would
        // spill past the neck's sides.
        c.Clipped(neck, () => c.Fill(chinShadow, Palette.Alpha(Palette.Mix(Skin, Palette.NightTeal, 0.6f), 0.55f), 10));
        // The shirt collar.
        foreach (int side in new[] { -1, 1 })
        {
            float x = side < 0 ? f.Cx - 0.55f * f.Rw : f.Cx + 0.6f * f.Rw;
            float mid = f.FaceX - 0.1f * f.Rw;
            using var point = Shapes.Poly(new SKPoint(x, f.ShoulderY - 34), new SKPoint(x + side * 0.12f * f.Rw, f.ShoulderY + 30),
                new SKPoint(mid + side * 0.25f * f.Rw, f.ShoulderY + 50), new SKPoint(mid + side * 0.05f * f.Rw, f.ShoulderY - 2));
            light.Form(c, point, Palette.Shade(look.Colours.Shirt, 1.08f), 0.3f, 0.5f);
        }
    }

    private void Neckwear(SKCanvas c)
    {
        var colour = look.Colours.Neck;
        float y = f.ShoulderY;
        float x = f.FaceX - 0.1f * f.Rw;
        // There is no default case: a value not listed draws nothing.
        switch (look.Neck)
        {
            // The enum needs its namespace in front, because inside this class the bare name
            // Neckwear means this method.
            case Characters.Neckwear.Bandana:
                using (var band = Shapes.Blob(0.7f, new SKPoint(f.Cx - 0.6f * f.Rw, y - 40), new SKPoint(f.Cx + 0.68f * f.Rw, y - 42),
                    new SKPoint(f.Cx + 0.72f * f.Rw, y - 5), new SKPoint(x + 0.1f * f.Rw, y + 105), new SKPoint(f.Cx - 0.7f * f.Rw, y)))
                {
                    light.Form(c, band, colour, 0.4f, 0.7f);
                    // Dots go on before the knot, so the knot stays plain where it overlaps them.
                    Dots(c, band, colour);
                }
                using (var knot = Shapes.Ellipse(x + 0.05f * f.Rw, y + 10, 22, 16))
                {
                    light.Form(c, knot, Palette.Shade(colour, 0.9f), 0.4f, 0.5f);
                }
                break;
            case Characters.Neckwear.LongScarf:
                using (var wrap = Shapes.Blob(0.7f, new SKPoint(f.Cx - 0.7f * f.Rw, y - 90), new SKPoint(f.Cx + 0.8f * f.Rw, y - 95),
                    new SKPoint(f.Cx + 0.95f * f.Rw, y + 10), new SKPoint(f.Cx - 0.8f * f.Rw, y + 20)))
                {
                    light.Form(c, wrap, colour, 0.45f, 0.8f);
                }
                using (var tail = Shapes.Blob(0.7f, new SKPoint(f.Cx + 0.3f * f.Rw, y - 10), new SKPoint(f.Cx + 0.85f * f.Rw, y),
                    new SKPoint(f.Cx + 1.05f * f.Rw, y + 200), new SKPoint(f.Cx + 0.95f * f.Rw, HeadFrame.Height + 20), new SKPoint(f.Cx + 0.2f * f.Rw, HeadFrame.Height + 20),
                    new SKPoint(f.Cx + 0.35f * f.Rw, y + 220)))
                {
                    light.Form(c, tail, Palette.Shade(colour, 1.1f), 0.45f, 0.8f);
                    // The two ends repeat the tail's bottom corners, 0.2 and 0.95, and must move
                    // with them.
                    Fringe(c, f.Cx + 0.2f * f.Rw, f.Cx + 0.95f * f.Rw, HeadFrame.Height - 6, colour);
                }
                break;
            case Characters.Neckwear.FurCollar:
                FurRuff(c, colour, y);
                break;
            case Characters.Neckwear.BowTie:
                foreach (int side in new[] { -1, 1 })
                {
                    using var wing = Shapes.Poly(new SKPoint(x, y + 8), new SKPoint(x + side * 48, y - 16), new SKPoint(x + side * 52, y + 36));
                    light.Form(c, wing, colour, 0.3f, 0.5f);
                }
                using (var middle = Shapes.Ellipse(x, y + 10, 13, 15))
                {
                    c.Fill(middle, Palette.Shade(colour, 0.8f));
                }
                break;
            case Characters.Neckwear.StringTie:
                c.Line(x - 18, y + 10, x - 30, y + 180, Palette.Ink, 5);
                c.Line(x + 12, y + 10, x + 16, y + 175, Palette.Ink, 5);
                // Drawn after the cords to hide their tops: it spans x - 18 to x + 12, just where
                // they begin.
                using (var clasp = Shapes.Ellipse(x - 3, y + 14, 15, 18))
                {
                    light.Form(c, clasp, colour, 0.3f, 0.5f);
                }
                break;
        }
    }

    /// <summary>
    /// A wolf-fur collar round the shoulders: a thick roll of fur whose edge is a run of soft round tufts, lit along
    /// its top, shadowed under the chin and combed with fine strands.
    /// </summary>
    private void FurRuff(SKCanvas c, SKColor fur, float y)
    {
        // One generator, started from the name, serves both tufts and strands. Adding or removing
        // a draw in the tuft loops therefore shifts the strands too.
        var rng = Rng.For(look.Name + "fur");
        float span = 4.4f * f.Rw * look.Build;
        float left = f.Cx - 2.3f * f.Rw * look.Build;
        // A sine arch: y + 70 at both ends and y - 20 in the middle, where t is 0.5.
        float Arch(float t) => y + 70 - 90 * MathF.Sin(t * MathF.PI);
        var roll = new SKPath();
        int tufts = 13;
        for (int row = 0; row < 2; row++)
        {
            for (int k = 0; k <= tufts; k++)
            {
                // The second row is shifted by half a tuft to fill the hollows of the first. Its
                // last step gives 13.5 / 13, past the end, and is skipped, leaving 14 tufts above
                // and 13 below.
                float t = (k + row * 0.5f) / tufts;
                if (t > 1f)
                {
                    continue;
                }
                float r = rng.Range(34, 46);
                using var tuft = Shapes.Ellipse(left + span * t + rng.Jitter(6), Arch(t) + row * 62 + rng.Jitter(5), r * 1.1f, r);
                using var merged = Shapes.Or(roll, tuft);
                roll.Dispose();
                // The union is copied because merged is disposed when the step ends, while roll
                // must live on to the next. Joining the tufts into one outline lets the fur be
                // shaded as a single mass.
                roll = new SKPath(merged);
            }
        }
        light.Form(c, roll, fur, 0.4f, 0.8f);
        c.Clipped(roll, () =>
        {
            using var chinShadow = Shapes.Ellipse(f.Cx + 0.1f * f.Rw, y - 20, 1.2f * f.Rw, 60);
            c.Fill(chinShadow, Palette.Alpha(Palette.Shade(fur, 0.45f), 0.6f), 24);
            for (int n = 0; n < 260; n++)
            {
                float t = rng.Next();
                float x = left + span * t;
                float sy = Arch(t) + rng.Range(-30, 100);
                // Strands fan outward: the lean is -15 pixels at the left end, 0 in the middle and
                // 15 at the right, before the jitter.
                float lean = (t - 0.5f) * 30 + rng.Jitter(6);
                c.Line(x, sy, x + lean, sy - rng.Range(12, 24), Palette.Alpha(Palette.Shade(fur, rng.Next() < 0.5f ? 0.65f : 1.35f), 0.4f), 1.6f);
            }
        });
        roll.Dispose();
    }

    private static void Dots(SKCanvas c, SKPath cloth, SKColor colour)
    {
        SKRect b = cloth.Bounds;
        c.Clipped(cloth, () =>
        {
            for (float y = b.Top + 10; y < b.Bottom; y += 26)
            {
                // Rows 26 pixels apart alternate in parity, so odd ones shift by half a step. With
                // a top of 500 the first row, y 510, gives 19 and shifts by 13; the next, y 536,
                // gives 20 and does not.
                for (float x = b.Left + ((int)(y / 26) % 2) * 13; x < b.Right; x += 26)
                {
                    using var dot = Shapes.Ellipse(x, y, 3.5f, 3.5f);
                    c.Fill(dot, Palette.Alpha(Palette.Bone, 0.55f));
                }
            }
        });
    }

    private static void Fringe(SKCanvas c, float left, float right, float y, SKColor colour)
    {
        // The right end is exclusive. A width of 91.5 pixels gives 8 threads, at offsets 6 to 90;
        // a width of 6 or less gives none.
        for (float x = left + 6; x < right; x += 12)
        {
            c.Line(x, y - 10, x + 2, y + 14, Palette.Shade(colour, 0.8f), 4);
        }
    }
}
