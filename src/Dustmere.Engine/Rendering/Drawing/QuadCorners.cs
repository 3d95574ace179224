using System.Numerics;

namespace Dustmere.Engine.Rendering.Drawing;

/// <summary>The four corners of a drawn shape in pixels from the top left of the picture: those of the texture's
/// top left, bottom left, bottom right and top right.</summary>
public readonly record struct QuadCorners(Vector2 TopLeft, Vector2 BottomLeft, Vector2 BottomRight, Vector2 TopRight)
{
    /// <summary>An upright rectangle.</summary>
    public static QuadCorners Rect(float x, float y, float width, float height) =>
        new(new Vector2(x, y), new Vector2(x, y + height), new Vector2(x + width, y + height), new Vector2(x + width, y));

    /// <summary>Every pixel the shape can touch.</summary>
    public PixelBox Bounds
    {
        get
        {
            var min = Vector2.Min(Vector2.Min(TopLeft, BottomLeft), Vector2.Min(BottomRight, TopRight));
            var max = Vector2.Max(Vector2.Max(TopLeft, BottomLeft), Vector2.Max(BottomRight, TopRight));
            return PixelBox.Around(min.X, min.Y, max.X, max.Y);
        }
    }

    /// <summary>The size in pixels the whole texture is drawn at when <paramref name="uv"/> of it lies on these
    /// corners (a piece of a sliced image gives the scale of that piece); zero along a side the region has no length.</summary>
    public Vector2 TextureSize(Vector4 uv)
    {
        var (across, down) = (MathF.Abs(uv.Z - uv.X), MathF.Abs(uv.W - uv.Y));
        return new Vector2(across > 0 ? Vector2.Distance(TopLeft, TopRight) / across : 0,
            down > 0 ? Vector2.Distance(TopLeft, BottomLeft) / down : 0);
    }

    /// <summary>The point at texture fractions <paramref name="u"/> across and <paramref name="v"/> down.</summary>
    public Vector2 At(float u, float v) => TopLeft + u * (TopRight - TopLeft) + v * (BottomLeft - TopLeft);
}
