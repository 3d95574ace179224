using System.Globalization;
using Dustmere.Game.Localisation;
using Dustmere.Game.Persistence;
using Dustmere.Game.Story;

namespace Dustmere.Game.Menus;

/// <summary>The save and load screen: four pages of slots with their previews, in save mode or in load mode, the
/// automatic save offered beside them when loading, and the deletion of all saves.</summary>
/// <remarks>The menu bar shows it as its save screen and as its load screen. Every question asked binds the file it
/// asks about. Arrows and Tab move between the slots and buttons and Enter presses; the bar's Escape closes it, and
/// its announcer reads each slot's label as it is reached.</remarks>
public sealed partial class SaveScreen : Component
{
    /// <summary>The number of pages of slots.</summary>
    public const int PageCount = 4;

    private const string SlotFileFormat = "save_{0}.sav";

    private static readonly InterfaceText saveTitle = new("Save screen title", "Save", "Title of the screen and its button while saving");
    private static readonly InterfaceText loadTitle = new("Load screen title", "Load", "Title of the screen and its button while loading");
    private static readonly InterfaceText freeSlot = new("Empty slot", "Slot {0}", "A slot without a save; {0} is its number");
    private static readonly InterfaceText usedSlot = new("Used slot", "Slot {0} - {1}", "A slot holding a save; {0} is its number, {1} the date and time it was saved");
    private static readonly InterfaceText automaticSlot = new("Automatic save slot", "Automatic save - {0}", "The save the game keeps by itself; {0} is the date and time");
    private static readonly InterfaceText noSaves = new("No saves note", "There are no saves on this page yet.", "Shown on an empty page while loading");
    private static readonly InterfaceText backText = new("Close screen button", "Back", "Closes the save screen and returns to the story");

    private static readonly Color modeShownColour = new(0.98f, 0.78f, 0.36f);

    public required List<SaveSlot> slotList { get; init; }
    public required SaveSlot automaticSaveSlot { get; init; }
    public required RtlTextLabel pageTitle { get; init; }
    public required Button saveButton { get; init; }
    public required Button loadButton { get; init; }
    public required Button leftPageButton { get; init; }
    public required Button rightPageButton { get; init; }
    public required Button clearSavesButton { get; init; }
    public required Button closeButton { get; init; }
    public required RtlTextLabel pageNumberText { get; init; }
    public required RtlTextLabel statusText { get; init; }
    public required VisualNovelManager driver { get; init; }
    public required MenuBar menuBar { get; init; }

    private int slotPage;
    private bool? loading;
    private TranslationManager? translations;

    /// <summary>The page shown, from 0.</summary>
    public int SlotPage => slotPage;

    /// <summary>Whether the screen is in load mode; false in save mode, none before either was chosen.</summary>
    public bool? IsLoading => loading;

    /// <summary>Whether the story has a line to save.</summary>
    private bool CanSave => driver.CurrentDialogue is not null;

    /// <summary>Puts the screen, just shown, in save mode or in load mode, with the first slot selected.</summary>
    public void Show(bool inLoadMode)
    {
        if (inLoadMode)
            LoadButtonClicked();
        else
            SaveButtonClicked();
        slotList.FirstOrDefault()?.SlotButton?.Select();
    }

    /// <summary>Closes the screen through the menu bar, back to the story.</summary>
    public void Close()
    {
        if (menuBar is { CurrentScreen: MenuScreen.Save or MenuScreen.Load } bar)
            bar.ToggleMenuScreen(bar.CurrentScreen);
        else
            Owner.SetActive(false);
    }

    /// <summary>Save mode: a slot's click saves into it; before the story has shown a line (on the title screen) there
    /// is nothing to save, and the screen stays in load mode.</summary>
    public void SaveButtonClicked()
    {
        if (!CanSave)
            return;
        loading = false;
        UpdateSlotsPage();
    }

    /// <summary>Load mode: a slot holding a save loads it and closes the screen; a free slot does nothing.</summary>
    public void LoadButtonClicked()
    {
        loading = true;
        UpdateSlotsPage();
    }

    public void LeftPageClicked()
    {
        slotPage = (slotPage + PageCount - 1) % PageCount;
        UpdateSlotsPage();
    }

    public void RightPageClicked()
    {
        slotPage = (slotPage + 1) % PageCount;
        UpdateSlotsPage();
    }

    /// <summary>Refills every slot of the page shown, the automatic save's entry and the title.</summary>
    public void UpdateSlotsPage()
    {
        ShowMode(saveButton, loading == false);
        if (!CanSave)
            saveButton.Interactable = false;
        ShowMode(loadButton, loading == true);
        pageTitle.Text = Translate(loading == true ? loadTitle : saveTitle);
        pageNumberText.Text = (slotPage + 1).ToString(CultureInfo.InvariantCulture);
        var anySave = false;
        for (var i = 0; i < slotList.Count; i++)
        {
            var number = i + slotPage * slotList.Count;
            var fileName = string.Format(CultureInfo.InvariantCulture, SlotFileFormat, number);
            var save = new SaveData();
            var found = SaveLoadMachine.ReadSave(fileName, save);
            var label = found
                ? FormatText.Fill(usedSlot, number + 1, PlainText.Escaped(LanguageDates.SaveTime(save.saveTime)))
                : FormatText.Fill(freeSlot, number + 1);
            slotList[i].UpdateSaveSlot(label, found ? SaveLoadMachine.GetSavePreview(fileName) : null, fileName, found);
            anySave |= found;
        }
        UpdateAutomaticSaveSlot();
        ShowStatus(loading == true && !anySave ? Translate(noSaves) : "");
    }

    private void UpdateAutomaticSaveSlot()
    {
        var save = new SaveData();
        var found = loading == true && SaveLoadMachine.ReadSave(AutomaticSave.FileName, save);
        automaticSaveSlot.Owner.SetActive(found);
        if (found)
            automaticSaveSlot.UpdateSaveSlot(FormatText.Fill(automaticSlot, PlainText.Escaped(LanguageDates.SaveTime(save.saveTime))),
                SaveLoadMachine.GetSavePreview(AutomaticSave.FileName), AutomaticSave.FileName, true);
    }

    private void ShowStatus(string text)
    {
        statusText.Text = text;
    }

    protected override void Start()
    {
        SaveLoadMachine.UsePlatform(LiveScene.Platform);
        Bind(leftPageButton, LeftPageClicked);
        Bind(rightPageButton, RightPageClicked);
        Bind(saveButton, SaveButtonClicked);
        Bind(loadButton, LoadButtonClicked);
        Bind(clearSavesButton, ClearSavesClicked);
        Bind(closeButton, Close);
        foreach (var slot in slotList.Append(automaticSaveSlot))
            if (slot is not null)
                Bind(slot.SlotButton, () => SlotClicked(slot));
        SetButtonTexts();
        translations = TranslationManager.Instance;
        if (translations is not null)
            translations.LanguageChanged += HandleLanguageChange;
        menuBar.ScreenShown += ScreenShown;
        UpdateSlotsPage();
        Owner.SetActive(false);
    }

    protected override void OnDestroy()
    {
        if (translations is not null)
            translations.LanguageChanged -= HandleLanguageChange;
        menuBar.ScreenShown -= ScreenShown;
    }

    private void ScreenShown(MenuScreen screen)
    {
        if (screen is MenuScreen.Save or MenuScreen.Load)
            Show(screen == MenuScreen.Load);
    }

    private void HandleLanguageChange(bool isEnglish)
    {
        SetButtonTexts();
        UpdateSlotsPage();
    }

    private void SetButtonTexts()
    {
        SetButtonText(saveButton, saveTitle);
        SetButtonText(loadButton, loadTitle);
        SetButtonText(closeButton, backText);
        SetButtonText(clearSavesButton, deleteAllText);
    }

    /// <summary>The button of the mode shown rests, its label in brass, so the player sees which mode the screen is in.</summary>
    private static void ShowMode(Button? button, bool shown)
    {
        if (button is null)
            return;
        button.Interactable = !shown;
        if (button.Owner.GetComponentInChildren<RtlTextLabel>(includeInactive: true) is { } label)
            label.Color = shown ? modeShownColour : Color.White;
    }

    private static void Bind(Button? button, Action action) => button?.OnClick.AddListener(action);

    private static void SetButtonText(Button? button, InterfaceText text)
    {
        if (button?.Owner.GetComponentInChildren<RtlTextLabel>(includeInactive: true) is { } label)
            label.Text = Translate(text);
    }

    private static string Translate(InterfaceText text) => StoryText.Translate(text.Source, "");
}
