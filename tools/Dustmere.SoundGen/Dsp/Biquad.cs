namespace Dustmere.SoundGen.Dsp;

/// <summary>A second-order filter with the usual audio-cookbook designs; processes one sample at a time.</summary>
public sealed class Biquad
{
    private readonly double b0, b1, b2, a1, a2;
    private double x1, x2, y1, y2;

    private Biquad(double b0, double b1, double b2, double a0, double a1, double a2)
    {
        this.b0 = b0 / a0;
        this.b1 = b1 / a0;
        this.b2 = b2 / a0;
        this.a1 = a1 / a0;
        this.a2 = a2 / a0;
    }

    /// <summary>Low-pass at <paramref name="hz"/> with resonance <paramref name="q"/> (0.707 is flat).</summary>
    public static Biquad LowPass(double hz, double q = 0.7071)
    {
        var (cos, alpha) = Prewarp(hz, q);
        return new Biquad((1 - cos) / 2, 1 - cos, (1 - cos) / 2, 1 + alpha, -2 * cos, 1 - alpha);
    }

    /// <summary>High-pass at <paramref name="hz"/> with resonance <paramref name="q"/>.</summary>
    public static Biquad HighPass(double hz, double q = 0.7071)
    {
        var (cos, alpha) = Prewarp(hz, q);
        return new Biquad((1 + cos) / 2, -(1 + cos), (1 + cos) / 2, 1 + alpha, -2 * cos, 1 - alpha);
    }

    /// <summary>Band-pass around <paramref name="hz"/> with a peak gain of one; higher <paramref name="q"/> is narrower.</summary>
    public static Biquad BandPass(double hz, double q)
    {
        var (cos, alpha) = Prewarp(hz, q);
        return new Biquad(alpha, 0, -alpha, 1 + alpha, -2 * cos, 1 - alpha);
    }

    /// <summary>Peaking equaliser: boosts or cuts <paramref name="gainDb"/> around <paramref name="hz"/>.</summary>
    public static Biquad Peak(double hz, double q, double gainDb)
    {
        var (cos, alpha) = Prewarp(hz, q);
        var a = Math.Pow(10, gainDb / 40);
        return new Biquad(1 + alpha * a, -2 * cos, 1 - alpha * a, 1 + alpha / a, -2 * cos, 1 - alpha / a);
    }

    /// <summary>Filters one sample.</summary>
    public float Process(float x)
    {
        var y = b0 * x + b1 * x1 + b2 * x2 - a1 * y1 - a2 * y2;
        x2 = x1;
        x1 = x;
        y2 = y1;
        y1 = y;
        return (float)y;
    }

    /// <summary>Filters a whole signal in place.</summary>
    public void ProcessInPlace(Span<float> samples)
    {
        for (var i = 0; i < samples.Length; i++)
        {
            samples[i] = Process(samples[i]);
        }
    }

    private static (double Cos, double Alpha) Prewarp(double hz, double q)
    {
        var w = 2 * Math.PI * Math.Min(hz, AudioBuffer.SampleRate * 0.45) / AudioBuffer.SampleRate;
        return (Math.Cos(w), Math.Sin(w) / (2 * q));
    }
}
