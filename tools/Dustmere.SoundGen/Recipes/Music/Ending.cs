/*
 * Builds the closing piece from the chords and verse strings of MainTheme, so an edit to those
 * changes both pieces. The sixteen bars make 64 beats, about 61 seconds at tempo 63. Each melody
 * fills one half and rests for 32 beats in the other, which keeps the two scores equally long. The
 * low piano part and the pad follow the chords instead.
 */
using Dustmere.SoundGen.Music;

namespace Dustmere.SoundGen.Recipes.Music;

/// <summary>The ending: the main theme's verses, slow, on a soft piano; the harmonica takes the second verse.</summary>
public static class Ending
{
    /// <summary>The piece.</summary>
    public static Piece Piece => new()
    {
        Name = "ending",
        Purpose = "The ending and the credits: starts as the camera has panned up to the night sky and loops under the credits.",
        Tempo = 63,
        Chords = MainTheme.VerseChords,
        Room = 0.8,
        LevelDb = -21,
        Seed = 67,
        Parts =
        [
            new Part
            {
                // Both piano parts use the same voice, so gain and pan set them apart: 0.14 at
                // -0.15 here, 0.45 at 0.1 for the tune.
                Voice = Instruments.SoftPiano, Gain = 0.14, Pan = -0.15, Reverb = 0.35, Timing = 0.01,
                Score = new Comp("B 1 2 3 F 1 2 3") { BassFrom = "D2", ChordFrom = "F#3", Legato = 1.6 },
            },
            new Part
            {
                Voice = Instruments.SoftPiano, Gain = 0.45, Pan = 0.1, Reverb = 0.4, Timing = 0.012,
                Score = new Melody(MainTheme.FirstVerse + " | r:32"),
            },
            new Part
            {
                Voice = Instruments.Harmonica, Gain = 0.2, Pan = 0.2, Reverb = 0.45, Timing = 0.015,
                Score = new Melody("r:32 | " + MainTheme.SecondVerse),
            },
            new Part { Voice = Instruments.Pad, Gain = 0.05, Reverb = 0.5, Timing = 0, Score = new Comp("C") { ChordFrom = "A3", Legato = 1.05 } },
        ],
    };
}
