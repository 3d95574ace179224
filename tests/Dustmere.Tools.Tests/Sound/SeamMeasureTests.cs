using Dustmere.SoundGen.Analysis;

namespace Dustmere.Tools.Tests.Sound;

public class SeamMeasureTests
{
    /// <summary>A 220 Hz sine of the given number of periods at 44.1 kHz (a whole number of samples per period is not needed).</summary>
    private static float[] Sine(double periods)
    {
        var length = (int)Math.Round(periods * 44100 / 220.0);
        return Enumerable.Range(0, length).Select(i => (float)(0.5 * Math.Sin(2 * Math.PI * 220 * i / 44100))).ToArray();
    }

    [Theory]
    [InlineData(220.0, 0, 2)]
    [InlineData(220.25, 20, double.MaxValue)]
    [InlineData(220.75, 20, double.MaxValue)]
    public void SeamRatioTellsALoopFromACut(double periods, double atLeast, double below)
    {
        var samples = Sine(periods);

        Assert.InRange(ClipFigures.SeamAgainstNeighbourhood(samples), atLeast, below);
        Assert.InRange(ClipFigures.SeamAgainstWhole(samples), atLeast, below);
    }
}
