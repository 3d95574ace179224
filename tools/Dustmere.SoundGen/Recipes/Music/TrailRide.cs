/*
 * Describes a 24-bar piece, 96 beats or about 53 seconds at tempo 108, as one chord string, one
 * tune and four parts. The guitar and bass turn the chords into notes by their patterns, while the
 * harmonica plays fixed pitches that were written to fit those chords. Changing a chord or the key
 * therefore means editing the tune as well. The hoof pattern names no pitch, so it sets neither
 * BassFrom nor ChordFrom.
 */
using Dustmere.SoundGen.Music;

namespace Dustmere.SoundGen.Recipes.Music;

/// <summary>On the trail: a boom-chick guitar, walking bass and clip-clopping hooves under a bouncing harmonica, in G major.</summary>
public static class TrailRide
{
    /// <summary>
    /// Three lines of eight bars. The first and last end on D7, which leads to the G at the start
    /// of the next line or of the piece; the second closes on G itself.
    /// </summary>
    private const string Chords =
        "G | G | C | G | G | Em | A7 | D7 | " +
        "G | G | C | G | C | D7 | G | G | " +
        "Em | C | G | D | Em | C | A7 | D7";

    /// <summary>
    /// Each line holds four bars of 4 beats, so two lines go with one line of chords. Bar 16 rests
    /// for 2 beats, then climbs D4, E4, F#4 into the G4 that opens the last section.
    /// </summary>
    private const string Tune =
        "D4:.5 G4:.5 B4 A4:.5 G4:.5 B4 | D5:1.5 B4:.5 G4:2 | E5 E5:.5 D5:.5 C5 E5 | D5:3 r | " +
        "D4:.5 G4:.5 B4 A4:.5 G4:.5 D5 | E5:1.5 D5:.5 B4 G4 | A4 C#5 E5 G4 | F#4:2 A4 C5 | " +
        "B4:.5 A4:.5 G4 B4 D5 | G5:1.5! F#5:.5 E5 D5 | E5 G5 E5 C5 | D5:2 B4 G4 | " +
        "C5 E5:.5 C5:.5 G4 E4 | F#4 A4:.5 F#4:.5 D4 C5 | B4:1.5 A4:.5 G4:2 | r:2 D4:.5 E4:.5 F#4 | " +
        "~G4:1.5 B4:.5 E5:2 | E5 D5:.5 C5:.5 G4:2 | B4 D5 G5 D5 | F#5:2! E5 D5 | " +
        "E5:1.5 B4:.5 G4 B4 | C5 E5 G5:2 | ~E5:1.5 C#5:.5 A4 G4 | F#4 A4 C5:1.5 r:.5";

    /// <summary>The piece.</summary>
    public static Piece Piece => new()
    {
        Name = "trail_ride",
        Purpose = "Riding out: travelling scenes between town and the hills.",
        Tempo = 108,
        Chords = Chords,
        Room = 0.4,
        Seed = 23,
        Parts =
        [
            new Part
            {
                Voice = Instruments.Guitar, Gain = 0.5, Pan = -0.3, Reverb = 0.15, Strum = 0.012,
                Score = new Comp("B . C U F . C U") { BassFrom = "E2", ChordFrom = "G3", Legato = 0.9 },
            },
            new Part
            {
                Voice = Instruments.UprightBass, Gain = 0.45, Reverb = 0.08, Timing = 0.004,
                Score = new Comp("B . F . | B . F 1") { BassFrom = "A1", ChordFrom = "A1", Legato = 0.8 },
            },
            new Part { Voice = Instruments.HoofBlock, Gain = 0.6, Pan = 0.45, Reverb = 0.1, Timing = 0.01, Score = new Comp("X X? . . X X? . .") },
            new Part { Voice = Instruments.Harmonica, Gain = 0.24, Pan = 0.15, Reverb = 0.25, Timing = 0.01, Score = new Melody(Tune) },
        ],
    };
}
