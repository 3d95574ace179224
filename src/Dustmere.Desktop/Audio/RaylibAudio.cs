using Dustmere.Engine;
using Dustmere.Engine.Platform;
using Dustmere.Engine.Platform.Headless;
using Raylib_cs;

namespace Dustmere.Desktop.Audio;

/// <summary>Clips and sources played through raylib's audio device.</summary>
internal sealed class RaylibAudio(Func<double> clock) : IAudio
{
    private readonly HeadlessAudio timing = new() { Clock = clock };
    private readonly List<RaylibAudioSource> sources = new();

    /// <summary>Opens the sound device: raylib's audio when there is one, otherwise silent sources that keep the same
    /// playing state, with one line in the log.</summary>
    public static IAudio Open(Func<double> clock)
    {
        AlsaMessages.Silence();
        Raylib.InitAudioDevice();
        if (Raylib.IsAudioDeviceReady())
            return new RaylibAudio(clock);
        Log.Warning("No sound device could be opened: the game runs silently.");
        return new HeadlessAudio { Clock = clock };
    }

    /// <summary>How many sources are live: made and not yet disposed.</summary>
    internal int SourceCount => sources.Count;

    /// <inheritdoc/>
    /// <remarks>Only a file that passed <see cref="SoundFile"/>'s checks reaches the sound device; any other clip is silent.</remarks>
    public AudioClip LoadClip(string path)
    {
        var name = Path.GetFileNameWithoutExtension(path);
        return SoundFile.TryReadLength(path, out var length) ? new AudioClip(name, length, new ClipFile(path)) : new AudioClip(name, 0f);
    }

    /// <inheritdoc/>
    public IAudioSource CreateSource()
    {
        var source = new RaylibAudioSource((HeadlessAudioSource)timing.CreateSource(), clock, released => sources.Remove(released));
        sources.Add(source);
        return source;
    }

    /// <summary>Starts what is due and feeds what plays; called once a frame.</summary>
    public void Update()
    {
        foreach (var source in sources)
            source.Update();
    }
}
