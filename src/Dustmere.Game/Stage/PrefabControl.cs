using Dustmere.Engine;

namespace Dustmere.Game.Stage;

/// <summary>Creates the object templates that nodes list under one holder, remembers which are live so saves can
/// name them, and destroys them on request.</summary>
public sealed class PrefabControl : Component
{
    /// <summary>How long a removed instance lingers, detached, before it is destroyed.</summary>
    private const float RemovalDelay = 0.1f;

    internal SceneObject? prefabHolder;
    internal List<ObjectTemplate> allPrefabs = new();
    private readonly List<string> currentPrefabs = new();

    /// <summary>The names of the templates whose instances are live, in creation order.</summary>
    public string[] CurrentPrefabNames => currentPrefabs.ToArray();

    /// <summary>Creates an instance of each listed template that is not live yet.</summary>
    public void CreateDesiredPrefabs(IEnumerable<ObjectTemplate?> templates)
    {
        foreach (var template in templates)
        {
            if (template is null || currentPrefabs.Contains(template.Name))
                continue;
            LiveScene.Instantiate(template, Holder);
            currentPrefabs.Add(template.Name);
        }
    }

    /// <summary>Destroys the live instance of each listed template.</summary>
    public void DestroyDesiredPrefabs(IEnumerable<ObjectTemplate> templates)
    {
        foreach (var template in templates)
        {
            if (Holder.FindChild(template.Name + Scene.CloneSuffix) is not { } instance)
                continue;
            currentPrefabs.Remove(template.Name);
            instance.Detach();
            instance.Destroy(RemovalDelay);
        }
    }

    /// <summary>Creates the templates of <see cref="allPrefabs"/> with these names; unknown names are skipped.</summary>
    public void CreateDesiredPrefabsByName(string[] names) =>
        CreateDesiredPrefabs(names.Select(name => allPrefabs.FirstOrDefault(t => string.Equals(t.Name, name, StringComparison.Ordinal))));

    /// <summary>Forgets one instance and destroys it shortly after; instances call this on themselves.</summary>
    public void RemoveCachedPrefab(SceneObject instance)
    {
        currentPrefabs.Remove(instance.Name.Replace(Scene.CloneSuffix, "", StringComparison.Ordinal));
        instance.Detach();
        instance.Destroy(RemovalDelay);
    }

    /// <summary>Destroys every instance at the end of the frame and forgets all names.</summary>
    public void ClearPrefabs()
    {
        for (var i = Holder.ChildCount - 1; i >= 0; i--)
            Holder.GetChild(i).Destroy();
        currentPrefabs.Clear();
    }

    private SceneObject Holder => prefabHolder ?? Owner;
}
