namespace Dustmere.SoundGen.Music;

/// <summary>
/// The chords of a piece, written one bar after another between bar lines: "Am | F G | E7". A bar
/// with several chords shares its beats equally among them. The number of bars sets the piece's length.
/// </summary>
public sealed class Progression
{
    private readonly List<(double Beat, Chord Chord)> changes = [];

    /// <summary>Reads <paramref name="chords"/> for a piece of <paramref name="beatsPerBar"/> beats to the bar.</summary>
    public Progression(string chords, int beatsPerBar)
    {
        BeatsPerBar = beatsPerBar;
        var bars = chords.Split('|', StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries);
        if (bars.Length == 0)
        {
            throw new FormatException("A chord progression needs at least one bar.");
        }
        for (var bar = 0; bar < bars.Length; bar++)
        {
            var symbols = bars[bar].Split(' ', StringSplitOptions.RemoveEmptyEntries);
            for (var i = 0; i < symbols.Length; i++)
            {
                changes.Add((bar * beatsPerBar + i * (double)beatsPerBar / symbols.Length, Chord.Parse(symbols[i])));
            }
        }
        Bars = bars.Length;
    }

    /// <summary>Beats in one bar.</summary>
    public int BeatsPerBar { get; }

    /// <summary>Number of bars.</summary>
    public int Bars { get; }

    /// <summary>Length of the piece in beats.</summary>
    public double TotalBeats => Bars * BeatsPerBar;

    /// <summary>The chord sounding at <paramref name="beat"/>.</summary>
    public Chord At(double beat)
    {
        var current = changes[0].Chord;
        foreach (var (start, chord) in changes)
        {
            if (start > beat + 1e-9)
            {
                break;
            }
            current = chord;
        }
        return current;
    }
}
