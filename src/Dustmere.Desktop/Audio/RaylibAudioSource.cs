using Dustmere.Engine.Platform;
using Dustmere.Engine.Platform.Headless;

namespace Dustmere.Desktop.Audio;

/// <summary>A source that plays through the sound device.</summary>
/// <remarks>Whether it plays follows the clip's length in game time, exactly as on a machine without sound, so the
/// game behaves the same everywhere; the device only makes it heard.</remarks>
internal sealed class RaylibAudioSource(HeadlessAudioSource timing, Func<double> clock, Action<RaylibAudioSource> released) : IAudioSource
{
    private Voice? voice;
    private double? startsAt;

    /// <inheritdoc/>
    public AudioClip? Clip
    {
        get => timing.Clip;
        set
        {
            if (ReferenceEquals(value, timing.Clip))
                return;
            Stop();
            voice?.Dispose();
            voice = null;
            timing.Clip = value;
        }
    }

    /// <inheritdoc/>
    public float Volume
    {
        get => timing.Volume;
        set
        {
            timing.Volume = value;
            voice?.SetVolume(value);
        }
    }

    /// <inheritdoc/>
    public bool Loop
    {
        get => timing.Loop;
        set => timing.Loop = value;
    }

    /// <inheritdoc/>
    public bool IsPlaying => timing.IsPlaying;

    /// <inheritdoc/>
    public void Play() => PlayDelayed(0f);

    /// <inheritdoc/>
    public void PlayDelayed(float delay)
    {
        voice?.Stop();
        timing.PlayDelayed(delay);
        startsAt = clock() + Math.Max(0f, delay);
        Update();
    }

    /// <inheritdoc/>
    public void Stop()
    {
        timing.Stop();
        startsAt = null;
        voice?.Stop();
    }

    /// <inheritdoc/>
    public void Dispose()
    {
        Stop();
        voice?.Dispose();
        voice = null;
        released(this);
    }

    /// <summary>Starts a delayed clip once it is due and keeps a playing one going; called once a frame.</summary>
    public void Update()
    {
        if (startsAt is { } due && clock() >= due && Clip is { } clip)
        {
            startsAt = null;
            voice ??= Voice.For(clip, Loop);
            voice?.Start(Volume, Loop);
        }
        voice?.Update(IsPlaying);
    }
}
