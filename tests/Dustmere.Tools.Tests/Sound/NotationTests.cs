/*
 * Pins down the text notation for music: note names, chord symbols, melodies and accompaniment
 * patterns. Melody and Comp each turn a string into timed notes laid over a Progression, which
 * supplies the chords and the length to fill. Pitches are MIDI numbers, and times count beats from
 * the start of the piece.
 */
using Dustmere.SoundGen.Music;

namespace Dustmere.Tools.Tests.Sound;

public class NotationTests
{
    /// <summary>
    /// Two bars of four beats, the first on C and the second on G7, so a melody has to fill exactly
    /// eight beats.
    /// </summary>
    private static readonly Progression TwoBarsOfC = new("C | G7", 4);

    [Theory]
    [InlineData("A4", 69)]
    [InlineData("C4", 60)]
    [InlineData("C#5", 73)]
    [InlineData("Bb2", 46)]
    [InlineData("B3", 59)]
    public void NoteNamesGiveMidiNumbers(string name, int midi) => Assert.Equal(midi, Pitch.Parse(name));

    /// <summary>
    /// Pitch classes count semitones from C and start at the root. In G7/B the slash moves only the
    /// bass, to 11; the root stays 7.
    /// </summary>
    [Theory]
    [InlineData("Am", 9, new[] { 9, 0, 4 }, 9)]
    [InlineData("G7/B", 7, new[] { 7, 11, 2, 5 }, 11)]
    [InlineData("F#dim", 6, new[] { 6, 9, 0 }, 6)]
    public void ChordSymbolsGiveTheirNotes(string symbol, int root, int[] pitchClasses, int bass)
    {
        var chord = Chord.Parse(symbol);

        Assert.Equal(root, chord.Root);
        Assert.Equal(pitchClasses, chord.PitchClasses);
        Assert.Equal(bass, chord.Bass);
    }

    [Fact]
    public void MelodyReadsLengthsRestsChordsAndMarks()
    {
        // The rest yields no note but moves time on: E4 ends at 1.5, the rest at 2, and A3+C4 then
        // starts there with the default length of one beat.
        var notes = new Melody("~E4:1.5 r:.5 A3+C4! G4? | C5:4").Notes(TwoBarsOfC);

        Assert.Equal(new double[] { 0, 2, 3, 4 }, notes.Select(n => n.Beat));
        Assert.Equal(new double[] { 1.5, 1, 1, 4 }, notes.Select(n => n.Beats));
        Assert.Equal(new[] { 57, 60 }, notes[1].Pitches);
        Assert.True(notes[0].Bend);
        Assert.Equal(1.0, notes[1].Velocity);
        Assert.Equal(0.5, notes[2].Velocity);
    }

    /// <summary>
    /// The second and fourth cases add up to eight beats, so only the misplaced bar line or the
    /// zero length can be what rejects them.
    /// </summary>
    [Theory]
    [InlineData("C4:4 | D4:3", "lasts")]
    [InlineData("C4:3 | D4:5", "Bar line")]
    [InlineData("H4:8", "note letter")]
    [InlineData("C4:0 C4:8", "positive")]
    public void MelodyThatDoesNotFitThePieceIsRejected(string notation, string message)
    {
        var error = Assert.Throws<FormatException>(() => new Melody(notation).Notes(TwoBarsOfC));

        Assert.Contains(message, error.Message);
    }

    [Fact]
    public void CompFollowsTheChordsAndRingsUntilTheNextHit()
    {
        // A dot lets the last hit ring on, so F lasts two beats, while r ends the chord C after
        // one. B gives the first C at or above E2, which is 48.
        var notes = new Comp("B 3 F . | C r U 1") { BassFrom = "E2", ChordFrom = "G3" }.Notes(TwoBarsOfC);

        // C major from G3 is G3 C4 E4; G7 from G3 is G3 B3 D4 F4.
        Assert.Equal(new[] { 48 }, notes[0].Pitches);
        Assert.Equal(new[] { 64 }, notes[1].Pitches);
        Assert.Equal(new[] { 43 }, notes[2].Pitches);
        Assert.Equal(2, notes[2].Beats);
        Assert.Equal(new[] { 55, 59, 62, 65 }, notes[3].Pitches);
        Assert.Equal(1, notes[3].Beats);
        Assert.Equal(new[] { 65, 62, 59, 55 }, notes[4].Pitches);
        Assert.True(notes[4].Velocity < notes[3].Velocity);
        // The last hit of the loop rings on to the first hit of the next time round.
        Assert.Equal(new[] { 55 }, notes[5].Pitches);
        Assert.Equal(1, notes[5].Beats);
    }

    [Fact]
    public void CompBarRepeatsAndPatternCycles()
    {
        var progression = new Progression("C | C | C | C", 4);

        // The first bar is played twice, at beats 0 and 4, the rest bar leaves beat 8 silent, and
        // the chord falls on 12.
        var notes = new Comp("X . . . x2 | r . . . | C . . .").Notes(progression);

        Assert.Equal(new double[] { 0, 4, 12 }, notes.Select(n => n.Beat));
    }

    [Fact]
    public void UnknownStepIsRejected()
    {
        Assert.Throws<FormatException>(() => new Comp("B Q").Notes(TwoBarsOfC));
    }
}
