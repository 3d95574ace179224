using Dustmere.Engine.Platform;

namespace Dustmere.Engine.Audio;

/// <summary>Plays one clip at a time from its scene object, through a source of the platform's audio.</summary>
/// <remarks>The clip, volume and loop flag are authored values: a copy made from a template gets the same values and
/// a platform source of its own when it wakes.</remarks>
public sealed class AudioSource : Component
{
    [FreshInEachCopy] private IAudioSource? source;
    private AudioClip? clip;
    private float volume = 1f;
    private bool loop;

    /// <summary>The clip to play.</summary>
    public AudioClip? Clip
    {
        get => clip;
        set
        {
            clip = value;
            if (source is not null)
                source.Clip = value;
        }
    }

    /// <summary>Volume from 0 to 1.</summary>
    public float Volume
    {
        get => volume;
        set
        {
            volume = value;
            if (source is not null)
                source.Volume = value;
        }
    }

    /// <summary>Whether the clip starts over when it ends.</summary>
    public bool Loop
    {
        get => loop;
        set
        {
            loop = value;
            if (source is not null)
                source.Loop = value;
        }
    }

    /// <summary>Whether the clip is playing or waiting out the delay of its start.</summary>
    public bool IsPlaying => source?.IsPlaying ?? false;

    /// <summary>Plays the clip from its start.</summary>
    public void Play() => PlayDelayed(0f);

    /// <summary>Plays the clip from its start after <paramref name="delay"/> seconds; the source is busy from now on.</summary>
    public void PlayDelayed(float delay) => source?.PlayDelayed(delay);

    /// <summary>Stops playing, also a start still waiting for its delay.</summary>
    public void Stop() => source?.Stop();

    protected internal override void Awake()
    {
        source = LiveScene.Platform.Audio.CreateSource();
        source.Clip = clip;
        source.Volume = volume;
        source.Loop = loop;
    }

    protected internal override void OnDestroy() => source?.Dispose();
}
