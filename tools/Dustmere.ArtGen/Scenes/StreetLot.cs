using Dustmere.ArtGen.Painting;
using SkiaSharp;

namespace Dustmere.ArtGen.Scenes;

/// <summary>Which side of the main street a building stands on, or across its far end facing the eye.</summary>
public enum StreetSide
{
    /// <summary>Along the left, its front facing right.</summary>
    Left,
    /// <summary>Along the right, its front facing left.</summary>
    Right,
    /// <summary>Across the end of the street, facing the eye.</summary>
    Across,
}

/// <summary>A lit window of the street: its outline in the picture, and the point on the ground before it, in the street's centimetres.</summary>
public sealed record StreetWindow(SKPoint[] Outline, float GroundX, float GroundZ);

/// <summary>
/// One building of the main street in the street's perspective: its flat <see cref="Facade"/> laid onto the wall
/// plane, and before it a boardwalk, an awning on posts and, where given, a sign hung square to the street so
/// that it faces the eye.
/// </summary>
/// <param name="Front">The painted front.</param>
/// <param name="Side">Where it stands.</param>
/// <param name="Near">Depth of its end nearest the eye, in centimetres.</param>
/// <param name="HangingSign">Words on a sign hung under the awning, if any.</param>
public sealed record StreetLot(Facade Front, StreetSide Side, float Near, string? HangingSign = null)
{
    /// <summary>Centimetres of wall per pixel of the flat front.</summary>
    public const float CmPerPixel = 1.8f;

    /// <summary>How far the fronts stand from the middle of the street.</summary>
    public const float Wall = 1050;

    /// <summary>Where the boardwalk ends and the dirt begins.</summary>
    public const float Edge = 800;

    private const float Ground = 1000;
    private const float Walk = 45;
    private const float AwningTop = 340;
    private const float Margin = 30;

    /// <summary>How many posts hold the awning along the street, about one every 3.4 metres.</summary>
    private int PostCount => Math.Max(3, (int)MathF.Round((Far - Near) / 340f) + 1);

    /// <summary>Depth of its far end.</summary>
    public float Far => Side == StreetSide.Across ? Near : Near + Front.Width * CmPerPixel;

    /// <summary>
    /// Paints the building and its porch, hazed towards <paramref name="haze"/> with distance and in shade when the sun is
    /// on the other side; returns its window panes, for night glows.
    /// </summary>
    public List<StreetWindow> Paint(SKCanvas c, OnePointView view, Light light, bool lit, SKColor haze, bool inShade)
    {
        var source = new SKRect(Front.Left - Margin, Ground - Front.Height - 100, Front.Left + Front.Width + Margin, Ground + 2);
        var matrix = Homography.RectToQuad(source, ToPicture(view, source.Left, source.Top), ToPicture(view, source.Right, source.Top),
            ToPicture(view, source.Right, source.Bottom), ToPicture(view, source.Left, source.Bottom));
        float distance = Math.Clamp(((Near + Far) / 2 - 800) / 4800, 0f, 1f);
        var tint = inShade ? Palette.Mix(Palette.Alpha(Palette.NightTeal, 0.32f), Palette.Alpha(haze, 0.5f), distance) : Palette.Alpha(haze, 0.55f * distance);
        c.SaveLayer();
        c.Save();
        c.Concat(in matrix);
        var panes = Front.Paint(c, light, Ground, Rng.For(Front.Sign), lit);
        c.Restore();
        Porch(c, view, light);
        using (var wash = Brush.NewPaint(tint, 0f))
        {
            wash.BlendMode = SKBlendMode.SrcATop;
            c.DrawRect(-100, -100, SceneKit.Width + 200, SceneKit.Height + 200, wash);
        }
        c.Restore();
        return panes.Select(p => new StreetWindow(matrix.MapPoints([new SKPoint(p.Left, p.Top), new SKPoint(p.Right, p.Top), new SKPoint(p.Right, p.Bottom), new SKPoint(p.Left, p.Bottom)]),
            Side switch { StreetSide.Left => -Edge - 60, StreetSide.Right => Edge + 60, _ => (p.MidX - Front.Left - Front.Width / 2) * CmPerPixel },
            Side switch { StreetSide.Left => Near + (p.MidX - Front.Left) * CmPerPixel, StreetSide.Right => Far - (p.MidX - Front.Left) * CmPerPixel, _ => Near - 200 })).ToList();
    }

    /// <summary>Where a pixel of the flat front lands in the picture.</summary>
    private SKPoint ToPicture(OnePointView view, float x, float y)
    {
        float along = (x - Front.Left) * CmPerPixel;
        float height = (Ground - y) * CmPerPixel;
        return Side switch
        {
            StreetSide.Left => view.Project(-Wall, height, Near + along),
            StreetSide.Right => view.Project(Wall, height, Far - along),
            _ => view.Project(along - Front.Width * CmPerPixel / 2, height, Near),
        };
    }

    /// <summary>The boardwalk, the posts and the awning in front of the wall.</summary>
    private void Porch(SKCanvas c, OnePointView view, Light light)
    {
        float awningY = Facade.AwningHeight * CmPerPixel;
        var wood = Palette.Shade(Front.Colour, 0.62f);
        Cuboid walk, roof;
        var posts = new List<Cuboid>();
        if (Side == StreetSide.Across)
        {
            float half = Front.Width * CmPerPixel / 2;
            walk = new Cuboid(-half - 20, half + 20, 0, Walk, Near - 240, Near);
            roof = new Cuboid(-half - 10, half + 10, awningY - 8, awningY + 6, Near - 240, Near, 0.9f);
            for (int i = 0; i <= 3; i++)
            {
                float x = -half + 2 * half * i / 3;
                posts.Add(new Cuboid(x - 7, x + 7, Walk, awningY - 8, Near - 236, Near - 222, 1.05f));
            }
        }
        else
        {
            float sign = Side == StreetSide.Left ? -1 : 1;
            float inner = sign * Edge, outer = sign * Wall;
            walk = new Cuboid(MathF.Min(inner, outer), MathF.Max(inner, outer), 0, Walk, Near - 30, Far + 30);
            roof = new Cuboid(MathF.Min(inner + sign * 20, outer), MathF.Max(inner + sign * 20, outer), awningY - 8, awningY + 6, Near - 20, Far + 20, 0.9f);
            for (int i = 0; i < PostCount; i++)
            {
                float z = Near + (Far - Near) * i / (PostCount - 1);
                posts.Add(new Cuboid(inner + sign * 14 - 7, inner + sign * 14 + 7, Walk, awningY - 8, z - 7, z + 7, 1.05f));
            }
        }
        walk.Paint(c, view, light, Palette.Shade(Palette.Saddle, 0.85f));
        Boards(c, view, walk);
        Cuboid.PaintAll(c, view, light, wood, posts);
        roof.Paint(c, view, light, wood);
        if (HangingSign != null && Side != StreetSide.Across)
        {
            Sign(c, view, light);
        }
    }

    /// <summary>The joints between the boards across the boardwalk's top.</summary>
    private static void Boards(SKCanvas c, OnePointView view, Cuboid walk)
    {
        var seam = Palette.Alpha(Palette.Umber, 0.45f);
        bool across = walk.Right - walk.Left > walk.Far - walk.Near;
        float step = 30;
        if (across)
        {
            for (float x = walk.Left + step; x < walk.Right; x += step)
            {
                var a = view.Project(x, walk.Top, walk.Near);
                var b = view.Project(x, walk.Top, walk.Far);
                c.Line(a.X, a.Y, b.X, b.Y, seam, MathF.Max(view.Scale(walk.Near) * 1.2f, 1f));
            }
            return;
        }
        for (float z = walk.Near + step; z < walk.Far; z += step)
        {
            var a = view.Project(walk.Left, walk.Top, z);
            var b = view.Project(walk.Right, walk.Top, z);
            c.Line(a.X, a.Y, b.X, b.Y, seam, MathF.Max(view.Scale(z) * 1.5f, 0.8f));
        }
    }

    /// <summary>A board hung from the awning square to the street, so it faces the eye and reads.</summary>
    private void Sign(SKCanvas c, OnePointView view, Light light)
    {
        float sign = Side == StreetSide.Left ? -1 : 1;
        // Halfway between the second and third posts, well inside the picture and clear of both.
        float z = Near + (Far - Near) * 1.5f / (PostCount - 1);
        float top = Facade.AwningHeight * CmPerPixel - 8;
        var board = new Cuboid(MathF.Min(sign * (Wall - 40), sign * (Edge + 40)), MathF.Max(sign * (Wall - 40), sign * (Edge + 40)), top - 70, top - 24, z, z + 4).Front(view);
        foreach (float t in new[] { 0.18f, 0.82f })
        {
            float x = board.Left + board.Width * t;
            var hook = view.Project(0, top, z);
            c.Line(x, hook.Y, x, board.Top, Palette.Iron, MathF.Max(view.Scale(z) * 1.5f, 1.5f));
        }
        using var plank = Shapes.Rect(board.Left, board.Top, board.Right, board.Bottom, view.Scale(z) * 3);
        light.Form(c, plank, Palette.Shade(Palette.Parchment, 0.92f), 0.25f, 0.5f);
        c.Stroke(plank, Palette.Umber, MathF.Max(view.Scale(z) * 3, 2));
        SceneKit.SignText(c, HangingSign!, board.MidX, board.MidY, board.Height * 0.52f, Palette.Brick, maxWidth: board.Width * 0.86f);
    }
}
