using System.Collections;
using Dustmere.Engine;
using Dustmere.Engine.Routines;
using Dustmere.Game.Story;

namespace Dustmere.Game.Persistence;

/// <summary>Keeps the story in a save file of its own, which no slot overwrites: once the first line of a section
/// is complete, and when the program ends.</summary>
/// <remarks>The story's first line is not saved: the game opens on it at every start, and saving it then would
/// overwrite the progress that the last run kept. A section's save carries a picture of its first line; the save at the end keeps the picture the game
/// showed last. A save that cannot be written is logged and the game goes on.</remarks>
public sealed class AutomaticSave : Component
{
    /// <summary>The file of the automatic save in the per-user data folder; deleting all saves removes it too.</summary>
    public const string FileName = "save_auto.sav";

    internal VisualNovelManager? driver;

    protected override void Awake()
    {
        SaveLoadMachine.UsePlatform(LiveScene.Platform);
        if (driver is not null)
            driver.LineCompleted += SaveOnSectionStart;
        LiveScene.Closing += SaveOnClose;
    }

    protected override void OnDestroy()
    {
        if (driver is not null)
            driver.LineCompleted -= SaveOnSectionStart;
        LiveScene.Closing -= SaveOnClose;
    }

    private void SaveOnSectionStart()
    {
        if (driver is { CurrentDialogue: { } line } && line != driver.startDialogue && driver.sectionStarters.Contains(line))
            StartRoutine(SaveWithPicture());
    }

    /// <summary>Waits until the complete line has been drawn, takes its picture and saves.</summary>
    private IEnumerator SaveWithPicture()
    {
        yield return WaitForEndOfFrame.Instance;
        SaveLoadMachine.GrabScreen();
        Write();
    }

    private void SaveOnClose()
    {
        // While a menu screen is open the story is hidden, and the picture taken when it opened is the one to keep.
        if (driver is { Owner.ActiveInHierarchy: true })
            SaveLoadMachine.GrabScreen();
        Write();
    }

    private void Write()
    {
        if (driver?.CurrentDialogue is null)
            return;
        try
        {
            SaveLoadMachine.WriteSave(FileName, Scenes.DoorEgg.SaveOf(driver));
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"The automatic save could not be written: {exception.Message}");
        }
    }
}
