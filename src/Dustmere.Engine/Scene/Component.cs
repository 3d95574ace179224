using System.Collections;
using System.Diagnostics.CodeAnalysis;
using Dustmere.Engine.Routines;

namespace Dustmere.Engine;

/// <summary>A behaviour attached to a scene object, called by the engine through its lifecycle.</summary>
/// <remarks>Order of calls: <see cref="Awake"/> at creation (or when its object is first active),
/// <see cref="OnEnable"/>, <see cref="Start"/> at the start of the next frame, then <see cref="Update"/> and
/// <see cref="LateUpdate"/> every frame while enabled and active, <see cref="OnDisable"/> when disabled or
/// deactivated, and <see cref="OnDestroy"/> when destroyed at the end of a frame.</remarks>
// Every class derived from this one keeps its fields and methods in a trimmed or native build: copies made from a
// template copy the fields, and the scene looks up which updates a component overrides.
[DynamicallyAccessedMembers(ComponentMembers)]
public abstract class Component
{
    /// <summary>What the engine reads of a component class by reflection.</summary>
    internal const DynamicallyAccessedMemberTypes ComponentMembers = DynamicallyAccessedMemberTypes.PublicFields
        | DynamicallyAccessedMemberTypes.NonPublicFields | DynamicallyAccessedMemberTypes.PublicMethods
        | DynamicallyAccessedMemberTypes.NonPublicMethods;

    private SceneObject? owner;
    private bool enabled = true;

    internal bool awakened;
    internal bool started;
    internal bool live;
    internal bool destroyed;
    internal bool destroyRequested;
    internal int updateSlot = -1;
    internal int lateUpdateSlot = -1;
    internal long updateOrder = -1;
    internal Action? afterDestroy;

    /// <summary>The scene object that carries this component.</summary>
    public SceneObject Owner => owner ?? throw new InvalidOperationException("The component is not attached.");

    /// <summary>The scene the owner lives in; none for components of a template.</summary>
    public Scene? Scene => owner?.Scene;

    /// <summary>The scene, for components that only run live.</summary>
    protected Scene LiveScene => Scene ?? throw new InvalidOperationException("The component is not in a scene.");

    /// <summary>Whether the component wants its calls; it gets them only while its object is active too.</summary>
    public bool Enabled
    {
        get => enabled;
        set
        {
            if (enabled == value)
                return;
            enabled = value;
            Scene?.RefreshLiveState(this);
        }
    }

    /// <summary>Enabled, on an object active in the hierarchy, and not destroyed.</summary>
    public bool IsActiveAndEnabled => live;

    /// <summary>Whether the component has been destroyed.</summary>
    public bool IsDestroyed => destroyed;

    /// <summary>Whether <see cref="Start"/> has been called.</summary>
    public bool HasStarted => started;

    /// <summary>Called once, when the component is created on an active object or its object first becomes active.</summary>
    protected internal virtual void Awake() { }

    /// <summary>Called each time the component becomes enabled and active.</summary>
    protected internal virtual void OnEnable() { }

    /// <summary>Called once, at the start of the first frame in which the component is enabled and active.</summary>
    protected internal virtual void Start() { }

    /// <summary>Called every frame while enabled and active, after <see cref="Start"/>.</summary>
    protected internal virtual void Update() { }

    /// <summary>Called every frame after all updates, routines and tweens.</summary>
    protected internal virtual void LateUpdate() { }

    /// <summary>Called each time the component stops being enabled and active.</summary>
    protected internal virtual void OnDisable() { }

    /// <summary>Called once when the component or its object is destroyed.</summary>
    protected internal virtual void OnDestroy() { }

    /// <summary>Starts a frame routine owned by this component; it runs to its first wait at once.</summary>
    public Routine StartRoutine(IEnumerator body) => LiveScene.Routines.Start(this, body);

    /// <summary>Stops one routine of this component; a stopped or finished routine is ignored.</summary>
    public void StopRoutine(Routine? routine)
    {
        if (routine is not null && ReferenceEquals(routine.Owner, this))
            routine.Stop();
    }

    /// <summary>Stops every routine of this component.</summary>
    public void StopAllRoutines() => Scene?.Routines.StopAll(this);

    /// <summary>Asks for a text file of the game data folder; yield it in a routine to wait for it.</summary>
    public FileRequest FetchGameFile(string relativePath) => LiveScene.Routines.Fetch(relativePath);

    /// <summary>The first component of type <typeparamref name="T"/> on the same object.</summary>
    public T? GetComponent<T>() where T : class => owner?.GetComponent<T>();

    internal void Attach(SceneObject newOwner) => owner = newOwner;

    /// <summary>Whether the component, its object or an object above it is due to be destroyed.</summary>
    internal bool DestructionRequested
    {
        get
        {
            if (destroyRequested || destroyed)
                return true;
            for (var node = owner; node is not null; node = node.Parent)
                if (node.destroyRequested || node.IsDestroyed)
                    return true;
            return false;
        }
    }

    /// <summary>A copy for a new object: authored fields copied, engine state fresh.</summary>
    internal Component CloneForTemplate()
    {
        var copy = (Component)MemberwiseClone();
        copy.owner = null;
        copy.awakened = copy.started = copy.live = copy.destroyed = copy.destroyRequested = false;
        copy.updateSlot = copy.lateUpdateSlot = -1;
        copy.updateOrder = -1;
        copy.afterDestroy = null;
        return copy;
    }

    public override string ToString() => $"{GetType().Name} on {owner?.Name ?? "nothing"}";
}
