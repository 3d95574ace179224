using Dustmere.Engine;
using Dustmere.Engine.Rendering;

namespace Dustmere.Desktop.Rendering;

/// <summary>The sprites of a scene in the order they are drawn, gathered into their sorting groups with their masks.</summary>
/// <remarks>Within a group (the scene's top level is one too) items are drawn by rising sorting order; at equal order
/// the one farther from the camera (larger z) goes first, then hierarchy order. A sorting group is one item at its
/// own order, and its sprites never mix with those outside it. A sprite mask acts on the sprites of its own group.</remarks>
internal sealed class WorldDrawList
{
    private WorldDrawList(SpriteGroup top) => Top = top;

    /// <summary>The scene's top level.</summary>
    public SpriteGroup Top { get; }

    /// <summary>Gathers the visible sprites and masks of a scene.</summary>
    public static WorldDrawList Build(Scene scene)
    {
        var top = new SpriteGroup(0, 0f, 0);
        var visitOrder = 0;
        foreach (var root in scene.RootObjects)
            Gather(root, top, ref visitOrder);
        top.Sort();
        return new WorldDrawList(top);
    }

    private static void Gather(SceneObject node, SpriteGroup group, ref int visitOrder)
    {
        if (!node.ActiveInHierarchy)
            return;
        if (node.GetComponent<SortingGroup>() is { IsActiveAndEnabled: true } sortingGroup)
        {
            var inner = new SpriteGroup(sortingGroup.SortingOrder, node.Position.Z, visitOrder++);
            group.Items.Add(inner);
            group = inner;
        }
        foreach (var component in node.Components)
        {
            if (!component.IsActiveAndEnabled)
                continue;
            if (component is SpriteRenderer { Sprite: not null } renderer)
                group.Items.Add(new SpriteItem(renderer, visitOrder++));
            else if (component is SpriteMask { Sprite: not null } mask)
                group.Masks.Add(mask);
        }
        foreach (var child in node.Children)
            Gather(child, group, ref visitOrder);
    }
}

/// <summary>Something drawn in its place among its group's items.</summary>
internal abstract class DrawItem(int sortingOrder, float depth, int visitOrder)
{
    public int SortingOrder { get; } = sortingOrder;

    /// <summary>The world z: larger is farther from the camera.</summary>
    public float Depth { get; } = depth;

    /// <summary>Where it was met in a walk of the hierarchy.</summary>
    public int VisitOrder { get; } = visitOrder;

    public static int Compare(DrawItem a, DrawItem b)
    {
        var byOrder = a.SortingOrder.CompareTo(b.SortingOrder);
        if (byOrder != 0)
            return byOrder;
        var byDepth = b.Depth.CompareTo(a.Depth);
        return byDepth != 0 ? byDepth : a.VisitOrder.CompareTo(b.VisitOrder);
    }
}

/// <summary>One sprite renderer.</summary>
internal sealed class SpriteItem(SpriteRenderer renderer, int visitOrder)
    : DrawItem(renderer.SortingOrder, renderer.Owner.Position.Z, visitOrder)
{
    public SpriteRenderer Renderer { get; } = renderer;
}

/// <summary>A sorting group: its items in draw order and the masks that act on them.</summary>
internal sealed class SpriteGroup(int sortingOrder, float depth, int visitOrder) : DrawItem(sortingOrder, depth, visitOrder)
{
    public List<DrawItem> Items { get; } = new();

    public List<SpriteMask> Masks { get; } = new();

    /// <summary>Puts the items of this group and of every group inside it in draw order.</summary>
    public void Sort()
    {
        Items.Sort(Compare);
        foreach (var item in Items)
            (item as SpriteGroup)?.Sort();
    }
}
