using Dustmere.SoundGen.Clips;
using Dustmere.SoundGen.Dsp;

namespace Dustmere.SoundGen.Recipes.Sfx;

/// <summary>A knuckle on a wooden door: the panel's low thump, the boards' higher ring, and a short room.</summary>
public sealed class Knock() : SoundClip(
    "knock",
    "One knock on the hidden door; three knocks, each within half a second of the last, open the secret, so a knock is over in a quarter of a second.",
    peakDb: -4)
{
    private static readonly ModalHit Door = new()
    {
        Modes = [new(172, 0.14, 1), new(305, 0.09, 0.6), new(540, 0.05, 0.45), new(880, 0.035, 0.28), new(1460, 0.02, 0.15)],
        ContactSeconds = 0.003, ContactHz = 2500, ContactLevel = 0.6,
    };

    /// <inheritdoc/>
    protected override float[] Draw(Rng rng) => Reverb.InRoom(Door.Render(0.9, rng), size: 0.15, wet: 0.12, tailSeconds: 0.12);
}
