using Dustmere.SoundGen.Clips;
using Dustmere.SoundGen.Dsp;

namespace Dustmere.SoundGen.Recipes.Sfx;

/// <summary>
/// A horse's whinny: a bright voiced call that leaps up, then falls away in a fast shaking trill
/// that grows as the breath runs out, through the nasal resonances of a long head, ending in a snort.
/// </summary>
public sealed class HorseWhinny() : SoundClip(
    "horse_whinny",
    "A horse calling: arriving at the stable, startled on the trail.",
    peakDb: -5,
    seed: 9)
{
    private const double CallSeconds = 1.35;

    /// <inheritdoc/>
    protected override float[] Draw(Rng rng)
    {
        var output = new float[AudioBuffer.SamplesFor(CallSeconds + 0.45)];
        var voice = new Harmonics(Enumerable.Range(1, 14).Select(k => 1.0 / k).ToArray());
        var nose = new Resonances(new(850, 2.5, 1), new(1900, 3, 0.7), new(3100, 4, 0.35));
        var phase = 0.0;
        for (var n = 0; n < AudioBuffer.SamplesFor(CallSeconds); n++)
        {
            var t = Shapes.Time(n);
            var progress = t / CallSeconds;
            // The pitch leaps up in the first fifth of a second, then sinks.
            var hz = t < 0.2 ? 520 + 600 * Math.Sin(Math.PI / 2 * t / 0.2) : 1120 - 620 * Math.Pow((t - 0.2) / (CallSeconds - 0.2), 0.8);
            var trill = 1 + (0.02 + 0.09 * progress) * Math.Sin(2 * Math.PI * (11 + 3 * progress) * t);
            phase += 2 * Math.PI * hz * trill / AudioBuffer.SampleRate;
            var source = voice.At(phase, 0.85 - 0.2 * progress) + rng.Noise() * (0.15 + 0.4 * progress);
            var shaped = nose.Process(source);
            var level = Math.Min(1, t / 0.04) * Math.Pow(1 - progress, 0.6) * (1 + 0.35 * Math.Sin(2 * Math.PI * 12 * t));
            output[n] = (float)(shaped * level);
        }
        var snortStart = AudioBuffer.SamplesFor(CallSeconds + 0.05);
        var snort = new SweptFilter();
        for (var n = 0; n < AudioBuffer.SamplesFor(0.3); n++)
        {
            var t = Shapes.Time(n);
            var (band, _) = snort.Process(rng.Noise(), 500 + 300 * t, 1.2);
            output[snortStart + n] += (float)(band * Shapes.Strike(t, 0.015, 0.3) * 0.5 * (1 + 0.5 * Math.Sin(2 * Math.PI * 35 * t)));
        }
        return Reverb.InRoom(output, size: 0.5, wet: 0.1, tailSeconds: 0.25);
    }
}
