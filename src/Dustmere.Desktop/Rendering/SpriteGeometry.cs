using System.Numerics;
using Dustmere.Engine.Rendering;

namespace Dustmere.Desktop.Rendering;

/// <summary>Where a sprite's corners fall on screen and which part of its texture they show.</summary>
internal static class SpriteGeometry
{
    /// <summary>Fills <paramref name="corners"/> (top left, bottom left, bottom right, top right of the picture) in
    /// pixels and returns the texture coordinates (left, top, right, bottom).</summary>
    /// <remarks>The sprite is placed by its pivot at the object's origin and takes the object's rotation and scale;
    /// a flipped sprite is mirrored about its pivot.</remarks>
    public static Vector4 Corners(Sprite sprite, Matrix3x2 objectToWorld, bool flipX, WorldView view, Span<Vector2> corners)
    {
        var size = sprite.WorldSize;
        var left = -sprite.Pivot.X * size.X;
        var right = left + size.X;
        var bottom = -sprite.Pivot.Y * size.Y;
        var top = bottom + size.Y;
        if (flipX)
            (left, right) = (-left, -right);
        corners[0] = view.ToPixels(Vector2.Transform(new Vector2(left, top), objectToWorld));
        corners[1] = view.ToPixels(Vector2.Transform(new Vector2(left, bottom), objectToWorld));
        corners[2] = view.ToPixels(Vector2.Transform(new Vector2(right, bottom), objectToWorld));
        corners[3] = view.ToPixels(Vector2.Transform(new Vector2(right, top), objectToWorld));
        return TextureRegion(sprite);
    }

    /// <summary>The sprite's rectangle as texture coordinates: left, top, right, bottom.</summary>
    public static Vector4 TextureRegion(Sprite sprite)
    {
        var (width, height) = ((float)sprite.Texture.Width, (float)sprite.Texture.Height);
        var rect = sprite.Rect;
        return new Vector4(rect.X / width, rect.Y / height, (rect.X + rect.Width) / width, (rect.Y + rect.Height) / height);
    }
}
