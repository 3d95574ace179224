using Dustmere.ArtGen.Painting;
using SkiaSharp;

namespace Dustmere.ArtGen.Sprites;

/// <summary>The title "Dustmere": wide slab letters filled with a sunset gradient, a dark inline and drop shadow, and rules with a star.</summary>
public static class Title
{
    /// <summary>Paints the title on a 1400 x 360 transparent sprite.</summary>
    public static void Paint(SKCanvas c)
    {
        using var font = new SKFont(Fonts.SerifBold, 220) { ScaleX = 1.28f, Edging = SKFontEdging.Antialias };
        using var letters = font.GetTextPath("DUSTMERE", new SKPoint(0, 0));
        SKRect b = letters.Bounds;
        // Fit the word into the sprite with room for the outline and shadow.
        float fit = MathF.Min(1260f / b.Width, 1f);
        var place = SKMatrix.CreateTranslation(700 - b.MidX * fit, 178 - b.MidY * fit).PreConcat(SKMatrix.CreateScale(fit, fit));
        letters.Transform(in place);
        b = letters.Bounds;
        c.Fill(Shapes.Moved(letters, 10, 12), Palette.Alpha(Palette.Ink, 0.7f), 6);
        c.Stroke(letters, Palette.Ink, 16);
        c.FillLinear(letters, new SKPoint(0, b.Top), new SKPoint(0, b.Bottom), [Palette.Bone, Palette.Gold, Palette.Ochre, Palette.Rust], [0f, 0.35f, 0.6f, 1f]);
        c.Clipped(letters, () =>
        {
            // A band of light across the upper half of every letter, as painted show lettering has.
            using var band = Shapes.Rect(0, b.Top + b.Height * 0.18f, 1400, b.Top + b.Height * 0.26f);
            c.Fill(band, Palette.Alpha(Palette.Bone, 0.55f));
        });
        c.Stroke(letters, Palette.Alpha(Palette.Umber, 0.7f), 3);
        foreach (float y in new[] { b.Top - 26, b.Bottom + 26 })
        {
            c.Line(b.Left + 40, y, 640, y, Palette.Gold, 5);
            c.Line(760, y, b.Right - 40, y, Palette.Gold, 5);
            using var star = Shapes.Star(700, y, 20, 8, 5);
            c.Fill(star, Palette.Gold);
        }
    }
}
