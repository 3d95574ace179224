namespace Dustmere.Engine.Platform.Headless;

/// <summary>Silent audio whose sources play for exactly their clip's length of game time.</summary>
public sealed class HeadlessAudio : IAudio
{
    /// <summary>The game time in seconds; the scene's clock once the scene exists.</summary>
    public Func<double> Clock { get; set; } = static () => 0d;

    /// <summary>Every source made so far.</summary>
    public List<HeadlessAudioSource> Sources { get; } = new();

    public AudioClip LoadClip(string path)
    {
        SoundFile.TryReadLength(path, out var length);
        return new AudioClip(Path.GetFileNameWithoutExtension(path), length);
    }

    public IAudioSource CreateSource()
    {
        var source = new HeadlessAudioSource(this);
        Sources.Add(source);
        return source;
    }
}

/// <summary>A source that plays nothing but keeps its playing state like a real one.</summary>
public sealed class HeadlessAudioSource(HeadlessAudio audio) : IAudioSource
{
    private double? endsAt;

    public AudioClip? Clip { get; set; }
    public float Volume { get; set; } = 1f;
    public bool Loop { get; set; }

    /// <summary>How many times playing was asked for.</summary>
    public int PlayCount { get; private set; }

    /// <summary>The delay of the last start.</summary>
    public float LastDelay { get; private set; }

    /// <summary>Playing from the moment it was asked until the delay and the clip's length have passed.</summary>
    public bool IsPlaying => endsAt is { } end && Clip is not null && (Loop || audio.Clock() < end);

    public void Play() => PlayDelayed(0f);

    public void PlayDelayed(float delay)
    {
        PlayCount++;
        LastDelay = delay;
        endsAt = audio.Clock() + delay + (Clip?.Length ?? 0f);
    }

    public void Stop() => endsAt = null;

    public void Dispose() => Stop();
}
