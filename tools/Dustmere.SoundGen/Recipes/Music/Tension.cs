/*
 * Sets sparse written notes over patterns that follow a twelve-bar chord loop, 48 beats or 40
 * seconds at tempo 72. Two drones, the muted guitar and the drum run from short repeating
 * patterns. The harmonica and high piano have full-length scores instead, and each must add up to
 * 48 beats to match the chords.
 */
using Dustmere.SoundGen.Music;

namespace Dustmere.SoundGen.Recipes.Music;

/// <summary>Tension: a low drone and a heartbeat under a muted guitar ostinato in D minor, a far harmonica bending.</summary>
public static class Tension
{
    private const string Chords = "Dm | Dm | Bb | A | Dm | Gm | Bb | A7 | Dm | Bb | Gm | A7";

    /// <summary>
    /// A separator here does not always mark one bar: "r:8" covers two. The notes fall in bars 3, 7
    /// and 11, and the last, C#5, sounds over Gm just before the A7 that contains it.
    /// </summary>
    private const string Harmonica = "r:8 | ~A4:4? | r:4 | r:8 | ~D5:3? r | r:4 | r:8 | ~C#5:4? | r:4";

    /// <summary>
    /// Written one bar to a group, with rests through bars 3, 7 and 11, so the piano leaves the
    /// harmonica's notes alone.
    /// </summary>
    private const string HighPiano = "r:3 A5? | r:2 Bb5:2? | r:4 | r:3 E5? | r:3 A5? | r:2 Bb5:2? | r:4 | r:2 G5? C#6? | r:4 | r:3 D6? | r:4 | r:4";

    /// <summary>The piece.</summary>
    public static Piece Piece => new()
    {
        Name = "tension",
        Purpose = "Danger close: stand-offs, the blackjack stakes, sneaking about.",
        Tempo = 72,
        Chords = Chords,
        Room = 0.7,
        LevelDb = -21,
        Seed = 41,
        Parts =
        [
            new Part { Voice = Instruments.Drone, Gain = 0.12, Reverb = 0.35, Timing = 0, Score = new Comp("1") { ChordFrom = "D2", Legato = 1.1 } },
            new Part { Voice = Instruments.Drone, Gain = 0.1, Pan = 0.2, Reverb = 0.4, Timing = 0, Score = new Comp("2") { ChordFrom = "D3", Legato = 1.1 } },
            new Part
            {
                Voice = Instruments.MutedGuitar, Gain = 0.8, Pan = -0.3, Reverb = 0.15, Timing = 0.003,
                Score = new Comp("1 1 2 1 1 3 1 2") { ChordFrom = "D3" },
            },
            new Part { Voice = Instruments.LowDrum, Gain = 0.45, Reverb = 0.2, Timing = 0, Score = new Comp("X X? . . . . . . X X? . . . . . .") },
            new Part { Voice = Instruments.Harmonica, Gain = 0.14, Pan = 0.35, Reverb = 0.6, Timing = 0.02, Score = new Melody(Harmonica) },
            new Part { Voice = Instruments.SoftPiano, Gain = 0.25, Pan = 0.3, Reverb = 0.5, Score = new Melody(HighPiano) },
        ],
    };
}
