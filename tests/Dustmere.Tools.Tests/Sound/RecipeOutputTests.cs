using Dustmere.SoundGen.Clips;

namespace Dustmere.Tools.Tests.Sound;

/// <summary>The shipped files are what the recipes make now: a recipe changed without running the generator shows here.</summary>
public class RecipeOutputTests
{
    public static TheoryData<string> AllClips => CommittedAudio.Clips(_ => true);

    [Theory]
    [MemberData(nameof(AllClips))]
    public void CommittedClipMatchesItsRecipe(string path)
    {
        var clip = CommittedAudio.Clip(path);
        var rendered = clip.Render();
        var shipped = CommittedAudio.Decode(clip);

        Assert.Equal(rendered.Channels.Length, shipped.Channels.Length);
        Assert.Equal(rendered.Length, shipped.Length);
        double signal = 0, residual = 0;
        for (var c = 0; c < rendered.Channels.Length; c++)
        {
            for (var i = 0; i < rendered.Length; i++)
            {
                var expected = Math.Round(rendered.Channels[c][i] * 32767.0) / 32767.0;
                signal += expected * expected;
                residual += (expected - shipped.Channels[c][i]) * (expected - shipped.Channels[c][i]);
            }
        }
        // Vorbis keeps tones close to the waveform but codes noise (wind, paper) only by its spectrum,
        // so the error can reach -10 dB there. Any other recipe or seed leaves a residual at least as
        // strong as the signal itself: a quarter of the signal's power (-6 dB) tells the two apart.
        Assert.True(residual <= signal * 0.25, $"{path}: the shipped file differs from its recipe by {10 * Math.Log10(residual / signal):0.0} dB");
    }
}
