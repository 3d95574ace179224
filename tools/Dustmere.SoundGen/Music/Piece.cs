using Dustmere.SoundGen.Voices;

namespace Dustmere.SoundGen.Music;

/// <summary>
/// A piece of music as an author writes it: tempo, metre, chords, and the parts that play over
/// them. It renders as a seamless loop of its bars.
/// </summary>
public sealed record Piece
{
    /// <summary>File name of the rendered clip, without folder or extension.</summary>
    public required string Name { get; init; }

    /// <summary>What the piece is for in the game.</summary>
    public required string Purpose { get; init; }

    /// <summary>Beats per minute.</summary>
    public required double Tempo { get; init; }

    /// <summary>Beats in one bar.</summary>
    public int BeatsPerBar { get; init; } = 4;

    /// <summary>The chords, bar by bar (see <see cref="Progression"/>); their bar count is the loop's length.</summary>
    public required string Chords { get; init; }

    /// <summary>The instruments and what each plays.</summary>
    public required IReadOnlyList<Part> Parts { get; init; }

    /// <summary>Size of the room from 0 (small) to 1 (hall).</summary>
    public double Room { get; init; } = 0.6;

    /// <summary>Loudness the finished loop is set to, as an RMS level in dBFS (peaks stay below -3 dBFS whatever this says).</summary>
    public double LevelDb { get; init; } = -20;

    /// <summary>Seed of the small variations in timing and touch, so a render is the same every time.</summary>
    public ulong Seed { get; init; } = 1;
}

/// <summary>One instrument of a piece: its voice, its score, and where it sits in the mix.</summary>
public sealed record Part
{
    /// <summary>The instrument.</summary>
    public required IVoice Voice { get; init; }

    /// <summary>What it plays: a <see cref="Melody"/> or a <see cref="Comp"/>.</summary>
    public required IScore Score { get; init; }

    /// <summary>Level in the mix, linear.</summary>
    public double Gain { get; init; } = 0.5;

    /// <summary>Position from -1 (left) to 1 (right).</summary>
    public double Pan { get; init; }

    /// <summary>Share of the part sent to the room.</summary>
    public double Reverb { get; init; } = 0.25;

    /// <summary>Largest random shift of a note's start, in seconds: a player's looseness.</summary>
    public double Timing { get; init; } = 0.006;

    /// <summary>Largest random change of a note's velocity.</summary>
    public double Touch { get; init; } = 0.08;

    /// <summary>Seconds between the strings of a strummed chord; 0 sounds a chord's notes together.</summary>
    public double Strum { get; init; }
}
