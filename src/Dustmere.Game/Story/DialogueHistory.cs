using System.Text;

namespace Dustmere.Game.Story;

/// <summary>The log of the lines shown so far, speaker and words as they read when shown; the oldest entries drop
/// off the front once it holds <see cref="maxHistoryLines"/>.</summary>
public sealed class DialogueHistory : Component
{
    private const string SpeakerSeparator = ": ";
    private const char LineEnd = '\n';

    public required SceneObject historyContainer { get; init; }
    public required RtlTextLabel historyText { get; init; }
    public required ScrollView historyScroll { get; init; }
    internal int maxHistoryLines { get; init; } = 70;

    private readonly StringBuilder historyBuilder = new();
    private readonly Queue<int> lineLengthQueue = new();
    private bool setScrollPos;

    /// <summary>Whether the log panel is shown.</summary>
    public bool IsVisible { get; private set; }

    /// <summary>The log's text: every entry, oldest first, each followed by an empty line.</summary>
    internal string Text => historyBuilder.ToString();

    /// <summary>The number of entries kept.</summary>
    internal int EntryCount => lineLengthQueue.Count;

    /// <summary>Appends a node's line as it reads now (translated, player name filled in).</summary>
    public void UpdateHistory(DialogueObject newDialogue) => UpdateHistory(newDialogue.Words, newDialogue.SpeakerName);

    /// <summary>Appends one entry; the label shows it the next time the log is opened.</summary>
    public void UpdateHistory(string dialogueWords, string dialogueSpeaker)
    {
        var before = historyBuilder.Length;
        if (!string.IsNullOrEmpty(dialogueSpeaker))
            historyBuilder.Append(dialogueSpeaker).Append(SpeakerSeparator);
        historyBuilder.Append(dialogueWords).Append(LineEnd).Append(LineEnd);
        lineLengthQueue.Enqueue(historyBuilder.Length - before);
        if (lineLengthQueue.Count > maxHistoryLines)
            historyBuilder.Remove(0, lineLengthQueue.Dequeue());
    }

    /// <summary>Shows the panel with the entries present now.</summary>
    public void ShowHistory()
    {
        historyText.Text = historyBuilder.ToString();
        historyContainer.SetActive(true);
        IsVisible = true;
    }

    /// <summary>Hides the panel.</summary>
    public void HideHistory()
    {
        historyContainer.SetActive(false);
        IsVisible = false;
    }

    /// <summary>Forgets every entry and empties the label.</summary>
    public void ClearHistory()
    {
        historyBuilder.Clear();
        lineLengthQueue.Clear();
        historyText.Text = "";
    }

    /// <summary>The keys read the log back: Page Up and Page Down by most of a page, the arrows by a wheel step, Home
    /// to the oldest entry and End to the newest.</summary>
    protected override void Update()
    {
        var scroll = historyScroll;
        var input = LiveScene.Platform.Input;
        var page = scroll.ViewportHeight * 0.9f;
        if (input.IsKeyPressed(Key.PageUp))
            scroll.ScrollBy(page);
        if (input.IsKeyPressed(Key.PageDown))
            scroll.ScrollBy(-page);
        if (input.IsKeyPressed(Key.Up))
            scroll.ScrollBy(scroll.ScrollSensitivity);
        if (input.IsKeyPressed(Key.Down))
            scroll.ScrollBy(-scroll.ScrollSensitivity);
        if (input.IsKeyPressed(Key.Home))
            scroll.VerticalNormalizedPosition = 1f;
        if (input.IsKeyPressed(Key.End))
            scroll.VerticalNormalizedPosition = 0f;
    }

    /// <remarks>The first time after the log is enabled that its view is found away from the bottom (once the
    /// label's new text is laid out), it jumps to the newest entries; after that the player scrolls freely.</remarks>
    protected override void LateUpdate()
    {
        if (setScrollPos || historyScroll.VerticalNormalizedPosition == 0f)
            return;
        historyScroll.VerticalNormalizedPosition = 0f;
        setScrollPos = true;
    }

    protected override void OnDisable() => setScrollPos = false;
}
