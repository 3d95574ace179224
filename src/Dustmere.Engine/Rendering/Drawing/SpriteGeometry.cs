using System.Numerics;

namespace Dustmere.Engine.Rendering.Drawing;

/// <summary>Where a sprite's corners fall on the picture and which part of its texture they show.</summary>
internal static class SpriteGeometry
{
    /// <summary>The corners of the sprite in pixels.</summary>
    /// <remarks>The sprite is placed by its pivot at the object's origin and takes the object's rotation and scale;
    /// a flipped sprite is mirrored about its pivot.</remarks>
    public static QuadCorners Corners(Sprite sprite, Matrix3x2 objectToWorld, bool flipX, WorldView view)
    {
        var size = sprite.WorldSize;
        var left = -sprite.Pivot.X * size.X;
        var right = left + size.X;
        var bottom = -sprite.Pivot.Y * size.Y;
        var top = bottom + size.Y;
        if (flipX)
            (left, right) = (-left, -right);
        return new QuadCorners(
            view.ToPixels(Vector2.Transform(new Vector2(left, top), objectToWorld)),
            view.ToPixels(Vector2.Transform(new Vector2(left, bottom), objectToWorld)),
            view.ToPixels(Vector2.Transform(new Vector2(right, bottom), objectToWorld)),
            view.ToPixels(Vector2.Transform(new Vector2(right, top), objectToWorld)));
    }

    /// <summary>The sprite's rectangle as texture coordinates: left, top, right, bottom.</summary>
    public static Vector4 TextureRegion(Sprite sprite)
    {
        var (width, height) = ((float)sprite.Texture.Width, (float)sprite.Texture.Height);
        var rect = sprite.Rect;
        return new Vector4(rect.X / width, rect.Y / height, (rect.X + rect.Width) / width, (rect.Y + rect.Height) / height);
    }
}
