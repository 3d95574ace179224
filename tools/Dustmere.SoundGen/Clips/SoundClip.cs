using Dustmere.SoundGen.Dsp;

namespace Dustmere.SoundGen.Clips;

/// <summary>A short mono sound effect: a recipe draws it with its own seeded random stream, then it is mastered to its peak.</summary>
public abstract class SoundClip : IClip
{
    /// <summary>File name without folder or extension.</summary>
    protected abstract string Name { get; }

    /// <summary>Peak level of the finished sound in dBFS, which sets its loudness beside the others.</summary>
    protected virtual double PeakDb => -6;

    /// <summary>Seed of the recipe's random stream.</summary>
    protected virtual ulong Seed => 1;

    /// <inheritdoc/>
    public string Path => "sfx/" + Name;

    /// <inheritdoc/>
    public abstract string Purpose { get; }

    /// <inheritdoc/>
    public bool Loops => false;

    /// <inheritdoc/>
    public AudioBuffer Render()
    {
        var buffer = new AudioBuffer([Draw(new Rng(Seed))]);
        Mastering.FinishOneShot(buffer, PeakDb);
        return buffer;
    }

    /// <summary>Draws the raw mono samples.</summary>
    protected abstract float[] Draw(Rng rng);
}
