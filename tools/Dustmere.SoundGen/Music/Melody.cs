namespace Dustmere.SoundGen.Music;

/// <summary>
/// A line of notes written out in full: "E4:1 A4:.5 ~C5:2 | r:4". Each note is a name with octave,
/// a colon and its length in beats (one beat when left out). "r" rests, "+" sounds notes together
/// (A3+E4), a leading "~" bends up into the note, a trailing "!" accents and "?" softens it. A bar
/// line "|" must fall on a bar boundary, and the whole line must fill the piece exactly.
/// </summary>
public sealed class Melody(string notation) : IScore
{
    /// <inheritdoc/>
    public IReadOnlyList<ScoreNote> Notes(Progression progression)
    {
        var notes = new List<ScoreNote>();
        var beat = 0.0;
        var lastBarLine = 0.0;
        foreach (var raw in notation.Split((char[])[' ', '\n', '\t'], StringSplitOptions.RemoveEmptyEntries))
        {
            if (raw == "|")
            {
                CheckBarLine(beat, lastBarLine, progression);
                lastBarLine = beat;
                continue;
            }
            var (token, velocity) = Dynamics.Read(raw);
            var bend = token.StartsWith('~');
            var parts = token.TrimStart('~').Split(':');
            var beats = parts.Length > 1 ? ParseBeats(parts[1], raw) : 1;
            if (parts[0] != "r")
            {
                var pitches = parts[0].Split('+').Select(Pitch.Parse).ToArray();
                notes.Add(new ScoreNote(beat, beats, pitches, velocity, bend));
            }
            beat += beats;
        }
        if (Math.Abs(beat - progression.TotalBeats) > 1e-6)
        {
            throw new FormatException($"A melody lasts {beat} beats but the piece has {progression.TotalBeats} ({progression.Bars} bars).");
        }
        return notes;
    }

    private static void CheckBarLine(double beat, double lastBarLine, Progression progression)
    {
        var bars = beat / progression.BeatsPerBar;
        if (Math.Abs(bars - Math.Round(bars)) > 1e-6 || beat <= lastBarLine)
        {
            throw new FormatException($"Bar line at beat {beat} of a melody is not at the end of a bar (bars of {progression.BeatsPerBar} beats): a bar is too long or too short.");
        }
    }

    private static double ParseBeats(string text, string token) =>
        double.TryParse(text, System.Globalization.CultureInfo.InvariantCulture, out var beats) && beats > 0
            ? beats
            : throw new FormatException($"\"{token}\": the length after the colon must be a positive number of beats.");
}
