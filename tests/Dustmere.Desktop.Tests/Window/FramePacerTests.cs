/*
 * Tests frame pacing on a hand-moved clock, so no real time passes and each sleep can be checked
 * exactly. Work stands for time spent in a frame, and WaitForNextFrame is expected to sleep for
 * what is left of the period.
 */
using Dustmere.Desktop.Window;

namespace Dustmere.Desktop.Tests.Window;

public sealed class FramePacerTests
{
    private const double Period = 1.0 / 60.0;

    /// <summary>
    /// At half a period late (1.025 against a due time of 1.0) the schedule still steps to 1.0167,
    /// so the lost time is caught up; at 1.5 it restarts from now.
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
        var clock = new SteppedClock();
        var pacer = new FramePacer(60, clock);
        clock.Work(0.004);
        pacer.WaitForNextFrame();
        clock.Work(0.004);
        pacer.WaitForNextFrame();

        // Each frame worked 4 ms and slept the rest of its sixtieth of a second, in one sleep.
        Assert.Equal(2, clock.Sleeps.Count);
        Assert.Equal(Period - 0.004, clock.Sleeps[0].TotalSeconds, 6);
        Assert.Equal(Period - 0.004, clock.Sleeps[1].TotalSeconds, 6);
        Assert.Equal(2 * Period, clock.Now, 6);
    }

    [Fact]
    public void AFrameThatRanLateIsNotFollowedByABurst()
    {
        var clock = new SteppedClock();
        var pacer = new FramePacer(60, clock);
        clock.Work(0.2);
        pacer.WaitForNextFrame();

        // The 0.2 second frame is past its due time, so there is no sleep. The schedule restarts
        // there, and the next frame sleeps its usual 12.7 ms.
        Assert.Empty(clock.Sleeps);
        clock.Work(0.004);
        pacer.WaitForNextFrame();
        Assert.Equal(Period - 0.004, Assert.Single(clock.Sleeps).TotalSeconds, 6);
    }

    [Fact]
    public void AFrameTimeAfterAStallIsCapped()
    {
        var clock = new SteppedClock();
        var pacer = new FramePacer(60, clock);
        pacer.BeginFrame();
        clock.Work(0.15);
        Assert.Equal(FramePacer.MaxFrameTime, pacer.BeginFrame());
        clock.Work(0.01);
        // The time cut off by the cap is dropped, not carried over: the next frame reports just
        // its own 10 ms.
        Assert.Equal(0.01f, pacer.BeginFrame(), 5);
    }

    /// <summary>A clock that moves only when the test works or the pacer sleeps, and keeps the sleeps.</summary>
    private sealed class SteppedClock : IPacingClock
    {
        public List<TimeSpan> Sleeps { get; } = new();

        public double Now { get; private set; }

        public void Work(double seconds) => Now += seconds;

        public void Sleep(TimeSpan duration)
        {
            Sleeps.Add(duration);
            // Sleeping moves the clock by exactly the requested time, so the pacer wakes right at
            // the due time.
            Now += duration.TotalSeconds;
        }
    }
}
