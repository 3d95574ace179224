using Dustmere.Engine;
using Dustmere.Engine.Platform;

namespace Dustmere.Desktop.Speech;

/// <summary>The screen reader of a Linux desktop: speech through speech-dispatcher, accessibility mode from AT-SPI's
/// status over D-Bus.</summary>
/// <remarks>Accessibility mode is on while the desktop's screen reader is switched on and speech-dispatcher can be
/// reached. Without either the screen reader stays inactive and silent, which the log says once. speech-dispatcher is
/// the desktop's one voice, so speech goes there whether or not the system voice is allowed. The exchanges with it run
/// on a thread of their own (<see cref="SpeechChannel"/>); what came of them and changes of the mode are taken in once
/// a frame, on the game's thread.</remarks>
internal sealed class DesktopScreenReader : IScreenReader, IDisposable
{
    private readonly SpeechChannel? speech;
    private readonly AccessibilityStatus? status;
    private readonly SpeechQueue queue = new();
    private int? speakingId;
    private bool awaitingId;
    private int forgottenMessages;
    private bool isActive;
    private bool failureReported;
    private bool speechEnabled = true;

    public DesktopScreenReader(SsipConnection? speech, AccessibilityStatus? status, string? unavailable)
    {
        this.speech = speech is null ? null : new SpeechChannel(speech);
        this.status = status;
        if (unavailable is not null)
            ReportUnavailable(unavailable);
    }

    /// <summary>Connects to speech-dispatcher's socket and to the desktop's session bus; on a system other than Linux,
    /// where neither is found, the screen reader stays off.</summary>
    public static DesktopScreenReader Open()
    {
        if (!OperatingSystem.IsLinux())
            return new DesktopScreenReader(null, null, "speech-dispatcher and the desktop's accessibility status are Linux desktop services");
        var socketPath = SsipConnection.DefaultSocketPath();
        var speech = socketPath is null ? null : SsipConnection.Open(socketPath);
        var status = speech is null ? null : AccessibilityStatus.Start();
        var unavailable = speech is null
            ? socketPath is null
                ? "speech-dispatcher cannot be found: XDG_RUNTIME_DIR, the folder of its socket, is not set"
                : $"speech-dispatcher is not running (no socket at {socketPath})"
            : status is null ? "there is no D-Bus session bus to read the desktop's accessibility status from" : null;
        if (status is null)
            speech?.Dispose();
        return new DesktopScreenReader(status is null ? null : speech, status, unavailable);
    }

    /// <inheritdoc/>
    public bool IsActive => isActive;

    /// <inheritdoc/>
    public bool IsSpeaking => isActive && queue.IsBusy;

    /// <inheritdoc/>
    public event Action<bool>? AccessibilityModeChanged;

    /// <inheritdoc/>
    public void Say(string text, bool canBeInterrupted, bool allowSystemVoice, SpeechInterrupt interrupt)
    {
        if (!isActive || !speechEnabled || speech is null || string.IsNullOrWhiteSpace(text))
            return;
        if (queue.Add(new Announcement(text, canBeInterrupted), interrupt))
            speech.Command("CANCEL self");
        SpeakNext();
    }

    /// <inheritdoc/>
    public void Stop()
    {
        queue.Clear();
        speakingId = null;
        // A message whose id has not come back yet is cancelled too; its id, when it comes, is not waited on.
        if (awaitingId)
            forgottenMessages++;
        awaitingId = false;
        speech?.Command("CANCEL self");
    }

    /// <inheritdoc/>
    public void SetLanguage(string englishName)
    {
        if (speech is not null && SpeechLanguages.CodeOf(englishName) is { } code)
            speech.Command($"SET self LANGUAGE {code}");
    }

    /// <inheritdoc/>
    /// <remarks>Switching speech off cuts off what is being said. speech-dispatcher takes a rate from -100 to 100.</remarks>
    public void SetSpeech(bool enabled, float rate)
    {
        speechEnabled = enabled;
        if (!enabled)
            Stop();
        var percent = (int)MathF.Round(Math.Clamp(float.IsFinite(rate) ? rate : 0f, -1f, 1f) * 100f);
        speech?.Command(FormattableString.Invariant($"SET self RATE {percent}"));
    }

    /// <summary>Takes in what speech-dispatcher and the desktop reported since the last frame.</summary>
    public void Update()
    {
        ReadSpeechEvents();
        if (status?.Failure is { } failure && !failureReported)
            ReportUnavailable($"the desktop's accessibility status could not be read ({failure})");
        var active = speech is { IsClosed: false } && status is { Failure: null, ScreenReaderEnabled: true };
        if (active == isActive)
            return;
        isActive = active;
        if (!active)
            Stop();
        AccessibilityModeChanged?.Invoke(active);
    }

    private void ReadSpeechEvents()
    {
        if (speech is null)
            return;
        while (speech.TryTake(out var report))
        {
            if (report.Event == SpeechEvent.Queued)
                TakeMessageId(report.MessageId);
            else if (report.Event != SpeechEvent.Begin && report.MessageId == speakingId && speakingId is not null)
            {
                speakingId = null;
                queue.Finished();
            }
        }
        SpeakNext();
    }

    private void TakeMessageId(int? messageId)
    {
        if (forgottenMessages > 0)
        {
            forgottenMessages--;
            return;
        }
        awaitingId = false;
        speakingId = messageId;
        if (messageId is null)
            queue.Finished();
    }

    private void SpeakNext()
    {
        if (speech is null || queue.TakeNext() is not { } next)
            return;
        speech.Speak(next.Text);
        awaitingId = true;
    }

    private void ReportUnavailable(string reason)
    {
        failureReported = true;
        Log.Warning($"The screen reader is unavailable: {reason}; accessibility mode stays off.");
    }

    public void Dispose()
    {
        status?.Dispose();
        speech?.Dispose();
    }
}
