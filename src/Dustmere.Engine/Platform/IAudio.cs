namespace Dustmere.Engine.Platform;

/// <summary>A sound loaded from a file.</summary>
public sealed class AudioClip(string name, float length, object? handle = null)
{
    /// <summary>The file name without its extension.</summary>
    public string Name { get; } = name;

    /// <summary>Length in seconds.</summary>
    public float Length { get; } = length;

    /// <summary>The backend's own data for the clip.</summary>
    public object? Handle { get; } = handle;

    public override string ToString() => Name;
}

/// <summary>Something that plays one clip at a time; disposing it stops it and lets go of what it holds.</summary>
public interface IAudioSource : IDisposable
{
    /// <summary>The clip to play.</summary>
    AudioClip? Clip { get; set; }

    /// <summary>Volume from 0 to 1.</summary>
    float Volume { get; set; }

    /// <summary>Whether the clip starts over when it ends.</summary>
    bool Loop { get; set; }

    /// <summary>Whether the clip is playing (a delayed start counts from when it was asked).</summary>
    bool IsPlaying { get; }

    /// <summary>Plays the clip from its start.</summary>
    void Play();

    /// <summary>Plays the clip from its start after <paramref name="delay"/> seconds.</summary>
    void PlayDelayed(float delay);

    /// <summary>Stops playing.</summary>
    void Stop();
}

/// <summary>Clips and sources.</summary>
public interface IAudio
{
    /// <summary>Loads an OGG Vorbis or WAV file.</summary>
    AudioClip LoadClip(string path);

    /// <summary>A new source.</summary>
    IAudioSource CreateSource();
}
