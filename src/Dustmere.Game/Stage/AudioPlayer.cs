using Dustmere.Engine.Audio;

namespace Dustmere.Game.Stage;

/// <summary>The one place the game plays audio: a music source on which a change of music fades the old clip down
/// and the new one up, and a pool of sources for short sounds, all following the player's volume settings.</summary>
/// <remarks>The two playing operations are static and act on the single live player, so any component can play
/// audio without holding a reference.</remarks>
public sealed class AudioPlayer : Component, IMusicPlayer
{
    /// <summary>Seconds a fade-out from the full set volume takes.</summary>
    private const float FadeOutTime = 2f;

    /// <summary>Seconds of silence between the fade-out and the fade-in.</summary>
    private const float SilenceBetween = 0.2f;

    /// <summary>Seconds the fade-in takes.</summary>
    private const float FadeInTime = 3f;

    /// <summary>The most sound sources the pool grows to; beyond it the longest-used source is taken.</summary>
    public const int MaxSoundSources = 16;

    public required AudioSource musicSource { get; init; }
    internal AudioClip? silenceClip { get; init; }
    public required List<AudioSource> soundSources { get; init; }

    /// <summary>Finds a clip of the game by name, for the music a save names; none for an unknown name.</summary>
    internal Func<string, AudioClip?> findClip = _ => null;

    private IVolumeSettings? settings;
    private int musicTweenId;
    private AudioClip? currentMusic;
    private int nextTaken;

    /// <summary>The single live player, or none.</summary>
    public static AudioPlayer? Instance => Singleton<AudioPlayer>.Instance;

    /// <summary>The clip most recently asked for, which may still wait for the old one to fade out.</summary>
    public AudioClip? CurrentMusic => currentMusic;

    /// <summary>The source the music plays on.</summary>
    public AudioSource? MusicSource => musicSource;

    /// <summary>The sources of the sound pool, in the order they are tried.</summary>
    public IReadOnlyList<AudioSource> SoundSources => soundSources;

    /// <summary>Changes the music to <paramref name="newMusic"/>: at once when <paramref name="immediate"/> (a
    /// restore), else by fading the old music out and the new one in; nothing when it is already the music.</summary>
    public static void PlayMusic(AudioClip newMusic, bool immediate) => Instance?.ChangeMusic(newMusic, immediate);

    /// <summary>Plays <paramref name="newSound"/> once on a free pooled source, <paramref name="delay"/> seconds from
    /// now, fading in and out over the given times when they are above 0.</summary>
    public static void PlaySound(AudioClip newSound, float delay, float fadeInTime, float fadeOutTime) =>
        Instance?.StartSound(newSound, delay, fadeInTime, fadeOutTime);

    void IMusicPlayer.PlayMusic(AudioClip clip, bool immediate) => ChangeMusic(clip, immediate);

    /// <inheritdoc/>
    public string MusicName => currentMusic?.Name ?? "";

    /// <inheritdoc/>
    public void RestoreMusic(string clipName)
    {
        if (clipName.Length == 0)
        {
            LiveScene.Tweens.CancelAll(Owner);
            musicSource.Stop();
            currentMusic = null;
        }
        else if (findClip(clipName) is { } clip)
            ChangeMusic(clip, immediate: true);
        else
            Log.Warning($"No music is named '{clipName}'; the music plays on as it was.");
    }

    /// <inheritdoc/>
    public void StopSounds()
    {
        foreach (var source in soundSources)
        {
            LiveScene.Tweens.CancelAll(source.Owner);
            source.Stop();
        }
    }

    /// <summary>Listener of the music volume: a fade-in still to come or running ends at the new volume; otherwise
    /// the music takes it at once.</summary>
    public void HandleMusicVolume(float newVolume)
    {
        if (LiveScene.Tweens.Find(musicTweenId) is { } fadeIn)
            fadeIn.SetTo(newVolume);
        else
            musicSource.Volume = newVolume;
    }

    /// <summary>Listener of the sound volume: every pooled source that is not fading takes it.</summary>
    public void HandleSoundVolume(float newVolume)
    {
        foreach (var source in soundSources)
            if (!LiveScene.Tweens.IsTweening(source.Owner))
                source.Volume = newVolume;
    }

    /// <summary>A second player in the scene removes its whole object.</summary>
    protected override void Awake()
    {
        if (!Singleton<AudioPlayer>.Claim(this))
            Owner.Destroy();
    }

    protected override void Start()
    {
        settings = LiveScene.FindComponent<IVolumeSettings>();
        if (settings is null)
            return;
        settings.FollowVolumes(HandleMusicVolume, HandleSoundVolume);
        HandleMusicVolume(settings.MusicVolume);
        HandleSoundVolume(settings.SoundVolume);
    }

    private float MusicVolume => settings?.MusicVolume ?? 1f;

    private float SoundVolume => settings?.SoundVolume ?? 1f;

    private void ChangeMusic(AudioClip newMusic, bool immediate)
    {
        if (ReferenceEquals(newMusic, currentMusic))
            return;
        currentMusic = newMusic;
        var music = musicSource;
        if (immediate)
        {
            // A fade started before would otherwise swap the old clip back in when it completes.
            LiveScene.Tweens.CancelAll(Owner);
            music.Clip = newMusic;
            music.Volume = MusicVolume;
            music.Play();
            return;
        }
        var set = MusicVolume;
        var fraction = set > 0f ? Math.Clamp(music.Volume / set, 0f, 1f) : 0f;
        var wait = SilenceBetween;
        if (music.IsPlaying)
        {
            LiveScene.Tweens.CancelAll(Owner);
            LiveScene.Tweens.Value(Owner, music.Volume, 0f, FadeOutTime * fraction, v => music.Volume = v)
                .SetOnComplete(() => music.Clip = newMusic);
            wait += FadeOutTime * fraction;
        }
        else
        {
            music.Clip = newMusic;
            music.Volume = 0f;
        }
        if (ReferenceEquals(newMusic, silenceClip))
            return;
        musicTweenId = LiveScene.Tweens.Value(Owner, 0f, set, FadeInTime, v => music.Volume = v)
            .SetDelay(wait)
            .SetOnStart(music.Play)
            .Id;
    }

    private void StartSound(AudioClip newSound, float delay, float fadeInTime, float fadeOutTime)
    {
        var source = soundSources.FirstOrDefault(s => !s.IsPlaying) ?? GrowPool() ?? TakeBusySource();
        var volume = SoundVolume;
        source.Clip = newSound;
        source.Volume = fadeInTime > 0f ? 0f : volume;
        source.PlayDelayed(delay);
        if (fadeInTime > 0f)
            LiveScene.Tweens.Value(source.Owner, 0f, volume, fadeInTime, v => source.Volume = v).SetDelay(delay);
        // A sound that fades both ways fades out from its full volume, which its fade-in has reached by then.
        if (fadeOutTime > 0f)
            LiveScene.Tweens.Value(source.Owner, volume, 0f, fadeOutTime, v => source.Volume = v)
                .SetDelay(delay + newSound.Length - fadeOutTime);
    }

    /// <summary>A copy of the first sound source, added to the pool; the pool never shrinks, and stops growing at
    /// <see cref="MaxSoundSources"/>.</summary>
    private AudioSource? GrowPool()
    {
        if (soundSources.Count >= MaxSoundSources)
            return null;
        var copy = LiveScene.Instantiate(soundSources[0].Owner, Owner).GetComponent<AudioSource>()!;
        soundSources.Add(copy);
        return copy;
    }

    /// <summary>With every source busy, the sources are taken in turn: the one taken longest ago stops for the new sound.</summary>
    private AudioSource TakeBusySource()
    {
        var source = soundSources[nextTaken % soundSources.Count];
        nextTaken++;
        LiveScene.Tweens.CancelAll(source.Owner);
        source.Stop();
        return source;
    }
}
