using Dustmere.SoundGen.Clips;
using Dustmere.SoundGen.Dsp;

namespace Dustmere.SoundGen.Recipes.Sfx;

/// <summary>
/// A wooden door swung shut: the hinge creaks (stick-slip: the pin catches and lets go in an uneven
/// stutter that sets the boards ringing), then the slab thuds into its frame and the latch clicks.
/// </summary>
public sealed class Door() : SoundClip(
    "door",
    "A door creaking shut: entering the saloon, the hideout, the hidden room.",
    peakDb: -4,
    seed: 13)
{
    private const double CreakSeconds = 1.25;
    private const double CloseAt = 1.4;

    private static readonly ModalHit Slab = new()
    {
        Modes = [new(78, 0.25, 1), new(131, 0.18, 0.6), new(245, 0.1, 0.4), new(520, 0.05, 0.2)],
        ContactSeconds = 0.01, ContactHz = 1200, ContactLevel = 0.7,
    };

    private static readonly ModalHit Latch = new()
    {
        Modes = [new(2600, 0.04, 0.4), new(3850, 0.03, 0.25), new(5200, 0.02, 0.1)], ContactSeconds = 0.002, ContactHz = 8000, ContactLevel = 0.5,
    };

    /// <inheritdoc/>
    protected override float[] Draw(Rng rng)
    {
        var output = new float[AudioBuffer.SamplesFor(CloseAt + 0.45)];
        var boards = new Resonances(new(640, 9, 1), new(1180, 11, 0.8), new(2250, 12, 0.45));
        var nextCatch = 0.0;
        for (var n = 0; n < AudioBuffer.SamplesFor(CreakSeconds); n++)
        {
            var t = Shapes.Time(n);
            var progress = t / CreakSeconds;
            var impulse = 0f;
            if (t >= nextCatch)
            {
                // The hinge catches faster as the door speeds up, slower as it slows, never evenly.
                var rate = 28 + 45 * Math.Sin(Math.PI * progress);
                nextCatch = t + rng.Range(0.8, 1.2) / rate;
                impulse = (float)rng.Range(0.6, 1);
            }
            output[n] = (float)(boards.Process(impulse) * Shapes.Swell(t, CreakSeconds) * 18);
        }
        var close = AudioBuffer.SamplesFor(CloseAt);
        Mix.Into(output, Slab.Render(0.8, rng), close);
        Mix.Into(output, Latch.Render(0.7, rng), close + AudioBuffer.SamplesFor(0.045));
        return Reverb.InRoom(output, size: 0.35, wet: 0.12, tailSeconds: 0.2);
    }
}
