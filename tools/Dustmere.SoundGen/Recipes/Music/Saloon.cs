/*
 * Assembles a 32-bar rag in the form A A B A from two eight-bar chord strings and two eight-bar
 * tunes. The chords and the melody are joined in the same order in separate places, so a change of
 * form has to be made in both. The whole is 128 beats, about 61 seconds at tempo 126. The left
 * hand and the banjo follow the chords; the right hand plays the written tune.
 */
using Dustmere.SoundGen.Music;

namespace Dustmere.SoundGen.Recipes.Music;

/// <summary>The saloon's upright: a ragtime tune in C over a stride left hand, with a banjo on the off-beats.</summary>
public static class Saloon
{
    private const string ChordsA = "C | C | F | C | D7 | G7 | C | G7";
    /// <summary>
    /// Steps round the circle of fifths, two bars to a chord, so that the closing G7 leads into the
    /// C that opens section A.
    /// </summary>
    private const string ChordsB = "E7 | E7 | A7 | A7 | D7 | D7 | G7 | G7";

    /// <summary>
    /// Each bar between the separators adds up to 4 beats, counting a note without a length as 1:
    /// the first is four halves, then C5 and G4.
    /// </summary>
    private const string TuneA =
        "E5:.5 G5:.5 r:.5 E5:.5 C5 G4 | A4:.5 C5:.5 E5:.5 C5 G4:.5 E4 | F4:.5 A4:.5 C5:.5 F5 E5:.5 D5 | E5:1.5 C5:.5 G4:2 | " +
        "F#4:.5 A4:.5 D5:.5 F#5 E5:.5 D5 | G5 F5:.5 D5:.5 B4 G4 | C5:.5 E5:.5 G5 E5:.5 C5:.5 G4 | B4 D5 F5 G4";

    private const string TuneB =
        "G#4:.5 B4:.5 E5 D5:.5 B4:.5 G#4 | B4:1.5 G#4:.5 E4:2 | C#5:.5 E5:.5 A5 G5:.5 E5:.5 C#5 | E5:1.5 C#5:.5 A4:2 | " +
        "F#5:.5 A5:.5 F#5:.5 D5 A4:.5 C5 | A4:1.5 F#4:.5 D4:2 | G4:.5 B4:.5 D5:.5 F5 D5:.5 B4 | D5 C5 B4 A4:.5 G4:.5";

    /// <summary>The piece.</summary>
    public static Piece Piece => new()
    {
        Name = "saloon",
        Purpose = "Inside the saloon: the card table, the bar and the crowd.",
        Tempo = 126,
        Chords = $"{ChordsA} | {ChordsA} | {ChordsB} | {ChordsA}",
        Room = 0.3,
        Seed = 37,
        Parts =
        [
            new Part
            {
                // Steps two and four are the chord steps, the same places where the banjo's "r C r
                // C" plays, so the two strike together.
                Voice = Instruments.SaloonPiano, Gain = 0.28, Pan = -0.1, Reverb = 0.15, Timing = 0.005,
                Score = new Comp("B C F C") { BassFrom = "F2", ChordFrom = "G3", Legato = 0.7 },
            },
            new Part
            {
                Voice = Instruments.SaloonPiano, Gain = 0.45, Pan = 0.1, Reverb = 0.18, Timing = 0.008,
                Score = new Melody($"{TuneA} | {TuneA} | {TuneB} | {TuneA}"),
            },
            new Part
            {
                Voice = Instruments.Banjo, Gain = 0.4, Pan = 0.5, Reverb = 0.12, Strum = 0.008,
                Score = new Comp("r C r C") { ChordFrom = "G4", Legato = 0.5 },
            },
        ],
    };
}
