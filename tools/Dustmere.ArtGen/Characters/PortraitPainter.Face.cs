/*
 * Paints the features of the face over skin that is already on the canvas. Face runs the passes in
 * a fixed order, since later ones cover earlier ones, and hands the expression to the eyes, mouth
 * and brows, whose numbers shift and scale the points of each shape. Sizes are fractions of the
 * head's half width and half height, so the features grow with the head, and y points down, so
 * subtracting raises. Spectacles is a pass of its own that Face does not call.
 */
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
        // Beard, stubble and chops go under the mouth so that the lips stay visible; the moustache
        // comes after the mouth because it hangs over the lip.
        FacialHairBelowMouth(c);
        Mouth(c, e);
        FacialHairAboveMouth(c);
        Brow(c, e, near: true);
        Brow(c, e, near: false);
        if (look.Freckles)
        {
            // Started from the name rather than the expression, so a character keeps the same
            // freckles whatever the mood.
            var rng = Rng.For(look.Name + "freckles");
            for (int i = 0; i < 18; i++)
            {
                float x = f.FaceX + rng.Range(-0.8f, 0.65f) * f.Rw;
                float y = f.Cy + rng.Range(0.22f, 0.42f) * f.Rh;
                // Keeps the strip over the nose clear, from 0.07 of the half width left of the
                // centre line to 0.17 right of it. A dot that falls there is dropped and not drawn
                // again, so 18 is an upper limit.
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
        // The far eye is narrower because the head is turned away on that side.
        float w = (near ? 0.2f : 0.165f) * f.Rw;
        // Nearly all heights in the eye are multiples of h, so EyeOpen stretches or flattens it as
        // a whole. With a half height of 150 and EyeOpen 1, h is 13.5 pixels.
        float h = 0.09f * f.Rh * e.EyeOpen;
        var lid = Palette.Mix(Palette.Ink, Hair, 0.25f);
        var lidSkin = Palette.Shade(Skin, 0.93f);
        using var white = Shapes.Blob(0.9f, new SKPoint(centre.X - w, centre.Y + h * 0.15f), new SKPoint(centre.X - w * 0.2f, centre.Y - h),
            new SKPoint(centre.X + w * 0.7f, centre.Y - h * 0.7f), new SKPoint(centre.X + w, centre.Y), new SKPoint(centre.X + w * 0.1f, centre.Y + h * 0.8f));
        c.Fill(white, Palette.Shade(Palette.Bone, 0.98f));
        // The inner corner is the one towards the nose: the right for the near eye, the left for the far one.
        float innerSide = near ? 1f : -1f;
        // The same edge bounds the lid's skin, its shadow and the lash line, which keeps the three
        // together.
        var upperEdge = UpperLidEdge(centre, w, h, e, innerSide);
        var lowerEdge = LowerLidEdge(centre, w, h, e);
        // Iris and lid shapes are drawn larger than the eye and cut to the white. The order
        // matters: the lids come last so that they can cover iris, pupil and glint.
        c.Clipped(white, () =>
        {
            // Look is a share of the half width, positive to the right on screen for both eyes:
            // 0.3 moves a near iris of half width 24.4 by about 7 pixels.
            float ix = centre.X + w * e.Look;
            // Uses the resting eye height, not h, so a squint hides part of the iris instead of
            // shrinking it. On a head of 122 by 150 the near radius is about 16.2; in the narrower
            // far eye the width limit applies and gives about 14.5.
            float ir = MathF.Min(0.09f * f.Rh * 1.05f, w * 0.62f) + 2f;
            using var iris = Shapes.Ellipse(ix, centre.Y + h * 0.05f, ir, ir);
            c.FillVertical(iris, Palette.Shade(look.Colours.Eyes, 0.7f), Palette.Shade(look.Colours.Eyes, 1.25f));
            // Eyes opened wider than 1.2 get a smaller pupil, which leaves more iris around it.
            float pupil = ir * (e.EyeOpen > 1.2f ? 0.36f : 0.5f);
            using var dot = Shapes.Ellipse(ix, centre.Y + h * 0.05f, pupil, pupil);
            c.Fill(dot, Palette.Ink);
            using var glint = Shapes.Ellipse(ix + ir * 0.3f, centre.Y - ir * 0.3f, ir * 0.22f, ir * 0.22f);
            c.Fill(glint, Palette.Alpha(SKColors.White, 0.9f));
            // Two corners far above the eye run left to right, so the edge has to be walked back
            // right to left; in its own order the outline would cross itself.
            using var upperLid = Shapes.Poly([new SKPoint(centre.X - w * 1.3f, centre.Y - h * 3), new SKPoint(centre.X + w * 1.3f, centre.Y - h * 3), .. upperEdge.Reverse()]);
            c.Fill(upperLid, lidSkin);
            using var lidShadow = Shapes.Curve(upperEdge);
            c.Stroke(Shapes.Moved(lidShadow, 0, 4), Palette.Alpha(Palette.Ink, 0.25f), 6, 3);
            if (e.LowerLid > 0f)
            {
                // Here the edge already runs left to right, so the corners below the eye are added
                // right to left to close the shape.
                using var cheek = Shapes.Poly([.. lowerEdge, new SKPoint(centre.X + w * 1.3f, centre.Y + h * 3), new SKPoint(centre.X - w * 1.3f, centre.Y + h * 3)]);
                c.Fill(cheek, lidSkin);
            }
        });
        // Stroked outside the clip, so the line keeps its full thickness and can run past the
        // corners of the eye.
        using var lash = Shapes.Curve(upperEdge);
        c.Stroke(lash, lid, 5.5f);
        if (e.LowerLid > 0f)
        {
            using var lowerLine = Shapes.Curve(lowerEdge);
            c.Stroke(lowerLine, Palette.Alpha(Palette.Shade(Skin, 0.55f), 0.8f), 2.5f);
        }
        // The crease sinks towards the eye as the lid lowers: 1.6 h above the centre with UpperLid
        // 0, 1.0 h with UpperLid 1, plus 3 pixels in either case.
        float creaseLift = h * (1.6f - e.UpperLid * 0.6f);
        using var crease = Shapes.Curve(new SKPoint(centre.X - w * 0.8f, centre.Y - h * 1.1f), new SKPoint(centre.X + w * 0.1f, centre.Y - creaseLift - 3), new SKPoint(centre.X + w * 0.85f, centre.Y - h * 1.2f));
        c.Stroke(crease, Palette.Alpha(Palette.Shade(Skin, 0.6f), 0.6f), 2.5f);
    }

    /// <summary>
    /// The edge of the upper lid from the eye's left corner to its right: at rest it follows the top of the eye;
    /// lowered it crosses the iris, slanting down to the inner corner in a glare or to the outer one in sorrow.
    /// </summary>
    private static SKPoint[] UpperLidEdge(SKPoint centre, float w, float h, Expression e, float innerSide)
    {
        // UpperLid 0 puts the edge 1.02 h above the centre, 0.5 puts it 0.12 h above, and 1 would
        // put it 0.78 h below. The two middle points are capped at corner, 0.15 h below the
        // centre, so a shut lid rests there.
        float top = centre.Y - h * 1.02f + 1.8f * h * e.UpperLid;
        // The sign of LidSlant picks the end that drops, and the other stays at zero: 0.5 lowers
        // the inner end by 0.65 h, -0.5 the outer end by as much.
        float innerDrop = MathF.Max(e.LidSlant, 0f) * h * 1.3f;
        float outerDrop = MathF.Max(-e.LidSlant, 0f) * h * 1.3f;
        // Turns inner and outer into left and right, because the points are listed in screen order
        // while the inner corner is on the right of the near eye and on the left of the far one.
        float leftDrop = innerSide < 0 ? innerDrop : outerDrop;
        float rightDrop = innerSide > 0 ? innerDrop : outerDrop;
        float corner = centre.Y + h * 0.15f;
        return
        [
            new SKPoint(centre.X - w * 1.1f, MathF.Min(corner + h * 0.1f, centre.Y + h * 0.25f) - h * 0.05f + leftDrop * 0.3f),
            new SKPoint(centre.X - w * 0.45f, MathF.Min(corner, top + h * 0.2f + leftDrop)),
            new SKPoint(centre.X + w * 0.3f, MathF.Min(corner, top + h * 0.12f + rightDrop * 0.7f)),
            new SKPoint(centre.X + w * 1.12f, centre.Y + h * 0.05f + rightDrop * 0.3f),
        ];
    }

    /// <summary>The lower lid's edge, pushed up into a crescent when the cheeks lift in a smile.</summary>
    private static SKPoint[] LowerLidEdge(SKPoint centre, float w, float h, Expression e) =>
    [
        new SKPoint(centre.X - w * 1.1f, centre.Y + h * 0.2f),
        new SKPoint(centre.X, centre.Y + h * (0.85f - 1.4f * e.LowerLid)),
        new SKPoint(centre.X + w * 1.1f, centre.Y + h * 0.05f),
    ];

    private void Brow(SKCanvas c, Expression e, bool near)
    {
        var eye = f.Eye(near);
        float w = (near ? 0.22f : 0.18f) * f.Rw;
        // Lopsided raises the far brow only. With a half height of 150, BrowLift 1 lifts both
        // brows by 13.5 pixels and Lopsided 1 adds 7.5 on the far side.
        float baseY = eye.Y - 0.2f * f.Rh - e.BrowLift * 0.09f * f.Rh - (near ? 0f : e.Lopsided * 0.05f * f.Rh);
        float innerX = near ? eye.X + w * 0.85f : eye.X - w * 0.75f;
        float outerX = near ? eye.X - w * 1.05f : eye.X + w * 1.05f;
        // A positive tilt raises the inner end, a negative one pulls it down into a frown. With a
        // half height of 150 and a tilt of -1 the inner end falls 16.5 pixels below baseY, while
        // the outer ends 1.5 above it.
        float innerY = baseY - e.BrowTilt * 0.11f * f.Rh;
        float outerY = baseY + 0.01f * f.Rh + e.BrowTilt * 0.02f * f.Rh;
        // A brow at rest arches; tilted hard it runs nearly straight from end to end.
        var mid = new SKPoint((innerX + outerX) / 2, Math.Min((innerY + outerY) / 2, MathF.Min(innerY, outerY) + MathF.Abs(e.BrowTilt) * 0.03f * f.Rh) - 0.03f * f.Rh);
        // With a half height of 150 the middle point is 4.5 pixels above the higher end at tilt 0;
        // at tilt -1 it is level with the outer end, which takes out the arch.
        using var brow = Shapes.Curve(new SKPoint(innerX, innerY), mid, new SKPoint(outerX, outerY));
        var colour = Palette.Shade(Hair, look.Hair == HairStyle.Balding ? 0.8f : 0.75f);
        c.Stroke(brow, colour, 0.085f * f.Rh);
        // Brow runs once per eye, but the creases belong to the middle of the face, so only the
        // near call draws them. They start from that brow's inner end and follow its tilt.
        if (e.Furrow && near)
        {
            // Creases where the brows knot together above the nose.
            var crease = Palette.Alpha(Palette.Shade(Skin, 0.55f), 0.7f);
            foreach (float dx in new[] { -0.06f, 0.05f })
            {
                float x = f.FaceX + dx * f.Rw;
                c.Line(x, innerY - 0.02f * f.Rh, x + 0.01f * f.Rw, innerY + 0.1f * f.Rh, crease, 2.5f);
            }
        }
    }

    private void Nose(SKCanvas c)
    {
        float n = look.Nose;
        // The look's Nose factor scales how far the tip stands out to the right. At 1 and a half
        // width of 122 that is about 22 pixels, or 37 for a hooked nose.
        float tipX = f.FaceX + (look.HookedNose ? 0.3f : 0.18f) * f.Rw * n;
        float tipY = f.Cy + 0.42f * f.Rh;
        var bridge = new SKPoint(f.FaceX + 0.02f * f.Rw, f.EyeY + 0.02f * f.Rh);
        // The hooked outline has a point high on the right side that pushes the bridge out before
        // the tip; the plain one runs straight from bridge to tip.
        using var nose = look.HookedNose
            ? Shapes.Blob(0.7f, bridge, new SKPoint(f.FaceX + 0.2f * f.Rw, f.Cy + 0.18f * f.Rh), new SKPoint(tipX, tipY - 0.05f * f.Rh),
                new SKPoint(tipX - 0.08f * f.Rw, tipY + 0.06f * f.Rh), new SKPoint(f.FaceX - 0.08f * f.Rw, tipY + 0.02f * f.Rh))
            : Shapes.Blob(0.7f, bridge, new SKPoint(tipX, tipY - 0.02f * f.Rh), new SKPoint(tipX - 0.04f * f.Rw, tipY + 0.05f * f.Rh),
                new SKPoint(f.FaceX - 0.1f * f.Rw * n, tipY + 0.04f * f.Rh), new SKPoint(f.FaceX - 0.03f * f.Rw, f.Cy + 0.2f * f.Rh));
        light.Form(c, nose, Palette.Shade(Skin, 0.97f), 0.5f, 0.2f);
        // Nostril and shadow are placed from the centre line, not the tip, so they stay put when
        // the nose gets longer.
        using var nostril = Shapes.Ellipse(f.FaceX + 0.02f * f.Rw, tipY + 0.025f * f.Rh, 0.045f * f.Rw, 0.02f * f.Rh);
        c.Fill(nostril, Palette.Alpha(Palette.Shade(Skin, 0.45f), 0.8f), 1.5f);
        using var under = Shapes.Ellipse(f.FaceX - 0.02f * f.Rw, tipY + 0.08f * f.Rh, 0.14f * f.Rw, 0.025f * f.Rh);
        c.Fill(under, Palette.Alpha(Palette.Shade(Skin, 0.7f), 0.45f), 4);
    }

    private void Mouth(SKCanvas c, Expression e)
    {
        float cx = f.FaceX - 0.02f * f.Rw;
        // Under a moustache the mouth sits a little lower, so what it does still shows.
        bool moustache = look.Facial is FacialHair.Moustache or FacialHair.Handlebar or FacialHair.Beard;
        float y = f.MouthY + (moustache ? 0.05f * f.Rh : 0f);
        float w = 0.34f * f.Rw * e.MouthWidth;
        float lift = e.Smile * 0.09f * f.Rh;
        // Lopsided shares the lift unevenly between the corners. With a half height of 150, Smile
        // 1 and Lopsided 1, the lift of 13.5 becomes 6.75 on the left and 27 on the right. A
        // negative Smile lowers the corners instead.
        var left = new SKPoint(cx - w, y - lift * (1f - e.Lopsided * 0.5f));
        // The right corner lies nearer the middle, at 0.8 of the width, because that side of the
        // face is turned away.
        var right = new SKPoint(cx + w * 0.8f, y - lift * (1f + e.Lopsided));
        var lip = Palette.Mix(Palette.Shade(Skin, 0.55f), Palette.Brick, 0.35f);
        float open = e.MouthOpen * 0.17f * f.Rh;
        // Below a MouthOpen of about 0.06 the opening would be a sliver, so the mouth is drawn as
        // one line.
        if (open > 0.01f * f.Rh)
        {
            bool round = e.MouthWidth < 0.7f;
            using var mouth = Shapes.Blob(round ? 1f : 0.75f, left, new SKPoint(cx - w * 0.1f, y - lift * 0.35f - open * 0.1f), right,
                new SKPoint(cx + w * 0.35f, y + open * 0.8f - lift * 0.2f), new SKPoint(cx - w * 0.12f, y + open), new SKPoint(cx - w * 0.6f, y + open * 0.75f - lift * 0.2f));
            c.Fill(mouth, Palette.Shade(Palette.Brick, 0.38f));
            c.Clipped(mouth, () =>
            {
                if (e.Teeth && e.Smile < 0f)
                {
                    // Clenched: the teeth fill the opening, upper meeting lower.
                    using var teeth = Shapes.Rect(cx - w * 1.2f, y - lift - open, cx + w * 1.2f, y + open * 0.85f);
                    c.Fill(teeth, Palette.Shade(Palette.Bone, 0.95f));
                    c.Line(cx - w * 1.2f, y + open * 0.38f, cx + w * 1.2f, y + open * 0.38f - lift * 0.3f, Palette.Alpha(Palette.Ink, 0.6f), 2.5f);
                    // Leaves only the clipped drawing, skipping tongue and upper teeth; the lip
                    // outline below is still stroked.
                    return;
                }
                // Centred just below the mouth's lowest point, so the clip leaves only its top as
                // a low mound.
                using var tongue = Shapes.Ellipse(cx - w * 0.1f, y + open * 1.05f, w * 0.55f, open * 0.45f);
                c.Fill(tongue, Palette.Shade(Palette.Rose, 0.75f));
                if (e.Teeth)
                {
                    // Drawn after the tongue and far wider and higher than the opening; the clip
                    // shapes it, and just the lower edge is placed with care.
                    using var teeth = Shapes.Rect(cx - w * 1.2f, y - lift - open, cx + w * 1.2f, y - lift * 0.3f + open * 0.3f);
                    c.Fill(teeth, Palette.Bone);
                }
            });
            c.Stroke(mouth, lip, 3f);
        }
        else
        {
            // The middle moves against the corners: a smile bows the line downward, a negative
            // lift arches it.
            using var line = Shapes.Curve(left, new SKPoint(cx - w * 0.1f, y + lift * 0.5f), right);
            c.Stroke(line, lip, 5f);
        }
        // Only the right corner gets this fold, since it is the one Lopsided raises further.
        if (e.Lopsided > 0f && e.Smile > 0f)
        {
            // The raised corner folds the cheek.
            using var dimple = Shapes.Curve(new SKPoint(right.X + 0.03f * f.Rw, right.Y - 0.05f * f.Rh), new SKPoint(right.X + 0.07f * f.Rw, right.Y), new SKPoint(right.X + 0.04f * f.Rw, right.Y + 0.04f * f.Rh));
            c.Stroke(dimple, Palette.Alpha(Palette.Shade(Skin, 0.6f), 0.7f), 2.5f);
        }
        if (e.Smile > 0.6f)
        {
            // Smile folds from the nose past the corners, and the apples of the cheeks lifting.
            foreach (var (corner, side) in new[] { (left, -1f), (right, 1f) })
            {
                using var fold = Shapes.Curve(new SKPoint(corner.X + side * 0.02f * f.Rw, f.Cy + 0.46f * f.Rh), new SKPoint(corner.X + side * 0.09f * f.Rw, corner.Y - 0.03f * f.Rh),
                    new SKPoint(corner.X + side * 0.06f * f.Rw, corner.Y + 0.07f * f.Rh));
                c.Stroke(fold, Palette.Alpha(Palette.Shade(Skin, 0.62f), 0.55f), 2.5f);
            }
            c.Glow(f.FaceX - 0.5f * f.Rw, f.Cy + 0.3f * f.Rh, 0.28f * f.Rw, Palette.Rose, 0.3f, SKBlendMode.SrcOver);
            c.Glow(f.FaceX + 0.45f * f.Rw, f.Cy + 0.28f * f.Rh, 0.2f * f.Rw, Palette.Rose, 0.25f, SKBlendMode.SrcOver);
        }
        // The fold under the lip moves down with the jaw. With a half height of 150 it lies 13.5
        // pixels below a closed mouth and 39 below y at MouthOpen 1.
        float chin = y + MathF.Max(open, 0f) + 0.09f * f.Rh;
        using var lower = Shapes.Curve(new SKPoint(cx - w * 0.45f, chin), new SKPoint(cx + w * 0.1f, chin + 0.02f * f.Rh), new SKPoint(cx + w * 0.45f, chin - 0.01f * f.Rh));
        c.Stroke(lower, Palette.Alpha(Palette.Shade(Skin, 0.65f), 0.5f), 3f);
    }

    private void FacialHairBelowMouth(SKCanvas c)
    {
        var colour = Palette.Shade(Hair, 0.95f);
        using var head = HeadOutline();
        switch (look.Facial)
        {
            case FacialHair.Stubble:
                // The shading reaches 10 pixels past the chin, so it is cut to the head. The beard
                // is not, as it has to hang below the jaw.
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
                // Mutton chops: down from the sideburns along the jaw, flaring below the cheekbones, clear of the eyes.
                foreach (var chop in new[] { Shapes.Blob(0.8f, f.At(-0.5f, -0.22f), f.At(-0.37f, -0.18f), f.At(-0.32f, 0.25f), f.At(-0.16f, 0.6f), f.At(-0.28f, 0.84f), f.At(-0.55f, 0.8f), f.At(-0.8f, 0.52f), f.At(-0.56f, 0.4f), f.At(-0.48f, 0.05f)),
                    Shapes.Blob(0.8f, f.At(0.97f, 0.02f), f.At(1.03f, 0.3f), f.At(0.94f, 0.7f), f.At(0.74f, 0.66f), f.At(0.84f, 0.42f), f.At(0.9f, 0.12f)) })
                {
                    light.Form(c, chop, colour, 0.4f, 0.8f);
                    Strands(c, chop, colour);
                    // The paths come from an array and not from a using, so the loop frees them
                    // itself once painted.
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
        // A full beard passes too: its upper part is this moustache, added over the mouth.
        if (look.Facial is not (FacialHair.Moustache or FacialHair.Handlebar or FacialHair.Beard))
        {
            return;
        }
        float reach = handlebar ? 0.5f : 0.36f;
        // A share of the half height: at 150 a handlebar's tips curl up 18 pixels, while the
        // others droop 10.5.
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
        // The seed is the shape's left edge, so the same shape in the same place gets the same
        // strands, and moving it sideways changes them.
        var rng = Rng.For("strands" + b.Left);
        c.Clipped(hair, () =>
        {
            // One strand per 260 square pixels of the bounding box, so 100 by 52 gives 20. Those
            // that start outside the hair are clipped away, and a very small shape gets none.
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
        // Joins the lens rims, so 0.21 and 0.17 must match the radii used in the loop.
        c.Line(a.X + 0.21f * f.Rw, a.Y - 4, b.X - 0.17f * f.Rw, b.Y - 4, rim, 4f);
        c.Line(a.X - 0.21f * f.Rw, a.Y - 2, f.Cx - 0.6f * f.Rw, f.Cy, rim, 4f);
    }
}
