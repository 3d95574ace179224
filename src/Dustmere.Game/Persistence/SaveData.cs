using Dustmere.Game.Stage;

namespace Dustmere.Game.Persistence;

/// <summary>One saved game: the story position, keys, stage and preview, written to a save file by field name
/// in declaration order.</summary>
/// <remarks>Arrays and strings are never absent: they are empty when there is nothing to hold. The fields after
/// <see cref="imagePreviewBase64"/> came later: a record written before them reads them as their defaults, and is
/// restored by walking the story to its node.</remarks>
public sealed class SaveData
{
    /// <summary>The <see cref="recordFormat"/> of a record that names everything shown, so that a restore goes straight
    /// to it; 0 is a record of an earlier version.</summary>
    public const int NamesWhatIsShown = 1;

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
    public int recordFormat;
    public string musicName = "";
    public string overlayName = "";
    public string[] historyNodes = [];
    public SceneObjectState[] sceneStates = [];

    /// <summary>A copy with its own arrays and speaker records.</summary>
    public SaveData Clone()
    {
        var copy = new SaveData();
        copy.CopyFrom(this);
        return copy;
    }

    /// <summary>Takes every field of <paramref name="other"/>, with copies of its arrays and of its speaker records, so
    /// that neither record changes with the other. Absent strings, arrays and array entries (as a hostile file may
    /// hold) become empty ones; absent speakers are dropped.</summary>
    public void CopyFrom(SaveData other)
    {
        versionNumber = other.versionNumber ?? "";
        saveTime = other.saveTime ?? "";
        choices = TextsOf(other.choices);
        dialogueSectionNumber = other.dialogueSectionNumber;
        dialogueName = other.dialogueName ?? "";
        playerName = other.playerName ?? "";
        speakers = other.speakers is null ? [] : other.speakers.OfType<SpeakerData>().Select(CopyOf).ToArray();
        backgroundName = other.backgroundName ?? "";
        decalNames = TextsOf(other.decalNames);
        decalSpeakers = TextsOf(other.decalSpeakers);
        prefabs = TextsOf(other.prefabs);
        imagePreviewBase64 = other.imagePreviewBase64 ?? "";
        recordFormat = other.recordFormat;
        musicName = other.musicName ?? "";
        overlayName = other.overlayName ?? "";
        historyNodes = TextsOf(other.historyNodes);
        sceneStates = other.sceneStates is null ? [] : other.sceneStates.OfType<SceneObjectState>().Select(state => state.Copy()).ToArray();
    }

    private static string[] TextsOf(string?[]? texts) => texts is null ? [] : Array.ConvertAll(texts, static text => text ?? "");

    private static SpeakerData CopyOf(SpeakerData speaker)
    {
        var copy = speaker.Copy();
        copy.SpriteName ??= "";
        return copy;
    }
}
