using Dustmere.SoundGen.Clips;
using Dustmere.SoundGen.Dsp;

namespace Dustmere.SoundGen.Recipes.Sfx;

/// <summary>A knuckle on a wooden door: the panel's low thump, the boards' higher ring, and a short room.</summary>
public sealed class Knock : SoundClip
{
    private static readonly ModalHit Door = new()
    {
        Modes = [new(172, 0.14, 1), new(305, 0.09, 0.6), new(540, 0.05, 0.45), new(880, 0.035, 0.28), new(1460, 0.02, 0.15)],
        ContactSeconds = 0.003, ContactHz = 2500, ContactLevel = 0.6,
    };

    /// <inheritdoc/>
    protected override string Name => "knock";

    /// <inheritdoc/>
    public override string Purpose => "One knock on the hidden door; three quick knocks open the secret, so it is short (a third of a second).";

    /// <inheritdoc/>
    protected override double PeakDb => -4;

    /// <inheritdoc/>
    protected override float[] Draw(Rng rng) => Reverb.InRoom(Door.Render(0.9, rng), size: 0.15, wet: 0.12, tailSeconds: 0.12);
}
