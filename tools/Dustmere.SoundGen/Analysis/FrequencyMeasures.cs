using System.Numerics;
using Dustmere.SoundGen.Dsp;

namespace Dustmere.SoundGen.Analysis;

/// <summary>Spectral measures of a clip, from Hann-windowed frames of its first channel.</summary>
public static class FrequencyMeasures
{
    private const int FrameSize = 4096;

    /// <summary>
    /// The spectral centroid in hertz: the power-weighted mean frequency over the whole clip (0 for
    /// silence). A clip shorter than one frame is measured as one frame padded with silence.
    /// </summary>
    public static double Centroid(AudioBuffer buffer)
    {
        var samples = buffer.Channels[0];
        double weighted = 0, total = 0;
        var frame = new Complex[FrameSize];
        for (var start = 0; start == 0 || start + FrameSize <= samples.Length; start += FrameSize / 2)
        {
            for (var i = 0; i < FrameSize; i++)
            {
                var hann = 0.5 - 0.5 * Math.Cos(2 * Math.PI * i / (FrameSize - 1));
                frame[i] = new Complex(start + i < samples.Length ? samples[start + i] * hann : 0, 0);
            }
            Fft.Transform(frame);
            for (var bin = 1; bin < FrameSize / 2; bin++)
            {
                var power = frame[bin].Magnitude * frame[bin].Magnitude;
                weighted += power * bin * AudioBuffer.SampleRate / FrameSize;
                total += power;
            }
        }
        return total > 0 ? weighted / total : 0;
    }
}
