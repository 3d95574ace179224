using System.Numerics;
using Dustmere.Engine.Rendering.Drawing;

namespace Dustmere.Engine.Tests.Rendering;

public sealed class QuadCornersTests
{
    /// <summary>The size the whole texture is drawn at, from a region of it (left, top, right, bottom) on a rectangle.</summary>
    [Theory]
    [InlineData(0f, 0f, 1f, 1f, 200f, 100f, 200f, 100f)] // the whole texture
    [InlineData(0f, 0f, 0.25f, 0.5f, 50f, 50f, 200f, 100f)] // a corner piece of a sliced image at its own scale
    [InlineData(0.25f, 0f, 0.75f, 0.5f, 600f, 50f, 1200f, 100f)] // its middle, stretched across
    [InlineData(1f, 0f, 0f, 1f, 200f, 100f, 200f, 100f)] // mirrored
    [InlineData(0.5f, 0f, 0.5f, 1f, 0f, 100f, 0f, 100f)] // a region with no width
    public void ATextureRegionGivesTheSizeOfTheWholeTextureDrawnAtItsScale(float left, float top, float right, float bottom,
        float width, float height, float textureWidth, float textureHeight)
    {
        var size = QuadCorners.Rect(10, 20, width, height).TextureSize(new Vector4(left, top, right, bottom));

        Assert.Equal(textureWidth, size.X, 3);
        Assert.Equal(textureHeight, size.Y, 3);
    }

    [Fact]
    public void ATurnedQuadGivesItsSidesLengths()
    {
        // 300 by 400 turned a quarter: its top edge runs down the picture.
        var corners = new QuadCorners(new(500, 100), new(100, 100), new(100, 400), new(500, 400));

        var size = corners.TextureSize(new Vector4(0, 0, 1, 1));

        Assert.Equal(300f, size.X, 3);
        Assert.Equal(400f, size.Y, 3);
    }
}
