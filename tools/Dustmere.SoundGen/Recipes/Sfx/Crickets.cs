using Dustmere.SoundGen.Clips;
using Dustmere.SoundGen.Dsp;

namespace Dustmere.SoundGen.Recipes.Sfx;

/// <summary>
/// Crickets at night: two of them, a near one and a farther one, each chirping in short trains of
/// pulses on its own pitch and its own beat; the clip fades in and out at its ends.
/// </summary>
public sealed class Crickets() : SoundClip(
    "crickets",
    "Ambient night sounds: outside the hideout, the final night scene.",
    peakDb: -14,
    seed: 5)
{
    private const double Seconds = 6;

    /// <summary>One cricket: its song's pitch, chirp spacing, pulses per chirp, and loudness.</summary>
    private sealed record Cricket(double Hz, double ChirpEvery, int Pulses, double Level);

    private static readonly Cricket[] Singers = [new(4650, 0.62, 4, 1), new(4180, 0.83, 3, 0.45)];

    /// <inheritdoc/>
    protected override float[] Draw(Rng rng)
    {
        const double pulseSeconds = 0.014, pulseEvery = 0.026;
        var output = new float[AudioBuffer.SamplesFor(Seconds)];
        foreach (var cricket in Singers)
        {
            var pulse = new float[AudioBuffer.SamplesFor(pulseSeconds)];
            for (var chirp = rng.Range(0, cricket.ChirpEvery); chirp < Seconds - 0.2; chirp += cricket.ChirpEvery * rng.Range(0.93, 1.07))
            {
                for (var p = 0; p < cricket.Pulses; p++)
                {
                    var start = chirp + p * pulseEvery;
                    // Each pulse is a burst of the song's tone, falling 2% as the wing closes.
                    for (var n = 0; n < pulse.Length; n++)
                    {
                        var t = Shapes.Time(n);
                        var cycles = cricket.Hz * (t - 0.01 * t * t / pulseSeconds);
                        pulse[n] = (float)(Math.Sin(2 * Math.PI * cycles) * Shapes.Swell(t, pulseSeconds) * cricket.Level * Shapes.Fades(start, Seconds, 0.8, 1.2));
                    }
                    Mix.Into(output, pulse, AudioBuffer.SamplesFor(start));
                }
            }
        }
        return output;
    }
}
