using Dustmere.SoundGen.Dsp;

namespace Dustmere.SoundGen.Analysis;

/// <summary>
/// What can be checked of a clip without listening: its length, peak and RMS level, DC offset and
/// slow drift, how its end meets its start, and where the weight of its spectrum lies.
/// </summary>
public sealed record ClipFigures(double Seconds, double PeakDb, double RmsDb, double DcOffset, double DriftDb, double SeamRatio, double SeamToTypical, double CentroidHz)
{
    private const double SeamWindowSeconds = 0.002;

    /// <summary>Measures <paramref name="buffer"/>.</summary>
    public static ClipFigures Measure(AudioBuffer buffer)
    {
        var peak = buffer.Channels.Max(c => c.Max(s => Math.Abs((double)s)));
        var rms = Math.Sqrt(buffer.Channels.Average(c => c.Average(s => (double)s * s)));
        var dc = buffer.Channels.Max(c => Math.Abs(c.Average(s => (double)s)));
        return new ClipFigures(
            buffer.Seconds,
            ToDb(peak),
            ToDb(rms),
            dc,
            buffer.Channels.Max(Drift),
            buffer.Channels.Max(SeamAgainstNeighbourhood),
            buffer.Channels.Max(SeamAgainstWhole),
            FrequencyMeasures.Centroid(buffer));
    }

    /// <summary>
    /// The jump from the last sample to the first, divided by the RMS of the sample-to-sample
    /// differences within 2 ms either side of the seam. A seamless loop scores about 1 (the seam is
    /// one more ordinary step); a cut that does not meet scores far above, since the signal around it
    /// moves in small steps.
    /// </summary>
    public static double SeamAgainstNeighbourhood(float[] samples)
    {
        var window = Math.Min(samples.Length / 2 - 1, AudioBuffer.SamplesFor(SeamWindowSeconds));
        var sum = 0.0;
        var count = 0;
        for (var i = 1; i <= window; i++)
        {
            sum += Square(samples[i] - samples[i - 1]);
            var end = samples.Length - i;
            sum += Square(samples[end] - samples[end - 1]);
            count += 2;
        }
        return SeamJump(samples) / Math.Max(1e-12, Math.Sqrt(sum / count));
    }

    /// <summary>The jump from the last sample to the first, divided by the RMS of all sample-to-sample differences.</summary>
    public static double SeamAgainstWhole(float[] samples)
    {
        var sum = 0.0;
        for (var i = 1; i < samples.Length; i++)
        {
            sum += Square(samples[i] - samples[i - 1]);
        }
        return SeamJump(samples) / Math.Max(1e-12, Math.Sqrt(sum / (samples.Length - 1)));
    }

    /// <summary>
    /// Level of what lies below about 10 Hz, in decibels against the whole signal: a slowly wandering
    /// offset that a mean does not show (a voice that leaves a DC step at each note). The first
    /// second, where the filter settles, is not counted.
    /// </summary>
    public static double Drift(float[] samples)
    {
        Biquad first = Biquad.LowPass(10), second = Biquad.LowPass(10);
        var settle = Math.Min(samples.Length - 1, AudioBuffer.SampleRate);
        double slow = 0, all = 0;
        for (var i = 0; i < samples.Length; i++)
        {
            var low = second.Process(first.Process(samples[i]));
            if (i >= settle)
            {
                slow += Square(low);
                all += Square(samples[i]);
            }
        }
        return 10 * Math.Log10(Math.Max(slow, 1e-20) / Math.Max(all, 1e-20));
    }

    /// <summary>Level in dBFS of a linear amplitude (full scale is 1).</summary>
    public static double ToDb(double amplitude) => 20 * Math.Log10(Math.Max(amplitude, 1e-10));

    private static double SeamJump(float[] samples) => Math.Abs(samples[0] - samples[^1]);

    private static double Square(double x) => x * x;
}
