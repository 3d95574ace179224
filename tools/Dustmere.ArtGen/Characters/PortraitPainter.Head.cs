/*
 * Builds the head's outline and paints the skin inside it. Head fills the outline and then uses
 * the same path as a clip, so cheeks, jaw shade and age lines cannot spill past the face.
 * HeadOutlineOf hands out the same outline for masks, so reshaping it moves those as well.
 */
using Dustmere.ArtGen.Painting;
using SkiaSharp;

namespace Dustmere.ArtGen.Characters;

/// <summary>The head: skull and jaw, ear, and the face drawn on it.</summary>
public sealed partial class PortraitPainter
{
    /// <summary>The head's outline, turned a little to the right: a rounder back, a jaw and chin towards the front.</summary>
    public SKPath HeadOutline()
    {
        // Widens the jaw on both sides: going from 0 to 1 moves the right corner from 0.78 to 0.9
        // and the left from -0.35 to -0.55. The caller disposes the returned path.
        float jaw = look.Jaw;
        return Shapes.Blob(
            f.At(0f, -1f), f.At(0.72f, -0.82f), f.At(1.0f, -0.2f), f.At(1.02f, 0.28f),
            f.At(0.78f + 0.12f * jaw, 0.72f), new SKPoint(f.FaceX + 0.08f * f.Rw, f.ChinY),
            f.At(-0.35f - 0.2f * jaw, 0.86f), f.At(-0.86f, 0.4f), f.At(-0.98f, -0.22f), f.At(-0.74f, -0.78f));
    }

    private void Head(SKCanvas c)
    {
        using var ear = Shapes.Blob(f.At(-0.5f, -0.05f), f.At(-0.76f, -0.12f), f.At(-0.8f, 0.18f), f.At(-0.62f, 0.4f), f.At(-0.46f, 0.3f));
        light.Form(c, ear, Palette.Shade(Skin, 0.95f), 0.4f, 0.9f);
        using var head = HeadOutline();
        light.Form(c, head, Skin, 0.4f, 0.85f);
        using var innerEar = Shapes.Ellipse(f.Cx - 0.63f * f.Rw, f.Cy + 0.13f * f.Rh, 0.07f * f.Rw, 0.13f * f.Rh);
        c.Fill(innerEar, Palette.Alpha(Palette.Shade(Skin, 0.7f), 0.7f), 3);
        // Warm cheeks and a shade where the face turns away.
        c.Clipped(head, () =>
        {
            c.Glow(f.FaceX - 0.55f * f.Rw, f.Cy + 0.42f * f.Rh, 0.35f * f.Rw, Palette.Rose, 0.35f, SKBlendMode.SrcOver);
            c.Glow(f.FaceX + 0.5f * f.Rw, f.Cy + 0.4f * f.Rh, 0.25f * f.Rw, Palette.Rose, 0.3f, SKBlendMode.SrcOver);
            // Centred below the chin, so the clip leaves only its upper part, a shadow reaching
            // about 0.2 Rh up from ChinY.
            using var jawShade = Shapes.Ellipse(f.Cx - 0.2f * f.Rw, f.ChinY + 0.1f * f.Rh, 0.9f * f.Rw, 0.3f * f.Rh);
            c.Fill(jawShade, Palette.Alpha(Palette.Mix(Skin, Palette.NightTeal, 0.5f), 0.35f), 16);
            if (look.Age > 0f)
            {
                Lines(c);
            }
        });
    }

    private void Lines(SKCanvas c)
    {
        // Age sets the strength of the lines, not their number: an age of 0.5 gives an alpha of
        // 0.25.
        var crease = Palette.Alpha(Palette.Shade(Skin, 0.6f), 0.5f * look.Age);
        using var cheek = Shapes.Curve(f.At(0.2f, 0.3f), f.At(0.14f, 0.48f), f.At(0.2f, 0.62f));
        c.Stroke(cheek, crease, 3f);
        foreach (float dy in new[] { -0.52f, -0.44f })
        {
            using var brow = Shapes.Curve(f.At(-0.1f, dy), f.At(0.3f, dy - 0.02f), f.At(0.7f, dy));
            c.Stroke(brow, crease, 2.5f);
        }
        foreach (bool near in new[] { true, false })
        {
            var eye = f.Eye(near);
            // Points away from the nose, so the wrinkles run outwards from both eyes, left from
            // the near one and right from the far one.
            float side = near ? -1f : 1f;
            c.Line(eye.X + side * 0.22f * f.Rw, eye.Y, eye.X + side * 0.3f * f.Rw, eye.Y + 0.06f * f.Rh, crease, 2f);
        }
    }
}
