namespace Dustmere.Game.Menus;

/// <summary>One slot of the save screen: a button showing a save's preview and label, or a free slot's number.</summary>
public sealed class SaveSlot : Component
{
    public required Button slotButton { get; init; }
    public required RawImage slotImage { get; init; }
    public required RtlTextLabel slotText { get; init; }
    private string saveFilename = "";

    /// <summary>The slot's button.</summary>
    public Button? SlotButton => slotButton;

    /// <summary>The file the slot stands for on the page shown.</summary>
    public string SaveFilename => saveFilename;

    /// <summary>Whether that file holds a save of this version.</summary>
    public bool HasSave { get; private set; }

    /// <summary>The label the slot shows, which the screen reader reads when the slot is reached.</summary>
    public string Label => slotText.Text;

    /// <summary>Shows a label and a picture (none clears it) for a file, and whether it holds a save.</summary>
    public void UpdateSaveSlot(string slotName, Texture? previewImage, string fileName, bool hasSave)
    {
        slotText.Text = slotName;
        slotImage.Texture = previewImage;
        slotImage.Enabled = previewImage is not null;
        saveFilename = fileName;
        HasSave = hasSave;
    }
}
