using Dustmere.ArtGen.Painting;
using SkiaSharp;

namespace Dustmere.ArtGen.Sprites;

/// <summary>The four suits: their letters in card ids, their names, colours and pip shapes.</summary>
public static class Suits
{
    /// <summary>Suit letters in deck order, as card ids use them.</summary>
    public static readonly char[] Letters = ['D', 'H', 'C', 'S'];

    /// <summary>The suit's plural name: "diamonds", "hearts", "clubs", "spades".</summary>
    public static string Name(char suit) => suit switch { 'D' => "diamonds", 'H' => "hearts", 'C' => "clubs", _ => "spades" };

    /// <summary>Red for hearts and diamonds, near-black for clubs and spades.</summary>
    public static SKColor Colour(char suit) => suit is 'D' or 'H' ? Palette.Brick : new SKColor(0x1E, 0x2A, 0x2E);

    /// <summary>A pip of the suit centred on a point, <paramref name="size"/> pixels tall; upside down when flipped.</summary>
    public static SKPath Pip(char suit, float x, float y, float size, bool flipped = false)
    {
        float s = size / 2f;
        SKPath path = suit switch
        {
            'D' => Shapes.Poly(new SKPoint(x, y - s), new SKPoint(x + s * 0.72f, y), new SKPoint(x, y + s), new SKPoint(x - s * 0.72f, y)),
            'H' => Shapes.Blob(0.9f, new SKPoint(x, y - s * 0.45f), new SKPoint(x + s * 0.5f, y - s * 0.95f), new SKPoint(x + s * 0.95f, y - s * 0.45f),
                new SKPoint(x + s * 0.55f, y + s * 0.35f), new SKPoint(x, y + s), new SKPoint(x - s * 0.55f, y + s * 0.35f), new SKPoint(x - s * 0.95f, y - s * 0.45f),
                new SKPoint(x - s * 0.5f, y - s * 0.95f)),
            'C' => Club(x, y, s),
            _ => Spade(x, y, s),
        };
        if (flipped)
        {
            var turn = SKMatrix.CreateRotationDegrees(180, x, y);
            path.Transform(in turn);
        }
        return path;
    }

    private static SKPath Club(float x, float y, float s)
    {
        float r = s * 0.42f;
        using var top = Shapes.Ellipse(x, y - s * 0.5f, r, r);
        using var left = Shapes.Ellipse(x - s * 0.48f, y + s * 0.1f, r, r);
        using var right = Shapes.Ellipse(x + s * 0.48f, y + s * 0.1f, r, r);
        using var stem = Shapes.Poly(new SKPoint(x - s * 0.1f, y), new SKPoint(x + s * 0.1f, y), new SKPoint(x + s * 0.35f, y + s), new SKPoint(x - s * 0.35f, y + s));
        using var a = Shapes.Or(top, left);
        using var b = Shapes.Or(a, right);
        return Shapes.Or(b, stem);
    }

    private static SKPath Spade(float x, float y, float s)
    {
        using var leaf = Shapes.Blob(0.9f, new SKPoint(x, y - s), new SKPoint(x + s * 0.6f, y - s * 0.3f), new SKPoint(x + s * 0.9f, y + s * 0.25f),
            new SKPoint(x + s * 0.45f, y + s * 0.55f), new SKPoint(x, y + s * 0.25f), new SKPoint(x - s * 0.45f, y + s * 0.55f), new SKPoint(x - s * 0.9f, y + s * 0.25f),
            new SKPoint(x - s * 0.6f, y - s * 0.3f));
        using var stem = Shapes.Poly(new SKPoint(x - s * 0.1f, y + s * 0.2f), new SKPoint(x + s * 0.1f, y + s * 0.2f), new SKPoint(x + s * 0.35f, y + s), new SKPoint(x - s * 0.35f, y + s));
        return Shapes.Or(leaf, stem);
    }
}
