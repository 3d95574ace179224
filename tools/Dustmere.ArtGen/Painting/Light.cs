using SkiaSharp;

namespace Dustmere.ArtGen.Painting;

/// <summary>
/// How a scene is lit: a warm key light from one side, a cool rim light from behind on the other,
/// and the colour that shadows lean towards.
/// </summary>
public sealed record Light(SKColor Key, SKColor Rim, SKColor Shadow, bool KeyFromRight = true, float Scale = 1f)
{
    /// <summary>The light of the portraits: lamplight from the front right, a teal night rim from the back left.</summary>
    public static readonly Light Portrait = new(Palette.Lamp, Palette.PaleTeal, Palette.NightTeal);

    /// <summary>Paints a flat form with a soft gradient, its shadow side, a rim light and a warm edge.</summary>
    public void Form(SKCanvas canvas, SKPath form, SKColor baseColour, float shadowDepth = 0.35f, float rimStrength = 0.8f)
    {
        SKRect b = form.Bounds;
        float size = MathF.Min(b.Width, b.Height);
        float side = KeyFromRight ? 1f : -1f;
        canvas.FillVertical(form, Palette.Shade(baseColour, 1.06f), Palette.Shade(baseColour, 0.86f));
        canvas.Clipped(form, () =>
        {
            float shadowWidth = MathF.Max(size * 0.22f, 3f);
            using var lit = Shapes.Moved(form, side * shadowWidth, -shadowWidth * 0.25f);
            using var shadow = Shapes.Minus(form, lit);
            canvas.Fill(shadow, Palette.Alpha(Palette.Mix(baseColour, Shadow, 0.6f), shadowDepth), shadowWidth * 0.35f);

            float rimWidth = Math.Clamp(size * 0.035f, 2f, 9f) * Scale;
            using var rimInner = Shapes.Moved(form, side * rimWidth, rimWidth * 0.5f);
            using var rim = Shapes.Minus(form, rimInner);
            canvas.Fill(rim, Palette.Alpha(Rim, rimStrength), rimWidth * 0.35f);

            float keyWidth = Math.Clamp(size * 0.05f, 2f, 14f) * Scale;
            using var keyInner = Shapes.Moved(form, -side * keyWidth, keyWidth * 0.6f);
            using var keyEdge = Shapes.Minus(form, keyInner);
            canvas.Fill(keyEdge, Palette.Alpha(Key, 0.28f), keyWidth * 0.5f);
        });
    }
}
