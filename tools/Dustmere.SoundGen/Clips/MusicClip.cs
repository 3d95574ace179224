using Dustmere.SoundGen.Dsp;
using Dustmere.SoundGen.Music;

namespace Dustmere.SoundGen.Clips;

/// <summary>A piece of music rendered by the sequencer as a seamless stereo loop; <paramref name="recipeName"/> names the recipe class under Recipes/Music.</summary>
public sealed class MusicClip(Piece piece, string recipeName) : IClip
{
    /// <inheritdoc/>
    public string Path => "music/" + piece.Name;

    /// <inheritdoc/>
    public string Recipe
    {
        get
        {
            var progression = new Progression(piece.Chords, piece.BeatsPerBar);
            return $"`Recipes/Music/{recipeName}.cs`: {piece.Tempo} bpm, {progression.Bars} bars of {piece.BeatsPerBar}";
        }
    }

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
