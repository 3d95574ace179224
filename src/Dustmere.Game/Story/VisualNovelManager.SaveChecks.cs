using Dustmere.Game.Persistence;
using Dustmere.Game.Stage;

namespace Dustmere.Game.Story;

public sealed partial class VisualNovelManager
{
    /// <summary>The most speakers a record may put on stage: more than any line has, far fewer than would stall a frame.</summary>
    public const int MaxSavedSpeakers = 16;

    /// <summary>The most entries any other list of a record may hold.</summary>
    public const int MaxSavedEntries = 4096;

    /// <summary>Why a record cannot be restored in this story, checked before anything is reset; none when it can.</summary>
    /// <remarks>Names of sprites, decal libraries, templates and music that the story no longer has are not refused:
    /// the stage skips them, so that a save outlives a renamed picture.</remarks>
    private string? RefusalOf(SaveData? save)
    {
        if (save is null)
            return "there is no record";
        if (save.choices is null || save.speakers is null || save.decalNames is null || save.decalSpeakers is null
            || save.prefabs is null || save.historyNodes is null || save.sceneStates is null || save.playerName is null
            || save.musicName is null)
            return "a list or a name is missing";
        if (save.dialogueSectionNumber < 0 || save.dialogueSectionNumber >= sectionStarters.Count)
            return $"the story has no section {save.dialogueSectionNumber}";
        if (!storyNodes.ContainsKey(save.dialogueName ?? ""))
            return $"the story has no node '{save.dialogueName}'";
        if (save.decalSpeakers.Length < save.decalNames.Length)
            return "it names more decals than speakers that carry them";
        if (save.speakers.Length > MaxSavedSpeakers)
            return $"it puts {save.speakers.Length} speakers on stage, more than {MaxSavedSpeakers}";
        if (new[] { save.choices, save.decalNames, save.prefabs, save.historyNodes }.Any(list => list.Length > MaxSavedEntries)
            || save.sceneStates.Length > MaxSavedEntries)
            return $"a list holds more than {MaxSavedEntries} entries";
        if (save.speakers.Any(s => s is null) || HasAbsentEntry(save.choices) || HasAbsentEntry(save.decalNames)
            || HasAbsentEntry(save.decalSpeakers) || HasAbsentEntry(save.prefabs) || HasAbsentEntry(save.historyNodes)
            || save.sceneStates.Any(s => s is null || s.template is null || s.values is null || HasAbsentEntry(s.values)))
            return "it holds an empty entry";
        if (save.speakers.Select(SpeakerRefusal).FirstOrDefault(reason => reason is not null) is { } speaker)
            return speaker;
        return prefabControl.RefusalOf(save.sceneStates);
    }

    /// <summary>Why a saved speaker cannot go on stage: a side that is neither left nor right, or a position, height
    /// or move time that is not a finite number.</summary>
    private static string? SpeakerRefusal(SpeakerData speaker)
    {
        if (speaker.name is null || speaker.SpriteName is null)
            return "a speaker has no name";
        if (!Enum.IsDefined(speaker.speakerSide) || !Enum.IsDefined(speaker.speakerFacing))
            return $"{speaker.name} stands on side {(int)speaker.speakerSide} facing {(int)speaker.speakerFacing}";
        if (!float.IsFinite(speaker.onscreenPositionModifier) || !float.IsFinite(speaker.heightModifier)
            || !float.IsFinite(speaker.moveTimeModifier))
            return $"{speaker.name} has a position, height or move time that is not a number";
        return null;
    }

    private static bool HasAbsentEntry(string[] entries) => Array.IndexOf(entries, null) >= 0;
}
