using Dustmere.ArtGen.Painting;
using SkiaSharp;

namespace Dustmere.ArtGen.Characters;

/// <summary>
/// Small full figures for the ending, seen against the night sky: the character's colours sunk into the night,
/// rimmed by the moon on the right, posed by a <see cref="FigurePose"/> and facing right. Limbs are tapered
/// capsules joint to joint, so any pose the record describes bends at the elbows and knees.
/// </summary>
public static class FigurePainter
{
    private static readonly Light moonlight = new(Palette.PaleTeal, Palette.PaleTeal, Palette.DeepNight, KeyFromRight: false, Scale: 0.7f);

    /// <summary>
    /// Paints a figure with the origin of its pose at (x, groundY); <paramref name="height"/> is how tall it
    /// would stand, in pixels.
    /// </summary>
    public static void Paint(SKCanvas c, CharacterLook look, FigurePose pose, float x, float groundY, float height)
    {
        c.Save();
        c.Translate(x, groundY);
        c.Scale(height / 300f);
        var colours = new FigureColours(look);
        Contact(c, pose);
        // Standing in a long coat, both legs go behind it; otherwise the near leg lies in front of the body.
        bool coatCoversLegs = !pose.Seated && look.Coat is (CoatStyle.Duster or CoatStyle.LongCoat);
        Arm(c, pose.FarArm, colours, look, far: true);
        Leg(c, pose.FarLeg, colours, far: true);
        if (coatCoversLegs)
        {
            Leg(c, pose.NearLeg, colours, far: false);
        }
        Coat(c, pose, colours, look);
        if (!coatCoversLegs)
        {
            Leg(c, pose.NearLeg, colours, far: false);
        }
        Arm(c, pose.NearArm, colours, look, far: false);
        Head(c, pose, colours, look);
        c.Restore();
    }

    /// <summary>The character's colours as the moonlight shows them.</summary>
    private sealed class FigureColours(CharacterLook look)
    {
        public SKColor Coat { get; } = Night(look.Colours.Coat);
        public SKColor Sleeve { get; } = Night(look.Coat is CoatStyle.Vest or CoatStyle.Apron ? look.Colours.Shirt : look.Colours.Coat);
        public SKColor Trousers { get; } = Night(Palette.Mix(look.Colours.Coat, Palette.Ink, 0.45f));
        public SKColor Boots { get; } = Night(Palette.Umber);
        public SKColor Skin { get; } = Night(look.Colours.Skin);
        public SKColor Hair { get; } = Night(look.Colours.Hair);
        public SKColor Hat { get; } = Night(look.Colours.Hat);
        public SKColor Neck { get; } = Night(look.Colours.Neck);
    }

    private static SKColor Night(SKColor colour) => Palette.Mix(colour, Palette.DeepNight, 0.45f);

    private static SKColor Far(SKColor colour) => Palette.Shade(colour, 0.72f);

    /// <summary>The soft shadow where the figure meets the ground.</summary>
    private static void Contact(SKCanvas c, FigurePose pose)
    {
        float left = MathF.Min(pose.FarLeg.End.X, pose.Hip.X) - (pose.Seated ? 50 : 24);
        float right = MathF.Max(pose.NearLeg.End.X, pose.FarLeg.End.X) + 26;
        using var shadow = Shapes.Ellipse((left + right) / 2, 1, (right - left) / 2, 6);
        c.Fill(shadow, Palette.Alpha(Palette.DeepNight, 0.55f), 4);
    }

    private static void Leg(SKCanvas c, Limb leg, FigureColours colours, bool far)
    {
        var cloth = far ? Far(colours.Trousers) : colours.Trousers;
        using var thigh = Shapes.Capsule(leg.Root, leg.Joint, 13, 10);
        using var shin = Shapes.Capsule(leg.Joint, leg.End, 10, 7);
        using var whole = Shapes.Or(thigh, shin);
        moonlight.Form(c, whole, cloth, 0.45f, far ? 0.35f : 0.75f);
        var a = leg.End;
        using var boot = Shapes.Blob(0.6f, new SKPoint(a.X - 8, a.Y - 9), new SKPoint(a.X + 7, a.Y - 6), new SKPoint(a.X + 21, a.Y + 3),
            new SKPoint(a.X + 21, a.Y + 10), new SKPoint(a.X - 9, a.Y + 10));
        moonlight.Form(c, boot, far ? Far(colours.Boots) : colours.Boots, 0.4f, far ? 0.3f : 0.7f);
    }

    private static void Arm(SKCanvas c, Limb arm, FigureColours colours, CharacterLook look, bool far)
    {
        var cloth = far ? Far(colours.Sleeve) : colours.Sleeve;
        using var upper = Shapes.Capsule(arm.Root, arm.Joint, 9, 7.5f);
        using var fore = Shapes.Capsule(arm.Joint, arm.End, 7.5f, 6);
        using var whole = Shapes.Or(upper, fore);
        moonlight.Form(c, whole, cloth, 0.45f, far ? 0.3f : 0.75f);
        if (look.Coat is not (CoatStyle.Vest or CoatStyle.Apron))
        {
            // A coat sleeve ends in a cuff a little above the hand.
            float dx = arm.End.X - arm.Joint.X, dy = arm.End.Y - arm.Joint.Y;
            var cuff = new SKPoint(arm.End.X - dx * 0.18f, arm.End.Y - dy * 0.18f);
            using var band = Shapes.Capsule(cuff, new SKPoint(cuff.X + dx * 0.05f, cuff.Y + dy * 0.05f), 7.5f, 7.5f);
            c.Fill(band, Palette.Shade(cloth, 0.8f));
        }
        Hand(c, arm.End, far ? Far(colours.Skin) : colours.Skin);
    }

    private static void Hand(SKCanvas c, SKPoint at, SKColor skin)
    {
        using var hand = Shapes.Ellipse(at.X + 2, at.Y + 3, 6, 7);
        moonlight.Form(c, hand, skin, 0.35f, 0.8f);
    }

    /// <summary>The body and its coat: a long coat hangs below the knees standing and spreads on the ground sitting.</summary>
    private static void Coat(SKCanvas c, FigurePose pose, FigureColours colours, CharacterLook look)
    {
        bool longCoat = look.Coat is CoatStyle.Duster or CoatStyle.LongCoat;
        SKPoint At(float t, float s) => Spine(pose, t, s);
        if (longCoat)
        {
            using var skirt = pose.Seated
                ? Shapes.Blob(0.7f, At(0.22f, -21), At(0.15f, 20), new SKPoint(pose.Hip.X + 30, 2), new SKPoint(pose.Hip.X - 58, 3), new SKPoint(pose.Hip.X - 36, -8))
                : Shapes.Blob(0.5f, At(0.3f, -25), At(0.3f, 25), new SKPoint(pose.Hip.X + 34, -58), new SKPoint(pose.Hip.X + 8, -52), new SKPoint(pose.Hip.X - 40, -60));
            moonlight.Form(c, skirt, Palette.Shade(colours.Coat, 0.9f), 0.45f, 0.75f);
        }
        using var torso = Shapes.Blob(0.8f, At(1f, 11), At(0.88f, 25), At(0.6f, 26), At(0.3f, 22), At(0f, 23), At(-0.1f, 6),
            At(-0.06f, -22), At(0.35f, -24), At(0.75f, -23), At(0.95f, -17), At(1.02f, -7));
        moonlight.Form(c, torso, Palette.Shade(colours.Coat, 0.92f), 0.45f, 0.85f);
        if (look.Coat is CoatStyle.Vest)
        {
            // The shirt shows at the armhole above the vest.
            using var armhole = Shapes.Ellipse(pose.NearArm.Root.X - 2, pose.NearArm.Root.Y + 4, 11, 12);
            c.Clipped(torso, () => moonlight.Form(c, armhole, colours.Sleeve, 0.35f, 0.6f));
        }
        else
        {
            using var collar = Shapes.Blob(0.7f, At(0.92f, -16), At(1.12f, -12), At(1.1f, 2), At(0.94f, 4));
            moonlight.Form(c, collar, Palette.Shade(colours.Coat, 1.1f), 0.4f, 0.8f);
        }
        if (look.Neck is Neckwear.Bandana or Neckwear.LongScarf)
        {
            using var knot = Shapes.Blob(0.5f, At(1.02f, 2), At(0.98f, 15), At(0.78f, 17), At(0.9f, 6));
            moonlight.Form(c, knot, colours.Neck, 0.35f, 0.8f);
        }
    }

    /// <summary>A point beside the spine: t runs from the hip (0) to the neck (1), s sideways, positive in front.</summary>
    private static SKPoint Spine(FigurePose pose, float t, float s)
    {
        float dx = pose.Neck.X - pose.Hip.X, dy = pose.Neck.Y - pose.Hip.Y;
        float length = MathF.Sqrt(dx * dx + dy * dy);
        float px = -dy / length, py = dx / length;
        return new SKPoint(pose.Hip.X + dx * t + px * s, pose.Hip.Y + dy * t + py * s);
    }

    private static void Head(SKCanvas c, FigurePose pose, FigureColours colours, CharacterLook look)
    {
        using var neck = Shapes.Capsule(pose.Neck, new SKPoint(pose.Head.X - 2, pose.Head.Y + 12), 8, 7);
        moonlight.Form(c, neck, Palette.Shade(colours.Skin, 0.85f), 0.4f, 0.6f);
        c.Save();
        c.Translate(pose.Head.X, pose.Head.Y);
        c.RotateDegrees(pose.HeadTilt);
        // Heads a little large for the body read better at this small size.
        c.Scale(1.12f);
        if (look.Hair is HairStyle.Long or HairStyle.Bob or HairStyle.Curly)
        {
            using var back = Shapes.Blob(0.8f, new SKPoint(-18, -8), new SKPoint(-6, -22), new SKPoint(-4, 10), new SKPoint(-16, 22), new SKPoint(-22, 10));
            moonlight.Form(c, back, colours.Hair, 0.4f, 0.7f);
        }
        // A profile facing right: brow, nose, lips and chin on the moonlit side.
        using var head = Shapes.Blob(0.55f, new SKPoint(-16, -2), new SKPoint(-11, -17), new SKPoint(2, -21), new SKPoint(13, -14), new SKPoint(16, -5),
            new SKPoint(17, -2), new SKPoint(21, 4), new SKPoint(17, 7), new SKPoint(18, 10), new SKPoint(15, 17), new SKPoint(6, 20), new SKPoint(-8, 16), new SKPoint(-14, 8));
        moonlight.Form(c, head, colours.Skin, 0.45f, 0.95f);
        using var ear = Shapes.Ellipse(-3, 1, 3.5f, 5);
        c.Fill(ear, Palette.Shade(colours.Skin, 0.8f));
        if (look.Hat == HatStyle.None)
        {
            Hair(c, colours.Hair, look);
        }
        else
        {
            using var nape = Shapes.Blob(0.8f, new SKPoint(-16, -10), new SKPoint(-6, -12), new SKPoint(-8, 6), new SKPoint(-14, 10), new SKPoint(-18, 2));
            moonlight.Form(c, nape, colours.Hair, 0.4f, 0.7f);
            Hat(c, colours.Hat, look);
        }
        c.Restore();
    }

    private static void Hair(SKCanvas c, SKColor hair, CharacterLook look)
    {
        using var cap = Shapes.Blob(0.8f, new SKPoint(-17, 4), new SKPoint(-19, -10), new SKPoint(-10, -23), new SKPoint(4, -25), new SKPoint(15, -18),
            new SKPoint(18, -9), new SKPoint(11, -12), new SKPoint(3, -9), new SKPoint(-4, -7), new SKPoint(-8, 4));
        moonlight.Form(c, cap, hair, 0.4f, 0.9f);
        if (look.Hair != HairStyle.Tousled)
        {
            return;
        }
        var rng = Rng.For(look.Name + "figure tufts");
        for (int i = 0; i < 5; i++)
        {
            float t = i / 4f;
            var root = new SKPoint(-12 + 26 * t, -20 - 4 * MathF.Sin(t * MathF.PI));
            var tip = new SKPoint(root.X + rng.Range(5, 9), root.Y + rng.Range(-7, -3));
            using var tuft = Shapes.Blob(0.9f, new SKPoint(root.X - 5, root.Y + 2), tip, new SKPoint(root.X + 4, root.Y + 3));
            moonlight.Form(c, tuft, Palette.Shade(hair, rng.Range(0.95f, 1.15f)), 0.3f, 0.8f);
        }
    }

    /// <summary>A hat seen from the side: a curled brim and a creased crown, the brim dipping over the face.</summary>
    private static void Hat(SKCanvas c, SKColor hat, CharacterLook look)
    {
        float droop = look.Hat == HatStyle.Battered ? 4 : 1;
        using var crown = Shapes.Blob(0.7f, new SKPoint(-14, -14), new SKPoint(-13, -30), new SKPoint(-3, -35), new SKPoint(4, -31), new SKPoint(12, -34),
            new SKPoint(16, -27), new SKPoint(16, -14));
        moonlight.Form(c, crown, hat, 0.4f, 0.9f);
        using var band = Shapes.Rect(-15, -19, 17, -14);
        c.Clipped(crown, () => c.Fill(band, Palette.Shade(hat, 0.6f)));
        using var brim = Shapes.Blob(0.8f, new SKPoint(-28, -19), new SKPoint(-14, -15), new SKPoint(12, -15), new SKPoint(32, -13 + droop),
            new SKPoint(33, -10 + droop), new SKPoint(12, -10), new SKPoint(-14, -11), new SKPoint(-27, -15));
        moonlight.Form(c, brim, Palette.Shade(hat, 0.92f), 0.4f, 0.95f);
    }
}
