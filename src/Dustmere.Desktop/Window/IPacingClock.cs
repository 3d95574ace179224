using System.Diagnostics;

namespace Dustmere.Desktop.Window;

/// <summary>The time a frame pacer reads and the sleep it waits with, so that pacing is tested on a clock that a test
/// moves instead of on wall time.</summary>
internal interface IPacingClock
{
    /// <summary>Seconds since the clock was made.</summary>
    double Now { get; }

    /// <summary>Gives the processor up for <paramref name="duration"/>.</summary>
    void Sleep(TimeSpan duration);
}

/// <summary>The machine's monotonic clock and the thread's own sleep.</summary>
internal sealed class SystemPacingClock : IPacingClock
{
    private readonly Stopwatch clock = Stopwatch.StartNew();

    public double Now => clock.Elapsed.TotalSeconds;

    public void Sleep(TimeSpan duration) => Thread.Sleep(duration);
}
