using System.Numerics;
using Dustmere.Desktop.Graphics;
using Dustmere.Engine.Rendering;
using Dustmere.Engine.Ui;

namespace Dustmere.Desktop.Rendering;

/// <summary>Draws images and raw images, on a canvas or in the world: stretched sprites, nine-piece sliced sprites, plain colour and
/// textures.</summary>
internal static class ImageDrawing
{
    /// <summary>Draws an image in its rectangle.</summary>
    public static void Draw(Image image, IPlaneView view)
    {
        var rect = image.RectTransform.GlobalRect;
        var (topLeft, size) = view.ToPixels(rect);
        var color = image.DrawColor;
        if (image.DrawnSprite is not { } sprite || GpuTexture.Of(sprite.Texture) is not { } texture)
        {
            QuadPainter.DrawRect(WhiteTexture.Instance, topLeft.X, topLeft.Y, size.X, size.Y, new Vector4(0, 0, 1, 1), color);
            return;
        }
        if (image.Type == ImageType.Sliced && sprite.Border != Vector4.Zero)
        {
            var ownWidth = MathF.Max(image.RectTransform.Width, 1e-6f);
            var pixelsPerSpritePixel = image.SliceScale * (rect.Width / ownWidth) * view.Scale;
            DrawSliced(texture, sprite, topLeft, size, pixelsPerSpritePixel, color);
            return;
        }
        QuadPainter.DrawRect(texture, topLeft.X, topLeft.Y, size.X, size.Y, SpriteGeometry.TextureRegion(sprite), color);
    }

    /// <summary>Draws a raw image's texture stretched over its rectangle.</summary>
    public static void Draw(RawImage image, IPlaneView view)
    {
        if (image.Texture is null || GpuTexture.Of(image.Texture) is not { } texture)
            return;
        var (topLeft, size) = view.ToPixels(image.RectTransform.GlobalRect);
        QuadPainter.DrawRect(texture, topLeft.X, topLeft.Y, size.X, size.Y, new Vector4(0, 0, 1, 1), image.DrawColor);
    }

    /// <summary>Nine pieces: the corners keep their size, the edges stretch along their length, the middle both ways;
    /// borders wider than the rectangle shrink together to fit.</summary>
    private static void DrawSliced(GpuTexture texture, Sprite sprite, Vector2 topLeft, Vector2 size, float pixelsPerSpritePixel, Engine.Color color)
    {
        // Sprite borders: left, bottom, right, top, in sprite pixels.
        var border = sprite.Border;
        var left = border.X * pixelsPerSpritePixel;
        var right = border.Z * pixelsPerSpritePixel;
        var top = border.W * pixelsPerSpritePixel;
        var bottom = border.Y * pixelsPerSpritePixel;
        var fitX = left + right > size.X && left + right > 0 ? size.X / (left + right) : 1f;
        var fitY = top + bottom > size.Y && top + bottom > 0 ? size.Y / (top + bottom) : 1f;
        Span<float> xs = [topLeft.X, topLeft.X + left * fitX, topLeft.X + size.X - right * fitX, topLeft.X + size.X];
        Span<float> ys = [topLeft.Y, topLeft.Y + top * fitY, topLeft.Y + size.Y - bottom * fitY, topLeft.Y + size.Y];

        var (width, height) = ((float)sprite.Texture.Width, (float)sprite.Texture.Height);
        var r = sprite.Rect;
        Span<float> us = [r.X / width, (r.X + border.X) / width, (r.X + r.Width - border.Z) / width, (r.X + r.Width) / width];
        Span<float> vs = [r.Y / height, (r.Y + border.W) / height, (r.Y + r.Height - border.Y) / height, (r.Y + r.Height) / height];

        for (var row = 0; row < 3; row++)
        {
            for (var column = 0; column < 3; column++)
            {
                var pieceWidth = xs[column + 1] - xs[column];
                var pieceHeight = ys[row + 1] - ys[row];
                if (pieceWidth <= 0f || pieceHeight <= 0f)
                    continue;
                QuadPainter.DrawRect(texture, xs[column], ys[row], pieceWidth, pieceHeight,
                    new Vector4(us[column], vs[row], us[column + 1], vs[row + 1]), color);
            }
        }
    }
}
