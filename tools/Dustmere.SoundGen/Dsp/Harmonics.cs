namespace Dustmere.SoundGen.Dsp;

/// <summary>
/// A tone built from a fixed set of harmonic weights whose upper partials can be darkened as it
/// plays, summed by the Chebyshev recurrence: one sine and one cosine per sample, however many partials.
/// </summary>
public sealed class Harmonics
{
    private readonly double[] weights;
    private readonly double[] sines;

    /// <summary>Weights of partials 1, 2, 3 ... (index 0 is the fundamental).</summary>
    public Harmonics(IReadOnlyList<double> weights)
    {
        this.weights = [0, .. weights];
        sines = new double[this.weights.Length];
    }

    /// <summary>
    /// The tone at <paramref name="phase"/> of the fundamental (radians); partial k is further
    /// scaled by <paramref name="brightness"/> to the power k - 1, so below 1 the highs fall away.
    /// </summary>
    public double At(double phase, double brightness)
    {
        var twoCos = 2 * Math.Cos(phase);
        sines[0] = 0;
        sines[1] = Math.Sin(phase);
        var sum = weights[1] * sines[1];
        var tilt = 1.0;
        for (var k = 2; k < weights.Length; k++)
        {
            sines[k] = twoCos * sines[k - 1] - sines[k - 2];
            tilt *= brightness;
            sum += weights[k] * tilt * sines[k];
        }
        return sum;
    }
}
