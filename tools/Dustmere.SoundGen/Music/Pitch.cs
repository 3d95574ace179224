namespace Dustmere.SoundGen.Music;

/// <summary>Note names and their MIDI numbers and frequencies (A4 = 440 Hz, equal temperament).</summary>
public static class Pitch
{
    private static readonly int[] NaturalClasses = [9, 11, 0, 2, 4, 5, 7]; // A B C D E F G

    /// <summary>Frequency in hertz of a MIDI note number.</summary>
    public static double Frequency(int midi) => 440 * Math.Pow(2, (midi - 69) / 12.0);

    /// <summary>MIDI number of a note name with octave such as "A4", "C#5" or "Bb2" (C4 = 60).</summary>
    public static int Parse(string name)
    {
        var (pitchClass, rest) = ParseClass(name);
        if (!int.TryParse(rest, out var octave))
        {
            throw new FormatException($"\"{name}\" is not a note: expected a letter, an optional # or b, and an octave, as in C#4.");
        }
        return pitchClass + 12 * (octave + 1);
    }

    /// <summary>Reads the letter and accidental at the start of <paramref name="text"/>: pitch class 0 (C) to 11, and what follows.</summary>
    public static (int PitchClass, string Remainder) ParseClass(string text)
    {
        if (text.Length == 0 || text[0] < 'A' || text[0] > 'G')
        {
            throw new FormatException($"\"{text}\" does not start with a note letter A to G.");
        }
        var pitchClass = NaturalClasses[text[0] - 'A'];
        var used = 1;
        if (text.Length > 1 && (text[1] == '#' || text[1] == 'b'))
        {
            pitchClass += text[1] == '#' ? 1 : -1;
            used = 2;
        }
        return ((pitchClass + 12) % 12, text[used..]);
    }
}
