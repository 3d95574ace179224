using Dustmere.SoundGen.Dsp;

namespace Dustmere.SoundGen.Voices;

/// <summary>
/// A free reed, as in a harmonica: a harmonic-rich tone whose highs grow with breath pressure, a
/// nasal formant, breath noise, a hand tremolo, and an optional bend up into the note from below.
/// </summary>
public sealed class ReedVoice : IVoice
{
    private const double HighestPartialHz = 9000;

    /// <summary>Shape of the breath over the note.</summary>
    public Adsr Envelope { get; init; } = new(0.045, 0.12, 0.82, 0.09);

    /// <summary>Centre of the reed chamber's resonance.</summary>
    public double FormantHz { get; init; } = 1500;

    /// <summary>Rate of the hand tremolo and the slight pitch vibrato.</summary>
    public double VibratoHz { get; init; } = 5.4;

    /// <summary>Depth of the pitch vibrato in cents, reached after a quarter second of a held note.</summary>
    public double VibratoCents { get; init; } = 9;

    /// <summary>Level of the breath noise relative to the tone.</summary>
    public double Breath { get; init; } = 0.035;

    /// <summary>Semitones below the note that a bend starts from.</summary>
    public double BendSemitones { get; init; } = 1;

    /// <inheritdoc/>
    public float[] Render(VoiceNote note, Rng rng)
    {
        var count = AudioBuffer.SamplesFor(Envelope.Length(note.Seconds));
        var output = new float[count];
        var partials = (int)Math.Clamp(HighestPartialHz / note.Frequency, 1, 40);
        var tone = new Harmonics(PartialWeights(note.Frequency, partials));
        var noiseBand = Biquad.BandPass(Math.Min(note.Frequency * 3, 5000), 0.8);
        var vibratoPhase = rng.Range(0, 2 * Math.PI);
        var phase = 0.0;
        const double dt = 1.0 / AudioBuffer.SampleRate;

        for (var n = 0; n < count; n++)
        {
            var t = n * dt;
            var level = Envelope.At(t, note.Seconds) * (0.55 + 0.45 * note.Velocity);
            var vibratoDepth = VibratoCents * Math.Clamp((t - 0.25) / 0.3, 0, 1);
            var lfo = Math.Sin(2 * Math.PI * VibratoHz * t + vibratoPhase);
            var cents = vibratoDepth * lfo - (note.Bend ? BendSemitones * 100 * Math.Max(0, 1 - t / 0.14) : 0);
            phase += 2 * Math.PI * note.Frequency * Math.Pow(2, cents / 1200) * dt;

            // Higher partials open up as the breath grows: brightness follows the level.
            var brightness = 0.35 + 0.65 * level;
            var sample = tone.At(phase, brightness) * 2.2;
            var tremolo = 1 - 0.12 * (0.5 + 0.5 * lfo) * Math.Clamp(t / 0.4, 0, 1);
            var breath = noiseBand.Process(rng.Noise()) * Breath;
            output[n] = (float)((sample * tremolo + breath) * level);
        }
        return output;
    }

    private double[] PartialWeights(double frequency, int partials)
    {
        var weights = new double[partials];
        for (var k = 1; k <= partials; k++)
        {
            var octavesFromFormant = Math.Log2(k * frequency / FormantHz);
            var formant = 1 + 1.6 * Math.Exp(-octavesFromFormant * octavesFromFormant / 0.5);
            // Reeds sound their even harmonics a little weaker than the odd ones.
            var parity = k % 2 == 0 ? 0.7 : 1.0;
            weights[k - 1] = parity * formant / Math.Pow(k, 1.15);
        }
        var total = weights.Sum();
        return weights.Select(w => w / total).ToArray();
    }
}
