namespace Dustmere.Engine.Tweens;

/// <summary>The easing curves as plain functions of progress: 0 at the start, 1 at the end.</summary>
public static class Easing
{
    /// <summary>The curve of a tween that names none: ease-out quadratic, quick to leave and soft to land.</summary>
    public const Ease Default = Ease.EaseOutQuad;

    /// <summary>The overshoot of a tween that names none: the classic elastic and back curves.</summary>
    public const float DefaultOvershoot = 1f;

    private const float BackSwing = 1.70158f;
    private const float ElasticPeriod = 0.3f;

    /// <summary>The value of <paramref name="ease"/> at progress <paramref name="t"/> (0 to 1);
    /// <paramref name="overshoot"/> scales how far elastic and back swing past the end.</summary>
    public static float Evaluate(Ease ease, float t, float overshoot = DefaultOvershoot) => ease switch
    {
        Ease.Linear => t,
        Ease.EaseInQuad => InPower(t, 2),
        Ease.EaseOutQuad => OutPower(t, 2),
        Ease.EaseInOutQuad => InOutPower(t, 2),
        Ease.EaseInCubic => InPower(t, 3),
        Ease.EaseOutCubic => OutPower(t, 3),
        Ease.EaseInOutCubic => InOutPower(t, 3),
        Ease.EaseInQuart => InPower(t, 4),
        Ease.EaseOutQuart => OutPower(t, 4),
        Ease.EaseInOutQuart => InOutPower(t, 4),
        Ease.EaseInQuint => InPower(t, 5),
        Ease.EaseOutQuint => OutPower(t, 5),
        Ease.EaseInOutQuint => InOutPower(t, 5),
        Ease.EaseInSine => InSine(t),
        Ease.EaseOutSine => OutSine(t),
        Ease.EaseInOutSine => InOutSine(t),
        Ease.EaseInCirc => InCirc(t),
        Ease.EaseOutCirc => OutCirc(t),
        Ease.EaseInOutCirc => InOutCirc(t),
        Ease.EaseInExpo => InExpo(t),
        Ease.EaseOutExpo => OutExpo(t),
        Ease.EaseInOutExpo => InOutExpo(t),
        Ease.EaseOutElastic => OutElastic(t, overshoot),
        Ease.EaseOutBack => OutBack(t, overshoot),
        Ease.EaseOutBounce => OutBounce(t),
        _ => t,
    };

    /// <summary>Starts slow: t to the power <paramref name="power"/>.</summary>
    public static float InPower(float t, int power) => Power(t, power);

    /// <summary>Ends slow: the mirror image of <see cref="InPower"/>.</summary>
    public static float OutPower(float t, int power) => 1f - Power(1f - t, power);

    /// <summary>Slow at both ends: <see cref="InPower"/> for the first half, <see cref="OutPower"/> for the second.</summary>
    public static float InOutPower(float t, int power) =>
        t < 0.5f ? Power(2f * t, power) / 2f : 1f - Power(2f - 2f * t, power) / 2f;

    /// <summary>A quarter sine wave, slow at the start.</summary>
    public static float InSine(float t) => 1f - MathF.Cos(t * MathF.PI / 2f);

    /// <summary>A quarter sine wave, slow at the end.</summary>
    public static float OutSine(float t) => MathF.Sin(t * MathF.PI / 2f);

    /// <summary>A half cosine wave, slow at both ends.</summary>
    public static float InOutSine(float t) => (1f - MathF.Cos(t * MathF.PI)) / 2f;

    /// <summary>A quarter circle, slow at the start.</summary>
    public static float InCirc(float t) => 1f - MathF.Sqrt(MathF.Max(0f, 1f - t * t));

    /// <summary>A quarter circle, slow at the end.</summary>
    public static float OutCirc(float t) => MathF.Sqrt(MathF.Max(0f, 1f - (t - 1f) * (t - 1f)));

    /// <summary>Two quarter circles, slow at both ends.</summary>
    public static float InOutCirc(float t) => t < 0.5f ? InCirc(2f * t) / 2f : 0.5f + OutCirc(2f * t - 1f) / 2f;

    /// <summary>Doubles every tenth of the way, slow at the start; exactly 0 at the start.</summary>
    public static float InExpo(float t) => t <= 0f ? 0f : MathF.Pow(2f, 10f * (t - 1f));

    /// <summary>Halves what is left every tenth of the way; exactly 1 at the end.</summary>
    public static float OutExpo(float t) => t >= 1f ? 1f : 1f - MathF.Pow(2f, -10f * t);

    /// <summary><see cref="InExpo"/> for the first half, <see cref="OutExpo"/> for the second.</summary>
    public static float InOutExpo(float t) => t < 0.5f ? InExpo(2f * t) / 2f : 0.5f + OutExpo(2f * t - 1f) / 2f;

    /// <summary>Shoots past the end and springs back and forth around it, dying away; the first swing past the end
    /// grows with <paramref name="overshoot"/> (1 is the classic spring).</summary>
    public static float OutElastic(float t, float overshoot)
    {
        if (t <= 0f)
            return 0f;
        if (t >= 1f)
            return 1f;
        // An amplitude below 1 could not start at 0; the phase shift makes the wave pass through 0 at t = 0.
        var amplitude = MathF.Max(1f, overshoot);
        var shift = ElasticPeriod / (2f * MathF.PI) * MathF.Asin(1f / amplitude);
        return amplitude * MathF.Pow(2f, -10f * t) * MathF.Sin((t - shift) * 2f * MathF.PI / ElasticPeriod) + 1f;
    }

    /// <summary>Runs a little past the end and settles back onto it; the swing grows with <paramref name="overshoot"/>.</summary>
    public static float OutBack(float t, float overshoot)
    {
        var swing = BackSwing * overshoot;
        var u = t - 1f;
        return 1f + u * u * ((swing + 1f) * u + swing);
    }

    /// <summary>Falls onto the end and bounces on it three times, each bounce lower.</summary>
    public static float OutBounce(float t)
    {
        const float strength = 7.5625f;
        const float span = 2.75f;
        if (t < 1f / span)
            return strength * t * t;
        if (t < 2f / span)
        {
            t -= 1.5f / span;
            return strength * t * t + 0.75f;
        }
        if (t < 2.5f / span)
        {
            t -= 2.25f / span;
            return strength * t * t + 0.9375f;
        }
        t -= 2.625f / span;
        return strength * t * t + 0.984375f;
    }

    private static float Power(float value, int power)
    {
        var result = value;
        for (var i = 1; i < power; i++)
            result *= value;
        return result;
    }
}
