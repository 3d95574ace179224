using Dustmere.Game.Persistence;

namespace Dustmere.Game.Story;

/// <summary>Lets the player step back through the lines already seen (mouse wheel up, Page Up) to the state shown
/// there, and forward again to the newest (wheel down, Page Down). A new line reached after stepping back, by an
/// advance or a choice, replaces the lines that followed.</summary>
/// <remarks>It sits on the story driver's object, so it rests while a menu screen holds the story; it also rests
/// while a special scene, the name entry, a transition, a restore, a prompt or the title holds it; a new game
/// forgets the lines. Each node's line is kept as a snapshot
/// taken when the line is complete and restored through the driver like a save; a scene's narration in the text box
/// is no line of its own. A line on which a scene held the story (the card game, the name entry, the ending) is
/// stepped over once the story has gone on from it: stepping back lands on the line before it, and stepping forward
/// again on the line after it, with the scene's outcome as it was, without playing the scene again. The hidden
/// scene behind the door keeps no lines: its way back puts the player on the line they knocked on.</remarks>
public sealed class StoryRollback : Component
{
    /// <summary>The most lines the player can step back.</summary>
    public const int MaxStepsBack = 100;

    public required VisualNovelManager driver { get; init; }
    public required TypewriterEffect typewriter { get; init; }

    [FreshInEachCopy] private readonly List<KeptLine> lines = new();
    private int position = -1;
    private bool onKeptLine;
    private bool stepping;
    private bool heldSinceKept;
    private bool backFromDoor;
    private long steppedInFrame = -1;

    /// <summary>Whether the player has stepped back and a later line can be returned to, or has stepped this frame:
    /// the wheel's turn that stepped forward to the newest line must not also advance past it.</summary>
    public bool CanStepForward => NextIndex() >= 0 || steppedInFrame == Scene?.Time.FrameCount;

    /// <summary>Whether an earlier line can be returned to.</summary>
    public bool CanStepBack => PreviousIndex() >= 0;

    protected override void Awake()
    {
        driver.LineCompleted += KeepLine;
        driver.Restored += ForgetOnLoad;
        driver.StartedAnew += Forget;
        typewriter.TypewriterStart += LineStarted;
    }

    protected override void OnDestroy()
    {
        driver.LineCompleted -= KeepLine;
        driver.Restored -= ForgetOnLoad;
        driver.StartedAnew -= Forget;
        typewriter.TypewriterStart -= LineStarted;
    }

    protected override void Update()
    {
        if (driver is { PreventDialogueProgressing: true } && !driver.StoryHeld)
            heldSinceKept = true;
        if (driver is not { PreventDialogueProgressing: false, IsTransitioning: false, IsLoadingSave: false } || driver.StoryHeld
            || PlayerInput.AdvanceHeld)
            return;
        var input = LiveScene.Platform.Input;
        if (input.WheelDelta > 0f || input.IsKeyPressed(Key.PageUp))
            StepBack();
        else if (input.WheelDelta < 0f || input.IsKeyPressed(Key.PageDown))
            StepForward();
    }

    /// <summary>Shows the line before the one shown now, as it was when it was complete.</summary>
    public void StepBack()
    {
        if (PreviousIndex() is var index and >= 0)
            ShowLine(index);
    }

    /// <summary>Shows the line after the one stepped back to.</summary>
    public void StepForward()
    {
        if (NextIndex() is var index and >= 0)
            ShowLine(index);
    }

    /// <summary>The kept line a step back shows, passing over the lines a scene held: from a line being revealed, the
    /// newest kept one; none when there is no such line.</summary>
    private int PreviousIndex()
    {
        var index = onKeptLine ? position - 1 : position;
        while (index >= 0 && lines[index].PassedOver)
            index--;
        return index;
    }

    /// <summary>The kept line a step forward shows, passing over the lines a scene held; none on the newest.</summary>
    private int NextIndex()
    {
        if (!onKeptLine)
            return -1;
        var index = position + 1;
        while (index < lines.Count && lines[index].PassedOver)
            index++;
        return index < lines.Count ? index : -1;
    }

    private void ShowLine(int index)
    {
        stepping = true;
        try
        {
            if (driver.LoadGameStateFromSave(lines[index].Snapshot, false))
            {
                position = index;
                onKeptLine = true;
                steppedInFrame = LiveScene.Time.FrameCount;
            }
        }
        finally
        {
            stepping = false;
        }
    }

    /// <summary>A node's line starts: the story has gone on from the line shown, which is passed over from now on if
    /// a scene held the story on it.</summary>
    private void LineStarted()
    {
        if (driver is not { IsLoadingSave: false, StartingOwnLine: true } || driver.StoryHeld)
            return;
        if (backFromDoor)
        {
            // The line the player knocked on is shown again; it completes into the line kept for it.
            backFromDoor = false;
            return;
        }
        if (onKeptLine && position >= 0 && heldSinceKept)
            lines[position].PassedOver = true;
        heldSinceKept = false;
        onKeptLine = false;
    }

    /// <summary>Keeps the line just completed; lines stepped back over give way to it.</summary>
    private void KeepLine()
    {
        if (driver.StoryHeld)
            return;
        var snapshot = driver.GetSave();
        if (onKeptLine && position >= 0)
        {
            lines[position].Snapshot = snapshot;
            return;
        }
        lines.RemoveRange(position + 1, lines.Count - position - 1);
        lines.Add(new KeptLine(snapshot));
        if (lines.Count > MaxStepsBack + 1)
            lines.RemoveAt(0);
        position = lines.Count - 1;
        onKeptLine = true;
        heldSinceKept = false;
    }

    /// <summary>A save loaded from elsewhere starts the lines anew from the restored one; the way back from the door
    /// goes on with the lines kept before the knocks.</summary>
    private void ForgetOnLoad()
    {
        if (stepping)
            return;
        if (driver.ReturningStory)
        {
            backFromDoor = driver.IsTransitioning;
            onKeptLine = position >= 0;
            return;
        }
        Forget();
        if (!driver.IsTransitioning)
            KeepLine();
    }

    private void Forget()
    {
        lines.Clear();
        position = -1;
        onKeptLine = false;
        heldSinceKept = false;
    }

    /// <summary>One line kept: its snapshot, and whether a scene held the story on it before the story went on.</summary>
    private sealed class KeptLine(SaveData snapshot)
    {
        public SaveData Snapshot { get; set; } = snapshot;

        public bool PassedOver { get; set; }
    }
}
