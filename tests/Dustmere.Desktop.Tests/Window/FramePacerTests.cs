/*
 * Tests FramePacer's schedule as plain arithmetic through NextDue, and its sleeping and frame-time
 * cap against the real clock.
 */
using Dustmere.Desktop.Window;

namespace Dustmere.Desktop.Tests.Window;

public sealed class FramePacerTests
{
    private const double Period = 1.0 / 60.0;

    /// <summary>
    /// Half a period late, the next frame still falls at 1.0 + Period, which keeps the rhythm; half
    /// a second late, the schedule restarts from now, so missed frames aren't made up in a burst.
    /// </summary>
    [Theory]
    [InlineData(1.0, 1.005, 1.0 + Period)]
    [InlineData(1.0, 1.0 + Period * 1.5, 1.0 + Period)]
    [InlineData(1.0, 1.5, 1.5)]
    public void TheNextFrameIsDueOnePeriodOnUnlessThePacerFellFarBehind(double due, double now, double next) =>
        Assert.Equal(next, FramePacer.NextDue(due, now, Period), 9);

    [Fact]
    public void WaitingSleepsUntilTheFrameIsDueInsteadOfRunningOn()
    {
        var pacer = new FramePacer(60);
        var clock = System.Diagnostics.Stopwatch.StartNew();
        for (var i = 0; i < 6; i++)
            pacer.WaitForNextFrame();

        // Six frames at 60 a second take about a tenth of a second of sleeping, not a burst.
        Assert.InRange(clock.Elapsed.TotalSeconds, 0.08, 1.0);
    }

    [Fact]
    public void AFrameTimeAfterAStallIsCapped()
    {
        var pacer = new FramePacer(60);
        pacer.BeginFrame();
        Thread.Sleep(150);
        Assert.Equal(FramePacer.MaxFrameTime, pacer.BeginFrame());
    }
}
