namespace Dustmere.SoundGen.Dsp;

/// <summary>One resonance of a body that a sound passes through: its centre, its sharpness and its level.</summary>
public readonly record struct Resonance(double Hz, double Q, double Level);

/// <summary>A body's resonances side by side: band-passes in parallel, summed by level (the boards of a door, the nose of a horse).</summary>
public sealed class Resonances(params Resonance[] resonances)
{
    private readonly Biquad[] filters = resonances.Select(r => Biquad.BandPass(r.Hz, r.Q)).ToArray();

    /// <summary>Passes one sample through every resonance and sums them.</summary>
    public double Process(double x)
    {
        var sum = 0.0;
        for (var i = 0; i < filters.Length; i++)
        {
            sum += filters[i].Process((float)x) * resonances[i].Level;
        }
        return sum;
    }
}
