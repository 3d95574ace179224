namespace Dustmere.SoundGen.Dsp;

/// <summary>
/// A state-variable filter whose frequency may change on every sample without clicks (the
/// trapezoidal form), for sweeps: a swish that rises, wind whose howl wanders.
/// </summary>
public sealed class SweptFilter
{
    private double ic1, ic2;

    /// <summary>Filters one sample at <paramref name="hz"/> and resonance <paramref name="q"/>; returns the band-pass (peak gain one) and low-pass outputs.</summary>
    public (float Band, float Low) Process(float x, double hz, double q)
    {
        var g = Math.Tan(Math.PI * Math.Min(hz, AudioBuffer.SampleRate * 0.45) / AudioBuffer.SampleRate);
        var k = 1 / q;
        var a1 = 1 / (1 + g * (g + k));
        var a2 = g * a1;
        var a3 = g * a2;
        var v3 = x - ic2;
        var v1 = a1 * ic1 + a2 * v3;
        var v2 = ic2 + a2 * ic1 + a3 * v3;
        ic1 = 2 * v1 - ic1;
        ic2 = 2 * v2 - ic2;
        return ((float)(k * v1), (float)v2);
    }
}
