namespace Dustmere.Game.Stage;

public sealed partial class SpeakerSpriteDisplay
{
    /// <summary>The key of a speaker's default set in <see cref="decalDict"/>; other keys end in a sprite's name.</summary>
    private const string DefaultKey = "Default";

    private readonly List<string> activeDecalNames = new();
    private readonly List<string> activeDecalSpeakers = new();
    private readonly Dictionary<string, SpriteDecal> decalDict = new(StringComparer.Ordinal);

    /// <summary>The names of the libraries applied, in order of application; a save lists them.</summary>
    public string[] DecalNames => activeDecalNames.ToArray();

    /// <summary>The speaker each library of <see cref="DecalNames"/> was applied to, index for index.</summary>
    public string[] DecalSpeakers => activeDecalSpeakers.ToArray();

    /// <summary>Records that the library was applied to the speaker and enters its sets for that speaker.</summary>
    public void ApplySpriteDecals(string speakerName, SpriteDecalLibrary applyDecalLibrary)
    {
        activeDecalNames.Add(applyDecalLibrary.LibraryName);
        activeDecalSpeakers.Add(speakerName);
        EnterSets(speakerName, applyDecalLibrary);
    }

    private void EnterSets(string speakerName, SpriteDecalLibrary library)
    {
        decalDict[speakerName + DefaultKey] = library.DefaultDecal;
        if (!library.HasOverrides)
            return;
        foreach (var set in library.OverrideDecals)
            decalDict[speakerName + set.TargetName] = set;
    }

    /// <summary>Applies the first library of <see cref="allSpriteDecals"/> with this name; a name that matches none
    /// (a save from another version of the story) is skipped with a line in the log.</summary>
    public void ApplySpriteDecalsByName(string speakerName, string decalLibraryName)
    {
        var library = allSpriteDecals.FirstOrDefault(l => string.Equals(l.LibraryName, decalLibraryName, StringComparison.Ordinal));
        if (library is null)
        {
            Log.Warning($"No decal library is named '{decalLibraryName}'; {speakerName} goes without it.");
            return;
        }
        ApplySpriteDecals(speakerName, library);
    }

    /// <summary>Undoes and applies the record's libraries, then lays the chosen set out on the portrait's slots.</summary>
    /// <remarks>Called by <see cref="SetSprite"/> once the portrait's sprite and flip are set.</remarks>
    public void HandleSpriteDecals(SpeakerData data, SceneObject target)
    {
        if (data.undoDecalLibrary is { } undo)
            UndoSpriteDecals(data.name, undo, target);
        if (data.applyDecalLibrary is { } apply)
            ApplySpriteDecals(data.name, apply);
        if (!decalDict.TryGetValue(data.name + DefaultKey, out var chosen))
            return;
        if (data.speakerSprite is { } sprite && decalDict.TryGetValue(data.name + sprite.Name, out var forSprite))
            chosen = forSprite;
        LayOut(chosen, target);
    }

    /// <summary>Hides every decal slot of the portrait.</summary>
    public void DeactivateSpeakerDecals(SceneObject target)
    {
        foreach (var slot in DecalHolder(target).Children)
            slot.SetActive(false);
    }

    /// <summary>Forgets every applied library: the sets and the list of pairs that a save would write.</summary>
    public void ClearSpriteDecals()
    {
        decalDict.Clear();
        activeDecalNames.Clear();
        activeDecalSpeakers.Clear();
    }

    /// <summary>Takes every pair of the library off this speaker (other speakers keep theirs) with the speaker's
    /// sets, and the speaker shows the sets of the libraries left on it; nothing at all when the library was not
    /// applied to this speaker.</summary>
    private void UndoSpriteDecals(string speakerName, SpriteDecalLibrary library, SceneObject target)
    {
        var removed = false;
        for (var i = activeDecalNames.Count - 1; i >= 0; i--)
        {
            if (!string.Equals(activeDecalNames[i], library.LibraryName, StringComparison.Ordinal)
                || !string.Equals(activeDecalSpeakers[i], speakerName, StringComparison.Ordinal))
                continue;
            activeDecalNames.RemoveAt(i);
            activeDecalSpeakers.RemoveAt(i);
            removed = true;
        }
        if (!removed)
            return;
        DeactivateSpeakerDecals(target);
        decalDict.Remove(speakerName + DefaultKey);
        if (library.HasOverrides)
            foreach (var set in library.OverrideDecals)
                decalDict.Remove(speakerName + set.TargetName);
        // The libraries still on the speaker keep their sets, the newest showing, as a restore applies them again.
        for (var i = 0; i < activeDecalNames.Count; i++)
            if (string.Equals(activeDecalSpeakers[i], speakerName, StringComparison.Ordinal)
                && allSpriteDecals.FirstOrDefault(l => string.Equals(l.LibraryName, activeDecalNames[i], StringComparison.Ordinal)) is { } still)
                EnterSets(speakerName, still);
    }

    /// <summary>Shows the set's decals on the first slots, copying the first slot where more are needed, mirrored
    /// with the portrait; the slots beyond the set are hidden.</summary>
    private static void LayOut(SpriteDecal set, SceneObject target)
    {
        var holder = DecalHolder(target);
        var flipped = target.GetComponent<SpriteRenderer>()!.FlipX;
        var mirror = flipped ? -1f : 1f;
        var infos = set.DecalInfos;
        for (var k = 0; k < infos.Count; k++)
        {
            if (k >= holder.ChildCount)
                target.Scene!.Instantiate(holder.GetChild(0), holder).Name = holder.GetChild(0).Name;
            var slot = holder.GetChild(k);
            var entry = infos[k];
            slot.SetActive(true);
            var renderer = slot.GetComponent<SpriteRenderer>()!;
            var mask = slot.GetComponent<SpriteMask>()!;
            if (entry.IsMask)
            {
                mask.Sprite = entry.DecalSprite;
                mask.Enabled = true;
                renderer.Enabled = false;
            }
            else
            {
                renderer.Sprite = entry.DecalSprite;
                renderer.SortingOrder = k + 1;
                renderer.Enabled = true;
                mask.Enabled = false;
            }
            slot.LocalScale = new Vector3(mirror, 1f, 1f);
            slot.LocalPosition = new Vector3(entry.DecalPosition.X * mirror, entry.DecalPosition.Y, 0f);
        }
        for (var k = infos.Count; k < holder.ChildCount; k++)
            holder.GetChild(k).SetActive(false);
    }

    /// <summary>The portrait's first child, whose children are the decal slots.</summary>
    private static SceneObject DecalHolder(SceneObject portrait) => portrait.GetChild(0);
}
