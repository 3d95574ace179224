/*
 * Renders each listed instrument at three pitches and compares the strongest nearby frequency with
 * the one asked for, failing at three cents or more. PeakFrequency does the measuring, with a
 * windowed Fourier transform refined between bins.
 */
using System.Numerics;
using Dustmere.SoundGen.Analysis;
using Dustmere.SoundGen.Dsp;
using Dustmere.SoundGen.Recipes;
using Dustmere.SoundGen.Voices;

namespace Dustmere.Tools.Tests.Sound;

public class VoiceTuningTests
{
    /// <summary>
    /// These are field names looked up on Instruments by reflection, so renaming a field there
    /// breaks the test only when it runs.
    /// </summary>
    public static TheoryData<string> TunedVoices => new("Guitar", "MutedGuitar", "Harmonica", "SoftPiano", "UprightBass", "Bell");

    /// <summary>The strongest frequency within a semitone of <paramref name="near"/>, to a fraction of a cent.</summary>
    private static double PeakFrequency(float[] samples, int start, double near)
    {
        // Only the first 16,384 values are filled and the rest stay zero, which spaces the bins
        // about 0.17 Hz apart. The samples must reach at least start + window.
        const int size = 1 << 18;
        const int window = 16384;
        var frame = new Complex[size];
        for (var i = 0; i < window; i++)
        {
            frame[i] = samples[start + i] * (0.5 - 0.5 * Math.Cos(2 * Math.PI * i / (window - 1)));
        }
        Fft.Transform(frame);
        var binHz = 44100.0 / size;
        var low = (int)(near * 0.94 / binHz);
        var high = (int)(near * 1.06 / binHz);
        var best = Enumerable.Range(low, high - low).MaxBy(b => frame[b].Magnitude);
        // A parabola through the peak bin and its neighbours places the peak between bins.
        double a = frame[best - 1].Magnitude, b = frame[best].Magnitude, c = frame[best + 1].Magnitude;
        // Magnitudes 8, 10 and 9 give 0.5 * -1 / -3, a shift of 0.17 bin towards the stronger
        // neighbour.
        return (best + 0.5 * (a - c) / (a - 2 * b + c)) * binHz;
    }

    [Theory]
    [MemberData(nameof(TunedVoices))]
    public void VoicePlaysInTune(string name)
    {
        var voice = (IVoice)typeof(Instruments).GetField(name)!.GetValue(null)!;
        foreach (var hz in new[] { 110.0, 220.0, 659.26 })
        {
            var samples = voice.Render(new VoiceNote(hz, 1, 0.8), new Rng(3));

            // Measuring starts 0.05 s in, past the onset of the note. Three cents at 110 Hz are
            // only 0.19 Hz, hardly more than one bin.
            var cents = 1200 * Math.Log2(PeakFrequency(samples, AudioBuffer.SamplesFor(0.05), hz) / hz);

            Assert.True(Math.Abs(cents) < 3, $"{name} at {hz} Hz is {cents:+0.0;-0.0} cents off");
        }
    }
}
