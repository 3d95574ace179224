using Dustmere.SoundGen.Dsp;

namespace Dustmere.SoundGen.Voices;

/// <summary>
/// A plucked string by Karplus-Strong: a burst of noise circulates in a delay line one period long,
/// losing its highs on every pass; an all-pass keeps the pitch exact, and a small body filter adds the
/// wooden box around the string.
/// </summary>
public sealed class PluckedString : IVoice
{
    /// <summary>Seconds for an open, let-ring note to fall by 60 dB.</summary>
    public double RingSeconds { get; init; } = 3.5;

    /// <summary>Seconds the fingers take to damp the string after the note is let go.</summary>
    public double DampSeconds { get; init; } = 0.15;

    /// <summary>0 to 1: how bright the pluck is at full velocity (fingertip to pick).</summary>
    public double Brightness { get; init; } = 0.5;

    /// <summary>Where along the string it is plucked, as a fraction from the bridge.</summary>
    public double PluckPosition { get; init; } = 0.18;

    /// <summary>Strength in decibels of the body's low resonances.</summary>
    public double BodyDb { get; init; } = 4;

    /// <inheritdoc/>
    public float[] Render(VoiceNote note, Rng rng)
    {
        var period = AudioBuffer.SampleRate / note.Frequency - 0.5;
        var length = (int)Math.Floor(period - 0.1);
        var fraction = period - length;
        var allPassCoefficient = (1 - fraction) / (1 + fraction);

        var heldSamples = AudioBuffer.SamplesFor(note.Seconds);
        var output = new float[heldSamples + AudioBuffer.SamplesFor(DampSeconds * 3)];
        var excitation = Excitation(length, note.Velocity, rng);

        var ringGain = Math.Pow(10, -3 / (RingSeconds * note.Frequency));
        var dampGain = Math.Pow(10, -3 / (DampSeconds * note.Frequency));
        var line = new float[length + 1];
        double apIn = 0, apOut = 0;
        for (var n = 0; n < output.Length; n++)
        {
            var write = n % line.Length;
            var older = line[write];
            var newer = line[(n + 1) % line.Length];
            var averaged = 0.5 * (older + newer);
            var shifted = allPassCoefficient * averaged + apIn - allPassCoefficient * apOut;
            apIn = averaged;
            apOut = shifted;
            var gain = n < heldSamples ? ringGain : dampGain;
            var y = (float)(shifted * gain) + (n < excitation.Length ? excitation[n] : 0f);
            line[write] = y;
            output[n] = y;
        }
        ShapeBody(output);
        return output;
    }

    /// <summary>
    /// The string's shape at the moment it is let go: a triangle peaking where the finger held it
    /// (harmonics falling as 1/n², the warmth of a finger pluck) mixed with a little smoothed noise for
    /// the grain of the nail; brighter plucks take more noise.
    /// </summary>
    private float[] Excitation(int length, double velocity, Rng rng)
    {
        var noise = new float[length];
        for (var i = 0; i < length; i++)
        {
            noise[i] = rng.Noise();
        }
        // Softer plucks have fewer highs; a one-pole smoother run twice keeps them round.
        var smoothing = 1 - Math.Clamp(Brightness * (0.4 + 0.6 * velocity), 0.05, 0.95);
        for (var pass = 0; pass < 2; pass++)
        {
            var state = 0.0;
            for (var i = 0; i < length; i++)
            {
                state = smoothing * state + (1 - smoothing) * noise[i];
                noise[i] = (float)state;
            }
        }
        var peakAt = Math.Clamp(PluckPosition, 0.05, 0.95) * length;
        var noiseShare = 0.6 * Brightness * (0.5 + 0.5 * velocity);
        var shape = new double[length];
        for (var i = 0; i < length; i++)
        {
            var triangle = i < peakAt ? i / peakAt : (length - i) / (length - peakAt);
            shape[i] = (1 - noiseShare) * triangle + noiseShare * noise[i];
        }
        var mean = shape.Average();
        var excitation = new float[length];
        for (var i = 0; i < length; i++)
        {
            excitation[i] = (float)((shape[i] - mean) * velocity * 1.2);
        }
        return excitation;
    }

    private void ShapeBody(float[] samples)
    {
        var low = Biquad.Peak(105, 1.6, BodyDb);
        var mid = Biquad.Peak(230, 1.8, BodyDb * 0.6);
        var top = Biquad.LowPass(6500);
        for (var i = 0; i < samples.Length; i++)
        {
            samples[i] = top.Process(mid.Process(low.Process(samples[i])));
        }
    }
}
