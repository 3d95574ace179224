using Dustmere.Engine.Platform;
using Dustmere.Engine.Rendering;
using SkiaSharp;

namespace Dustmere.Desktop.Sampler;

/// <summary>Pictures painted in code for the sampler, for the sprites that the game data folder does not hold yet.</summary>
internal static class SamplerPictures
{
    /// <summary>A drop of sweat, drawn on the portrait's brow.</summary>
    public static Texture Decal(IGraphics graphics) => Paint(graphics, "sampler_sweat", 60, 90, canvas =>
    {
        using var water = new SKPaint { Color = new SKColor(0x9F, 0xD8, 0xF5, 0xE0), IsAntialias = true };
        using var rim = new SKPaint { Color = new SKColor(0x2A, 0x5A, 0x80), IsAntialias = true, IsStroke = true, StrokeWidth = 4 };
        using var shape = new SKPathBuilder();
        shape.MoveTo(30, 4);
        shape.CubicTo(44, 30, 56, 48, 56, 62);
        shape.CubicTo(56, 78, 44, 86, 30, 86);
        shape.CubicTo(16, 86, 4, 78, 4, 62);
        shape.CubicTo(4, 48, 16, 30, 30, 4);
        shape.Close();
        using var path = shape.Detach();
        canvas.DrawPath(path, water);
        canvas.DrawPath(path, rim);
    });

    /// <summary>A white rounded frame with a light edge, for sliced boxes and buttons; 24 pixels of border.</summary>
    public static Sprite Frame(IGraphics graphics)
    {
        var texture = Paint(graphics, "sampler_frame", 64, 64, canvas =>
        {
            using var fill = new SKPaint { Color = SKColors.White, IsAntialias = true };
            using var edge = new SKPaint { Color = new SKColor(0xFF, 0xF4, 0xD8), IsAntialias = true, IsStroke = true, StrokeWidth = 4 };
            canvas.DrawRoundRect(2, 2, 60, 60, 18, 18, fill);
            canvas.DrawRoundRect(6, 6, 52, 52, 14, 14, edge);
        });
        return new Sprite("sampler_frame", texture) { Border = new System.Numerics.Vector4(24f) };
    }

    /// <summary>A dust cloud, kept inside the portrait by a mask.</summary>
    public static Texture Dust(IGraphics graphics) => Paint(graphics, "sampler_dust", 400, 400, canvas =>
    {
        using var dust = new SKPaint { IsAntialias = true };
        dust.Shader = SKShader.CreateRadialGradient(new SKPoint(200, 200), 200,
            [new SKColor(0x7A, 0x52, 0x2E, 0xF0), new SKColor(0x7A, 0x52, 0x2E, 0)], SKShaderTileMode.Clamp);
        canvas.DrawCircle(200, 200, 200, dust);
    });

    private static Texture Paint(IGraphics graphics, string name, int width, int height, Action<SKCanvas> paint)
    {
        // Skia paints only into premultiplied pixels; textures take them straight.
        using var bitmap = new SKBitmap(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul));
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear(SKColors.Transparent);
            paint(canvas);
        }
        var straight = new byte[width * height * 4];
        unsafe
        {
            fixed (byte* pixels = straight)
                bitmap.PeekPixels().ReadPixels(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Unpremul), (IntPtr)pixels, width * 4);
        }
        return graphics.CreateTexture(name, width, height, straight);
    }
}
