using Dustmere.SoundGen.Clips;
using Dustmere.SoundGen.Dsp;

namespace Dustmere.SoundGen.Recipes.Sfx;

/// <summary>A page turned: paper crackling as it lifts, a sweep of air as it swings over, and the soft flap as it settles.</summary>
public sealed class PageTurn() : SoundClip(
    "page_turn",
    "Turning a page: opening the dialogue log, the save book, the credits.",
    peakDb: -9)
{
    private const double TurnSeconds = 0.42;

    /// <inheritdoc/>
    protected override float[] Draw(Rng rng)
    {
        var output = new float[AudioBuffer.SamplesFor(0.6)];
        var sweep = new SweptFilter();
        var crackle = 0.0;
        for (var n = 0; n < AudioBuffer.SamplesFor(TurnSeconds); n++)
        {
            var t = Shapes.Time(n);
            // Paper crackles in little bursts: a random level that jumps now and then and dies away.
            crackle = rng.NextDouble() < 0.0025 ? rng.Range(0.4, 1) : crackle * 0.9985;
            var hz = 900 + 2600 * Math.Sin(Math.PI * t / TurnSeconds);
            var (band, _) = sweep.Process(rng.Noise(), hz, 0.9);
            output[n] = (float)(band * Shapes.Swell(t, TurnSeconds) * (0.35 + 0.65 * crackle));
        }
        var flap = new SweptFilter();
        var flapStart = AudioBuffer.SamplesFor(TurnSeconds * 0.8);
        for (var n = 0; n < AudioBuffer.SamplesFor(0.12); n++)
        {
            var (_, low) = flap.Process(rng.Noise(), 700, 0.7);
            output[flapStart + n] += (float)(low * Shapes.Strike(Shapes.Time(n), 0.004, 0.1) * 0.8);
        }
        return output;
    }
}
