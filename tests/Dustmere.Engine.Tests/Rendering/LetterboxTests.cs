/*
 * Checks that Letterbox.Fit centres a 16:9 box in the window: 1440 x 1080 gives a height of 810
 * and bars of (1080 - 810) / 2 = 135.
 */
using Dustmere.Engine.Rendering.Drawing;

namespace Dustmere.Engine.Tests.Rendering;

public sealed class LetterboxTests
{
    [Theory]
    [InlineData(1280, 720, 0, 0, 1280, 720)]
    [InlineData(1920, 1080, 0, 0, 1920, 1080)]
    [InlineData(1440, 1080, 0, 135, 1440, 810)]
    [InlineData(2560, 1080, 320, 0, 1920, 1080)]
    public void TheGamesShapeIsCentredWithBarsWhereTheWindowIsWiderOrTaller(int width, int height, float x, float y, float boxWidth, float boxHeight) =>
        Assert.Equal(new Letterbox(x, y, boxWidth, boxHeight), Letterbox.Fit(width, height));
}
