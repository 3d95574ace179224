/*
 * Measures the decoded Ogg files of the sound catalogue against fixed limits, with separate limits
 * for loops, sound effects and the silent clip. The theories receive catalogue paths, turn each
 * back into a clip and decode it through CommittedAudio. That class keeps one buffer per file for
 * the whole run, so tests share the samples and must not change them.
 */
using Dustmere.SoundGen.Analysis;
using Dustmere.SoundGen.Clips;

namespace Dustmere.Tools.Tests.Sound;

/// <summary>Checks by numbers what cannot be listened to: every shipped clip's length, level, offset and seam.</summary>
public class CommittedAudioTests
{
    public static TheoryData<string> MusicLoops => CommittedAudio.Clips(c => c.Loops);
    /// <summary>
    /// Chosen by folder, not by the Loops flag that picks the music, so the two groups are
    /// independent of each other.
    /// </summary>
    public static TheoryData<string> Sounds => CommittedAudio.Clips(c => c.Path.StartsWith("sfx/"));
    public static TheoryData<string> AllClips => CommittedAudio.Clips(_ => true);

    [Theory]
    [MemberData(nameof(AllClips))]
    public void ClipIsCommittedAsOggVorbis(string path)
    {
        // Checked on its own so that a missing file is reported with what to do about it, where
        // the other tests would fail while opening it.
        Assert.True(File.Exists(CommittedAudio.PathOf(CommittedAudio.Clip(path))), $"{path}.ogg is missing: run the sound generator and commit its output.");
    }

    [Theory]
    [MemberData(nameof(MusicLoops))]
    public void MusicLoopRunsOnIntoItsStart(string path)
    {
        var audio = CommittedAudio.Decode(CommittedAudio.Clip(path));
        var figures = ClipFigures.Measure(audio);

        Assert.InRange(figures.Seconds, 30, 90);
        // The encoder's error at the stream's two ends alone can reach twice the steps around the seam
        // in a quiet loop; a cut that does not meet scores ten times and more.
        Assert.True(figures.SeamRatio < 4, $"{path}: the jump at the seam is {figures.SeamRatio:0.0} times the steps around it");
    }

    [Theory]
    [MemberData(nameof(AllClips))]
    public void ClipHasHeadroomAndNoOffset(string path)
    {
        var figures = ClipFigures.Measure(CommittedAudio.Decode(CommittedAudio.Clip(path)));

        // A peak of -1 dBFS is about 0.89 of full scale.
        Assert.True(figures.PeakDb < -1, $"{path}: peak {figures.PeakDb:0.00} dBFS");
        Assert.True(figures.DcOffset < 0.002, $"{path}: DC offset {figures.DcOffset:0.0000}");
    }

    [Theory]
    [MemberData(nameof(MusicLoops))]
    public void MusicHasSaneLevelAndSpectrum(string path)
    {
        var figures = ClipFigures.Measure(CommittedAudio.Decode(CommittedAudio.Clip(path)));

        Assert.InRange(figures.RmsDb, -30, -12);
        Assert.InRange(figures.CentroidHz, 150, 3000);
        Assert.True(figures.DriftDb < -35, $"{path}: what lies below 10 Hz is at {figures.DriftDb:0} dB");
    }

    [Theory]
    [MemberData(nameof(Sounds))]
    public void SoundIsShortAndStartsAndEndsQuietly(string path)
    {
        var samples = CommittedAudio.Decode(CommittedAudio.Clip(path)).Channels[0];

        // The limits are seconds, 882 to 441,000 samples. Checking length first also means an
        // empty clip fails here and not at the indexing below.
        Assert.InRange(samples.Length / 44100.0, 0.02, 10);
        Assert.True(Math.Abs(samples[0]) < 0.02 && Math.Abs(samples[^1]) < 0.02, $"{path} starts at {samples[0]:0.000} and ends at {samples[^1]:0.000}");
    }

    [Fact]
    public void SilenceClipIsDigitalSilence()
    {
        // Decoding needs only the clip's path, so a new instance finds the same file as the
        // catalogue's.
        var audio = CommittedAudio.Decode(new SilenceClip());

        // Needed because Assert.All passes on an empty collection, so a clip without samples would
        // otherwise count as silent.
        Assert.True(audio.Length > 0);
        Assert.All(audio.Channels, channel => Assert.All(channel, sample => Assert.Equal(0f, sample)));
    }
}
