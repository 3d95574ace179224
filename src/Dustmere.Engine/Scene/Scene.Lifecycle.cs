using System.Collections.Concurrent;
using System.Reflection;

namespace Dustmere.Engine;

public sealed partial class Scene
{
    private static readonly ConcurrentDictionary<(Type, string), bool> overrides = new();

    private readonly List<Component?> updateList = new();
    private readonly List<Component?> lateUpdateList = new();
    private readonly List<Component> pendingStarts = new();
    private bool updateListHasGaps;

    internal void AwakeComponent(Component component)
    {
        if (component.awakened || component.destroyed)
            return;
        component.awakened = true;
        Guard(component, static c => c.Awake());
    }

    /// <summary>Brings a component's calls in line with its enabled flag and its object's active state.</summary>
    internal void RefreshLiveState(Component component)
    {
        var owner = component.Owner;
        var shouldBeLive = component.Enabled && owner.ActiveInHierarchy && !component.destroyed && component.awakened;
        if (shouldBeLive == component.live)
        {
            // A disabled component's routines run on, but not once its object is inactive.
            if (!owner.ActiveInHierarchy)
                Routines.StopAll(component);
            return;
        }
        component.live = shouldBeLive;
        if (shouldBeLive)
        {
            Guard(component, static c => c.OnEnable());
            if (component.started)
                Register(component);
            else
                pendingStarts.Add(component);
        }
        else
        {
            Unregister(component);
            if (!owner.ActiveInHierarchy)
                Routines.StopAll(component);
            Guard(component, static c => c.OnDisable());
        }
        MarkChanged();
    }

    private void RunPendingStarts()
    {
        // Components made during a start are started in the same pass.
        for (var i = 0; i < pendingStarts.Count; i++)
        {
            var component = pendingStarts[i];
            if (component.started || !component.live)
                continue;
            component.started = true;
            Guard(component, static c => c.Start());
            if (component.live)
                Register(component);
        }
        pendingStarts.Clear();
    }

    private void RunUpdates(List<Component?> list, Action<Component> call)
    {
        // Components registered during the pass wait for the next frame.
        var count = list.Count;
        for (var i = 0; i < count; i++)
        {
            var component = list[i];
            if (component is not null && component.live)
                Guard(component, call);
        }
        if (updateListHasGaps)
        {
            Compact(updateList, static (c, slot) => c.updateSlot = slot);
            Compact(lateUpdateList, static (c, slot) => c.lateUpdateSlot = slot);
            updateListHasGaps = false;
        }
    }

    private void Register(Component component)
    {
        var type = component.GetType();
        if (component.updateSlot < 0 && Overrides(type, nameof(Component.Update)))
        {
            component.updateSlot = updateList.Count;
            updateList.Add(component);
        }
        if (component.lateUpdateSlot < 0 && Overrides(type, nameof(Component.LateUpdate)))
        {
            component.lateUpdateSlot = lateUpdateList.Count;
            lateUpdateList.Add(component);
        }
    }

    private void Unregister(Component component)
    {
        if (component.updateSlot >= 0)
        {
            updateList[component.updateSlot] = null;
            component.updateSlot = -1;
            updateListHasGaps = true;
        }
        if (component.lateUpdateSlot >= 0)
        {
            lateUpdateList[component.lateUpdateSlot] = null;
            component.lateUpdateSlot = -1;
            updateListHasGaps = true;
        }
    }

    private static void Compact(List<Component?> list, Action<Component, int> setSlot)
    {
        var write = 0;
        for (var read = 0; read < list.Count; read++)
        {
            if (list[read] is not { } component)
                continue;
            list[write] = component;
            setSlot(component, write);
            write++;
        }
        list.RemoveRange(write, list.Count - write);
    }

    private static bool Overrides(Type type, string method) => overrides.GetOrAdd((type, method), static key =>
        key.Item1.GetMethod(key.Item2, BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.Public,
            Type.EmptyTypes)?.DeclaringType != typeof(Component));

    /// <summary>Runs one engine call of a component; an exception is logged and the frame goes on.</summary>
    private static void Guard(Component component, Action<Component> call)
    {
        try
        {
            call(component);
        }
        catch (Exception exception)
        {
            Log.Error($"{component} failed", exception);
        }
    }
}
