using Dustmere.ArtGen.Painting;
using SkiaSharp;

namespace Dustmere.ArtGen.Characters;

/// <summary>The features that carry an expression: eyes, brows, nose, mouth and facial hair.</summary>
public sealed partial class PortraitPainter
{
    private void Face(SKCanvas c, Expression e)
    {
        Eye(c, e, near: true);
        Eye(c, e, near: false);
        Nose(c);
        FacialHairBelowMouth(c);
        Mouth(c, e);
        FacialHairAboveMouth(c);
        Brow(c, e, near: true);
        Brow(c, e, near: false);
        if (look.Freckles)
        {
            var rng = Rng.For(look.Name + "freckles");
            for (int i = 0; i < 18; i++)
            {
                float x = f.FaceX + rng.Range(-0.8f, 0.65f) * f.Rw;
                float y = f.Cy + rng.Range(0.22f, 0.42f) * f.Rh;
                if (MathF.Abs(x - f.FaceX - 0.05f * f.Rw) < 0.12f * f.Rw)
                {
                    continue;
                }
                using var dot = Shapes.Ellipse(x, y, 2.6f, 2.2f);
                c.Fill(dot, Palette.Alpha(Palette.Shade(Skin, 0.62f), 0.7f));
            }
        }
    }

    private void Eye(SKCanvas c, Expression e, bool near)
    {
        var centre = f.Eye(near);
        float w = (near ? 0.2f : 0.165f) * f.Rw;
        float h = 0.09f * f.Rh * e.EyeOpen;
        var lid = Palette.Mix(Palette.Ink, Hair, 0.25f);
        if (h < 0.03f * f.Rh)
        {
            using var closed = Shapes.Curve(new SKPoint(centre.X - w, centre.Y), new SKPoint(centre.X, centre.Y + h * 0.8f + 3), new SKPoint(centre.X + w, centre.Y - 2));
            c.Stroke(closed, lid, 5f);
            return;
        }
        using var white = Shapes.Blob(0.9f, new SKPoint(centre.X - w, centre.Y + h * 0.15f), new SKPoint(centre.X - w * 0.2f, centre.Y - h),
            new SKPoint(centre.X + w * 0.7f, centre.Y - h * 0.7f), new SKPoint(centre.X + w, centre.Y), new SKPoint(centre.X + w * 0.1f, centre.Y + h * 0.8f));
        c.Fill(white, Palette.Shade(Palette.Bone, 0.98f));
        c.Clipped(white, () =>
        {
            float ix = centre.X + w * e.Look;
            float ir = MathF.Min(h * 1.05f, w * 0.62f) + 2f;
            using var iris = Shapes.Ellipse(ix, centre.Y + h * 0.05f, ir, ir);
            c.FillVertical(iris, Palette.Shade(look.Colours.Eyes, 0.7f), Palette.Shade(look.Colours.Eyes, 1.25f));
            using var pupil = Shapes.Ellipse(ix, centre.Y + h * 0.05f, ir * 0.5f, ir * 0.5f);
            c.Fill(pupil, Palette.Ink);
            using var glint = Shapes.Ellipse(ix + ir * 0.3f, centre.Y - ir * 0.3f, ir * 0.22f, ir * 0.22f);
            c.Fill(glint, Palette.Alpha(SKColors.White, 0.9f));
            using var lidShadow = Shapes.Rect(centre.X - w * 1.2f, centre.Y - h * 1.2f, centre.X + w * 1.2f, centre.Y - h * 0.55f);
            c.Fill(lidShadow, Palette.Alpha(Palette.Ink, 0.25f), 3);
        });
        using var upper = Shapes.Curve(new SKPoint(centre.X - w * 1.1f, centre.Y + h * 0.25f), new SKPoint(centre.X - w * 0.2f, centre.Y - h * 1.02f),
            new SKPoint(centre.X + w * 0.7f, centre.Y - h * 0.75f), new SKPoint(centre.X + w * 1.12f, centre.Y + h * 0.05f));
        c.Stroke(upper, lid, 5.5f);
        using var crease = Shapes.Curve(new SKPoint(centre.X - w * 0.8f, centre.Y - h * 1.1f), new SKPoint(centre.X + w * 0.1f, centre.Y - h * 1.6f - 3), new SKPoint(centre.X + w * 0.85f, centre.Y - h * 1.2f));
        c.Stroke(crease, Palette.Alpha(Palette.Shade(Skin, 0.6f), 0.6f), 2.5f);
    }

    private void Brow(SKCanvas c, Expression e, bool near)
    {
        var eye = f.Eye(near);
        float w = (near ? 0.22f : 0.18f) * f.Rw;
        float baseY = eye.Y - 0.2f * f.Rh - e.BrowLift * 0.09f * f.Rh;
        float innerX = near ? eye.X + w * 0.85f : eye.X - w * 0.75f;
        float outerX = near ? eye.X - w * 1.05f : eye.X + w * 1.05f;
        float innerY = baseY - e.BrowTilt * 0.1f * f.Rh;
        float outerY = baseY + 0.01f * f.Rh + e.BrowTilt * 0.02f * f.Rh;
        var mid = new SKPoint((innerX + outerX) / 2, MathF.Min(innerY, outerY) - 0.03f * f.Rh);
        using var brow = Shapes.Curve(new SKPoint(innerX, innerY), mid, new SKPoint(outerX, outerY));
        var colour = Palette.Shade(Hair, look.Hair == HairStyle.Balding ? 0.8f : 0.75f);
        c.Stroke(brow, colour, 0.085f * f.Rh);
    }

    private void Nose(SKCanvas c)
    {
        float n = look.Nose;
        float tipX = f.FaceX + (look.HookedNose ? 0.3f : 0.18f) * f.Rw * n;
        float tipY = f.Cy + 0.42f * f.Rh;
        var bridge = new SKPoint(f.FaceX + 0.02f * f.Rw, f.EyeY + 0.02f * f.Rh);
        using var nose = look.HookedNose
            ? Shapes.Blob(0.7f, bridge, new SKPoint(f.FaceX + 0.2f * f.Rw, f.Cy + 0.18f * f.Rh), new SKPoint(tipX, tipY - 0.05f * f.Rh),
                new SKPoint(tipX - 0.08f * f.Rw, tipY + 0.06f * f.Rh), new SKPoint(f.FaceX - 0.08f * f.Rw, tipY + 0.02f * f.Rh))
            : Shapes.Blob(0.7f, bridge, new SKPoint(tipX, tipY - 0.02f * f.Rh), new SKPoint(tipX - 0.04f * f.Rw, tipY + 0.05f * f.Rh),
                new SKPoint(f.FaceX - 0.1f * f.Rw * n, tipY + 0.04f * f.Rh), new SKPoint(f.FaceX - 0.03f * f.Rw, f.Cy + 0.2f * f.Rh));
        light.Form(c, nose, Palette.Shade(Skin, 0.97f), 0.5f, 0.2f);
        using var nostril = Shapes.Ellipse(f.FaceX + 0.02f * f.Rw, tipY + 0.025f * f.Rh, 0.045f * f.Rw, 0.02f * f.Rh);
        c.Fill(nostril, Palette.Alpha(Palette.Shade(Skin, 0.45f), 0.8f), 1.5f);
        using var under = Shapes.Ellipse(f.FaceX - 0.02f * f.Rw, tipY + 0.08f * f.Rh, 0.14f * f.Rw, 0.025f * f.Rh);
        c.Fill(under, Palette.Alpha(Palette.Shade(Skin, 0.7f), 0.45f), 4);
    }

    private void Mouth(SKCanvas c, Expression e)
    {
        float cx = f.FaceX - 0.02f * f.Rw;
        float y = f.MouthY;
        float w = 0.34f * f.Rw;
        float lift = e.Smile * 0.09f * f.Rh;
        var left = new SKPoint(cx - w, y - lift);
        var right = new SKPoint(cx + w * 0.8f, y - lift * (e.Name == "smirk" ? 1.8f : 1f));
        var lip = Palette.Mix(Palette.Shade(Skin, 0.55f), Palette.Brick, 0.35f);
        if (e.MouthOpen > 0.05f)
        {
            float open = e.MouthOpen * 0.15f * f.Rh;
            using var mouth = Shapes.Blob(0.8f, left, new SKPoint(cx - w * 0.1f, y + lift * 0.2f - 2), right,
                new SKPoint(cx + w * 0.2f, y + open + lift * 0.3f), new SKPoint(cx - w * 0.4f, y + open * 0.9f));
            c.Fill(mouth, Palette.Shade(Palette.Brick, 0.45f));
            if (e.Teeth)
            {
                c.Clipped(mouth, () =>
                {
                    using var teeth = Shapes.Rect(cx - w, y - lift - 10, cx + w, y + open * 0.32f);
                    c.Fill(teeth, Palette.Bone);
                });
            }
            c.Stroke(mouth, lip, 3f);
        }
        else
        {
            using var line = Shapes.Curve(left, new SKPoint(cx - w * 0.1f, y + lift * 0.5f), right);
            c.Stroke(line, lip, 5f);
        }
        using var lower = Shapes.Curve(new SKPoint(cx - w * 0.45f, y + 0.09f * f.Rh + e.MouthOpen * 0.1f * f.Rh), new SKPoint(cx + w * 0.1f, y + 0.11f * f.Rh + e.MouthOpen * 0.1f * f.Rh),
            new SKPoint(cx + w * 0.45f, y + 0.08f * f.Rh + e.MouthOpen * 0.1f * f.Rh));
        c.Stroke(lower, Palette.Alpha(Palette.Shade(Skin, 0.65f), 0.5f), 3f);
    }

    private void FacialHairBelowMouth(SKCanvas c)
    {
        var colour = Palette.Shade(Hair, 0.95f);
        using var head = HeadOutline();
        switch (look.Facial)
        {
            case FacialHair.Stubble:
                c.Clipped(head, () =>
                {
                    using var shadow = Shapes.Blob(f.At(-0.45f, 0.25f), f.At(0.3f, 0.42f), f.At(1.05f, 0.3f), f.At(0.9f, 0.85f), new SKPoint(f.FaceX, f.ChinY + 10), f.At(-0.5f, 0.9f));
                    c.Fill(shadow, Palette.Alpha(Palette.Mix(Skin, Hair, 0.6f), 0.45f), 8);
                });
                break;
            case FacialHair.Beard:
                using (var beard = Shapes.Blob(0.9f, f.At(-0.55f, 0.15f), f.At(-0.2f, 0.5f), new SKPoint(f.FaceX - 0.2f * f.Rw, f.MouthY - 0.1f * f.Rh),
                    new SKPoint(f.FaceX + 0.45f * f.Rw, f.MouthY - 0.08f * f.Rh), f.At(1.02f, 0.3f), f.At(0.95f, 0.85f), new SKPoint(f.FaceX + 0.1f * f.Rw, f.ChinY + 0.3f * f.Rh),
                    f.At(-0.45f, 1.05f), f.At(-0.7f, 0.6f)))
                {
                    light.Form(c, beard, colour, 0.45f, 0.8f);
                    Strands(c, beard, colour);
                }
                break;
            case FacialHair.Chops:
                foreach (var chop in new[] { Shapes.Blob(f.At(-0.45f, -0.2f), f.At(-0.3f, -0.1f), f.At(-0.1f, 0.55f), f.At(-0.35f, 0.8f), f.At(-0.55f, 0.45f)),
                    Shapes.Blob(f.At(0.98f, 0.0f), f.At(1.03f, 0.3f), f.At(0.92f, 0.72f), f.At(0.78f, 0.55f), f.At(0.88f, 0.15f)) })
                {
                    light.Form(c, chop, colour, 0.4f, 0.8f);
                    chop.Dispose();
                }
                break;
        }
    }

    private void FacialHairAboveMouth(SKCanvas c)
    {
        var colour = Palette.Shade(Hair, 0.9f);
        float cx = f.FaceX - 0.02f * f.Rw;
        float y = f.MouthY - 0.06f * f.Rh;
        bool handlebar = look.Facial == FacialHair.Handlebar;
        if (look.Facial is not (FacialHair.Moustache or FacialHair.Handlebar or FacialHair.Beard))
        {
            return;
        }
        float reach = handlebar ? 0.5f : 0.36f;
        float tipY = handlebar ? -0.12f : 0.07f;
        using var moustache = Shapes.Blob(0.8f,
            new SKPoint(cx, y - 0.06f * f.Rh), new SKPoint(cx + 0.24f * f.Rw, y - 0.05f * f.Rh), new SKPoint(cx + reach * f.Rw, y + tipY * f.Rh),
            new SKPoint(cx + 0.22f * f.Rw, y + 0.05f * f.Rh), new SKPoint(cx, y + 0.02f * f.Rh), new SKPoint(cx - 0.3f * f.Rw, y + 0.06f * f.Rh),
            new SKPoint(cx - reach * 1.25f * f.Rw, y + tipY * f.Rh), new SKPoint(cx - 0.3f * f.Rw, y - 0.05f * f.Rh));
        light.Form(c, moustache, colour, 0.4f, 0.6f);
        Strands(c, moustache, colour);
    }

    private static void Strands(SKCanvas c, SKPath hair, SKColor colour)
    {
        SKRect b = hair.Bounds;
        var rng = Rng.For("strands" + b.Left);
        c.Clipped(hair, () =>
        {
            for (int i = 0; i < (int)(b.Width * b.Height / 260); i++)
            {
                float x = rng.Range(b.Left, b.Right);
                float y = rng.Range(b.Top, b.Bottom);
                c.Line(x, y, x + rng.Jitter(4), y + rng.Range(6, 14), Palette.Alpha(Palette.Shade(colour, rng.Next() < 0.5f ? 0.7f : 1.3f), 0.45f), 1.6f);
            }
        });
    }

    private void Spectacles(SKCanvas c)
    {
        if (!look.Spectacles)
        {
            return;
        }
        var rim = Palette.Shade(Palette.Brass, 0.8f);
        foreach (bool near in new[] { true, false })
        {
            var eye = f.Eye(near);
            float r = (near ? 0.21f : 0.17f) * f.Rw;
            using var lens = Shapes.Ellipse(eye.X, eye.Y, r, r * 0.85f);
            c.Fill(lens, Palette.Alpha(Palette.PaleTeal, 0.18f));
            c.Stroke(lens, rim, 4f);
        }
        var a = f.Eye(true);
        var b = f.Eye(false);
        c.Line(a.X + 0.21f * f.Rw, a.Y - 4, b.X - 0.17f * f.Rw, b.Y - 4, rim, 4f);
        c.Line(a.X - 0.21f * f.Rw, a.Y - 2, f.Cx - 0.6f * f.Rw, f.Cy, rim, 4f);
    }
}
