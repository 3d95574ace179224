using SkiaSharp;

namespace Dustmere.ArtGen.Painting;

/// <summary>Path builders: smooth blobs through points, polygons, stars, ridges and plain rectangles.</summary>
public static class Shapes
{
    /// <summary>A closed smooth curve through the points (Catmull-Rom turned into cubic Béziers).</summary>
    public static SKPath Blob(params SKPoint[] points) => Spline(points, closed: true, tension: 1f);

    /// <summary>A closed curve through the points with a chosen roundness (0 gives a polygon, 1 a soft blob).</summary>
    public static SKPath Blob(float tension, params SKPoint[] points) => Spline(points, closed: true, tension);

    /// <summary>An open smooth curve through the points, for strokes such as brows and mouths.</summary>
    public static SKPath Curve(params SKPoint[] points) => Spline(points, closed: false, tension: 1f);

    /// <summary>A closed polygon.</summary>
    public static SKPath Poly(params SKPoint[] points)
    {
        var builder = new SKPathBuilder();
        builder.AddPoly(points, true);
        return builder.Detach();
    }

    /// <summary>An ellipse around a centre.</summary>
    public static SKPath Ellipse(float cx, float cy, float rx, float ry)
    {
        var builder = new SKPathBuilder();
        builder.AddOval(new SKRect(cx - rx, cy - ry, cx + rx, cy + ry), SKPathDirection.Clockwise);
        return builder.Detach();
    }

    /// <summary>A rectangle, optionally with rounded corners.</summary>
    public static SKPath Rect(float left, float top, float right, float bottom, float radius = 0f)
    {
        var builder = new SKPathBuilder();
        if (radius > 0f)
        {
            builder.AddRoundRect(new SKRect(left, top, right, bottom), radius, radius, SKPathDirection.Clockwise);
        }
        else
        {
            builder.AddRect(new SKRect(left, top, right, bottom), SKPathDirection.Clockwise);
        }
        return builder.Detach();
    }

    /// <summary>A star with the given number of points, first point straight up.</summary>
    public static SKPath Star(float cx, float cy, float outer, float inner, int points)
    {
        var corners = new SKPoint[points * 2];
        for (int i = 0; i < corners.Length; i++)
        {
            float r = i % 2 == 0 ? outer : inner;
            double a = -Math.PI / 2 + i * Math.PI / points;
            corners[i] = new SKPoint(cx + r * (float)Math.Cos(a), cy + r * (float)Math.Sin(a));
        }
        return Poly(corners);
    }

    /// <summary>
    /// A skyline closed down to <paramref name="bottom"/>: a wandering line of hills, or of mesas with flat tops
    /// and steep sides when <paramref name="mesa"/> is set.
    /// </summary>
    public static SKPath Ridge(Rng rng, float left, float right, float baseY, float height, float bottom, bool mesa, int segments = 18)
    {
        var points = new List<SKPoint> { new(left, bottom) };
        float x = left;
        float y = baseY - height * rng.Range(0.2f, 0.7f);
        float step = (right - left) / segments;
        points.Add(new SKPoint(x, y));
        while (x < right)
        {
            float run = step * rng.Range(0.5f, 1.6f);
            if (mesa && rng.Next() < 0.5f)
            {
                // A plateau, then a cliff down or up to a new level.
                x += run;
                points.Add(new SKPoint(x, y + rng.Jitter(height * 0.03f)));
                float target = baseY - height * rng.Range(0.0f, 1.0f);
                float cliff = step * rng.Range(0.08f, 0.25f);
                x += cliff;
                points.Add(new SKPoint(x, target));
                y = target;
            }
            else
            {
                x += run;
                y = Math.Clamp(y + rng.Jitter(height * 0.5f), baseY - height, baseY);
                points.Add(new SKPoint(x, y));
            }
        }
        points.Add(new SKPoint(right + step, y));
        points.Add(new SKPoint(right + step, bottom));
        return mesa ? Poly(points.ToArray()) : Spline(points.ToArray(), closed: true, tension: 0.6f);
    }

    /// <summary>
    /// A limb or a post: a tapered capsule from <paramref name="a"/> (radius <paramref name="ra"/>) to
    /// <paramref name="b"/> (radius <paramref name="rb"/>), round at both ends.
    /// </summary>
    public static SKPath Capsule(SKPoint a, SKPoint b, float ra, float rb)
    {
        float dx = b.X - a.X, dy = b.Y - a.Y;
        float length = MathF.Max(MathF.Sqrt(dx * dx + dy * dy), 0.001f);
        float nx = -dy / length, ny = dx / length;
        using var side = Poly(new SKPoint(a.X + nx * ra, a.Y + ny * ra), new SKPoint(b.X + nx * rb, b.Y + ny * rb),
            new SKPoint(b.X - nx * rb, b.Y - ny * rb), new SKPoint(a.X - nx * ra, a.Y - ny * ra));
        using var start = Ellipse(a.X, a.Y, ra, ra);
        using var end = Ellipse(b.X, b.Y, rb, rb);
        using var ends = Or(start, end);
        return Or(side, ends);
    }

    /// <summary>A copy of a path moved by an offset.</summary>
    public static SKPath Moved(SKPath path, float dx, float dy)
    {
        var copy = new SKPath(path);
        var move = SKMatrix.CreateTranslation(dx, dy);
        copy.Transform(in move);
        return copy;
    }

    /// <summary>A copy of a path mirrored about a vertical line.</summary>
    public static SKPath MirroredX(SKPath path, float axisX)
    {
        var copy = new SKPath(path);
        var mirror = SKMatrix.CreateScale(-1, 1, axisX, 0);
        copy.Transform(in mirror);
        return copy;
    }

    /// <summary>The part of <paramref name="a"/> that <paramref name="b"/> does not cover.</summary>
    public static SKPath Minus(SKPath a, SKPath b) => a.Op(b, SKPathOp.Difference) ?? new SKPath();

    /// <summary>The part both paths cover.</summary>
    public static SKPath And(SKPath a, SKPath b) => a.Op(b, SKPathOp.Intersect) ?? new SKPath();

    /// <summary>Both paths together.</summary>
    public static SKPath Or(SKPath a, SKPath b) => a.Op(b, SKPathOp.Union) ?? new SKPath();

    private static SKPath Spline(IReadOnlyList<SKPoint> p, bool closed, float tension)
    {
        var path = new SKPathBuilder();
        int n = p.Count;
        if (n < 2)
        {
            return path.Detach();
        }
        path.MoveTo(p[0]);
        int segments = closed ? n : n - 1;
        for (int i = 0; i < segments; i++)
        {
            SKPoint p0 = p[closed ? (i - 1 + n) % n : Math.Max(i - 1, 0)];
            SKPoint p1 = p[i];
            SKPoint p2 = p[(i + 1) % n];
            SKPoint p3 = p[closed ? (i + 2) % n : Math.Min(i + 2, n - 1)];
            float k = tension / 6f;
            var c1 = new SKPoint(p1.X + (p2.X - p0.X) * k, p1.Y + (p2.Y - p0.Y) * k);
            var c2 = new SKPoint(p2.X - (p3.X - p1.X) * k, p2.Y - (p3.Y - p1.Y) * k);
            path.CubicTo(c1, c2, p2);
        }
        if (closed)
        {
            path.Close();
        }
        return path.Detach();
    }
}
