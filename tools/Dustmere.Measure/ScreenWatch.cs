using System.Diagnostics;

namespace Dustmere.Measure;

/// <summary>Frames as they reach the X screen, on a clock that starts with the program.</summary>
/// <remarks>One frame can arrive as several damage reports (a picture put in strips); reports closer together than
/// <see cref="SameFrame"/> count as one frame. The memory of the program is read once, at <see cref="MemoryDue"/>
/// seconds, whatever phase is running then.</remarks>
internal sealed class ScreenWatch(XScreen screen, ProcessMeter meter)
{
    private const double SameFrame = 0.004;

    /// <summary>When the program's memory is read, in seconds after it started.</summary>
    public const double MemoryDue = 10;

    private readonly Stopwatch clock = Stopwatch.StartNew();
    private double lastDamage = double.NegativeInfinity;

    /// <summary>Seconds since the program started.</summary>
    public double Now => clock.Elapsed.TotalSeconds;

    /// <summary>Resident and proportional memory in MiB, once read.</summary>
    public (double Rss, double Pss)? Memory { get; private set; }

    /// <summary>The time of the next frame drawn before <paramref name="deadline"/>; none when none was.</summary>
    public double? NextFrame(double deadline)
    {
        while (true)
        {
            ReadMemoryWhenDue();
            var now = Now;
            if (now >= deadline)
                return null;
            var until = Memory is null ? Math.Min(deadline, MemoryDue) : deadline;
            if (!screen.WaitForDamage((int)Math.Ceiling(Math.Max(0, until - now) * 1000)))
                continue;
            var at = Now;
            var newFrame = at - lastDamage > SameFrame;
            lastDamage = at;
            if (newFrame)
                return at;
        }
    }

    /// <summary>The frames drawn in the next <paramref name="seconds"/>.</summary>
    public int CountFrames(double seconds)
    {
        var deadline = Now + seconds;
        var frames = 0;
        while (NextFrame(deadline) is not null)
            frames++;
        return frames;
    }

    /// <summary>Waits until nothing was drawn for <paramref name="quiet"/> seconds; false when that did not happen
    /// within <paramref name="timeout"/>.</summary>
    public bool WaitForStill(double quiet, double timeout)
    {
        var deadline = Now + timeout;
        while (Now < deadline)
        {
            if (NextFrame(Math.Min(Now + quiet, deadline)) is null && Now - lastDamage >= quiet)
                return true;
        }
        return false;
    }

    private void ReadMemoryWhenDue()
    {
        if (Memory is null && Now >= MemoryDue)
            Memory = meter.Memory();
    }
}
