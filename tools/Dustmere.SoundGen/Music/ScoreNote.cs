namespace Dustmere.SoundGen.Music;

/// <summary>
/// A note of a part's score: when it starts and how long it lasts in beats, the MIDI pitches sounded
/// together (in the order a strum reaches them), its velocity, and whether it bends up into pitch.
/// </summary>
public sealed record ScoreNote(double Beat, double Beats, IReadOnlyList<int> Pitches, double Velocity, bool Bend = false);

/// <summary>What a part plays, worked out against the piece's chords.</summary>
public interface IScore
{
    /// <summary>The notes over the whole piece, in time order.</summary>
    IReadOnlyList<ScoreNote> Notes(Progression progression);
}

/// <summary>Velocities that the score notations share.</summary>
internal static class Dynamics
{
    public const double Normal = 0.75;

    /// <summary>Reads a trailing "!" (accent) or "?" (soft) off <paramref name="token"/>.</summary>
    public static (string Token, double Velocity) Read(string token) => token[^1] switch
    {
        '!' => (token[..^1], 1.0),
        '?' => (token[..^1], 0.5),
        _ => (token, Normal),
    };
}
