using System.Numerics;
using Dustmere.Desktop.Graphics;

namespace Dustmere.Desktop.Tests.Graphics;

public sealed class DrawnPictureSizeTests
{
    private static readonly (int, int) Background = (1920, 1080);

    /// <summary>A 1920 x 1080 picture drawn at each of the sizes given, in turn, is held at the size shown.</summary>
    [Theory]
    [InlineData(new float[0], 1920, 1080)] // not drawn yet: read whole
    [InlineData(new[] { 1280f, 720f }, 1280, 720)] // a smaller window
    [InlineData(new[] { 1279.6f, 720.3f }, 1280, 720)] // corners a little off whole pixels
    [InlineData(new[] { 2073.6f, 1166.4f }, 1920, 1080)] // drawn larger than the file: the file
    [InlineData(new[] { 640f, 360f, 1280f, 720f }, 1280, 720)] // the largest drawing
    [InlineData(new[] { 1280f, 1080f }, 1280, 1080)] // squeezed one way
    [InlineData(new[] { 0.2f, 0.2f }, 1, 1)] // never less than a texel
    public void APictureIsHeldAtTheLargestSizeItWasDrawnNoLargerThanItsFile(float[] drawings, int width, int height)
    {
        var size = DrawnPictureSize.Unknown(Background);
        for (var index = 0; index < drawings.Length; index += 2)
            size = size.And(new Vector2(drawings[index], drawings[index + 1]));

        Assert.Equal((width, height), size.Held);
    }

    [Theory]
    [InlineData(1280, 720, 1280.4f, 720f, false)] // within rounding of what is held
    [InlineData(1280, 720, 1300f, 731f, true)] // drawn larger than held
    [InlineData(1280, 720, 1280f, 722f, true)] // larger one way
    [InlineData(1920, 1080, 2073.6f, 1166.4f, false)] // held whole already: nothing larger to read
    [InlineData(1280, 720, 640f, 360f, false)] // drawn smaller
    public void APictureHeldSmallerIsOutgrownOnlyWhenDrawnLargerThanHeld(int heldWidth, int heldHeight, float drawnWidth, float drawnHeight, bool outgrown)
    {
        var size = DrawnPictureSize.Unknown(Background).And(new Vector2(heldWidth, heldHeight));

        Assert.Equal(outgrown, size.Outgrown((heldWidth, heldHeight), new Vector2(drawnWidth, drawnHeight)));
    }
}
