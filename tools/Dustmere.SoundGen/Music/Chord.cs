namespace Dustmere.SoundGen.Music;

/// <summary>A chord symbol read into its root, the pitch classes it holds, and its bass note.</summary>
public sealed record Chord(string Symbol, int Root, IReadOnlyList<int> PitchClasses, int Bass)
{
    private static readonly Dictionary<string, int[]> Qualities = new()
    {
        [""] = [0, 4, 7],
        ["m"] = [0, 3, 7],
        ["7"] = [0, 4, 7, 10],
        ["m7"] = [0, 3, 7, 10],
        ["maj7"] = [0, 4, 7, 11],
        ["6"] = [0, 4, 7, 9],
        ["m6"] = [0, 3, 7, 9],
        ["9"] = [0, 4, 10, 14],
        ["add9"] = [0, 4, 7, 14],
        ["sus2"] = [0, 2, 7],
        ["sus4"] = [0, 5, 7],
        ["dim"] = [0, 3, 6],
        ["dim7"] = [0, 3, 6, 9],
        ["m7b5"] = [0, 3, 6, 10],
        ["aug"] = [0, 4, 8],
        ["5"] = [0, 7],
    };

    /// <summary>Reads a symbol such as "Am", "G7", "Cmaj7", "F#dim" or "C/G" (a slash names the bass).</summary>
    public static Chord Parse(string symbol)
    {
        var parts = symbol.Split('/');
        var (root, quality) = Pitch.ParseClass(parts[0]);
        if (!Qualities.TryGetValue(quality, out var intervals))
        {
            throw new FormatException($"Chord \"{symbol}\": unknown quality \"{quality}\"; known: {string.Join(", ", Qualities.Keys.Select(k => k.Length == 0 ? "(major)" : k))}.");
        }
        var bass = parts.Length > 1 ? Pitch.ParseClass(parts[1]).PitchClass : root;
        return new Chord(symbol, root, intervals.Select(i => (root + i) % 12).ToArray(), bass);
    }

    /// <summary>The lowest MIDI note at or above <paramref name="floor"/> with the given pitch class.</summary>
    public static int AtOrAbove(int pitchClass, int floor) => floor + ((pitchClass - floor) % 12 + 12) % 12;

    /// <summary>The chord's pitch classes, each placed in the octave starting at <paramref name="floor"/>, from low to high.</summary>
    public IReadOnlyList<int> Voicing(int floor) => PitchClasses.Select(pc => AtOrAbove(pc, floor)).Distinct().Order().ToArray();
}
