namespace Dustmere.Game.Stage;

/// <summary>Creates the object templates that nodes list under one holder, remembers which are live so saves can
/// name them, and destroys them on request.</summary>
/// <remarks>Every instance made is tracked wherever it is parented later: a scene that moves itself out of the
/// holder (the ending does) is still found by a node's destroy list and still cleared by a restore.</remarks>
public sealed class PrefabControl : Component
{
    /// <summary>How long a removed instance lingers, detached, before it is destroyed.</summary>
    private const float RemovalDelay = 0.1f;

    public required SceneObject prefabHolder { get; init; }
    public required List<ObjectTemplate> allPrefabs { get; init; }
    private readonly List<string> currentPrefabs = new();
    private readonly List<SceneObject> liveInstances = new();

    /// <summary>The names of the templates whose instances are live, in creation order.</summary>
    public string[] CurrentPrefabNames => currentPrefabs.ToArray();

    /// <summary>Creates an instance of each listed template that is not live yet; returns the instances made.</summary>
    public List<SceneObject> CreateDesiredPrefabs(IEnumerable<ObjectTemplate?> templates)
    {
        var made = new List<SceneObject>();
        foreach (var template in templates)
        {
            if (template is null || currentPrefabs.Contains(template.Name))
                continue;
            var instance = LiveScene.Instantiate(template, prefabHolder);
            liveInstances.Add(instance);
            made.Add(instance);
            currentPrefabs.Add(template.Name);
        }
        return made;
    }

    /// <summary>Destroys the live instance of each listed template.</summary>
    public void DestroyDesiredPrefabs(IEnumerable<ObjectTemplate> templates)
    {
        liveInstances.RemoveAll(instance => instance.IsDestroyed);
        foreach (var template in templates)
        {
            var name = template.Name + Scene.CloneSuffix;
            if (liveInstances.Find(instance => string.Equals(instance.Name, name, StringComparison.Ordinal)) is not { } instance)
                continue;
            currentPrefabs.Remove(template.Name);
            Remove(instance);
        }
    }

    /// <summary>Creates the templates of <see cref="allPrefabs"/> with these names; unknown names are skipped.</summary>
    public void CreateDesiredPrefabsByName(string[] names) =>
        CreateDesiredPrefabs(names.Select(name => allPrefabs.FirstOrDefault(t => string.Equals(t.Name, name, StringComparison.Ordinal))));

    /// <summary>The state of each live instance whose template keeps one, in creation order.</summary>
    public SceneObjectState[] SavedStates()
    {
        liveInstances.RemoveAll(instance => instance.IsDestroyed);
        var states = new List<SceneObjectState>();
        foreach (var instance in liveInstances)
            if (SavedStateOf(instance) is { } saved)
                states.Add(new SceneObjectState { template = TemplateNameOf(instance), values = saved.SaveState() });
        return states.ToArray();
    }

    /// <summary>Why these states cannot be handed to the templates they name; none when they can.</summary>
    public string? RefusalOf(SceneObjectState[] states)
    {
        foreach (var state in states)
        {
            var template = allPrefabs.FirstOrDefault(t => string.Equals(t.Name, state.template, StringComparison.Ordinal));
            if (template is null || SavedStateOf(template.Root) is not { } saved)
                return $"it keeps a state for '{state.template}', which is no template that keeps one";
            if (!saved.CanRestoreState(state.values))
                return $"the state of '{state.template}' cannot be read";
        }
        return null;
    }

    /// <summary>Hands each live instance made from a template named in <paramref name="states"/> its state.</summary>
    public void RestoreStates(SceneObjectState[] states)
    {
        foreach (var state in states)
        {
            var name = state.template + Scene.CloneSuffix;
            if (liveInstances.Find(instance => string.Equals(instance.Name, name, StringComparison.Ordinal)) is { } instance)
                SavedStateOf(instance)?.RestoreState(state.values);
        }
    }

    /// <summary>Forgets one instance and destroys it shortly after; instances call this on themselves.</summary>
    public void RemoveCachedPrefab(SceneObject instance)
    {
        currentPrefabs.Remove(TemplateNameOf(instance));
        Remove(instance);
    }

    /// <summary>Destroys every instance at the end of the frame and forgets all names.</summary>
    /// <remarks>The instances are put out at once: until they are gone they must not act beside the ones a restore
    /// makes in their place.</remarks>
    public void ClearPrefabs()
    {
        for (var i = prefabHolder.ChildCount - 1; i >= 0; i--)
        {
            prefabHolder.GetChild(i).SetActive(false);
            prefabHolder.GetChild(i).Destroy();
        }
        foreach (var instance in liveInstances)
        {
            instance.SetActive(false);
            instance.Destroy();
        }
        liveInstances.Clear();
        currentPrefabs.Clear();
    }

    private static ISavedState? SavedStateOf(SceneObject instance) =>
        instance.GetComponentsInChildren<ISavedState>(includeInactive: true).FirstOrDefault();

    private static string TemplateNameOf(SceneObject instance) => instance.Name.Replace(Scene.CloneSuffix, "", StringComparison.Ordinal);

    /// <summary>Stops tracking an instance, detaches it and destroys it after the removal delay.</summary>
    private void Remove(SceneObject instance)
    {
        liveInstances.Remove(instance);
        instance.Detach();
        instance.Destroy(RemovalDelay);
    }

}
