namespace Dustmere.SoundGen.Dsp;

/// <summary>Floating-point samples of one clip, one array per channel, at <see cref="SampleRate"/>.</summary>
public sealed class AudioBuffer
{
    /// <summary>Sample rate of everything the generator renders.</summary>
    public const int SampleRate = 44100;

    /// <summary>Creates a silent buffer of the given channel count and length in samples.</summary>
    public AudioBuffer(int channelCount, int length)
    {
        Channels = new float[channelCount][];
        for (var c = 0; c < channelCount; c++)
        {
            Channels[c] = new float[length];
        }
    }

    /// <summary>Wraps existing channel arrays, which must all have the same length.</summary>
    public AudioBuffer(float[][] channels)
    {
        if (channels.Length == 0 || channels.Any(c => c.Length != channels[0].Length))
        {
            throw new ArgumentException("Channels must be present and of equal length.", nameof(channels));
        }
        Channels = channels;
    }

    /// <summary>The samples, indexed by channel then by sample.</summary>
    public float[][] Channels { get; }

    /// <summary>Number of samples per channel.</summary>
    public int Length => Channels[0].Length;

    /// <summary>Duration in seconds.</summary>
    public double Seconds => (double)Length / SampleRate;

    /// <summary>Number of samples in the given number of seconds, rounded to the nearest sample.</summary>
    public static int SamplesFor(double seconds) => (int)Math.Round(seconds * SampleRate);

    /// <summary>
    /// Mixes a mono signal into a two-channel buffer from sample <paramref name="start"/> on, with a
    /// gain per channel; samples past either end wrap around, as in a loop.
    /// </summary>
    public void AddWrapped(float[] mono, int start, float leftGain, float rightGain)
    {
        var left = Channels[0];
        var right = Channels[1];
        var at = ((start % Length) + Length) % Length;
        for (var i = 0; i < mono.Length; i++)
        {
            left[at] += mono[i] * leftGain;
            right[at] += mono[i] * rightGain;
            if (++at == Length)
            {
                at = 0;
            }
        }
    }

    /// <summary>Adds another buffer of the same shape, sample by sample.</summary>
    public void Add(AudioBuffer other)
    {
        for (var c = 0; c < Channels.Length; c++)
        {
            var target = Channels[c];
            var source = other.Channels[Math.Min(c, other.Channels.Length - 1)];
            for (var i = 0; i < target.Length; i++)
            {
                target[i] += source[i];
            }
        }
    }
}
