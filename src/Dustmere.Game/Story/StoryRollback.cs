using Dustmere.Engine;
using Dustmere.Engine.Platform;
using Dustmere.Game.Persistence;

namespace Dustmere.Game.Story;

/// <summary>Lets the player step back through the lines already seen (mouse wheel up, Page Up) to the state shown
/// there, and forward again to the newest (wheel down, Page Down). A new line reached after stepping back, by an
/// advance or a choice, replaces the lines that followed.</summary>
/// <remarks>It sits on the story driver's object, so it rests while a menu screen holds the story; it also rests
/// while a special scene, the name entry, a transition or a restore holds it. Each line is kept as a snapshot taken
/// when the line is complete and restored through the driver like a save.</remarks>
public sealed class StoryRollback : Component
{
    /// <summary>The most lines the player can step back.</summary>
    public const int MaxStepsBack = 100;

    internal VisualNovelManager? driver;
    internal TypewriterEffect? typewriter;

    [FreshInEachCopy] private readonly List<SaveData> lines = new();
    private int position = -1;
    private bool onKeptLine;
    private bool stepping;
    private long steppedInFrame = -1;

    /// <summary>Whether the player has stepped back and a later line can be returned to, or has stepped this frame:
    /// the wheel's turn that stepped forward to the newest line must not also advance past it.</summary>
    public bool CanStepForward => onKeptLine && position < lines.Count - 1 || steppedInFrame == Scene?.Time.FrameCount;

    /// <summary>Whether an earlier line can be returned to.</summary>
    public bool CanStepBack => (onKeptLine ? position - 1 : position) >= 0;

    protected override void Awake()
    {
        if (driver is not null)
        {
            driver.LineCompleted += KeepLine;
            driver.Restored += ForgetOnLoad;
        }
        if (typewriter is not null)
            typewriter.TypewriterStart += LineStarted;
    }

    protected override void OnDestroy()
    {
        if (driver is not null)
        {
            driver.LineCompleted -= KeepLine;
            driver.Restored -= ForgetOnLoad;
        }
        if (typewriter is not null)
            typewriter.TypewriterStart -= LineStarted;
    }

    protected override void Update()
    {
        if (driver is not { PreventDialogueProgressing: false, IsTransitioning: false, IsLoadingSave: false } || Scenes.DoorEgg.EggActive)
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
        if (CanStepBack)
            ShowLine(onKeptLine ? position - 1 : position);
    }

    /// <summary>Shows the line after the one stepped back to.</summary>
    public void StepForward()
    {
        if (onKeptLine && position < lines.Count - 1)
            ShowLine(position + 1);
    }

    private void ShowLine(int index)
    {
        stepping = true;
        try
        {
            if (driver!.LoadGameStateFromSave(lines[index], false))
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

    private void LineStarted()
    {
        if (driver is { IsLoadingSave: false })
            onKeptLine = false;
    }

    /// <summary>Keeps the line just completed; lines stepped back over give way to it.</summary>
    private void KeepLine()
    {
        var snapshot = driver!.GetSave();
        if (onKeptLine && position >= 0)
        {
            lines[position] = snapshot;
            return;
        }
        lines.RemoveRange(position + 1, lines.Count - position - 1);
        lines.Add(snapshot);
        if (lines.Count > MaxStepsBack + 1)
            lines.RemoveAt(0);
        position = lines.Count - 1;
        onKeptLine = true;
    }

    /// <summary>A save loaded from elsewhere starts the lines anew from the restored one.</summary>
    private void ForgetOnLoad()
    {
        if (stepping)
            return;
        lines.Clear();
        position = -1;
        onKeptLine = false;
        if (!driver!.IsTransitioning)
            KeepLine();
    }
}
