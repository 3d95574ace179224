namespace Dustmere.Engine;

/// <summary>The one live component of type <typeparamref name="T"/>: claimed in the component's
/// <see cref="Component.Awake"/>, let go when it is destroyed, by itself or by the unload of its scene.</summary>
/// <remarks>A scene runs on one thread (the game's main thread, or a test's own), so each thread keeps its own
/// holder and scenes on different threads never see each other's. The holder is still the instance during its own
/// <see cref="Component.OnDestroy"/> and is let go right after it.</remarks>
public static class Singleton<T> where T : Component
{
    [ThreadStatic]
    private static T? holder;

    /// <summary>The holder, or none.</summary>
    public static T? Instance => holder;

    /// <summary>Makes <paramref name="component"/> the holder; false, changing nothing, when another component of
    /// its scene holds it already (the caller then removes itself and does nothing more).</summary>
    public static bool Claim(T component)
    {
        if (holder is { } other && !ReferenceEquals(other, component) && !other.IsDestroyed && other.Scene == component.Scene)
            return false;
        Take(component);
        return true;
    }

    /// <summary>Makes <paramref name="component"/> the holder whoever held it: for singletons whose newest one serves.</summary>
    public static void Take(T component)
    {
        holder = component;
        component.afterDestroy += () =>
        {
            if (ReferenceEquals(holder, component))
                holder = null;
        };
    }
}
