using SkiaSharp;

namespace Dustmere.ArtGen.Painting;

/// <summary>
/// The paper grain laid over every picture: soft mottling and horizontal fibres, one fixed sheet for the
/// whole game. It changes brightness only, never alpha, so transparent sprites stay clean at their edges.
/// </summary>
public static class Grain
{
    private const int LatticeSize = 256;
    private static readonly float[] lattice = BuildLattice();

    /// <summary>
    /// Brightens and darkens the pixels by up to <paramref name="strength"/> levels of 255. A sprite cut from a
    /// larger picture passes its position there, so its grain lines up with the picture's.
    /// </summary>
    public static void Apply(SKBitmap bitmap, float strength, int offsetX = 0, int offsetY = 0)
    {
        int width = bitmap.Width;
        int height = bitmap.Height;
        Span<byte> bytes = bitmap.GetPixelSpan();
        for (int y = 0; y < height; y++)
        {
            for (int x = 0; x < width; x++)
            {
                int i = (y * width + x) * 4;
                int alpha = bytes[i + 3];
                if (alpha == 0)
                {
                    continue;
                }
                // Whole levels keep neighbouring pixels equal where the grain is flat, which PNG rewards;
                // the offset is scaled by alpha because the pixels are premultiplied.
                int d = (int)MathF.Round(Sample(x + offsetX, y + offsetY) * strength * alpha / 255f);
                if (d == 0)
                {
                    continue;
                }
                for (int k = 0; k < 3; k++)
                {
                    bytes[i + k] = (byte)Math.Clamp(bytes[i + k] + d, 0, alpha);
                }
            }
        }
    }

    /// <summary>The grain value at a pixel, roughly in -1..1.</summary>
    public static float Sample(int x, int y) =>
        0.55f * Noise(x / 5f, y / 5f) + 0.3f * Noise(x / 40f + 17f, y / 2.5f + 3f) + 0.35f * Noise(x / 90f + 51f, y / 90f + 9f);

    private static float Noise(float x, float y)
    {
        int x0 = (int)MathF.Floor(x);
        int y0 = (int)MathF.Floor(y);
        float fx = x - x0;
        float fy = y - y0;
        fx = fx * fx * (3 - 2 * fx);
        fy = fy * fy * (3 - 2 * fy);
        float a = At(x0, y0), b = At(x0 + 1, y0), c = At(x0, y0 + 1), d = At(x0 + 1, y0 + 1);
        return a + (b - a) * fx + (c - a) * fy + (a - b - c + d) * fx * fy;
    }

    private static float At(int x, int y) => lattice[((y & (LatticeSize - 1)) * LatticeSize) + (x & (LatticeSize - 1))];

    private static float[] BuildLattice()
    {
        var rng = new Rng(0xD057_3E7EUL);
        var values = new float[LatticeSize * LatticeSize];
        for (int i = 0; i < values.Length; i++)
        {
            values[i] = rng.Next() * 2f - 1f;
        }
        return values;
    }
}
