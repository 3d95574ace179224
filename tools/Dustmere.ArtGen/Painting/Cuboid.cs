using SkiaSharp;

namespace Dustmere.ArtGen.Painting;

/// <summary>
/// A box square to the room, in a <see cref="OnePointView"/>'s world: the piece furniture, pews and stages are built
/// from. It paints the faces the eye can see, each as a lit form: the top lighter, the sides darker.
/// </summary>
/// <param name="Left">Its left side, x in centimetres.</param>
/// <param name="Right">Its right side.</param>
/// <param name="Bottom">Its underside, height above the floor.</param>
/// <param name="Top">Its top.</param>
/// <param name="Near">Its front, the depth nearest the eye.</param>
/// <param name="Far">Its back.</param>
/// <param name="Tone">Brightness of this piece against the colour it is painted in.</param>
public readonly record struct Cuboid(float Left, float Right, float Bottom, float Top, float Near, float Far, float Tone = 1f)
{
    /// <summary>The same box moved by an offset.</summary>
    public Cuboid Moved(float dx, float dz, float dy = 0f) => this with { Left = Left + dx, Right = Right + dx, Bottom = Bottom + dy, Top = Top + dy, Near = Near + dz, Far = Far + dz };

    /// <summary>The box turned a quarter turn at a time about the vertical line at local (0, 0): 1 turns the front to face left.</summary>
    public Cuboid Turned(int quarters) => (((quarters % 4) + 4) % 4) switch
    {
        1 => this with { Left = Near, Right = Far, Near = -Right, Far = -Left },
        2 => this with { Left = -Right, Right = -Left, Near = -Far, Far = -Near },
        3 => this with { Left = -Far, Right = -Near, Near = Left, Far = Right },
        _ => this,
    };

    /// <summary>The front face in picture pixels: a plain rectangle, since it faces the eye.</summary>
    public SKRect Front(OnePointView view)
    {
        var a = view.Project(Left, Top, Near);
        var b = view.Project(Right, Bottom, Near);
        return new SKRect(a.X, a.Y, b.X, b.Y);
    }

    /// <summary>Paints the faces turned towards the eye.</summary>
    public void Paint(SKCanvas c, OnePointView view, Light light, SKColor colour)
    {
        var tone = Palette.Shade(colour, Tone);
        SKPoint P(float x, float h, float z) => view.Project(x, h, z);
        if (Top < view.EyeHeight)
        {
            Face(c, light, Palette.Shade(tone, 1.14f), P(Left, Top, Far), P(Right, Top, Far), P(Right, Top, Near), P(Left, Top, Near));
        }
        else if (Bottom > view.EyeHeight)
        {
            Face(c, light, Palette.Shade(tone, 0.6f), P(Left, Bottom, Near), P(Right, Bottom, Near), P(Right, Bottom, Far), P(Left, Bottom, Far));
        }
        if (Right < 0)
        {
            Face(c, light, Palette.Shade(tone, 0.74f), P(Right, Top, Near), P(Right, Top, Far), P(Right, Bottom, Far), P(Right, Bottom, Near));
        }
        else if (Left > 0)
        {
            Face(c, light, Palette.Shade(tone, 0.74f), P(Left, Top, Far), P(Left, Top, Near), P(Left, Bottom, Near), P(Left, Bottom, Far));
        }
        using var front = Shapes.Rect(Front(view).Left, Front(view).Top, Front(view).Right, Front(view).Bottom);
        light.Form(c, front, tone, 0.25f, 0.5f);
    }

    /// <summary>Paints boxes from the farthest to the nearest, so nearer pieces cover those behind.</summary>
    public static void PaintAll(SKCanvas c, OnePointView view, Light light, SKColor colour, IEnumerable<Cuboid> pieces)
    {
        // Far to near; of pieces with the same front, the one reaching farther back goes first, then the one farther to the side.
        foreach (var piece in pieces.OrderByDescending(p => p.Near).ThenByDescending(p => p.Far).ThenByDescending(p => MathF.Min(MathF.Abs(p.Left), MathF.Abs(p.Right))))
        {
            piece.Paint(c, view, light, colour);
        }
    }

    private static void Face(SKCanvas c, Light light, SKColor colour, params SKPoint[] corners)
    {
        using var face = Shapes.Poly(corners);
        light.Form(c, face, colour, 0.2f, 0.35f);
    }
}
