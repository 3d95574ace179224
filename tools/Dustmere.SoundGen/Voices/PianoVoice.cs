using Dustmere.SoundGen.Dsp;

namespace Dustmere.SoundGen.Voices;

/// <summary>
/// A struck-string piano: stretched partials that each die away at their own rate, two strings a
/// few cents apart for the beating of a real unison (wider for an out-of-tune saloon upright), a
/// felt thump at the strike, and dampers that stop the string when the key comes up.
/// </summary>
public sealed class PianoVoice : IVoice
{
    private const double HighestPartialHz = 10000;
    private const int MaxPartials = 18;

    /// <summary>Detune between the two strings of a note, in cents.</summary>
    public double UnisonCents { get; init; } = 1.5;

    /// <summary>Seconds for the fundamental of middle C to fall by 60 dB while held.</summary>
    public double SustainSeconds { get; init; } = 6;

    /// <summary>Seconds the dampers take once the key is released.</summary>
    public double DamperSeconds { get; init; } = 0.25;

    /// <summary>String stiffness: how far the upper partials are stretched above the harmonic series.</summary>
    public double Inharmonicity { get; init; } = 0.0004;

    /// <summary>0 to 1: how bright a full-velocity strike is.</summary>
    public double Hardness { get; init; } = 0.6;

    /// <inheritdoc/>
    public float[] Render(VoiceNote note, Rng rng)
    {
        var count = AudioBuffer.SamplesFor(note.Seconds + DamperSeconds * 1.5);
        var held = AudioBuffer.SamplesFor(note.Seconds);
        var output = new double[count];
        var partials = (int)Math.Clamp(HighestPartialHz / note.Frequency, 1, MaxPartials);
        var fundamentalDecay = SustainSeconds * Math.Pow(261.6 / note.Frequency, 0.6);
        var rolloff = 1.6 - 0.9 * Hardness * note.Velocity;

        foreach (var cents in new[] { -UnisonCents / 2, UnisonCents / 2 })
        {
            var stringFrequency = note.Frequency * Math.Pow(2, cents / 1200);
            for (var k = 1; k <= partials; k++)
            {
                var frequency = k * stringFrequency * Math.Sqrt(1 + Inharmonicity * k * k);
                var seconds = fundamentalDecay / (1 + 0.45 * (k - 1));
                var amplitude = 0.5 * note.Velocity / Math.Pow(k, rolloff);
                AddDecayingPartial(output, frequency, amplitude, seconds, held, rng.Range(0, 2 * Math.PI));
            }
        }
        var samples = new float[count];
        for (var n = 0; n < count; n++)
        {
            samples[n] = (float)output[n];
        }
        AddHammer(samples, note.Velocity, rng);
        return samples;
    }

    /// <summary>Adds a sinusoid that falls by 60 dB in <paramref name="seconds"/>, faster once the dampers fall.</summary>
    private void AddDecayingPartial(double[] output, double frequency, double amplitude, double seconds, int held, double phase)
    {
        var heldDecay = Math.Pow(10, -3 / (seconds * AudioBuffer.SampleRate));
        var dampedDecay = Math.Pow(10, -3 / (Math.Min(seconds, DamperSeconds) * AudioBuffer.SampleRate));
        var step = 2 * Math.PI * frequency / AudioBuffer.SampleRate;
        // A damped rotation of a phasor: one complex multiply per sample instead of a sine.
        double re = amplitude * Math.Cos(phase), im = amplitude * Math.Sin(phase);
        var cos = Math.Cos(step);
        var sin = Math.Sin(step);
        for (var n = 0; n < output.Length; n++)
        {
            output[n] += im;
            var decay = n < held ? heldDecay : dampedDecay;
            var nextRe = (re * cos - im * sin) * decay;
            im = (re * sin + im * cos) * decay;
            re = nextRe;
        }
    }

    private static void AddHammer(float[] samples, double velocity, Rng rng)
    {
        var felt = Biquad.LowPass(1800 + 2000 * velocity);
        var length = Math.Min(samples.Length, AudioBuffer.SamplesFor(0.012));
        for (var n = 0; n < length; n++)
        {
            var shape = Math.Exp(-n / (length * 0.25));
            samples[n] += felt.Process((float)(rng.Noise() * 0.08 * velocity * shape));
        }
    }
}
