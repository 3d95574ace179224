namespace Dustmere.Game.Persistence;

/// <summary>The player's choice for the screen reader's own speech, kept in a file of its own beside the settings
/// file: on or off, and the rate from -1 (slowest) to 1 (fastest), 0 being the reader's default.</summary>
public sealed class SpeechData
{
    public bool speech = true;
    public float speechRate;
}
