namespace Dustmere.Engine;

public sealed partial class SceneObject
{
    private readonly List<SceneObject> children = new();

    /// <summary>The parent object, or none at the top level.</summary>
    public SceneObject? Parent { get; private set; }

    /// <summary>The children, in order.</summary>
    public IReadOnlyList<SceneObject> Children => children;

    /// <summary>The number of children.</summary>
    public int ChildCount => children.Count;

    /// <summary>The child at <paramref name="index"/>.</summary>
    public SceneObject GetChild(int index) => children[index];

    /// <summary>The first child with this name, or none.</summary>
    public SceneObject? FindChild(string name)
    {
        foreach (var child in children)
            if (string.Equals(child.Name, name, StringComparison.Ordinal))
                return child;
        return null;
    }

    /// <summary>The position of this object among its parent's children (or among the scene's top-level objects).</summary>
    public int SiblingIndex
    {
        get => SiblingList()?.IndexOf(this) ?? 0;
        set
        {
            var siblings = SiblingList();
            if (siblings is null)
                return;
            siblings.Remove(this);
            siblings.Insert(Math.Clamp(value, 0, siblings.Count), this);
            Scene?.MarkChanged();
        }
    }

    /// <summary>Makes a new child object at the end of the children.</summary>
    public SceneObject CreateChild(string name)
    {
        var child = new SceneObject(name, Scene);
        child.AttachTo(this);
        if (Scene is not null)
            child.WakeTree();
        return child;
    }

    /// <summary>Moves this object under <paramref name="newParent"/> (none: the top level), at the end of its
    /// children; the world position, rotation and scale stay unless <paramref name="keepWorldPose"/> is false.</summary>
    public void SetParent(SceneObject? newParent, bool keepWorldPose = true)
    {
        if (ReferenceEquals(newParent, Parent))
            return;
        for (var node = newParent; node is not null; node = node.Parent)
            if (ReferenceEquals(node, this))
                throw new InvalidOperationException($"{Name} cannot become a child of its own descendant.");
        var worldPosition = Position;
        var worldRotation = Rotation;
        DetachFromParent();
        AttachTo(newParent);
        if (keepWorldPose)
        {
            Rotation = worldRotation;
            Position = worldPosition;
        }
        RefreshActiveInHierarchy();
        Scene?.MarkChanged();
    }

    /// <summary>Moves this object to the top level of the scene, keeping its world pose.</summary>
    public void Detach() => SetParent(null);

    /// <summary>Whether this object is <paramref name="ancestor"/> or lies below it.</summary>
    public bool IsWithin(SceneObject ancestor)
    {
        for (var node = this; node is not null; node = node.Parent)
            if (ReferenceEquals(node, ancestor))
                return true;
        return false;
    }

    private List<SceneObject>? SiblingList() => Parent?.children ?? Scene?.RootList;

    internal void AttachTo(SceneObject? newParent)
    {
        Parent = newParent;
        if (newParent is not null)
            newParent.children.Add(this);
        else
            Scene?.RootList.Add(this);
    }

    internal void DetachFromParent()
    {
        if (Parent is not null)
            Parent.children.Remove(this);
        else
            Scene?.RootList.Remove(this);
        Parent = null;
    }
}
