using Dustmere.ArtGen.Painting;
using SkiaSharp;

namespace Dustmere.ArtGen.Scenes;

/// <summary>The pieces that backgrounds are built from: skies, land, wood, windows, lamps and haze.</summary>
public static class SceneKit
{
    /// <summary>Width of every background.</summary>
    public const int Width = 1920;

    /// <summary>Height of every background.</summary>
    public const int Height = 1080;

    /// <summary>A sky or wall as a vertical gradient over the whole picture.</summary>
    public static void Sky(SKCanvas canvas, SKColor[] colours, float[]? stops = null, float bottom = Height) =>
        canvas.FillBand(new SKRect(0, 0, Width, bottom), colours, stops);

    /// <summary>A sun or moon: a soft halo and a disc.</summary>
    public static void Disc(SKCanvas canvas, float cx, float cy, float radius, SKColor colour, float halo)
    {
        canvas.Glow(cx, cy, radius * halo, colour, 0.55f);
        canvas.Glow(cx, cy, radius * 2.2f, colour, 0.6f);
        using var disc = Shapes.Ellipse(cx, cy, radius, radius);
        canvas.Fill(disc, Palette.Shade(colour, 1.25f), 1.5f);
    }

    /// <summary>Stars scattered over an area, a few of them larger with a small glow.</summary>
    public static void Stars(SKCanvas canvas, Rng rng, SKRect area, int count, float maxSize, SKColor colour)
    {
        for (int i = 0; i < count; i++)
        {
            float x = rng.Range(area.Left, area.Right);
            float y = rng.Range(area.Top, area.Bottom);
            float size = maxSize * MathF.Pow(rng.Next(), 3f) + 0.6f;
            // Stars thin out towards the horizon glow.
            float fade = 1f - 0.75f * (y - area.Top) / area.Height;
            var c = Palette.Alpha(colour, rng.Range(0.45f, 1f) * fade);
            if (size > maxSize * 0.6f)
            {
                canvas.Glow(x, y, size * 6f, colour, 0.35f * fade);
            }
            using var dot = Shapes.Ellipse(x, y, size, size);
            canvas.Fill(dot, c, size * 0.3f);
        }
    }

    /// <summary>A range of hills or mesas, shaded from its top colour to its foot colour.</summary>
    public static void Range(SKCanvas canvas, Rng rng, float baseY, float height, SKColor top, SKColor foot, bool mesa, float bottom = Height, int segments = 18)
    {
        using var ridge = Shapes.Ridge(rng, -40, Width + 40, baseY, height, bottom, mesa, segments);
        canvas.FillLinear(ridge, new SKPoint(0, baseY - height), new SKPoint(0, baseY + (bottom - baseY) * 0.5f), [top, foot]);
    }

    /// <summary>A band of haze that softens whatever lies behind it.</summary>
    public static void Haze(SKCanvas canvas, float top, float bottom, SKColor colour, float strength)
    {
        canvas.FillBand(new SKRect(0, top, Width, bottom), [Palette.Alpha(colour, 0f), Palette.Alpha(colour, strength), Palette.Alpha(colour, 0f)]);
    }

    /// <summary>Wooden planks across a rectangle, each a little different in tone, with seams and a few knots.</summary>
    public static void Planks(SKCanvas canvas, Rng rng, SKRect area, SKColor wood, float plankSize, bool vertical)
    {
        float length = vertical ? area.Width : area.Height;
        int count = (int)MathF.Ceiling(length / plankSize);
        for (int i = 0; i < count; i++)
        {
            float a = (vertical ? area.Left : area.Top) + i * plankSize;
            float b = MathF.Min(a + plankSize, vertical ? area.Right : area.Bottom);
            SKRect r = vertical ? new SKRect(a, area.Top, b, area.Bottom) : new SKRect(area.Left, a, area.Right, b);
            var tone = Palette.Shade(wood, 1f + rng.Jitter(0.12f));
            using var plank = Shapes.Rect(r.Left, r.Top, r.Right, r.Bottom);
            if (vertical)
            {
                canvas.FillLinear(plank, new SKPoint(0, r.Top), new SKPoint(0, r.Bottom), [Palette.Shade(tone, 1.04f), Palette.Shade(tone, 0.9f)]);
            }
            else
            {
                canvas.FillLinear(plank, new SKPoint(r.Left, 0), new SKPoint(r.Right, 0), [Palette.Shade(tone, 0.94f), Palette.Shade(tone, 1.04f), Palette.Shade(tone, 0.92f)]);
            }
            var seam = Palette.Shade(wood, 0.55f);
            if (vertical)
            {
                canvas.Line(r.Left, r.Top, r.Left, r.Bottom, seam, MathF.Max(plankSize * 0.06f, 1.5f));
            }
            else
            {
                canvas.Line(r.Left, r.Top, r.Right, r.Top, seam, MathF.Max(plankSize * 0.06f, 1.5f));
            }
            if (rng.Next() < 0.35f)
            {
                float kx = vertical ? (r.Left + r.Right) / 2 + rng.Jitter(plankSize * 0.2f) : rng.Range(r.Left, r.Right);
                float ky = vertical ? rng.Range(r.Top, r.Bottom) : (r.Top + r.Bottom) / 2;
                using var knot = Shapes.Ellipse(kx, ky, plankSize * 0.09f, plankSize * 0.16f);
                canvas.Fill(knot, Palette.Alpha(seam, 0.5f), 1f);
            }
        }
    }

    /// <summary>A floor of boards running towards a vanishing point.</summary>
    public static void Floor(SKCanvas canvas, Rng rng, float horizonY, float vanishX, float top, SKColor wood, int boards)
    {
        using var floor = Shapes.Rect(-10, top, Width + 10, Height + 10);
        canvas.FillVertical(floor, Palette.Shade(wood, 0.7f), Palette.Shade(wood, 1.05f));
        float span = Width * 3.2f;
        for (int i = 0; i <= boards; i++)
        {
            float bx = vanishX - span / 2 + span * i / boards;
            float t = (top - horizonY) / (Height - horizonY);
            float tx = vanishX + (bx - vanishX) * t;
            var tone = Palette.Alpha(Palette.Shade(wood, 0.5f), 0.55f + rng.Jitter(0.1f));
            canvas.Line(tx, top, bx, Height, tone, 2.5f);
        }
        for (int i = 1; i < 7; i++)
        {
            // Board ends, spaced as they would be in depth.
            float y = top + (Height - top) * MathF.Pow(i / 7f, 1.7f);
            canvas.Line(-10, y, Width + 10, y, Palette.Alpha(Palette.Shade(wood, 0.55f), 0.18f), 1.5f);
        }
    }

    /// <summary>A window with a frame and crossbars; the glass shows the given outside colours.</summary>
    public static void Window(SKCanvas canvas, SKRect r, SKColor glassTop, SKColor glassBottom, SKColor frame, int columns = 2, int rows = 2)
    {
        float f = MathF.Max(r.Width * 0.06f, 5f);
        using var outer = Shapes.Rect(r.Left - f, r.Top - f, r.Right + f, r.Bottom + f * 1.6f);
        canvas.FillVertical(outer, Palette.Shade(frame, 1.1f), Palette.Shade(frame, 0.8f));
        using var glass = Shapes.Rect(r.Left, r.Top, r.Right, r.Bottom);
        canvas.FillVertical(glass, glassTop, glassBottom);
        for (int c = 1; c < columns; c++)
        {
            float x = r.Left + r.Width * c / columns;
            canvas.Line(x, r.Top, x, r.Bottom, frame, f * 0.6f);
        }
        for (int w = 1; w < rows; w++)
        {
            float y = r.Top + r.Height * w / rows;
            canvas.Line(r.Left, y, r.Right, y, frame, f * 0.6f);
        }
        // A diagonal sheen across the glass.
        using var sheen = Shapes.Poly(new SKPoint(r.Left + r.Width * 0.15f, r.Top), new SKPoint(r.Left + r.Width * 0.4f, r.Top),
            new SKPoint(r.Left + r.Width * 0.1f, r.Bottom), new SKPoint(r.Left - r.Width * 0.15f, r.Bottom));
        canvas.Clipped(glass, () => canvas.Fill(sheen, Palette.Alpha(SKColors.White, 0.08f), 4f));
    }

    /// <summary>An oil lamp hanging from a chain; with <paramref name="halo"/> also the pool of warm light around it.</summary>
    public static void HangingLamp(SKCanvas canvas, float x, float y, float scale, float chainTop = 0f, bool halo = true)
    {
        canvas.Line(x, chainTop, x, y - 40 * scale, Palette.Alpha(Palette.Ink, 0.8f), 3f * scale);
        if (halo)
        {
            canvas.Glow(x, y, 420 * scale, Palette.Lamp, 0.32f);
            canvas.Glow(x, y, 120 * scale, Palette.Lamp, 0.6f);
        }
        using var cap = Shapes.Poly(new SKPoint(x - 30 * scale, y - 24 * scale), new SKPoint(x + 30 * scale, y - 24 * scale), new SKPoint(x + 14 * scale, y - 44 * scale), new SKPoint(x - 14 * scale, y - 44 * scale));
        canvas.Fill(cap, Palette.Shade(Palette.Brass, 0.7f));
        using var chimney = Shapes.Blob(new SKPoint(x, y - 28 * scale), new SKPoint(x + 22 * scale, y), new SKPoint(x, y + 30 * scale), new SKPoint(x - 22 * scale, y));
        canvas.Fill(chimney, Palette.Alpha(Palette.Lamp, 0.9f), 2f);
        canvas.Glow(x, y + 2 * scale, 26 * scale, SKColors.White, 0.8f);
        using var font = Shapes.Ellipse(x, y + 36 * scale, 28 * scale, 12 * scale);
        canvas.Fill(font, Palette.Brass);
    }

    /// <summary>Wooden furniture and beams: a rectangle painted as a lit form.</summary>
    public static void Block(SKCanvas canvas, Light light, SKRect r, SKColor colour, float radius = 4f)
    {
        using var path = Shapes.Rect(r.Left, r.Top, r.Right, r.Bottom, radius);
        light.Form(canvas, path, colour, 0.3f, 0.5f);
    }

    /// <summary>A soft dark shape on the ground under an object.</summary>
    public static void GroundShadow(SKCanvas canvas, float cx, float cy, float rx, float ry, float strength = 0.4f)
    {
        using var shadow = Shapes.Ellipse(cx, cy, rx, ry);
        canvas.Fill(shadow, Palette.Alpha(Palette.DeepNight, strength), ry * 0.8f);
    }

    /// <summary>Letters painted on a sign, centred on a point, in the game's serif face.</summary>
    public static void SignText(SKCanvas canvas, string text, float cx, float cy, float size, SKColor colour, float widthScale = 1.15f, float maxWidth = float.MaxValue)
    {
        using var font = new SKFont(Fonts.SerifBold, size) { ScaleX = widthScale, Edging = SKFontEdging.Antialias };
        using var paint = Brush.NewPaint(colour, 0f);
        float w = font.MeasureText(text);
        if (w > maxWidth)
        {
            font.ScaleX = widthScale * maxWidth / w;
            w = maxWidth;
        }
        SKRect bounds = default;
        font.MeasureText("H", out bounds);
        canvas.DrawText(text, cx - w / 2, cy - bounds.MidY, SKTextAlign.Left, font, paint);
    }
}
