using Dustmere.SoundGen.Dsp;

namespace Dustmere.SoundGen.Clips;

/// <summary>
/// A short mono sound effect named <paramref name="name"/>: a recipe draws it with its own random
/// stream from <paramref name="seed"/>, then it is mastered to a peak of <paramref name="peakDb"/>
/// dBFS, which sets its loudness beside the others.
/// </summary>
public abstract class SoundClip(string name, string purpose, double peakDb = -6, ulong seed = 1) : IClip
{
    /// <inheritdoc/>
    public string Path => "sfx/" + name;

    /// <inheritdoc/>
    public string Purpose => purpose;

    /// <inheritdoc/>
    public string Recipe => $"`Recipes/Sfx/{GetType().Name}.cs`";

    /// <inheritdoc/>
    public bool Loops => false;

    /// <summary>
    /// Silence before the sound, too short to hear as a delay, so that a sharp attack does not fall
    /// on the file's first sample, where the encoder's error would be a click of its own.
    /// </summary>
    private const double LeadSeconds = 0.004;

    /// <inheritdoc/>
    public AudioBuffer Render()
    {
        var drawn = Draw(new Rng(seed));
        var samples = new float[AudioBuffer.SamplesFor(LeadSeconds) + drawn.Length];
        drawn.CopyTo(samples, samples.Length - drawn.Length);
        var buffer = new AudioBuffer([samples]);
        Mastering.FinishOneShot(buffer, peakDb);
        return buffer;
    }

    /// <summary>Draws the raw mono samples.</summary>
    protected abstract float[] Draw(Rng rng);
}
