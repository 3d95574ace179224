using Dustmere.Game.Localisation;
using Dustmere.Game.Persistence;

namespace Dustmere.Game.Menus;

public sealed partial class SaveScreen
{
    private static readonly InterfaceText overwriteQuestion = new("Overwrite prompt", "Do you want to overwrite this save?", "Asked before saving over a slot that holds a save");
    private static readonly InterfaceText deleteQuestion = new("Delete all prompt", "Are you sure you want to delete all saves?", "Asked before deleting every save");
    private static readonly InterfaceText deleteAllText = new("Delete all button", "Delete all saves", "The button that deletes every save after a question");
    private static readonly InterfaceText saveFailed = new("Save failed note", "The game could not be saved.", "Shown when writing a save failed; the slot keeps what it held");
    internal static readonly InterfaceText loadFailed = new("Load failed note", "This save could not be loaded.", "Shown when a save cannot be restored in this story");

    private static bool ConfirmationPromptShown => ConfirmationPrompt.Instance is { IsShowing: true };

    /// <summary>A slot's click: saves into it (asking first when it holds a save) or loads it, as the mode says.</summary>
    private void SlotClicked(SaveSlot slot)
    {
        if (loading is null || ConfirmationPromptShown)
            return;
        ShowStatus("");
        if (loading == true)
            LoadSaveSlot(slot);
        else if (slot.HasSave)
        {
            // The question binds the file it asks about: changing the page meanwhile cannot redirect the answer.
            var fileName = slot.SaveFilename;
            ConfirmationPrompt.ShowPrompt(Translate(overwriteQuestion), () => SaveInSlot(fileName), null);
        }
        else
            SaveInSlot(slot.SaveFilename);
    }

    /// <summary>Saves the running story into the file; the page then shows the slot anew from the save just written.</summary>
    /// <remarks>A save that cannot be written keeps the old file, says so on the screen and logs why.</remarks>
    private void SaveInSlot(string fileName)
    {
        try
        {
            SaveLoadMachine.WriteSave(fileName, driver.SaveToStore());
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Could not save to {fileName}: {exception.Message}");
            UpdateSlotsPage();
            ShowStatus(Translate(saveFailed));
            return;
        }
        UpdateSlotsPage();
    }

    /// <summary>Restores the slot's save and closes the screen; a save that cannot be restored is reported.</summary>
    private void LoadSaveSlot(SaveSlot slot)
    {
        if (!slot.HasSave)
            return;
        var save = new SaveData();
        if (SaveLoadMachine.ReadSave(slot.SaveFilename, save) && driver.LoadGameStateFromSave(save, false))
            Close();
        else
            ShowStatus(Translate(loadFailed));
    }

    /// <summary>Asks before deleting every save.</summary>
    public void ClearSavesClicked()
    {
        if (!ConfirmationPromptShown)
            ConfirmationPrompt.ShowPrompt(Translate(deleteQuestion), ClearSaves, null);
    }

    /// <summary>Deletes every save file of the per-user data folder (the automatic save too) and empties the cache;
    /// the settings file and the other files stay.</summary>
    public void ClearSaves()
    {
        var folder = LiveScene.Platform.Folders.UserData;
        foreach (var path in Directory.EnumerateFiles(folder))
        {
            // The file's own name, not its path: a folder whose name holds "save_" says nothing of the files in it.
            if (!SaveLoadMachine.IsSaveFileName(Path.GetFileName(path)))
                continue;
            try
            {
                File.Delete(path);
            }
            catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
            {
                Log.Warning($"Could not delete {path}: {exception.Message}");
            }
        }
        SaveLoadMachine.ClearSaveCache();
        UpdateSlotsPage();
    }
}
