namespace Dustmere.SoundGen.Dsp;

/// <summary>Small amplitude curves the sound recipes share.</summary>
public static class Shapes
{
    /// <summary>Rises over <paramref name="attack"/> seconds, then falls exponentially, by 60 dB in <paramref name="decay"/> seconds.</summary>
    public static double Strike(double t, double attack, double decay) =>
        t < 0 ? 0 : t < attack ? t / attack : Math.Pow(10, -3 * (t - attack) / decay);

    /// <summary>A smooth rise and fall over <paramref name="length"/> seconds (a raised sine, 0 at both ends).</summary>
    public static double Swell(double t, double length) =>
        t <= 0 || t >= length ? 0 : 0.5 - 0.5 * Math.Cos(2 * Math.PI * t / length);

    /// <summary>1 in the middle, rising over the first <paramref name="fadeIn"/> and falling over the last <paramref name="fadeOut"/> seconds of <paramref name="length"/>.</summary>
    public static double Fades(double t, double length, double fadeIn, double fadeOut) =>
        Math.Clamp(Math.Min(t / fadeIn, (length - t) / fadeOut), 0, 1);

    /// <summary>Seconds of sample <paramref name="n"/>.</summary>
    public static double Time(int n) => (double)n / AudioBuffer.SampleRate;
}
