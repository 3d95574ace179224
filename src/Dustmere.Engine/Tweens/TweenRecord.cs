using System.Numerics;
using Dustmere.Engine.Ui;

namespace Dustmere.Engine.Tweens;

/// <summary>The state of one tween; records are pooled and reused under a new id.</summary>
/// <remarks>Every kind of value is held in a <see cref="Vector4"/>: a float in x, a position in x, y, z, a colour as
/// r, g, b, a. The value shown is a pure function of the time run, the start, the end and the curve.</remarks>
internal sealed partial class TweenRecord
{
    public int Id;
    public bool Alive;
    public bool Paused;
    public bool Started;
    public TweenTarget Target;
    public SceneObject Owner = null!;
    public CanvasGroup? CanvasGroup;
    public Vector4 From;
    public Vector4 To;
    public bool HasFrom;
    public float Duration;
    public float Delay;
    public double Elapsed;
    public Ease Ease;
    public float Overshoot;
    public bool PingPong;
    public Action? OnStart;
    public Action? OnComplete;
    public Action<float>? OnValue;
    public Action<Color>? OnColor;
    public Func<Color>? ReadStartColor;

    public void Reset(int id, TweenTarget target, SceneObject owner, float duration)
    {
        Id = id;
        Alive = true;
        Paused = false;
        Started = false;
        Target = target;
        Owner = owner;
        CanvasGroup = null;
        From = To = Vector4.Zero;
        HasFrom = false;
        Duration = MathF.Max(0f, duration);
        Delay = 0f;
        Elapsed = 0;
        Ease = Easing.Default;
        Overshoot = Easing.DefaultOvershoot;
        PingPong = false;
        OnStart = OnComplete = null;
        OnValue = null;
        OnColor = null;
        ReadStartColor = null;
    }

    /// <summary>Lets go of everything the tween referred to, so a pooled record keeps nothing alive.</summary>
    public void Release()
    {
        Alive = false;
        Owner = null!;
        CanvasGroup = null;
        OnStart = OnComplete = null;
        OnValue = null;
        OnColor = null;
        ReadStartColor = null;
    }

    /// <summary>Whether the time run covers the whole tween (a ping-pong tween never finishes).</summary>
    public bool IsFinished => !PingPong && Elapsed + 1e-6 >= Duration;

    /// <summary>The value at the time run: the eased way from start to end, or back on the odd legs of a ping-pong.</summary>
    public Vector4 Sample()
    {
        if (Duration <= 0f)
            return PingPong ? From : To;
        if (!PingPong)
            return Elapsed + 1e-6 >= Duration ? To : Lerp(From, To, (float)(Elapsed / Duration));
        var legs = Elapsed / Duration;
        var leg = Math.Floor(legs + 1e-6);
        var progress = (float)Math.Max(0, legs - leg);
        return leg % 2 == 0 ? Lerp(From, To, progress) : Lerp(To, From, progress);
    }

    /// <summary>Moves the start so that the value shown now stays and the tween still ends on time at the new end.</summary>
    /// <remarks>A tween that has not started, loops, or whose curve is already at or past its end only takes the new end.</remarks>
    public void Retarget(Vector4 newTo)
    {
        if (Started && !PingPong && Duration > 0f)
        {
            var eased = Easing.Evaluate(Ease, (float)Math.Min(1, Elapsed / Duration), Overshoot);
            if (eased < 0.999f)
                From = (Sample() - newTo * eased) / (1f - eased);
        }
        To = newTo;
    }

    private Vector4 Lerp(Vector4 from, Vector4 to, float progress) =>
        from + (to - from) * Easing.Evaluate(Ease, progress, Overshoot);
}
