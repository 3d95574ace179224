namespace Dustmere.Engine;

/// <summary>The components that get one per-frame call, run in the order they first joined.</summary>
/// <remarks>A component keeps its place when it leaves (disabled, deactivated) and comes back, so who sees a frame's
/// input first never changes during a game. Leaving leaves a gap; gaps are closed and late returners put back in
/// place before the next pass, never during one.</remarks>
internal sealed class UpdateList(Func<Component, int> slotOf, Action<Component, int> setSlot)
{
    private readonly List<Component?> components = new();
    private bool hasGaps;
    private bool outOfOrder;
    private long highestOrder = -1;

    public void Add(Component component)
    {
        if (slotOf(component) >= 0)
            return;
        if (component.updateOrder < highestOrder)
            outOfOrder = true;
        else
            highestOrder = component.updateOrder;
        setSlot(component, components.Count);
        components.Add(component);
    }

    public void Remove(Component component)
    {
        var slot = slotOf(component);
        if (slot < 0)
            return;
        components[slot] = null;
        setSlot(component, -1);
        hasGaps = true;
    }

    /// <summary>Calls every live component; those that join during the pass wait for the next one.</summary>
    public void Run(Action<Component> call)
    {
        Tidy();
        var count = components.Count;
        for (var i = 0; i < count; i++)
        {
            var component = components[i];
            if (component is not null && component.live)
                call(component);
        }
    }

    private void Tidy()
    {
        if (!hasGaps && !outOfOrder)
            return;
        components.RemoveAll(static component => component is null);
        if (outOfOrder)
            components.Sort(static (a, b) => a!.updateOrder.CompareTo(b!.updateOrder));
        for (var i = 0; i < components.Count; i++)
            setSlot(components[i]!, i);
        hasGaps = outOfOrder = false;
    }
}
