using System.Collections;
using Dustmere.Engine.Routines;
using Dustmere.Game.Persistence;
using Dustmere.Game.Story;

namespace Dustmere.Game.Menus;

/// <summary>Keeps the story in a save file of its own, which no slot overwrites: once the first line of a section
/// is complete, and when the program ends, each time with the last line the player has settled on.</summary>
/// <remarks>A line is settled on once it is complete (or restored) and the story rests on it: never a line in the
/// middle of its transition, never the story's first line (the game opens on it at every new game, and saving it
/// then would overwrite the progress that the last run kept), and never a name entry still waiting for a name. A
/// section's save carries a picture of its first line; the save at the end keeps the picture the game showed last.
/// A save that cannot be written is logged and the game goes on.</remarks>
public sealed class AutomaticSave : Component
{
    /// <summary>The file of the automatic save in the per-user data folder; deleting all saves removes it too.</summary>
    public const string FileName = "save_auto.sav";

    public required VisualNovelManager driver { get; init; }

    private SaveData? settled;

    /// <summary>The record the automatic save would write now: the line last settled on, or none this run.</summary>
    public SaveData? Settled => settled;

    protected override void Awake()
    {
        SaveLoadMachine.UsePlatform(LiveScene.Platform);
        driver.LineCompleted += SettleOnLine;
        driver.Restored += SettleOnRestore;
        driver.StartedAnew += Forget;
        LiveScene.Closing += SaveOnClose;
    }

    protected override void OnDestroy()
    {
        driver.LineCompleted -= SettleOnLine;
        driver.Restored -= SettleOnRestore;
        driver.StartedAnew -= Forget;
        LiveScene.Closing -= SaveOnClose;
    }

    /// <summary>Forgets the line settled on: a new game starts, and until its story has moved on the last run's save stays.</summary>
    private void Forget() => settled = null;

    private void SettleOnLine()
    {
        if (!TrySettle())
            return;
        if (driver.sectionStarters.Contains(driver.CurrentDialogue!))
            StartRoutine(SaveWithPicture());
    }

    private void SettleOnRestore()
    {
        if (driver is { IsTransitioning: false })
            TrySettle();
    }

    /// <summary>Takes the story as it stands as the line settled on, when it may be one.</summary>
    private bool TrySettle()
    {
        if (driver is not { CurrentDialogue: { } line } || line == driver.startDialogue || driver.IsFading || NameStillAsked)
            return false;
        settled = driver.SaveToStore();
        return true;
    }

    private bool NameStillAsked => LiveScene.FindComponent<NameInput>() is { Confirmed: false };

    /// <summary>Waits until the complete line has been drawn, takes its picture and saves.</summary>
    private IEnumerator SaveWithPicture()
    {
        yield return WaitForEndOfFrame.Instance;
        SaveLoadMachine.GrabScreen();
        Write();
    }

    /// <remarks>The story as it stands now is saved when the player rests on a line (a scene's state with it), else
    /// the line last settled on; with none this run, the last run's save stays.</remarks>
    private void SaveOnClose()
    {
        if (driver is { IsTransitioning: false } && TrySettle() && driver.Owner.ActiveInHierarchy)
            SaveLoadMachine.GrabScreen();
        Write();
    }

    private void Write()
    {
        if (settled is null)
            return;
        try
        {
            SaveLoadMachine.WriteSave(FileName, settled);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"The automatic save could not be written: {exception.Message}");
        }
    }
}
