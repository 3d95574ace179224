using Dustmere.SoundGen.Dsp;

namespace Dustmere.SoundGen.Clips;

/// <summary>A second of digital silence: the clip that stands for "no music".</summary>
public sealed class SilenceClip : IClip
{
    /// <inheritdoc/>
    public string Path => "music/silence";

    /// <inheritdoc/>
    public string Recipe => "`Clips/SilenceClip.cs`: one second of digital silence";

    /// <inheritdoc/>
    public string Purpose => "Stands for no music: asking for it fades the music out and starts nothing.";

    /// <inheritdoc/>
    public bool Loops => false;

    /// <inheritdoc/>
    public AudioBuffer Render() => new(2, AudioBuffer.SampleRate);
}
