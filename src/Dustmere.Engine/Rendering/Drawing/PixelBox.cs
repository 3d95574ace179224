namespace Dustmere.Engine.Rendering.Drawing;

/// <summary>A rectangle of whole pixels of the picture, from its top left.</summary>
public readonly record struct PixelBox(int X, int Y, int Width, int Height)
{
    public int Right => X + Width;

    public int Bottom => Y + Height;

    public bool IsEmpty => Width <= 0 || Height <= 0;

    public long Area => IsEmpty ? 0 : (long)Width * Height;

    /// <summary>The pixels both hold; empty when they do not meet.</summary>
    public PixelBox Intersect(PixelBox other)
    {
        var (left, top) = (Math.Max(X, other.X), Math.Max(Y, other.Y));
        var (right, bottom) = (Math.Min(Right, other.Right), Math.Min(Bottom, other.Bottom));
        return new PixelBox(left, top, Math.Max(0, right - left), Math.Max(0, bottom - top));
    }

    /// <summary>The smallest box holding both; an empty box adds nothing.</summary>
    public PixelBox Union(PixelBox other)
    {
        if (IsEmpty)
            return other;
        if (other.IsEmpty)
            return this;
        var (left, top) = (Math.Min(X, other.X), Math.Min(Y, other.Y));
        return new PixelBox(left, top, Math.Max(Right, other.Right) - left, Math.Max(Bottom, other.Bottom) - top);
    }

    /// <summary>The box of whole pixels that a rectangle of fractional pixels rounds to, as a clip does.</summary>
    public static PixelBox Rounded(float x, float y, float width, float height)
    {
        var (left, top) = ((int)MathF.Round(x), (int)MathF.Round(y));
        var (right, bottom) = ((int)MathF.Round(x + width), (int)MathF.Round(y + height));
        return new PixelBox(left, top, Math.Max(0, right - left), Math.Max(0, bottom - top));
    }

    /// <summary>Every pixel a shape within these fractional bounds can touch, with one more all round for filtering.</summary>
    public static PixelBox Around(float left, float top, float right, float bottom)
    {
        if (!(left <= right && top <= bottom))
            return default;
        var (x, y) = ((int)MathF.Floor(left) - 1, (int)MathF.Floor(top) - 1);
        return new PixelBox(x, y, (int)MathF.Ceiling(right) + 1 - x, (int)MathF.Ceiling(bottom) + 1 - y);
    }
}
