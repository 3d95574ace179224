namespace Dustmere.SoundGen.Music;

/// <summary>
/// Accompaniment written as a rhythm over the chords, one bar between bar lines, its steps sharing
/// the bar equally: "B 3 F 2 B 3 F 2 | B . C U x3". A bar ending in "xN" stands for N bars; the bars
/// repeat from the first until the piece is full. Each hit rings until the next hit or rest, times
/// <see cref="Legato"/>.
/// </summary>
/// <remarks>
/// Steps: B the chord's bass note, F the fifth above its root (alternating bass), C the whole chord
/// strummed down, U the chord strummed up (a little softer), 1 to 9 one chord tone counted from the
/// lowest, X a hit on the chord's root, "." keeps ringing, r silences. A trailing "!" accents a
/// step, "?" softens it.
/// </remarks>
public sealed class Comp(string pattern) : IScore
{
    /// <summary>Lowest note the bass steps may use.</summary>
    public string BassFrom { get; init; } = "E2";

    /// <summary>Lowest note of the chord voicing used by C, U and the numbered steps.</summary>
    public string ChordFrom { get; init; } = "G3";

    /// <summary>Share of the time to the next hit that a hit is held (above 1 lets notes overlap and ring).</summary>
    public double Legato { get; init; } = 1;

    /// <inheritdoc/>
    public IReadOnlyList<ScoreNote> Notes(Progression progression)
    {
        var steps = Steps(progression);
        var hits = new List<(double Beat, string Token, double Velocity, Chord Chord)>();
        var ends = new List<double>();
        foreach (var (beat, token, velocity) in steps)
        {
            if (token == ".")
            {
                continue;
            }
            ends.Add(beat);
            if (token != "r")
            {
                hits.Add((beat, token, velocity, progression.At(beat)));
            }
        }
        var bassFloor = Pitch.Parse(BassFrom);
        var chordFloor = Pitch.Parse(ChordFrom);
        var notes = new List<ScoreNote>();
        foreach (var (beat, token, velocity, chord) in hits)
        {
            // The loop wraps: the last hit rings on into the first bar.
            var next = ends.Where(e => e > beat + 1e-9).DefaultIfEmpty(ends[0] + progression.TotalBeats).First();
            var (pitches, scale) = Sound(token, chord, bassFloor, chordFloor);
            notes.Add(new ScoreNote(beat, (next - beat) * Legato, pitches, velocity * scale));
        }
        return notes;
    }

    private List<(double Beat, string Token, double Velocity)> Steps(Progression progression)
    {
        var bars = new List<string[]>();
        foreach (var bar in pattern.Split('|', StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries))
        {
            var tokens = bar.Split(' ', StringSplitOptions.RemoveEmptyEntries);
            var repeat = 1;
            if (tokens.Length > 1 && tokens[^1].StartsWith('x') && int.TryParse(tokens[^1][1..], out var count))
            {
                repeat = count;
                tokens = tokens[..^1];
            }
            bars.AddRange(Enumerable.Repeat(tokens, repeat));
        }
        if (bars.Count == 0)
        {
            throw new FormatException("An accompaniment pattern needs at least one bar.");
        }
        var steps = new List<(double, string, double)>();
        for (var bar = 0; bar < progression.Bars; bar++)
        {
            var tokens = bars[bar % bars.Count];
            var stepBeats = (double)progression.BeatsPerBar / tokens.Length;
            for (var i = 0; i < tokens.Length; i++)
            {
                var (token, velocity) = tokens[i].Length > 1 ? Dynamics.Read(tokens[i]) : (tokens[i], Dynamics.Normal);
                steps.Add((bar * progression.BeatsPerBar + i * stepBeats, token, velocity));
            }
        }
        return steps;
    }

    private static (IReadOnlyList<int> Pitches, double VelocityScale) Sound(string token, Chord chord, int bassFloor, int chordFloor)
    {
        var voicing = chord.Voicing(chordFloor);
        return token switch
        {
            "B" => ([Chord.AtOrAbove(chord.Bass, bassFloor)], 1),
            "F" => ([Chord.AtOrAbove(chord.Root + 7, bassFloor)], 1),
            "C" => (voicing, 1),
            "U" => (voicing.Reverse().ToArray(), 0.8),
            "X" => ([Chord.AtOrAbove(chord.Root, chordFloor)], 1),
            _ when token.Length == 1 && char.IsAsciiDigit(token[0]) && token[0] != '0' => ([Tone(voicing, token[0] - '1')], 1),
            _ => throw new FormatException($"Unknown accompaniment step \"{token}\" (use B F C U 1-9 X . r, with ! or ? after)."),
        };
    }

    private static int Tone(IReadOnlyList<int> voicing, int index) => voicing[index % voicing.Count] + 12 * (index / voicing.Count);
}
