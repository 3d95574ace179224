namespace Dustmere.SoundGen.Dsp;

/// <summary>One resonance of a struck body: its frequency, the seconds it takes to fall by 60 dB, and its level.</summary>
public readonly record struct Mode(double Hz, double Seconds, double Level);

/// <summary>
/// A struck object by modal synthesis: a short burst of filtered noise for the contact, and a few
/// decaying sinusoids for the body's resonances (wood, a hoof on dirt, a door in its frame).
/// </summary>
public sealed class ModalHit
{
    /// <summary>Resonances of the struck body.</summary>
    public required IReadOnlyList<Mode> Modes { get; init; }

    /// <summary>Seconds of contact noise.</summary>
    public double ContactSeconds { get; init; } = 0.006;

    /// <summary>Low-pass cutoff of the contact noise.</summary>
    public double ContactHz { get; init; } = 3000;

    /// <summary>Level of the contact noise.</summary>
    public double ContactLevel { get; init; } = 0.3;

    /// <summary>
    /// Renders one strike with loudness <paramref name="velocity"/>; <paramref name="pitch"/> scales
    /// every mode, and each mode is nudged a little at random so repeated strikes differ.
    /// </summary>
    public float[] Render(double velocity, Rng rng, double pitch = 1)
    {
        var longest = Modes.Max(m => m.Seconds);
        var output = new float[AudioBuffer.SamplesFor(Math.Max(longest, ContactSeconds) + 0.01)];
        foreach (var mode in Modes)
        {
            var hz = mode.Hz * pitch * rng.Range(0.985, 1.015);
            var decay = Math.Pow(10, -3 / (mode.Seconds * AudioBuffer.SampleRate));
            var step = 2 * Math.PI * hz / AudioBuffer.SampleRate;
            var amplitude = mode.Level * velocity;
            for (var n = 0; n < output.Length; n++)
            {
                output[n] += (float)(amplitude * Math.Sin(step * n));
                amplitude *= decay;
            }
        }
        var contact = Biquad.LowPass(ContactHz);
        var contactLength = Math.Min(output.Length, AudioBuffer.SamplesFor(ContactSeconds));
        for (var n = 0; n < contactLength; n++)
        {
            var shape = 1 - (double)n / contactLength;
            output[n] += contact.Process((float)(rng.Noise() * ContactLevel * velocity * shape * shape));
        }
        return output;
    }
}
