using Dustmere.ArtGen.Painting;
using SkiaSharp;

namespace Dustmere.ArtGen.Scenes;

/// <summary>
/// Wooden furniture built from <see cref="Cuboid"/>s in a room's perspective: chairs, a pedestal desk, a pew. Each
/// piece is a list of boxes in its own centimetres, set down at a place on the floor and turned to face a way.
/// </summary>
public static class Furniture
{
    /// <summary>Which way a piece's front looks.</summary>
    public enum Facing
    {
        /// <summary>Towards the eye.</summary>
        Toward = 0,
        /// <summary>To the left of the picture.</summary>
        Left = 1,
        /// <summary>Away from the eye: a chair shows its back.</summary>
        Away = 2,
        /// <summary>To the right of the picture.</summary>
        Right = 3,
    }

    /// <summary>A saloon chair: four legs, a seat, two back posts, a top rail, a mid rail and spindles, centred on its seat.</summary>
    private static readonly Cuboid[] chair = ChairPieces(42, 40, 45, 96);

    /// <summary>Paints a chair standing with the middle of its seat over (x, z).</summary>
    public static void Chair(SKCanvas c, OnePointView view, Light light, float x, float z, Facing facing, SKColor wood) =>
        Place(c, view, light, chair, x, z, facing, wood);

    /// <summary>Height of a desk's top above the floor, for setting things on it.</summary>
    public const float DeskHeight = 78;

    /// <summary>A pedestal desk with drawers each side of the kneehole, its front towards the eye, the front's left corner at (left, near).</summary>
    public static void Desk(SKCanvas c, OnePointView view, Light light, float left, float near, float width, float depth, SKColor wood)
    {
        const float height = DeskHeight, pedestal = 46, top = 4;
        var pieces = new[]
        {
            new Cuboid(left + pedestal, left + width - pedestal, 30, height - top, near + depth - 6, near + depth - 2, 0.7f),
            new Cuboid(left + 2, left + pedestal, 0, height - top, near + 3, near + depth - 2),
            new Cuboid(left + width - pedestal, left + width - 2, 0, height - top, near + 3, near + depth - 2),
            new Cuboid(left + pedestal, left + width - pedestal, height - top - 12, height - top, near + 3, near + depth - 6, 0.95f),
            new Cuboid(left - 3, left + width + 3, height - top, height, near, near + depth + 3, 1.08f),
        };
        Cuboid.PaintAll(c, view, light, wood, pieces);
        // Drawer fronts, pulls and the shadowed kneehole on the faces that look at the eye.
        foreach (var pedestalBox in new[] { pieces[1], pieces[2] })
        {
            Drawers(c, pedestalBox.Front(view), 3, wood);
        }
        Drawers(c, pieces[3].Front(view), 1, wood);
        var knee = new Cuboid(left + pedestal, left + width - pedestal, 0, height - top - 12, near + 3, near + 3).Front(view);
        using var hole = Shapes.Rect(knee.Left, knee.Top, knee.Right, knee.Bottom);
        c.FillVertical(hole, Palette.Alpha(Palette.DeepNight, 0.6f), Palette.Alpha(Palette.DeepNight, 0.35f));
    }

    /// <summary>An iron cot against a wall with a folded blanket and a pillow, its front towards the eye, from x <paramref name="left"/>.</summary>
    public static void Cot(SKCanvas c, OnePointView view, Light light, float left, float near, float length, SKColor blanket)
    {
        const float depth = 70, frame = 40;
        var legs = new List<Cuboid>();
        foreach (float x in new[] { left, left + length - 4 })
        {
            legs.Add(new Cuboid(x, x + 4, 0, frame, near + depth - 4, near + depth, 0.8f));
            legs.Add(new Cuboid(x, x + 4, 0, frame, near, near + 4));
        }
        legs.Add(new Cuboid(left, left + length, frame - 6, frame, near, near + depth));
        Cuboid.PaintAll(c, view, light, Palette.Iron, legs);
        new Cuboid(left + 2, left + length - 2, frame, frame + 9, near + 1, near + depth - 1).Paint(c, view, light, new SKColor(0x8A, 0x86, 0x6E));
        new Cuboid(left + length * 0.45f, left + length - 6, frame + 9, frame + 14, near - 1, near + depth, 1f).Paint(c, view, light, blanket);
        var pillow = view.Project(left + 22, frame + 14, near + depth * 0.5f);
        float s = view.Scale(near + depth * 0.5f);
        using var cushion = Shapes.Blob(new SKPoint(pillow.X - 20 * s, pillow.Y), new SKPoint(pillow.X, pillow.Y - 8 * s), new SKPoint(pillow.X + 20 * s, pillow.Y - 2 * s), new SKPoint(pillow.X, pillow.Y + 5 * s));
        light.Form(c, cushion, Palette.Bone, 0.3f, 0.5f);
    }

    /// <summary>A long pew with a slatted back and solid ends, its front towards the eye, from <paramref name="left"/> to <paramref name="right"/>.</summary>
    public static void Pew(SKCanvas c, OnePointView view, Light light, float left, float right, float near, SKColor wood)
    {
        const float depth = 46;
        var pieces = new List<Cuboid>
        {
            new(left, right, 84, 90, near + depth - 6, near + depth, 1.05f),
            new(left, right, 50, 80, near + depth - 4, near + depth - 1, 0.85f),
            new(left, right, 42, 46, near, near + depth - 4, 1.1f),
            new(left, right, 20, 42, near + 2, near + 5, 0.75f),
        };
        foreach (float end in new[] { left, right - 4 })
        {
            pieces.Add(new Cuboid(end, end + 4, 0, 62, near - 2, near + depth - 8, 0.9f));
            pieces.Add(new Cuboid(end, end + 4, 0, 92, near + depth - 8, near + depth + 1, 0.9f));
        }
        Cuboid.PaintAll(c, view, light, wood, pieces);
    }

    /// <summary>An upright piano with its keyboard towards the eye; the key bed's front left corner at (left, near).</summary>
    public static void Piano(SKCanvas c, OnePointView view, Light light, float left, float near, SKColor wood)
    {
        const float width = 150, keys = 72;
        var bed = new Cuboid(left + 4, left + width - 4, keys - 8, keys, near, near + 26, 0.9f);
        var body = new Cuboid(left, left + width, 0, 128, near + 26, near + 80);
        Cuboid.PaintAll(c, view, light, wood, [body,
            new Cuboid(left + 8, left + 14, 0, keys - 8, near + 2, near + 8, 0.8f),
            new Cuboid(left + width - 14, left + width - 8, 0, keys - 8, near + 2, near + 8, 0.8f),
            bed]);
        var panel = body.Front(view);
        using var inset = Shapes.Rect(panel.Left + panel.Width * 0.08f, panel.Top + panel.Height * 0.1f, panel.Right - panel.Width * 0.08f, panel.Top + panel.Height * 0.42f, 6);
        c.Stroke(inset, Palette.Alpha(Palette.Brass, 0.5f), 3);
        // The keys on the bed's top: white keys edge to edge, black keys in twos and threes at the back.
        float front = near + 4, back = near + 20;
        using var ivory = Shapes.Poly(view.Project(left + 8, keys, back), view.Project(left + width - 8, keys, back), view.Project(left + width - 8, keys, front), view.Project(left + 8, keys, front));
        c.Fill(ivory, Palette.Bone);
        int whites = 36;
        float step = (width - 16) / whites;
        for (int i = 0; i <= whites; i++)
        {
            float kx = left + 8 + i * step;
            var a = view.Project(kx, keys, front);
            var b = view.Project(kx, keys, back);
            c.Line(a.X, a.Y, b.X, b.Y, Palette.Alpha(Palette.Ink, 0.45f), 1.2f);
            if (i < whites && i % 7 is not (2 or 6))
            {
                using var black = Shapes.Poly(view.Project(kx + step * 0.65f, keys + 1, back), view.Project(kx + step * 1.35f, keys + 1, back),
                    view.Project(kx + step * 1.35f, keys + 1, front + 7), view.Project(kx + step * 0.65f, keys + 1, front + 7));
                c.Fill(black, Palette.Ink);
            }
        }
    }

    /// <summary>A round table on a turned pedestal with four splayed feet, its top of <paramref name="cover"/> inside a wooden rim, centred over (x, z).</summary>
    public static void RoundTable(SKCanvas c, OnePointView view, Light light, float x, float z, float radius, float height, SKColor cover, SKColor wood)
    {
        float s = view.Scale(z);
        var bottom = view.Project(x, 4, z);
        foreach (float angle in new[] { 45f, 135f, 225f, 315f })
        {
            float a = angle * MathF.PI / 180f;
            var toe = view.Project(x + MathF.Cos(a) * radius * 0.5f, 2, z + MathF.Sin(a) * radius * 0.5f);
            using var foot = Shapes.Capsule(bottom, toe, 4.5f * s, 2.5f * s);
            light.Form(c, foot, Palette.Shade(wood, angle < 180f ? 0.7f : 0.9f), 0.4f, 0.5f);
        }
        var neck = view.Project(x, height - 6, z);
        float w = 6 * s;
        using var column = Shapes.Blob(0.5f, new SKPoint(neck.X - w * 0.8f, neck.Y), new SKPoint(neck.X + w * 0.8f, neck.Y), new SKPoint(bottom.X + w * 0.5f, (neck.Y + bottom.Y) / 2),
            new SKPoint(bottom.X + w * 1.3f, bottom.Y), new SKPoint(bottom.X - w * 1.3f, bottom.Y), new SKPoint(bottom.X - w * 0.5f, (neck.Y + bottom.Y) / 2));
        light.Form(c, column, wood, 0.45f, 0.6f);
        using var edge = Disc(view, x, height - 5, z, radius);
        light.Form(c, edge, Palette.Shade(wood, 0.8f), 0.35f, 0.5f);
        using var rim = Disc(view, x, height, z, radius);
        light.Form(c, rim, wood, 0.3f, 0.6f);
        using var top = Disc(view, x, height, z, radius * 0.9f);
        light.Form(c, top, cover, 0.3f, 0.4f);
    }

    /// <summary>A horizontal circle in the room, as the eye sees it.</summary>
    public static SKPath Disc(OnePointView view, float x, float height, float z, float radius)
    {
        var points = new SKPoint[48];
        for (int i = 0; i < points.Length; i++)
        {
            float a = i * MathF.PI * 2 / points.Length;
            points[i] = view.Project(x + MathF.Cos(a) * radius, height, z + MathF.Sin(a) * radius);
        }
        return Shapes.Poly(points);
    }

    private static void Place(SKCanvas c, OnePointView view, Light light, Cuboid[] pieces, float x, float z, Facing facing, SKColor wood) =>
        Cuboid.PaintAll(c, view, light, wood, pieces.Select(p => p.Turned((int)facing).Moved(x, z)));

    private static Cuboid[] ChairPieces(float width, float depth, float seat, float back)
    {
        const float leg = 3.5f;
        float l = -width / 2, r = width / 2, n = -depth / 2, f = depth / 2;
        var pieces = new List<Cuboid>
        {
            new(l, r, seat - 4, seat, n, f, 1.1f),
            new(l + 1, r - 1, 12, 15, f - leg, f - 1, 0.8f),
            new(l + 2, r - 2, back - 12, back, f - leg, f, 1.05f),
            new(l + 2, r - 2, seat + 14, seat + 18, f - leg + 0.5f, f - 0.5f, 0.95f),
        };
        foreach (float x in new[] { l, r - leg })
        {
            pieces.Add(new Cuboid(x, x + leg, 0, seat - 4, n, n + leg));
            pieces.Add(new Cuboid(x, x + leg, 0, back, f - leg, f));
            pieces.Add(new Cuboid(x + 0.5f, x + leg - 0.5f, 12, 15, n + leg, f - leg, 0.8f));
        }
        for (int i = 1; i <= 3; i++)
        {
            float sx = l + width * i / 4;
            pieces.Add(new Cuboid(sx - 1, sx + 1, seat + 18, back - 12, f - 2.5f, f - 1, 0.9f));
        }
        return pieces.ToArray();
    }

    private static void Drawers(SKCanvas c, SKRect front, int count, SKColor wood)
    {
        float inset = front.Width * 0.08f;
        float h = front.Height / count;
        for (int i = 0; i < count; i++)
        {
            var r = new SKRect(front.Left + inset, front.Top + h * i + inset * 0.7f, front.Right - inset, front.Top + h * (i + 1) - inset * 0.7f);
            using var drawer = Shapes.Rect(r.Left, r.Top, r.Right, r.Bottom, 3);
            c.Stroke(drawer, Palette.Alpha(Palette.Shade(wood, 0.45f), 0.8f), MathF.Max(front.Width * 0.015f, 2f));
            c.Line(r.Left + 2, r.Bottom + 1.5f, r.Right - 2, r.Bottom + 1.5f, Palette.Alpha(Palette.Lamp, 0.25f), 1.5f);
            using var pull = Shapes.Ellipse(r.MidX, r.MidY, MathF.Max(r.Width * 0.09f, 4), MathF.Max(r.Height * 0.08f, 3));
            c.Fill(pull, Palette.Brass);
            using var glint = Shapes.Ellipse(r.MidX - 1, r.MidY - 1.5f, MathF.Max(r.Width * 0.04f, 2), 1.5f);
            c.Fill(glint, Palette.Alpha(Palette.Lamp, 0.8f));
        }
    }
}
