using Dustmere.SoundGen.Clips;
using Dustmere.SoundGen.Dsp;

namespace Dustmere.SoundGen.Recipes.Sfx;

/// <summary>
/// A gust of prairie wind: dark rumbling noise whose band wanders with the gusts, and a faint howl
/// riding above it; it swells in and dies away, so it can be played now and then over a scene.
/// </summary>
public sealed class Wind() : SoundClip(
    "wind",
    "Ambient gusts over outdoor scenes: the trail, the hills, the night outside the hideout.",
    peakDb: -9,
    seed: 7)
{
    private const double Seconds = 8;

    /// <inheritdoc/>
    protected override float[] Draw(Rng rng)
    {
        var output = new float[AudioBuffer.SamplesFor(Seconds)];
        var body = new SweptFilter();
        var howl = new SweptFilter();
        var darken = Biquad.LowPass(1800);
        var phases = Enumerable.Range(0, 3).Select(_ => rng.Range(0, 2 * Math.PI)).ToArray();
        for (var n = 0; n < output.Length; n++)
        {
            var t = Shapes.Time(n);
            // Three slow waves of different rates add up to gusts that never quite repeat.
            var gust = 0.5 + 0.25 * Math.Sin(0.7 * t + phases[0]) + 0.15 * Math.Sin(1.9 * t + phases[1]) + 0.1 * Math.Sin(3.7 * t + phases[2]);
            var noise = darken.Process(rng.Noise());
            var (band, _) = body.Process(noise, 250 + 550 * gust, 0.8);
            var (whistle, _) = howl.Process(noise, 700 + 600 * gust, 9);
            var level = Shapes.Fades(t, Seconds, 1.8, 2.5) * (0.35 + 0.65 * gust);
            output[n] = (float)((band + whistle * 0.5 * gust) * level);
        }
        return output;
    }
}
