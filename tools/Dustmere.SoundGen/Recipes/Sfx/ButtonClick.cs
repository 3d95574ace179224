using Dustmere.SoundGen.Clips;
using Dustmere.SoundGen.Dsp;

namespace Dustmere.SoundGen.Recipes.Sfx;

/// <summary>A soft, clean interface click: a tick and a short wooden blip, over in a few hundredths of a second.</summary>
public sealed class ButtonClick() : SoundClip(
    "click",
    "Buttons and menu items of the interface.",
    peakDb: -10)
{
    private static readonly ModalHit Blip = new()
    {
        Modes = [new(1750, 0.03, 0.5), new(2950, 0.015, 0.18), new(620, 0.025, 0.2)], ContactSeconds = 0.0015, ContactHz = 7000, ContactLevel = 0.5,
    };

    /// <inheritdoc/>
    protected override float[] Draw(Rng rng) => Blip.Render(1, rng);
}
