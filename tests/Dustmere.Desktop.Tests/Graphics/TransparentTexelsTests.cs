using System.Numerics;
using Dustmere.Desktop.Graphics;

namespace Dustmere.Desktop.Tests.Graphics;

public sealed class TransparentTexelsTests
{
    private const int Width = 256, Height = 16;

    /// <summary>A frame two texels wide round a transparent middle, with one faint texel at (150, 8); rows span four
    /// words of bits, and a width of a power of two keeps the texture coordinates of whole texels exact.</summary>
    private static TransparentTexels Frame()
    {
        var rgba = new uint[Width * Height];
        for (var y = 0; y < Height; y++)
        {
            for (var x = 0; x < Width; x++)
            {
                if (x < 2 || y < 2 || x >= Width - 2 || y >= Height - 2)
                    rgba[y * Width + x] = 0xFF336699;
            }
        }
        rgba[8 * Width + 150] = 0x01FFFFFF;
        return TransparentTexels.Of(rgba, Width, Height);
    }

    /// <summary>A region from texel (left, top) to (right, bottom), exclusive.</summary>
    [Theory]
    [InlineData(3, 3, 149, 13, true)] // the middle across three words, one texel clear of the frame and the faint texel
    [InlineData(152, 3, 253, 13, true)] // right of the faint texel, up to one texel from the frame
    [InlineData(2, 3, 149, 13, false)] // bilinear filtering at its edge reaches the frame
    [InlineData(3, 3, 254, 13, false)]
    [InlineData(3, 3, 149, 14, false)]
    [InlineData(3, 3, 150, 13, false)] // reaches the faint texel
    [InlineData(151, 3, 253, 13, false)]
    [InlineData(0, 0, Width, Height, false)]
    public void ARegionHidesOnlyWhenItAndTheTexelsRoundItAreAllTransparent(int left, int top, int right, int bottom, bool hides)
    {
        var uv = new Vector4(left / (float)Width, top / (float)Height, right / (float)Width, bottom / (float)Height);

        Assert.Equal(hides, Frame().Hides(uv));
    }

    [Fact]
    public void AMirroredRegionIsTheSameRegion()
    {
        var texels = Frame();

        Assert.True(texels.Hides(new Vector4(149f / Width, 13f / Height, 3f / Width, 3f / Height)));
        Assert.False(texels.Hides(new Vector4(150f / Width, 3f / Height, 3f / Width, 13f / Height)));
    }
}
