using SkiaSharp;

namespace Dustmere.ArtGen.Painting;

/// <summary>Fills and strokes on a canvas: flat, gradient, soft-edged and glowing.</summary>
public static class Brush
{
    /// <summary>Fills a path with one colour.</summary>
    public static void Fill(this SKCanvas canvas, SKPath path, SKColor colour, float blur = 0f)
    {
        using var paint = NewPaint(colour, blur);
        canvas.DrawPath(path, paint);
    }

    /// <summary>Fills a path with a gradient running from top to bottom of its bounds.</summary>
    public static void FillVertical(this SKCanvas canvas, SKPath path, SKColor top, SKColor bottom)
    {
        SKRect b = path.Bounds;
        canvas.FillLinear(path, new SKPoint(b.MidX, b.Top), new SKPoint(b.MidX, b.Bottom), [top, bottom]);
    }

    /// <summary>Fills a path with evenly spaced colour stops along a line.</summary>
    public static void FillLinear(this SKCanvas canvas, SKPath path, SKPoint from, SKPoint to, SKColor[] colours, float[]? stops = null)
    {
        using var paint = NewPaint(SKColors.White, 0f);
        paint.Shader = SKShader.CreateLinearGradient(from, to, colours, stops, SKShaderTileMode.Clamp);
        canvas.DrawPath(path, paint);
    }

    /// <summary>Fills the whole canvas area with a vertical gradient of several stops (skies, walls).</summary>
    public static void FillBand(this SKCanvas canvas, SKRect area, SKColor[] colours, float[]? stops = null)
    {
        using var path = Shapes.Rect(area.Left, area.Top, area.Right, area.Bottom);
        canvas.FillLinear(path, new SKPoint(0, area.Top), new SKPoint(0, area.Bottom), colours, stops);
    }

    /// <summary>A soft round light: the colour at the centre fading to nothing at the radius.</summary>
    public static void Glow(this SKCanvas canvas, float cx, float cy, float radius, SKColor colour, float strength = 1f, SKBlendMode mode = SKBlendMode.Screen)
    {
        using var paint = NewPaint(SKColors.White, 0f);
        paint.BlendMode = mode;
        var centre = Palette.Alpha(colour, strength);
        paint.Shader = SKShader.CreateRadialGradient(new SKPoint(cx, cy), radius,
            [centre, Palette.Alpha(colour, strength * 0.35f), Palette.Alpha(colour, 0f)], [0f, 0.4f, 1f], SKShaderTileMode.Clamp);
        canvas.DrawCircle(cx, cy, radius, paint);
    }

    /// <summary>Strokes a path with round ends.</summary>
    public static void Stroke(this SKCanvas canvas, SKPath path, SKColor colour, float width, float blur = 0f)
    {
        using var paint = NewPaint(colour, blur);
        paint.Style = SKPaintStyle.Stroke;
        paint.StrokeWidth = width;
        paint.StrokeCap = SKStrokeCap.Round;
        paint.StrokeJoin = SKStrokeJoin.Round;
        canvas.DrawPath(path, paint);
    }

    /// <summary>A straight stroke between two points.</summary>
    public static void Line(this SKCanvas canvas, float x0, float y0, float x1, float y1, SKColor colour, float width)
    {
        var builder = new SKPathBuilder();
        builder.MoveTo(x0, y0);
        builder.LineTo(x1, y1);
        using var path = builder.Detach();
        canvas.Stroke(path, colour, width);
    }

    /// <summary>Runs a drawing step with the canvas clipped to a path.</summary>
    public static void Clipped(this SKCanvas canvas, SKPath clip, Action draw)
    {
        canvas.Save();
        canvas.ClipPath(clip, SKClipOperation.Intersect, true);
        draw();
        canvas.Restore();
    }

    /// <summary>Darkens the corners of a picture, as an old photograph or a lamp-lit room.</summary>
    public static void Vignette(this SKCanvas canvas, int width, int height, SKColor colour, float strength)
    {
        using var paint = NewPaint(SKColors.White, 0f);
        float r = MathF.Sqrt(width * width + height * height) * 0.6f;
        paint.Shader = SKShader.CreateRadialGradient(new SKPoint(width / 2f, height * 0.45f), r,
            [Palette.Alpha(colour, 0f), Palette.Alpha(colour, 0f), Palette.Alpha(colour, strength)], [0f, 0.55f, 1f], SKShaderTileMode.Clamp);
        canvas.DrawRect(0, 0, width, height, paint);
    }

    /// <summary>A paint with antialiasing, a colour and an optional soft edge.</summary>
    public static SKPaint NewPaint(SKColor colour, float blur)
    {
        var paint = new SKPaint { IsAntialias = true, Color = colour, Style = SKPaintStyle.Fill };
        if (blur > 0f)
        {
            paint.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, blur);
        }
        return paint;
    }
}
