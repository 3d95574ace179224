using System.Numerics;

namespace Dustmere.Desktop.Graphics;

/// <summary>Which texels of a picture have any opacity, one bit each: a quad that shows only transparent texels changes
/// no pixel and can be left out, such as the middle of a sliced frame, which is stretched over most of the text
/// box.</summary>
internal sealed class TransparentTexels
{
    private const int BitsPerWord = 64;

    /// <summary>A bit for each texel with alpha above zero, row by row.</summary>
    private readonly ulong[] seen;
    private readonly int wordsPerRow;

    private TransparentTexels(ulong[] seen, int width, int height, int wordsPerRow)
    {
        this.seen = seen;
        Width = width;
        Height = height;
        this.wordsPerRow = wordsPerRow;
    }

    /// <summary>The texels of RGBA pixels (rows from the top), a word each.</summary>
    public static TransparentTexels Of(ReadOnlySpan<uint> pixels, int width, int height)
    {
        var wordsPerRow = (width + BitsPerWord - 1) / BitsPerWord;
        var seen = new ulong[wordsPerRow * height];
        for (var y = 0; y < height; y++)
        {
            var line = pixels.Slice(y * width, width);
            var row = seen.AsSpan(y * wordsPerRow, wordsPerRow);
            for (var x = 0; x < width; x++)
            {
                // Alpha is the last byte of each pixel: the top byte of a little-endian word.
                if ((line[x] & 0xFF000000u) != 0)
                    row[x / BitsPerWord] |= 1UL << (x % BitsPerWord);
            }
        }
        return new TransparentTexels(seen, width, height, wordsPerRow);
    }

    /// <summary>The picture's width and height, in texels.</summary>
    public int Width { get; }

    public int Height { get; }

    /// <summary>Whether a quad showing this texture region (left, top, right, bottom, from 0 to 1; mirrored either way)
    /// samples only transparent texels: those of the region and, for bilinear filtering at its edges, one more all
    /// round.</summary>
    public bool Hides(Vector4 uv) => !AnySeen(
        (int)MathF.Floor(MathF.Min(uv.X, uv.Z) * Width) - 1, (int)MathF.Floor(MathF.Min(uv.Y, uv.W) * Height) - 1,
        (int)MathF.Ceiling(MathF.Max(uv.X, uv.Z) * Width) + 1, (int)MathF.Ceiling(MathF.Max(uv.Y, uv.W) * Height) + 1);

    /// <summary>Whether any texel from (<paramref name="left"/>, <paramref name="top"/>) up to but not including
    /// (<paramref name="right"/>, <paramref name="bottom"/>) has opacity; the rectangle is cut to the picture.</summary>
    public bool AnySeen(int left, int top, int right, int bottom)
    {
        (left, top) = (Math.Max(0, left), Math.Max(0, top));
        (right, bottom) = (Math.Min(Width, right), Math.Min(Height, bottom));
        if (left >= right || top >= bottom)
            return false;
        var firstWord = left / BitsPerWord;
        var lastWord = (right - 1) / BitsPerWord;
        var firstMask = ulong.MaxValue << (left % BitsPerWord);
        var lastMask = ulong.MaxValue >> (BitsPerWord - 1 - (right - 1) % BitsPerWord);
        for (var y = top; y < bottom; y++)
        {
            var row = seen.AsSpan(y * wordsPerRow, wordsPerRow);
            for (var word = firstWord; word <= lastWord; word++)
            {
                var mask = (word == firstWord ? firstMask : ulong.MaxValue) & (word == lastWord ? lastMask : ulong.MaxValue);
                if ((row[word] & mask) != 0)
                    return true;
            }
        }
        return false;
    }
}
