using System.Numerics;

namespace Dustmere.Engine.Tweens;

/// <summary>A handle on one tween, to set it up right after it is made and to change it while it runs.</summary>
/// <remarks>Once the tween has completed or was cancelled the handle does nothing; its <see cref="Id"/> is never
/// given to another tween in this run. The default handle stands for no tween.</remarks>
public readonly struct Tween
{
    private readonly TweenRecord? record;

    internal Tween(TweenRecord record)
    {
        this.record = record;
        Id = record.Id;
    }

    /// <summary>The tween's id: found by <see cref="TweenService.Find"/> while it waits for its delay or runs.</summary>
    public int Id { get; }

    /// <summary>Whether the tween still waits for its delay or runs.</summary>
    public bool IsAlive => Live is not null;

    private TweenRecord? Live => record is { Alive: true } live && live.Id == Id ? live : null;

    /// <summary>Sets the easing curve (by default <see cref="Easing.Default"/>).</summary>
    public Tween SetEase(Ease ease)
    {
        if (Live is { } live)
            live.Ease = ease;
        return this;
    }

    /// <summary>Sets how far ease-out elastic and ease-out back swing past the end (1, the classic curve, by default).</summary>
    public Tween SetOvershoot(float overshoot)
    {
        if (Live is { } live)
            live.Overshoot = overshoot;
        return this;
    }

    /// <summary>Waits <paramref name="seconds"/> before the tween starts; its start value is taken when it starts.</summary>
    /// <remarks>Has no effect once the tween has started.</remarks>
    public Tween SetDelay(float seconds)
    {
        if (Live is { Started: false } live)
            live.Delay = seconds;
        return this;
    }

    /// <summary>Loops without end: start to end, end to start, and so on, each way over the whole time and curve.</summary>
    /// <remarks>A ping-pong tween never completes; it runs until it is cancelled or its object is destroyed.</remarks>
    public Tween SetPingPong()
    {
        if (Live is { } live)
            live.PingPong = true;
        return this;
    }

    /// <summary>Calls <paramref name="onStart"/> when the delay is over, just before the start value is taken.</summary>
    public Tween SetOnStart(Action? onStart)
    {
        if (Live is { } live)
            live.OnStart = onStart;
        return this;
    }

    /// <summary>Calls <paramref name="onComplete"/> when the tween has shown its end value, replacing any earlier
    /// completion callback; by then the tween's id is no longer found.</summary>
    public Tween SetOnComplete(Action? onComplete)
    {
        if (Live is { } live)
            live.OnComplete = onComplete;
        return this;
    }

    /// <summary>Changes the end of a float, one-axis, rotation, scale or alpha tween while it waits or runs.</summary>
    /// <remarks>The tween keeps its clock, its time and its curve, and the value it shows now stays: its start moves
    /// so that it arrives at the new end when it would have arrived at the old one. A tween still in its delay, a
    /// ping-pong tween, or one whose curve is already at its end just takes the new end.</remarks>
    public Tween SetTo(float to) =>
        Retarget(TweenRecord.Scalar(to), Live?.Target is null or not (TweenTarget.Color or TweenTarget.LocalPosition or TweenTarget.Position));

    /// <summary>Changes the end of a whole-position tween while it waits or runs.</summary>
    /// <remarks><inheritdoc cref="SetTo(float)" path="/remarks"/></remarks>
    public Tween SetTo(Vector3 to) =>
        Retarget(new Vector4(to, 0f), Live?.Target is null or TweenTarget.LocalPosition or TweenTarget.Position);

    /// <summary>Changes the end of a colour tween while it waits or runs.</summary>
    /// <remarks><inheritdoc cref="SetTo(float)" path="/remarks"/></remarks>
    public Tween SetTo(Color to) => Retarget(TweenRecord.FromColor(to), Live?.Target is null or TweenTarget.Color);

    private Tween Retarget(Vector4 to, bool fits)
    {
        if (!fits)
            throw new InvalidOperationException($"The tween {Id} animates {Live!.Target} and cannot take that kind of end value.");
        Live?.Retarget(to);
        return this;
    }
}
