/*
 * Paints the hat by turning the canvas about a point on the forehead and then drawing upright
 * shapes, so the painting methods need not know about the tilt. Hat sends the visor style to Visor
 * and other hats to CrownAndBrim, which builds them from one set of proportions per style.
 * PaintHat enters through the same Hat method, so a change here shows in both the portraits and
 * the hat decals.
 */
using Dustmere.ArtGen.Painting;
using SkiaSharp;

namespace Dustmere.ArtGen.Characters;

/// <summary>Hats: each a crown over a brim, tilted as the character wears it.</summary>
public sealed partial class PortraitPainter
{
    private void Hat(SKCanvas c)
    {
        if (look.Hat == HatStyle.None)
        {
            return;
        }
        // Lies near the base of the hat, so a tilt swings the crown while the hat stays seated on
        // the head.
        var pivot = f.At(0.1f, -0.6f);
        // Must be paired with the Restore below, or the spectacles that Bust paints next would be
        // tilted too.
        c.Save();
        c.RotateDegrees(look.HatTilt, pivot.X, pivot.Y);
        if (look.Hat == HatStyle.Visor)
        {
            Visor(c);
        }
        else
        {
            CrownAndBrim(c);
        }
        c.Restore();
    }

    /// <summary>Paints a hat of the look's style; also used for the hat decal.</summary>
    private void CrownAndBrim(SKCanvas c)
    {
        var colour = look.Colours.Hat;
        (float brim, float crownH, float crownW, float lift, float dent) = look.Hat switch
        {
            HatStyle.Wide => (2.25f, 1.0f, 1.02f, 0.0f, 0.06f),
            HatStyle.FlatBrim => (1.85f, 0.95f, 0.9f, 0.02f, 0f),
            HatStyle.Straw => (1.75f, 0.72f, 0.9f, 0.14f, 0.1f),
            HatStyle.Battered => (1.7f, 0.75f, 0.92f, 0.02f, 0.14f),
            _ => (1.75f, 0.8f, 0.92f, 0.0f, 0.12f),
        };
        // Sizes are fractions of the head radii, and brim and crownW are half-widths measured from
        // cx. For Straw the base is 0.55 + 0.14 = 0.69 Rh above Cy, the top 0.69 + 0.72 = 1.41 Rh
        // above it, and the brim reaches 1.75 Rw to each side.
        float baseY = f.Cy - (0.55f + lift) * f.Rh;
        float cx = f.Cx + 0.12f * f.Rw;
        float top = baseY - crownH * f.Rh;
        // How far the brim's two ends rise above the base; zero keeps the flat brim level.
        float curl = look.Hat == HatStyle.FlatBrim ? 0f : 0.16f * f.Rh;
        // The flat-brimmed hat gets straight sides narrowing to 92% at the top, the others a
        // rounded crown whose middle sinks by dent. Both end 4 pixels below baseY, so the brim
        // painted later hides the join.
        using var crown = look.Hat == HatStyle.FlatBrim
            ? Shapes.Poly(new SKPoint(cx - crownW * f.Rw, baseY + 4), new SKPoint(cx - crownW * 0.92f * f.Rw, top), new SKPoint(cx + crownW * 0.92f * f.Rw, top), new SKPoint(cx + crownW * f.Rw, baseY + 4))
            : Shapes.Blob(0.7f, new SKPoint(cx - crownW * f.Rw, baseY + 4), new SKPoint(cx - crownW * 0.88f * f.Rw, top + 0.15f * f.Rh),
                new SKPoint(cx - crownW * 0.45f * f.Rw, top), new SKPoint(cx, top + dent * f.Rh), new SKPoint(cx + crownW * 0.45f * f.Rw, top - 0.02f * f.Rh),
                new SKPoint(cx + crownW * 0.88f * f.Rw, top + 0.15f * f.Rh), new SKPoint(cx + crownW * f.Rw, baseY + 4));
        light.Form(c, crown, colour, 0.45f, 0.9f);
        if (dent > 0f)
        {
            using var crease = Shapes.Curve(new SKPoint(cx - crownW * 0.35f * f.Rw, top + 0.1f * f.Rh), new SKPoint(cx, top + (dent + 0.2f) * f.Rh), new SKPoint(cx + crownW * 0.4f * f.Rw, top + 0.08f * f.Rh));
            c.Stroke(crease, Palette.Alpha(Palette.Shade(colour, 0.55f), 0.7f), 4f);
        }
        // A plain rectangle is enough, because clipping to the crown gives the band the crown's
        // sloping sides.
        using var band = Shapes.Rect(cx - crownW * 0.99f * f.Rw, baseY - 0.16f * f.Rh, cx + crownW * 0.99f * f.Rw, baseY + 2);
        c.Clipped(crown, () => c.Fill(band, look.Hat == HatStyle.Straw ? Palette.Brick : Palette.Shade(colour, 0.45f)));
        // Lowers only the right end of the brim. On the battered hat that tip sits 0.16 - 0.12 =
        // 0.04 Rh above the base, against 0.16 on the left.
        float droop = look.Hat == HatStyle.Battered ? 0.12f * f.Rh : 0f;
        using var brimPath = Shapes.Blob(0.9f,
            new SKPoint(cx - brim * f.Rw, baseY - curl), new SKPoint(cx - brim * 0.6f * f.Rw, baseY - 0.02f * f.Rh), new SKPoint(cx, baseY - 0.04f * f.Rh),
            new SKPoint(cx + brim * 0.6f * f.Rw, baseY - 0.02f * f.Rh), new SKPoint(cx + brim * f.Rw, baseY - curl + droop),
            new SKPoint(cx + brim * 0.85f * f.Rw, baseY + 0.1f * f.Rh + droop), new SKPoint(cx, baseY + 0.2f * f.Rh), new SKPoint(cx - brim * 0.8f * f.Rw, baseY + 0.08f * f.Rh));
        light.Form(c, brimPath, Palette.Shade(colour, 0.92f), 0.4f, 0.9f);
        // The weave comes last because the solid brim would otherwise paint over it.
        if (look.Hat == HatStyle.Straw)
        {
            c.Clipped(crown, () => Weave(c, crown.Bounds, colour));
            c.Clipped(brimPath, () => Weave(c, brimPath.Bounds, colour));
        }
    }

    /// <summary>
    /// Lines cross the full width of the area, so the caller must clip to the shape first. Each
    /// falls 3 pixels from left to right, which keeps the weave from looking ruled.
    /// </summary>
    private static void Weave(SKCanvas c, SKRect area, SKColor colour)
    {
        for (float y = area.Top; y < area.Bottom; y += 9)
        {
            c.Line(area.Left, y, area.Right, y + 3, Palette.Alpha(Palette.Shade(colour, 0.7f), 0.4f), 1.5f);
        }
    }

    private void Visor(SKCanvas c)
    {
        var colour = look.Colours.Hat;
        float y = f.Cy - 0.5f * f.Rh;
        using var band = Shapes.Blob(0.8f, f.At(-1.04f, -0.58f), f.At(0.2f, -0.72f), f.At(1.06f, -0.6f), f.At(1.05f, -0.42f), f.At(0.2f, -0.52f), f.At(-1.06f, -0.4f));
        light.Form(c, band, Palette.Shade(colour, 0.8f), 0.4f, 0.8f);
        // Reaches 1.75 Rw in front of Cx, well past the face. The fill is partly transparent, so
        // what was painted before it, the band included, shows through.
        using var shade = Shapes.Blob(0.8f, f.At(0.1f, -0.55f), f.At(1.0f, -0.6f), new SKPoint(f.Cx + 1.75f * f.Rw, y - 0.02f * f.Rh),
            new SKPoint(f.Cx + 1.6f * f.Rw, y + 0.12f * f.Rh), f.At(0.5f, -0.38f));
        c.Fill(shade, Palette.Alpha(colour, 0.72f));
        c.Stroke(shade, Palette.Shade(colour, 0.6f), 3f);
    }
}
