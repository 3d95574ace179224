using Dustmere.Game.Story;

namespace Dustmere.Game.Persistence;

/// <summary>One saved game: the story position, keys, stage and preview, written to a save file by field name
/// in declaration order.</summary>
/// <remarks>Arrays and strings are never absent: they are empty when there is nothing to hold.</remarks>
public sealed class SaveData
{
    public string versionNumber = "";
    public string saveTime = "";
    public string[] choices = [];
    public int dialogueSectionNumber;
    public string dialogueName = "";
    public string playerName = "";
    public SpeakerData[] speakers = [];
    public string backgroundName = "";
    public string[] decalNames = [];
    public string[] decalSpeakers = [];
    public string[] prefabs = [];
    public string imagePreviewBase64 = "";

    /// <summary>A copy with its own arrays; the speaker records themselves are shared.</summary>
    public SaveData Clone()
    {
        var copy = new SaveData();
        copy.CopyFrom(this);
        return copy;
    }

    /// <summary>Takes every field of <paramref name="other"/>, with copies of its arrays.</summary>
    public void CopyFrom(SaveData other)
    {
        versionNumber = other.versionNumber ?? "";
        saveTime = other.saveTime ?? "";
        choices = CopyOf(other.choices);
        dialogueSectionNumber = other.dialogueSectionNumber;
        dialogueName = other.dialogueName ?? "";
        playerName = other.playerName ?? "";
        speakers = CopyOf(other.speakers);
        backgroundName = other.backgroundName ?? "";
        decalNames = CopyOf(other.decalNames);
        decalSpeakers = CopyOf(other.decalSpeakers);
        prefabs = CopyOf(other.prefabs);
        imagePreviewBase64 = other.imagePreviewBase64 ?? "";
    }

    private static T[] CopyOf<T>(T[]? items) => items is null ? [] : (T[])items.Clone();
}
