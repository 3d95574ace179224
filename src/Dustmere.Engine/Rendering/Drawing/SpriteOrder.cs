namespace Dustmere.Engine.Rendering.Drawing;

/// <summary>The sprites of a scene in the order they are drawn, gathered into their sorting groups with their masks.</summary>
/// <remarks>Within a group (the scene's top level is one too) items are drawn by rising sorting order; at equal order
/// the one farther from the camera (larger z) goes first, then hierarchy order. A sorting group is one item at its
/// own order, and its sprites never mix with those outside it. A sprite mask acts on the sprites of its own group.
/// The groups are kept from frame to frame, so that gathering allocates nothing once a scene's shape is known.</remarks>
internal sealed class SpriteOrder
{
    private readonly List<SpriteGroup> groups = new();
    private int groupsUsed;

    /// <summary>The scene's top level, as last gathered.</summary>
    public SpriteGroup Top { get; private set; } = new();

    /// <summary>Gathers the visible sprites and masks of a scene.</summary>
    public void Gather(Scene scene)
    {
        groupsUsed = 0;
        Top = NewGroup(0, 0f, 0);
        var visitOrder = 0;
        // Indexed: a list's enumerator through its interface would be allocated in every frame.
        var roots = scene.RootObjects;
        for (var index = 0; index < roots.Count; index++)
            Gather(roots[index], Top, ref visitOrder);
        Top.Sort();
    }

    private void Gather(SceneObject node, SpriteGroup group, ref int visitOrder)
    {
        if (!node.ActiveInHierarchy)
            return;
        if (node.GetComponent<SortingGroup>() is { IsActiveAndEnabled: true } sortingGroup)
        {
            var inner = NewGroup(sortingGroup.SortingOrder, node.Position.Z, visitOrder++);
            group.Items.Add(DrawnThing.Of(inner));
            group = inner;
        }
        var components = node.Components;
        for (var index = 0; index < components.Count; index++)
        {
            var component = components[index];
            if (!component.IsActiveAndEnabled)
                continue;
            if (component is SpriteRenderer { Sprite: not null } renderer)
                group.Items.Add(DrawnThing.Of(renderer, visitOrder++));
            else if (component is SpriteMask { Sprite: not null } mask)
                group.Masks.Add(mask);
        }
        var children = node.Children;
        for (var index = 0; index < children.Count; index++)
            Gather(children[index], group, ref visitOrder);
    }

    private SpriteGroup NewGroup(int sortingOrder, float depth, int visitOrder)
    {
        if (groupsUsed == groups.Count)
            groups.Add(new SpriteGroup());
        var group = groups[groupsUsed++];
        group.Reset(sortingOrder, depth, visitOrder);
        return group;
    }
}

/// <summary>Something drawn in its place among its group's items: a sprite or a sorting group.</summary>
internal readonly record struct DrawnThing(int SortingOrder, float Depth, int VisitOrder, SpriteRenderer? Sprite, SpriteGroup? Group)
{
    public static DrawnThing Of(SpriteRenderer renderer, int visitOrder) =>
        new(renderer.SortingOrder, renderer.Owner.Position.Z, visitOrder, renderer, null);

    public static DrawnThing Of(SpriteGroup group) => new(group.SortingOrder, group.Depth, group.VisitOrder, null, group);

    public static int Compare(DrawnThing a, DrawnThing b)
    {
        var byOrder = a.SortingOrder.CompareTo(b.SortingOrder);
        if (byOrder != 0)
            return byOrder;
        // Larger z is farther from the camera.
        var byDepth = b.Depth.CompareTo(a.Depth);
        return byDepth != 0 ? byDepth : a.VisitOrder.CompareTo(b.VisitOrder);
    }
}

/// <summary>A sorting group: its items in draw order and the masks that act on them.</summary>
internal sealed class SpriteGroup
{
    private static readonly Comparison<DrawnThing> ByDrawOrder = DrawnThing.Compare;

    public int SortingOrder { get; private set; }

    public float Depth { get; private set; }

    public int VisitOrder { get; private set; }

    public List<DrawnThing> Items { get; } = new();

    public List<SpriteMask> Masks { get; } = new();

    public void Reset(int sortingOrder, float depth, int visitOrder)
    {
        (SortingOrder, Depth, VisitOrder) = (sortingOrder, depth, visitOrder);
        Items.Clear();
        Masks.Clear();
    }

    /// <summary>Puts the items of this group and of every group inside it in draw order.</summary>
    public void Sort()
    {
        Items.Sort(ByDrawOrder);
        foreach (var item in Items)
            item.Group?.Sort();
    }
}
