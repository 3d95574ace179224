using Dustmere.Engine.Platform;
using Dustmere.Engine.Rendering;
using SkiaSharp;

namespace Dustmere.Desktop.Sampler;

/// <summary>Pictures painted in code for the sampler, for the sprites that the game data folder does not hold yet.</summary>
internal static class SamplerPictures
{
    /// <summary>A dusk sky over flat desert.</summary>
    public static Texture Background(IGraphics graphics) => Paint(graphics, "sampler_background", 1920, 1080, canvas =>
    {
        using var sky = new SKPaint();
        sky.Shader = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(0, 700),
            [new SKColor(0x2B, 0x2A, 0x4C), new SKColor(0xE8, 0x8D, 0x5A)], SKShaderTileMode.Clamp);
        canvas.DrawRect(0, 0, 1920, 700, sky);
        using var ground = new SKPaint { Color = new SKColor(0xA8, 0x6B, 0x3C) };
        canvas.DrawRect(0, 700, 1920, 380, ground);
        using var mesa = new SKPaint { Color = new SKColor(0x7A, 0x3E, 0x2B), IsAntialias = true };
        using var outline = new SKPath();
        outline.MoveTo(1100, 700);
        outline.LineTo(1180, 520);
        outline.LineTo(1500, 520);
        outline.LineTo(1580, 700);
        canvas.DrawPath(outline, mesa);
    });

    /// <summary>A figure in a long coat, transparent around it.</summary>
    public static Texture Portrait(IGraphics graphics) => Paint(graphics, "sampler_portrait", 500, 800, canvas =>
    {
        using var coat = new SKPaint { Color = new SKColor(0x4A, 0x35, 0x28), IsAntialias = true };
        using var skin = new SKPaint { Color = new SKColor(0xD9, 0xA0, 0x7A), IsAntialias = true };
        using var hat = new SKPaint { Color = new SKColor(0x2E, 0x22, 0x1A), IsAntialias = true };
        canvas.DrawRoundRect(90, 300, 320, 500, 60, 60, coat);
        canvas.DrawOval(250, 220, 95, 115, skin);
        canvas.DrawRect(150, 110, 200, 24, hat);
        canvas.DrawRoundRect(185, 30, 130, 100, 30, 30, hat);
    });

    /// <summary>A red bandana, drawn over the portrait's face.</summary>
    public static Texture Decal(IGraphics graphics) => Paint(graphics, "sampler_bandana", 260, 140, canvas =>
    {
        using var cloth = new SKPaint { Color = new SKColor(0xB0, 0x24, 0x1E), IsAntialias = true };
        using var shape = new SKPath();
        shape.MoveTo(0, 20);
        shape.LineTo(260, 20);
        shape.LineTo(130, 140);
        shape.Close();
        canvas.DrawPath(shape, cloth);
    });

    /// <summary>A dust cloud, kept inside the portrait by a mask.</summary>
    public static Texture Dust(IGraphics graphics) => Paint(graphics, "sampler_dust", 400, 400, canvas =>
    {
        using var dust = new SKPaint { IsAntialias = true };
        dust.Shader = SKShader.CreateRadialGradient(new SKPoint(200, 200), 200,
            [new SKColor(0xE0, 0xC0, 0x90, 0xD0), new SKColor(0xE0, 0xC0, 0x90, 0)], SKShaderTileMode.Clamp);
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
