/*
 * Checks decal libraries and the sounds of a sound template. CheckDecals walks the decals file,
 * while CheckSounds is called from CheckTemplates for each sound entry. Both hand their inner
 * lists to a helper that adds the index to the field path, and both go on after a fault.
 */
using Dustmere.Game.Content.Files;

namespace Dustmere.Game.Content;

public sealed partial class StoryCheck
{
    private void CheckDecals()
    {
        const string file = StoryDocument.DecalsFile;
        foreach (var library in document.Decals)
        {
            var name = library.LibraryName;
            if (string.IsNullOrWhiteSpace(name))
                Report(file, library.Line, null, "libraryName", "the decal library has no name");
            // The two kinds of set have opposite rules: the default set must have no target, and
            // each override set must have one.
            if (library.DefaultDecal.DecalTarget is not null)
                Report(file, library.DefaultDecal.Line, name, "defaultDecal.decalTarget",
                    "the default set fits every sprite of the speaker; give a target only to the sets of overrideDecals");
            CheckDecalInfos(file, name, "defaultDecal", library.DefaultDecal);
            for (var i = 0; i < library.OverrideDecals.Count; i++)
            {
                var set = library.OverrideDecals[i];
                var field = $"overrideDecals[{i}]";
                if (set.DecalTarget is null)
                    Report(file, set.Line, name, field + ".decalTarget", "a set of overrideDecals names the sprite it is for");
                SpriteReference(file, set.Line, name, field + ".decalTarget", set.DecalTarget);
                CheckDecalInfos(file, name, field, set);
            }
        }
    }

    /// <summary>
    /// Serves the default set and the override sets alike, with the field prefix telling them
    /// apart. The count of two matters because StoryBuilder reads the position by index.
    /// </summary>
    private void CheckDecalInfos(string file, string? name, string field, DecalSetEntry set)
    {
        for (var i = 0; i < set.DecalInfos.Count; i++)
        {
            var info = set.DecalInfos[i];
            var at = $"{field}.decalInfos[{i}]";
            if (info.DecalSprite is null)
                Report(file, info.Line, name, at + ".decalSprite", "the decal names no sprite");
            SpriteReference(file, info.Line, name, at + ".decalSprite", info.DecalSprite);
            if (info.DecalPosition.Count != 2)
                Report(file, info.Line, name, at + ".decalPosition", "a position is two numbers: x and y, in world units from the portrait's centre");
        }
    }

    /// <summary>
    /// The pauses must satisfy 0 &lt;= min &lt;= max, and max must be above 0 once there are random
    /// sounds. Both may be 0 if the random list is empty.
    /// </summary>
    private void CheckSounds(string file, SoundEntry template)
    {
        var name = template.Name;
        CheckSoundList(file, name, "oneShotSFX", template.OneShotSFX);
        CheckSoundList(file, name, "randomSFX", template.RandomSFX);
        var min = template.MinRandomTime;
        var max = template.MaxRandomTime;
        if (min < 0f)
            Report(file, template.Line, name, "minRandomTime", "a pause cannot be negative");
        // The second test runs only when the order is right, so maxRandomTime gets one report at
        // most: min 2 with max 1 is out of order, while 0 and 0 with one random sound lacks a
        // pause.
        if (max < min)
            Report(file, template.Line, name, "maxRandomTime", "the longest pause is shorter than the shortest");
        else if (template.RandomSFX.Count > 0 && max <= 0f)
            Report(file, template.Line, name, "maxRandomTime", "random sounds need a pause between them; give maxRandomTime above 0");
    }

    /// <summary>
    /// Used for both the one-shot and the random list; a delay of zero is allowed.
    /// </summary>
    private void CheckSoundList(string file, string? name, string field, List<SoundEffectEntry> effects)
    {
        for (var i = 0; i < effects.Count; i++)
        {
            var effect = effects[i];
            var at = $"{field}[{i}]";
            if (effect.Sound is null)
                Report(file, effect.Line, name, at + ".sound", "the sound effect names no clip");
            ClipReference(file, effect.Line, name, at + ".sound", effect.Sound);
            if (effect.Delay < 0f)
                Report(file, effect.Line, name, at + ".delay", "a delay cannot be negative");
        }
    }
}
