using System.Numerics;
using Dustmere.Desktop.Rendering;
using Dustmere.Engine.Rendering.Drawing;

namespace Dustmere.Desktop.Tests.Rendering;

public sealed class TexelGridTests
{
    /// <summary>A 200 x 100 texture region drawn at (x, y) with size (w, h), its texture region starting at texel
    /// (u, v) of a 400 x 300 texture, the top right corner moved by <paramref name="skew"/> pixels down.</summary>
    [Theory]
    [InlineData(10f, 20f, 200f, 100f, 0, 0, 0f, true)] // one to one
    [InlineData(10f, 20f, 200f, 100f, 32, 64, 0f, true)] // a region starting on a texel's edge
    [InlineData(10.0001f, 19.9999f, 200f, 100f, 0, 0, 0f, true)] // float rounding of a whole position
    [InlineData(210f, 20f, -200f, 100f, 0, 0, 0f, true)] // mirrored
    [InlineData(10.5f, 20f, 200f, 100f, 0, 0, 0f, false)] // between pixels
    [InlineData(10f, 20.25f, 200f, 100f, 0, 0, 0f, false)]
    [InlineData(10f, 20f, 133.33f, 66.67f, 0, 0, 0f, false)] // scaled down
    [InlineData(10f, 20f, 200f, 101f, 0, 0, 0f, false)] // stretched one way
    [InlineData(10f, 20f, 200f, 100f, 0, 0, 3f, false)] // tilted
    public void OnlyAQuadLayingItsTexelsOnThePixelsOneToOneMatchesThem(float x, float y, float w, float h, int u, int v, float skew, bool matches)
    {
        const int TextureWidth = 400, TextureHeight = 300;
        var corners = new QuadCorners(new(x, y), new(x, y + h), new(x + w, y + h), new(x + w, y + skew));
        var uv = new Vector4(u / (float)TextureWidth, v / (float)TextureHeight,
            (u + 200) / (float)TextureWidth, (v + 100) / (float)TextureHeight);

        Assert.Equal(matches, TexelGrid.MatchesPixels(corners, uv, TextureWidth, TextureHeight));
    }

    [Fact]
    public void ARegionStartingInsideATexelDoesNotMatch()
    {
        var corners = QuadCorners.Rect(0, 0, 200, 100);
        var uv = new Vector4(0.5f / 400, 0, 200.5f / 400, 100 / 300f);

        Assert.False(TexelGrid.MatchesPixels(corners, uv, 400, 300));
    }

    [Fact]
    public void ATextureOfOneTexelMatchesWhereverItIsDrawn()
    {
        var corners = new QuadCorners(new(0.3f, 0), new(5, 90), new(700, 80), new(640, 2));

        Assert.True(TexelGrid.MatchesPixels(corners, new Vector4(0, 0, 1, 1), 1, 1));
    }
}
