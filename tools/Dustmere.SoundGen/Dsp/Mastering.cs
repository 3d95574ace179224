namespace Dustmere.SoundGen.Dsp;

/// <summary>The last step of every clip: no DC offset, the intended level, and headroom below full scale.</summary>
public static class Mastering
{
    /// <summary>Highest peak any clip is given, in dBFS; the margin to -1 dBFS leaves room for the encoder's error.</summary>
    public const double CeilingDb = -3;

    /// <summary>Corner of the high-pass that keeps DC and sub-sonic rumble out of every clip.</summary>
    private const double RumbleHz = 25;

    /// <summary>
    /// Finishes a loop: high-passes out DC and rumble, running the filter through the loop once to
    /// settle and keeping the second pass so the seam stays intact, and sets the RMS level to
    /// <paramref name="rmsDb"/>, or lower if that would put a peak above the ceiling.
    /// </summary>
    public static void FinishLoop(AudioBuffer buffer, double rmsDb)
    {
        foreach (var channel in buffer.Channels)
        {
            var highPass = Biquad.HighPass(RumbleHz);
            foreach (var sample in channel)
            {
                highPass.Process(sample);
            }
            highPass.ProcessInPlace(channel);
        }
        var rms = Rms(buffer);
        var gain = Math.Min(DbToGain(rmsDb) / rms, DbToGain(CeilingDb) / Peak(buffer));
        Scale(buffer, gain);
    }

    /// <summary>
    /// Finishes a one-shot sound: blocks DC and rumble with the same high-pass, fades the last few
    /// milliseconds so it ends on silence, and sets its peak to <paramref name="peakDb"/> (at most
    /// the ceiling).
    /// </summary>
    public static void FinishOneShot(AudioBuffer buffer, double peakDb)
    {
        var fade = Math.Min(buffer.Length, AudioBuffer.SamplesFor(0.004));
        foreach (var channel in buffer.Channels)
        {
            Biquad.HighPass(RumbleHz).ProcessInPlace(channel);
            for (var i = 0; i < fade; i++)
            {
                channel[buffer.Length - 1 - i] *= (float)i / fade;
            }
        }
        Scale(buffer, DbToGain(Math.Min(peakDb, CeilingDb)) / Peak(buffer));
    }

    /// <summary>Linear gain of a level in decibels.</summary>
    public static double DbToGain(double db) => Math.Pow(10, db / 20);

    private static double Peak(AudioBuffer buffer) => Math.Max(1e-9, buffer.Channels.Max(c => c.Max(s => Math.Abs((double)s))));

    private static double Rms(AudioBuffer buffer) =>
        Math.Max(1e-9, Math.Sqrt(buffer.Channels.Average(c => c.Average(s => (double)s * s))));

    private static void Scale(AudioBuffer buffer, double gain)
    {
        foreach (var channel in buffer.Channels)
        {
            for (var i = 0; i < channel.Length; i++)
            {
                channel[i] = (float)(channel[i] * gain);
            }
        }
    }
}
