using Dustmere.SoundGen.Dsp;
using Dustmere.SoundGen.Music;

namespace Dustmere.SoundGen.Clips;

/// <summary>A piece of music rendered by the sequencer as a seamless stereo loop.</summary>
public sealed class MusicClip(Piece piece) : IClip
{
    /// <inheritdoc/>
    public string Path => "music/" + piece.Name;

    /// <inheritdoc/>
    public string Purpose => piece.Purpose;

    /// <inheritdoc/>
    public bool Loops => true;

    /// <inheritdoc/>
    public AudioBuffer Render()
    {
        var buffer = Sequencer.Render(piece);
        Mastering.FinishLoop(buffer, piece.LevelDb);
        return buffer;
    }
}
