namespace Dustmere.Engine;

public sealed partial class Scene
{
    private readonly List<object> pendingDestruction = new();
    private readonly List<(object Target, double Due)> delayedDestruction = new();

    /// <summary>Destroys an object (with everything below it) or a single component at the end of this frame,
    /// or at the end of the first frame <paramref name="delay"/> seconds from now. Until then it is still found.</summary>
    public void Destroy(SceneObject target, float delay = 0f) => Schedule(target, delay);

    /// <inheritdoc cref="Destroy(SceneObject, float)"/>
    public void Destroy(Component target, float delay = 0f) => Schedule(target, delay);

    /// <summary>Whether <see cref="Unload"/> has run: the scene is empty and steps no more.</summary>
    public bool IsUnloaded { get; private set; }

    /// <summary>Ends the scene: every object is destroyed now (every destruction call runs, so singletons let go of
    /// their claims), with their routines and tweens. Unloading twice does nothing.</summary>
    public void Unload()
    {
        if (IsUnloaded)
            return;
        IsUnloaded = true;
        delayedDestruction.Clear();
        foreach (var root in RootList.ToArray())
            Schedule(root, 0f);
        CarryOutDestruction();
    }

    private void Schedule(object target, float delay)
    {
        if (delay > 0f)
        {
            delayedDestruction.Add((target, Time.Time + delay));
            return;
        }
        switch (target)
        {
            case SceneObject { destroyRequested: false, IsDestroyed: false } sceneObject:
                sceneObject.destroyRequested = true;
                pendingDestruction.Add(sceneObject);
                break;
            case Component { destroyRequested: false, destroyed: false } component:
                component.destroyRequested = true;
                pendingDestruction.Add(component);
                break;
        }
    }

    private void CarryOutDestruction()
    {
        for (var i = delayedDestruction.Count - 1; i >= 0; i--)
        {
            var (target, due) = delayedDestruction[i];
            // A small tolerance keeps a delay of whole frames from slipping a frame on rounding.
            if (Time.Time + 1e-6 < due)
                continue;
            delayedDestruction.RemoveAt(i);
            Schedule(target, 0f);
        }
        // Destruction calls may destroy more; those go in this pass too.
        for (var i = 0; i < pendingDestruction.Count; i++)
        {
            switch (pendingDestruction[i])
            {
                case SceneObject sceneObject:
                    DestroyNow(sceneObject);
                    break;
                case Component component:
                    DestroyNow(component);
                    break;
            }
        }
        pendingDestruction.Clear();
    }

    private void DestroyNow(SceneObject target)
    {
        if (target.IsDestroyed)
            return;
        foreach (var child in target.Children.ToArray())
            DestroyNow(child);
        foreach (var component in target.Components.ToArray())
            DestroyNow(component);
        target.DetachFromParent();
        target.MarkDestroyed();
        Tweens.CancelAll(target);
        MarkChanged();
    }

    private void DestroyNow(Component component)
    {
        if (component.destroyed)
            return;
        var wasAwake = component.awakened;
        component.destroyed = true;
        RefreshLiveState(component);
        Routines.StopAll(component);
        if (wasAwake)
            Guard(component, static c => c.OnDestroy());
        component.afterDestroy?.Invoke();
        component.afterDestroy = null;
        component.Owner.RemoveComponent(component);
    }
}
