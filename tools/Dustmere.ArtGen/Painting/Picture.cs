using SkiaSharp;

namespace Dustmere.ArtGen.Painting;

/// <summary>Makes a bitmap, lets a recipe paint on it, then lays the paper grain over it.</summary>
public static class Picture
{
    /// <summary>Grain strength of full-screen backgrounds.</summary>
    public const float BackgroundGrain = 7f;

    /// <summary>Grain strength of portraits and other painted sprites.</summary>
    public const float SpriteGrain = 4f;

    /// <summary>Paints a picture of the given size, transparent at first, with grain of the given strength.</summary>
    public static SKBitmap Paint(int width, int height, Action<SKCanvas> draw, float grain) => Paint(width, height, draw, grain, SKPointI.Empty);

    /// <summary>
    /// Paints a piece of a larger picture: the recipe draws in the picture's coordinates and only the piece at
    /// <paramref name="origin"/> is kept, with grain that lines up with the whole picture's.
    /// </summary>
    public static SKBitmap Paint(int width, int height, Action<SKCanvas> draw, float grain, SKPointI origin)
    {
        var bitmap = new SKBitmap(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul));
        using (var surface = new SKCanvas(bitmap))
        {
            surface.Clear(SKColors.Transparent);
            surface.Translate(-origin.X, -origin.Y);
            draw(surface);
        }
        if (grain > 0f)
        {
            Grain.Apply(bitmap, grain, origin.X, origin.Y);
        }
        return bitmap;
    }

    /// <summary>The smallest rectangle of a picture of the given size that holds every pixel a recipe paints.</summary>
    public static SKRectI Coverage(int width, int height, Action<SKCanvas> draw)
    {
        using var full = Paint(width, height, draw, 0f);
        ReadOnlySpan<byte> bytes = full.GetPixelSpan();
        int left = int.MaxValue, top = int.MaxValue, right = -1, bottom = -1;
        for (int y = 0; y < height; y++)
        {
            for (int x = 0; x < width; x++)
            {
                if (bytes[(y * width + x) * 4 + 3] > 0)
                {
                    left = Math.Min(left, x);
                    right = Math.Max(right, x);
                    top = Math.Min(top, y);
                    bottom = Math.Max(bottom, y);
                }
            }
        }
        return new SKRectI(left, top, right + 1, bottom + 1);
    }

    /// <summary>Draws one bitmap onto a canvas with its top-left corner at a point.</summary>
    public static void Place(SKCanvas canvas, SKBitmap sprite, float x, float y)
    {
        using var paint = new SKPaint { IsAntialias = true };
        using var image = SKImage.FromBitmap(sprite);
        canvas.DrawImage(image, x, y, new SKSamplingOptions(SKFilterMode.Linear), paint);
    }
}
