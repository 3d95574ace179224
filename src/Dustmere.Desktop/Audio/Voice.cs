using Dustmere.Engine.Platform;
using Raylib_cs;

namespace Dustmere.Desktop.Audio;

/// <summary>What a source plays through: a decoded copy of a short clip, or a stream fed from the file.</summary>
internal abstract class Voice : IDisposable
{
    /// <summary>Clips up to this many seconds are decoded whole and shared; longer ones, and loops, are streamed.</summary>
    public const float LongestDecodedClip = 10f;

    /// <summary>A voice for the clip, streamed when it is long or loops; none for a clip without a playable file,
    /// which stays silent.</summary>
    public static Voice? For(AudioClip clip, bool loop) => clip.Handle switch
    {
        ClipFile file when loop || clip.Length > LongestDecodedClip => new StreamedVoice(file),
        // raylib makes an alias of a sound it could not decode by reading through a null buffer.
        ClipFile file when Raylib.IsSoundValid(file.Decoded) => new DecodedVoice(file),
        _ => null,
    };

    public abstract void Start(float volume, bool loop);

    public abstract void Stop();

    public abstract void SetVolume(float volume);

    /// <summary>Keeps a playing voice going: feeds a stream, restarts a decoded loop.</summary>
    public abstract void Update(bool shouldPlay);

    public abstract void Dispose();
}

/// <summary>A clip file, decoded on first use by a short voice.</summary>
internal sealed class ClipFile(string path)
{
    private Sound? decoded;

    public string Path { get; } = path;

    /// <summary>The whole clip in memory, shared by every voice that plays it.</summary>
    public Sound Decoded => decoded ??= Raylib.LoadSound(Path);
}

/// <summary>A voice of its own over the shared decoded samples of a short clip.</summary>
internal sealed class DecodedVoice(ClipFile file) : Voice
{
    private readonly Sound sound = Raylib.LoadSoundAlias(file.Decoded);
    private bool loop;

    public override void Start(float volume, bool loop)
    {
        this.loop = loop;
        Raylib.SetSoundVolume(sound, volume);
        Raylib.PlaySound(sound);
    }

    public override void Stop() => Raylib.StopSound(sound);

    public override void SetVolume(float volume) => Raylib.SetSoundVolume(sound, volume);

    public override void Update(bool shouldPlay)
    {
        if (loop && shouldPlay && !Raylib.IsSoundPlaying(sound))
            Raylib.PlaySound(sound);
    }

    public override void Dispose() => Raylib.UnloadSoundAlias(sound);
}

/// <summary>A stream that decodes the file as it plays.</summary>
internal sealed class StreamedVoice(ClipFile file) : Voice
{
    private Music music = Raylib.LoadMusicStream(file.Path);

    public override void Start(float volume, bool loop)
    {
        music.Looping = loop;
        Raylib.SetMusicVolume(music, volume);
        Raylib.PlayMusicStream(music);
    }

    public override void Stop() => Raylib.StopMusicStream(music);

    public override void SetVolume(float volume) => Raylib.SetMusicVolume(music, volume);

    public override void Update(bool shouldPlay)
    {
        if (Raylib.IsMusicStreamPlaying(music))
            Raylib.UpdateMusicStream(music);
    }

    public override void Dispose() => Raylib.UnloadMusicStream(music);
}
