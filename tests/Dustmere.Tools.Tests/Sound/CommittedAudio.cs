using System.Collections.Concurrent;
using Dustmere.SoundGen;
using Dustmere.SoundGen.Clips;
using Dustmere.SoundGen.Dsp;
using NVorbis;

namespace Dustmere.Tools.Tests.Sound;

/// <summary>The generated clips as the game ships them, decoded once from their Ogg Vorbis files.</summary>
internal static class CommittedAudio
{
    private static readonly ConcurrentDictionary<string, AudioBuffer> decoded = new();

    /// <summary>The clip's file under game/audio/.</summary>
    public static string PathOf(IClip clip) => Path.Combine(RepositoryRoot.AudioFolder(), clip.Path + ".ogg");

    /// <summary>The clip's decoded samples.</summary>
    public static AudioBuffer Decode(IClip clip) => decoded.GetOrAdd(PathOf(clip), Read);

    /// <summary>Catalogue entries as test cases, chosen by <paramref name="filter"/>, named by their path.</summary>
    public static TheoryData<string> Clips(Func<IClip, bool> filter) => new(Catalogue.All.Where(filter).Select(c => c.Path));

    /// <summary>The catalogue entry at <paramref name="path"/>.</summary>
    public static IClip Clip(string path) => Catalogue.All.Single(c => c.Path == path);

    private static AudioBuffer Read(string path)
    {
        using var reader = new VorbisReader(path);
        Assert.Equal(AudioBuffer.SampleRate, reader.SampleRate);
        var interleaved = new float[reader.TotalSamples * reader.Channels];
        var read = 0;
        int got;
        while ((got = reader.ReadSamples(interleaved, read, interleaved.Length - read)) > 0)
        {
            read += got;
        }
        var frames = read / reader.Channels;
        var channels = new float[reader.Channels][];
        for (var c = 0; c < reader.Channels; c++)
        {
            channels[c] = new float[frames];
            for (var i = 0; i < frames; i++)
            {
                channels[c][i] = interleaved[i * reader.Channels + c];
            }
        }
        return new AudioBuffer(channels);
    }
}
