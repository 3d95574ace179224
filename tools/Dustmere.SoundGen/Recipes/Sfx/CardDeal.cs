using Dustmere.SoundGen.Clips;
using Dustmere.SoundGen.Dsp;

namespace Dustmere.SoundGen.Recipes.Sfx;

/// <summary>A card dealt across the felt: a short rising swish of air and paper, then the soft slap as it lands.</summary>
public sealed class CardDeal() : SoundClip(
    "card_deal",
    "A card dealt to the table in the blackjack game.",
    peakDb: -8)
{
    private const double SwishSeconds = 0.11;

    private static readonly ModalHit Landing = new()
    {
        Modes = [new(210, 0.04, 0.25), new(640, 0.025, 0.12)], ContactSeconds = 0.008, ContactHz = 2200, ContactLevel = 0.9,
    };

    /// <inheritdoc/>
    protected override float[] Draw(Rng rng)
    {
        var output = new float[AudioBuffer.SamplesFor(0.24)];
        var swish = new SweptFilter();
        for (var n = 0; n < AudioBuffer.SamplesFor(SwishSeconds); n++)
        {
            var t = Shapes.Time(n);
            // The band rises as the card speeds past.
            var (band, _) = swish.Process(rng.Noise(), 1800 + 3500 * t / SwishSeconds, 1.2);
            output[n] = (float)(band * Shapes.Swell(t, SwishSeconds) * 0.6);
        }
        Mix.Into(output, Landing.Render(1, rng), AudioBuffer.SamplesFor(SwishSeconds * 0.85));
        return output;
    }
}
