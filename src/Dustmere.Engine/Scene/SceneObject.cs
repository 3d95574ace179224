namespace Dustmere.Engine;

/// <summary>An object of the scene: a name, a tag, an active flag, a place in the hierarchy, a transform and
/// the components that give it behaviour.</summary>
/// <remarks>Objects are made by <see cref="Scene.CreateObject"/>, <see cref="CreateChild"/> or from an
/// <see cref="ObjectTemplate"/>. An object without a scene belongs to a template: its components get no calls.</remarks>
public sealed partial class SceneObject
{
    private readonly List<Component> components = new();
    private bool activeSelf = true;
    private bool activeInHierarchy;

    internal bool destroyRequested;

    internal SceneObject(string name, Scene? scene)
    {
        Name = name;
        Scene = scene;
        activeInHierarchy = scene is not null;
    }

    /// <summary>The object's name; children are found by it.</summary>
    public string Name { get; set; }

    /// <summary>The object's tag, empty when untagged; objects are found by it.</summary>
    public string Tag { get; set; } = "";

    /// <summary>The scene the object lives in; none for the objects of a template.</summary>
    public Scene? Scene { get; private set; }

    /// <summary>Whether the object has been destroyed and removed from its scene.</summary>
    public bool IsDestroyed { get; private set; }

    /// <summary>The object's own active flag.</summary>
    public bool ActiveSelf => activeSelf;

    /// <summary>Active itself and every ancestor active: only then do its components run.</summary>
    public bool ActiveInHierarchy => activeInHierarchy;

    /// <summary>The components on this object, in the order they were added.</summary>
    public IReadOnlyList<Component> Components => components;

    /// <summary>Sets the object's own active flag; components below it are enabled or disabled to match.</summary>
    public void SetActive(bool value)
    {
        if (activeSelf == value)
            return;
        activeSelf = value;
        RefreshActiveInHierarchy();
        Scene?.MarkChanged();
    }

    /// <summary>Adds a component; on a live, active object it is created and enabled at once and starts next frame.</summary>
    public T AddComponent<T>() where T : Component, new() => AddComponent(new T());

    /// <summary>Adds an already constructed component.</summary>
    public T AddComponent<T>(T component) where T : Component
    {
        component.Attach(this);
        components.Add(component);
        if (Scene is not null && activeInHierarchy)
        {
            Scene.AwakeComponent(component);
            Scene.RefreshLiveState(component);
        }
        return component;
    }

    /// <summary>The first component of type <typeparamref name="T"/> on this object, or none.</summary>
    public T? GetComponent<T>() where T : class
    {
        foreach (var component in components)
            if (component is T match && !component.destroyed)
                return match;
        return null;
    }

    /// <summary>Every component of type <typeparamref name="T"/> on this object.</summary>
    public IEnumerable<T> GetComponents<T>() where T : class
    {
        foreach (var component in components)
            if (component is T match && !component.destroyed)
                yield return match;
    }

    /// <summary>The first component of type <typeparamref name="T"/> on this object or below it, depth first;
    /// inactive objects are searched only when asked.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !activeInHierarchy && Scene is not null)
            return null;
        if (GetComponent<T>() is { } own)
            return own;
        foreach (var child in children)
            if (child.GetComponentInChildren<T>(includeInactive) is { } found)
                return found;
        return null;
    }

    /// <summary>Every component of type <typeparamref name="T"/> on this object and below it, depth first.</summary>
    public List<T> GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var found = new List<T>();
        CollectComponents(found, includeInactive);
        return found;
    }

    /// <summary>The first component of type <typeparamref name="T"/> on this object or its nearest ancestor.</summary>
    public T? GetComponentInParent<T>() where T : class
    {
        for (var node = this; node is not null; node = node.Parent)
            if (node.GetComponent<T>() is { } found)
                return found;
        return null;
    }

    /// <summary>Destroys this object and everything below it at the end of the frame, or after a delay in seconds.</summary>
    public void Destroy(float delay = 0f) => Scene?.Destroy(this, delay);

    public override string ToString() => Name;

    private void CollectComponents<T>(List<T> found, bool includeInactive) where T : class
    {
        if (!includeInactive && !activeInHierarchy && Scene is not null)
            return;
        found.AddRange(GetComponents<T>());
        foreach (var child in children)
            child.CollectComponents(found, includeInactive);
    }

    private void RefreshActiveInHierarchy()
    {
        var now = activeSelf && (Parent?.activeInHierarchy ?? true) && !IsDestroyed;
        if (now == activeInHierarchy)
            return;
        activeInHierarchy = now;
        if (Scene is not null)
        {
            // Iterate over a copy: a component may add or remove components when it is enabled.
            foreach (var component in components.ToArray())
            {
                if (now)
                    Scene.AwakeComponent(component);
                Scene.RefreshLiveState(component);
            }
        }
        foreach (var child in children.ToArray())
            child.RefreshActiveInHierarchy();
    }

    internal void RemoveComponent(Component component) => components.Remove(component);

    internal void AddComponentCopy(Component copy) => components.Add(copy);

    internal void JoinScene(Scene scene)
    {
        Scene = scene;
        activeInHierarchy = false;
        foreach (var child in children)
            child.JoinScene(scene);
    }

    /// <summary>Activates a freshly joined tree: creation and enable calls, parents before children.</summary>
    internal void WakeTree() => RefreshActiveInHierarchy();

    internal void MarkDestroyed()
    {
        IsDestroyed = true;
        activeInHierarchy = false;
    }
}
