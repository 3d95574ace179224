namespace Dustmere.Desktop.Window;

/// <summary>Keeps frames to a steady rate by sleeping until each one is due, never by spinning.</summary>
internal sealed class FramePacer(double framesPerSecond, IPacingClock clock)
{
    /// <summary>The longest frame the game is told about, so that a stall does not jump the story ahead.</summary>
    public const float MaxFrameTime = 0.1f;

    private readonly double period = 1.0 / framesPerSecond;
    private double lastFrameStart;
    private double nextDue;

    /// <summary>Seconds since the last frame started, clamped to <see cref="MaxFrameTime"/>; marks a new frame's start.</summary>
    public float BeginFrame()
    {
        var now = clock.Now;
        var elapsed = now - lastFrameStart;
        lastFrameStart = now;
        return (float)Math.Clamp(elapsed, 0, MaxFrameTime);
    }

    /// <summary>Sleeps until the next frame is due.</summary>
    public void WaitForNextFrame()
    {
        var now = clock.Now;
        nextDue = NextDue(nextDue, now, period);
        var wait = nextDue - now;
        if (wait > 0)
            clock.Sleep(TimeSpan.FromSeconds(wait));
    }

    /// <summary>When the frame after one due at <paramref name="due"/> is due; a pacer that fell more than a frame
    /// behind starts counting again from now instead of rushing through frames to catch up.</summary>
    public static double NextDue(double due, double now, double period)
    {
        var next = due + period;
        return next < now - period ? now : next;
    }
}
