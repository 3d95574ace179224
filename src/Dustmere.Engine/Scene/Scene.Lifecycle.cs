/*
 * Takes a component through its engine calls: Awake once, OnEnable and OnDisable as its live state
 * flips, Start once, then Update and LateUpdate from two lists. Activating an object calls
 * AwakeComponent and then RefreshLiveState, which queues the component for RunPendingStarts or,
 * once started, registers it for updates again. The flags on the component hold this state and are
 * set before the matching call, so a nested call sees the new state and a call that throws is not
 * repeated.
 */
using System.Collections.Concurrent;
using System.Diagnostics.CodeAnalysis;
using System.Reflection;

namespace Dustmere.Engine;

public sealed partial class Scene
{
    private static readonly ConcurrentDictionary<(Type, string), bool> overrides = new();

    private readonly UpdateList updateList = new(static c => c.updateSlot, static (c, slot) => c.updateSlot = slot);
    private readonly UpdateList lateUpdateList =
        new(static c => c.lateUpdateSlot, static (c, slot) => c.lateUpdateSlot = slot);
    private readonly List<Component> pendingStarts = new();
    /// <summary>
    /// Handed out once per component at its first registration, so one that is disabled and enabled
    /// again keeps its number.
    /// </summary>
    private long nextUpdateOrder;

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
        // Requiring awakened keeps OnEnable from running before Awake; destroyed forces the state
        // down, so OnDisable comes before OnDestroy.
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
            // A component destroyed before its start (a second singleton removing itself) stays inert.
            if (component.started || !component.live || component.DestructionRequested)
                continue;
            component.started = true;
            Guard(component, static c => c.Start());
            // Start may have disabled its own component, so live is read again.
            if (component.live)
                Register(component);
        }
        pendingStarts.Clear();
    }

    private void Register(Component component)
    {
        var type = component.GetType();
        var updates = Overrides(type, nameof(Component.Update));
        var lateUpdates = Overrides(type, nameof(Component.LateUpdate));
        if ((updates || lateUpdates) && component.updateOrder < 0)
            component.updateOrder = nextUpdateOrder++;
        if (updates)
            updateList.Add(component);
        if (lateUpdates)
            lateUpdateList.Add(component);
    }

    private void Unregister(Component component)
    {
        // Also reached by a component disabled before its Start, which is on neither list.
        updateList.Remove(component);
        lateUpdateList.Remove(component);
    }

    private static bool Overrides([DynamicallyAccessedMembers(Component.ComponentMembers)] Type type, string method)
    {
        if (overrides.TryGetValue((type, method), out var known))
            return known;
        // An override in a class between counts too: if A overrides Update and B derives from A
        // without doing so, B's method is declared by A, not Component.
        return overrides[(type, method)] = type.GetMethod(method,
            BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.Public, Type.EmptyTypes)?.DeclaringType != typeof(Component);
    }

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

    private static void GuardInput(Action readInput)
    {
        try
        {
            readInput();
        }
        catch (Exception exception)
        {
            // A delegate without a target, such as a static method, is logged by its method name.
            Log.Error($"{readInput.Target ?? readInput.Method.Name} failed", exception);
        }
    }
}
