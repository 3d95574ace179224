/*
 * Lays out a twenty-bar waltz as three strings that must cover the same time: 20 bars of 3 beats
 * are 60 beats, about 55 seconds at tempo 66. The guitar and pad take their notes from the chords
 * through Comp, while bell and harmonica name their own pitches through Melody. A changed chord
 * therefore moves the first two but not the tunes.
 */
using Dustmere.SoundGen.Music;

namespace Dustmere.SoundGen.Recipes.Music;

/// <summary>The hideout at night: a slow guitar waltz in E minor, a music-box bell like stars, then a quiet harmonica.</summary>
public static class HideoutNight
{
    private const string Chords =
        "Em | Em | C | C | Am | Am | B7 | B7 | " +
        "Em | Em | C | G | Am | C | B7 | B7 | " +
        "Em | C | Am | B7";

    /// <summary>
    /// The bell plays 24 beats, rests for 24 while the harmonica has the tune, and returns for the
    /// last 12.
    /// </summary>
    private const string Bell =
        "B5:3 | G5:1.5 E5:1.5 | E5:3 | G5:2 B5 | A5:3 | E5:1.5 C6:1.5 | B5:3 | F#5:3 | " +
        "r:24 | " +
        "B5:3 | G5:3 | E5:1.5 A5:1.5 | F#5:3";

    /// <summary>
    /// Fills the gap in the bell's score: 24 beats of rest, 24 of tune, 12 of rest, again 60.
    /// Lengthening one section means adjusting the rests in both strings.
    /// </summary>
    private const string Harmonica =
        "r:24 | " +
        "E4:2 G4 | B4:3 | C5:2 B4 | G4:3 | A4:2 B4 | C5:1.5 E5:1.5 | D#5:1.5 B4:1.5 | ~A4:2 F#4 | " +
        "r:12";

    /// <summary>The piece.</summary>
    public static Piece Piece => new()
    {
        Name = "hideout_night",
        Purpose = "The hideout after dark: quiet talk by the fire, sleeping, keeping watch.",
        Tempo = 66,
        BeatsPerBar = 3,
        Chords = Chords,
        Room = 0.75,
        LevelDb = -22,
        Seed = 53,
        Parts =
        [
            new Part
            {
                Voice = Instruments.Guitar, Gain = 0.5, Pan = -0.2, Reverb = 0.3, Timing = 0.01,
                Score = new Comp("B 2 3 4 3 2") { BassFrom = "E2", ChordFrom = "G3", Legato = 2 },
            },
            new Part { Voice = Instruments.Pad, Gain = 0.035, Reverb = 0.5, Timing = 0, Score = new Comp("C") { ChordFrom = "B3", Legato = 1.05 } },
            new Part { Voice = Instruments.Bell, Gain = 0.13, Pan = 0.4, Reverb = 0.6, Touch = 0.15, Score = new Melody(Bell) },
            new Part { Voice = Instruments.Harmonica, Gain = 0.16, Pan = 0.15, Reverb = 0.45, Timing = 0.015, Score = new Melody(Harmonica) },
        ],
    };
}
