namespace Dustmere.Engine.Platform;

/// <summary>What a new announcement interrupts.</summary>
public enum SpeechInterrupt
{
    /// <summary>Nothing: it waits its turn.</summary>
    Nothing,

    /// <summary>Queued announcements of interface elements.</summary>
    InterfaceAnnouncements,

    /// <summary>Everything queued before it.</summary>
    Everything,
}

/// <summary>The system's screen reader.</summary>
public interface IScreenReader
{
    /// <summary>Whether accessibility mode is on.</summary>
    bool IsActive { get; }

    /// <summary>Whether speech is under way.</summary>
    bool IsSpeaking { get; }

    /// <summary>Speaks a text.</summary>
    /// <param name="text">What to say.</param>
    /// <param name="canBeInterrupted">Whether later speech may cut it off.</param>
    /// <param name="allowSystemVoice">Whether the system's own voice-over may be used.</param>
    /// <param name="interrupt">What it cuts off of what is queued.</param>
    void Say(string text, bool canBeInterrupted, bool allowSystemVoice, SpeechInterrupt interrupt);

    /// <summary>Stops speaking and forgets the queue.</summary>
    void Stop();

    /// <summary>Sets the speech language by its English name.</summary>
    void SetLanguage(string englishName);

    /// <summary>Takes the player's choice for the reader's own speech: switched off, nothing is said through it even in
    /// accessibility mode; the rate runs from -1 (slowest) to 1 (fastest), 0 being the reader's default.</summary>
    void SetSpeech(bool enabled, float rate);

    /// <summary>Raised with the new state when accessibility mode is switched on or off.</summary>
    event Action<bool>? AccessibilityModeChanged;
}
