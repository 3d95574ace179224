using Dustmere.SoundGen.Clips;
using Dustmere.SoundGen.Dsp;

namespace Dustmere.SoundGen.Recipes.Sfx;

/// <summary>
/// A horse trotting past on packed dirt: the diagonal pairs of hooves land together, a little apart
/// (a two-beat clip-clop); the hoofbeats swell as the horse comes near and fade as it goes.
/// </summary>
public sealed class HorseHooves() : SoundClip(
    "horse_hooves",
    "A rider arriving or leaving; hoofbeats passing in the street.",
    peakDb: -5,
    seed: 3)
{
    private const double Seconds = 3.2;
    private const double Stride = 0.56;

    private static readonly ModalHit Hoof = new()
    {
        Modes = [new(95, 0.09, 1), new(180, 0.06, 0.5), new(420, 0.03, 0.45), new(1100, 0.02, 0.3)],
        ContactSeconds = 0.012, ContactHz = 2200, ContactLevel = 0.8,
    };

    /// <inheritdoc/>
    protected override float[] Draw(Rng rng)
    {
        var output = new float[AudioBuffer.SamplesFor(Seconds)];
        for (var beat = 0.02; beat < Seconds - 0.2; beat += Stride / 2)
        {
            var nearness = Shapes.Swell(beat + 0.3, Seconds + 0.4);
            foreach (var flam in new[] { 0, rng.Range(0.018, 0.04) })
            {
                var at = beat + flam + rng.Range(-0.008, 0.008);
                var hit = Hoof.Render(rng.Range(0.6, 1) * (flam == 0 ? 1 : 0.7), rng, pitch: rng.Range(0.92, 1.08));
                Mix.Into(output, hit, AudioBuffer.SamplesFor(at), 0.15 + 0.85 * nearness);
            }
        }
        return Reverb.InRoom(output, size: 0.3, wet: 0.08, tailSeconds: 0);
    }
}
