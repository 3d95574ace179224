using Dustmere.SoundGen.Dsp;
using Dustmere.SoundGen.Voices;

namespace Dustmere.SoundGen.Music;

/// <summary>
/// Plays a <see cref="Piece"/> into a stereo loop: every note of every part is rendered by its voice
/// and mixed in at its time, wrapping past the end back to the start, so notes that ring over the
/// bar line, and the room's tail, sound at the top of the loop as they will when it repeats.
/// </summary>
public static class Sequencer
{
    /// <summary>Renders the piece's loop, unmastered.</summary>
    public static AudioBuffer Render(Piece piece)
    {
        var progression = new Progression(piece.Chords, piece.BeatsPerBar);
        var secondsPerBeat = 60 / piece.Tempo;
        var length = AudioBuffer.SamplesFor(progression.TotalBeats * secondsPerBeat);
        var dry = new AudioBuffer(2, length);
        var send = new AudioBuffer(2, length);
        var rng = new Rng(piece.Seed);

        for (var p = 0; p < piece.Parts.Count; p++)
        {
            var part = piece.Parts[p];
            var partRng = rng.Fork((ulong)p);
            var notes = part.Score.Notes(progression);
            var (left, right) = Panning(part.Pan);
            for (var i = 0; i < notes.Count; i++)
            {
                var note = notes[i];
                var noteRng = partRng.Fork((ulong)i);
                var start = note.Beat * secondsPerBeat + noteRng.Range(-part.Timing, part.Timing);
                var velocity = Math.Clamp(note.Velocity + noteRng.Range(-part.Touch, part.Touch), 0.05, 1);
                for (var j = 0; j < note.Pitches.Count; j++)
                {
                    var voiced = new VoiceNote(Pitch.Frequency(note.Pitches[j]), note.Beats * secondsPerBeat, velocity, note.Bend);
                    var samples = part.Voice.Render(voiced, noteRng.Fork((ulong)j + 1));
                    var at = AudioBuffer.SamplesFor(start + j * part.Strum);
                    dry.AddWrapped(samples, at, (float)(part.Gain * left), (float)(part.Gain * right));
                    send.AddWrapped(samples, at, (float)(part.Gain * part.Reverb), (float)(part.Gain * part.Reverb));
                }
            }
        }
        var room = new Reverb(piece.Room, 0.45).Process(send, looped: true);
        dry.Add(room);
        return dry;
    }

    /// <summary>Constant-power gains for a position from -1 (left) to 1 (right).</summary>
    private static (double Left, double Right) Panning(double pan)
    {
        var angle = (Math.Clamp(pan, -1, 1) + 1) * Math.PI / 4;
        return (Math.Cos(angle), Math.Sin(angle));
    }
}
