using Dustmere.SoundGen.Music;

namespace Dustmere.SoundGen.Recipes.Music;

/// <summary>The main theme: a fingerpicked guitar under a harmonica tune, in D major, wistful and open.</summary>
public static class MainTheme
{
    /// <summary>Chords of the two verses, sixteen bars.</summary>
    public const string VerseChords =
        "D | D | G | D | Bm | G | A | A | " +
        "D | D | G | D | G | A | D | D";

    /// <summary>The tune's first verse, eight bars, ending open on the dominant.</summary>
    public const string FirstVerse =
        "F#4:1.5 A4:.5 ~D5:2 | C#5 B4 A4:2 | B4:1.5 D5:.5 B4 G4 | A4:3 r | " +
        "F#4:1.5 A4:.5 B4 D5 | E5:1.5 D5:.5 B4:2 | A4 B4:.5 A4:.5 E4 F#4 | E4:3 r";

    /// <summary>The second verse, eight bars, coming home to D.</summary>
    public const string SecondVerse =
        "F#4:1.5 A4:.5 ~D5:2 | C#5 B4 A4 F#4 | G4:1.5 B4:.5 D5 B4 | A4:2 F#4 A4 | " +
        "B4:1.5 D5:.5 E5 D5 | C#5 B4 A4 G4 | F#4 E4 D4:2 | r:4";

    private const string BridgeChords = "Bm | G | D | A | G | D | Em | A7";

    private const string Bridge =
        "~D5:2! C#5 B4 | B4:2 A4 G4 | A4:1.5 F#4:.5 A4:2 | E4:3 r | " +
        "G4 B4 D5:1.5 E5:.5 | ~F#5:2! E5 D5 | E5:1.5 D5:.5 B4 G4 | A4:2 G4 E4";

    /// <summary>The piece.</summary>
    public static Piece Piece => new()
    {
        Name = "main_theme",
        Purpose = "Title screen and the story's opening.",
        Tempo = 84,
        Chords = VerseChords + " | " + BridgeChords,
        Room = 0.55,
        Seed = 11,
        Parts =
        [
            new Part
            {
                Voice = Instruments.Guitar, Gain = 0.55, Pan = -0.25, Reverb = 0.2,
                Score = new Comp("B 3 F 2 B 3 F 2 | B 3 F 2 B 4 F 3") { BassFrom = "D2", ChordFrom = "G3", Legato = 2.5 },
            },
            new Part
            {
                Voice = Instruments.Harmonica, Gain = 0.22, Pan = 0.2, Reverb = 0.3, Timing = 0.012,
                Score = new Melody(FirstVerse + " | " + SecondVerse + " | " + Bridge),
            },
            new Part { Voice = Instruments.Pad, Gain = 0.07, Reverb = 0.4, Timing = 0, Score = new Comp("C") { ChordFrom = "D4" } },
        ],
    };
}
