namespace Dustmere.Engine.Platform.Headless;

/// <summary>One request to speak.</summary>
public sealed record Utterance(string Text, bool CanBeInterrupted, bool AllowSystemVoice, SpeechInterrupt Interrupt);

/// <summary>A screen reader that records what it was asked to say.</summary>
public sealed class RecordingScreenReader : IScreenReader
{
    private bool isActive;

    /// <summary>Everything asked to be said, in order.</summary>
    public List<Utterance> Spoken { get; } = new();

    /// <summary>How many times speech was stopped.</summary>
    public int StopCount { get; private set; }

    /// <summary>The language last asked for.</summary>
    public string Language { get; private set; } = "English";

    /// <summary>Whether the player lets the reader speak; while not, nothing is recorded.</summary>
    public bool SpeechEnabled { get; private set; } = true;

    /// <summary>The speech rate last asked for, from -1 to 1.</summary>
    public float Rate { get; private set; }

    /// <summary>Whether accessibility mode is on; changing it raises <see cref="AccessibilityModeChanged"/>.</summary>
    public bool IsActive
    {
        get => isActive;
        set
        {
            if (isActive == value)
                return;
            isActive = value;
            AccessibilityModeChanged?.Invoke(value);
        }
    }

    /// <summary>Set by a test to pretend that speech is under way.</summary>
    public bool IsSpeaking { get; set; }

    public event Action<bool>? AccessibilityModeChanged;

    public void Say(string text, bool canBeInterrupted, bool allowSystemVoice, SpeechInterrupt interrupt)
    {
        if (SpeechEnabled)
            Spoken.Add(new Utterance(text, canBeInterrupted, allowSystemVoice, interrupt));
    }

    public void Stop()
    {
        StopCount++;
        IsSpeaking = false;
    }

    public void SetLanguage(string englishName) => Language = englishName;

    public void SetSpeech(bool enabled, float rate)
    {
        SpeechEnabled = enabled;
        Rate = rate;
    }
}
