using Dustmere.SoundGen.Dsp;

namespace Dustmere.SoundGen.Voices;

/// <summary>
/// Two-operator frequency modulation: a modulator at a ratio of the pitch bends the phase of a sine
/// carrier. A decaying index gives plucked basses and bells; a steady small one gives soft pads.
/// </summary>
public sealed class FmVoice : IVoice
{
    /// <summary>Shape of the loudness over the note.</summary>
    public Adsr Envelope { get; init; } = new(0.01, 0.3, 0.6, 0.3);

    /// <summary>Modulator frequency as a multiple of the note's pitch.</summary>
    public double Ratio { get; init; } = 1;

    /// <summary>Modulation index at the strike.</summary>
    public double StrikeIndex { get; init; } = 2;

    /// <summary>Modulation index that the strike settles to.</summary>
    public double SteadyIndex { get; init; } = 0.3;

    /// <summary>Seconds for the index to settle from strike to steady.</summary>
    public double IndexSeconds { get; init; } = 0.15;

    /// <summary>Detune of a second carrier in cents, for a chorus; 0 plays one carrier.</summary>
    public double ChorusCents { get; init; }

    /// <summary>Pitch vibrato depth in cents.</summary>
    public double VibratoCents { get; init; }

    /// <inheritdoc/>
    public float[] Render(VoiceNote note, Rng rng)
    {
        var count = AudioBuffer.SamplesFor(Envelope.Length(note.Seconds));
        var output = new float[count];
        var carriers = ChorusCents == 0 ? new[] { 0.0 } : [-ChorusCents / 2, ChorusCents / 2];
        var vibratoPhase = rng.Range(0, 2 * Math.PI);
        foreach (var cents in carriers)
        {
            var frequency = note.Frequency * Math.Pow(2, cents / 1200);
            // Carrier and modulator start in phase: at a ratio of 1 any offset between them would
            // put a DC term into the tone (the sideband at the carrier minus the modulator).
            double carrier = 0, modulator = 0;
            for (var n = 0; n < count; n++)
            {
                var t = (double)n / AudioBuffer.SampleRate;
                var vibrato = Math.Pow(2, VibratoCents * Math.Sin(2 * Math.PI * 5 * t + vibratoPhase) / 1200);
                var index = SteadyIndex + (StrikeIndex - SteadyIndex) * Math.Exp(-t / IndexSeconds);
                var step = 2 * Math.PI * frequency * vibrato / AudioBuffer.SampleRate;
                modulator += step * Ratio;
                carrier += step;
                var level = Envelope.At(t, note.Seconds) * note.Velocity / carriers.Length;
                output[n] += (float)(Math.Sin(carrier + index * Math.Sin(modulator)) * level);
            }
        }
        return output;
    }
}
