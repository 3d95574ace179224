/*
 * Layers three sounds into one 0.16 second buffer: a struck snap at the start, a band of filtered
 * noise from 0.012 to 0.082 seconds, and a struck tap at 0.075. The three draw on the same rng in
 * turn, so reordering them can change the sound of the clip.
 */
using Dustmere.SoundGen.Clips;
using Dustmere.SoundGen.Dsp;

namespace Dustmere.SoundGen.Recipes.Sfx;

/// <summary>A card turned face up: the snap of the card bending free, a flutter of air, and a light tap as it falls flat.</summary>
public sealed class CardFlip() : SoundClip(
    "card_flip",
    "A card turned face up in the blackjack game (the dealer's hidden card, a card's reveal).",
    peakDb: -9)
{
    private static readonly ModalHit Snap = new()
    {
        Modes = [new(2400, 0.012, 0.2), new(3900, 0.008, 0.12)], ContactSeconds = 0.002, ContactHz = 9000, ContactLevel = 1,
    };

    private static readonly ModalHit Tap = new()
    {
        Modes = [new(320, 0.03, 0.2), new(900, 0.02, 0.1)], ContactSeconds = 0.005, ContactHz = 3000, ContactLevel = 0.7,
    };

    /// <inheritdoc/>
    protected override float[] Draw(Rng rng)
    {
        const double flutterStart = 0.012, flutterSeconds = 0.07;
        var output = new float[AudioBuffer.SamplesFor(0.16)];
        Mix.Into(output, Snap.Render(1, rng), 0);
        var air = new SweptFilter();
        for (var n = 0; n < AudioBuffer.SamplesFor(flutterSeconds); n++)
        {
            var t = Shapes.Time(n);
            // The band's centre falls in a straight line from 3200 Hz to 1700 Hz; halfway through,
            // at 0.035 seconds, it is 2450 Hz.
            var (band, _) = air.Process(rng.Noise(), 3200 - 1500 * t / flutterSeconds, 1.5);
            // Adds to the buffer rather than assigning, because the snap is already there and
            // still ringing when the air begins.
            output[n + AudioBuffer.SamplesFor(flutterStart)] += (float)(band * Shapes.Swell(t, flutterSeconds) * 0.35);
        }
        // Starts at nine tenths of the flutter, 0.012 + 0.063 = 0.075 seconds, so the tap lands
        // while the air is dying away and has 0.085 seconds left to ring.
        Mix.Into(output, Tap.Render(0.8, rng), AudioBuffer.SamplesFor(flutterStart + flutterSeconds * 0.9));
        return output;
    }
}
