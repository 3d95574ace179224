using System.Numerics;

namespace Dustmere.Engine.Ui;

/// <summary>What layouts share: their active children with rectangles, and placing one at the top left.</summary>
internal static class LayoutChildren
{
    private static readonly Vector2 topLeft = new(0f, 1f);

    /// <summary>Refills <paramref name="found"/> with the active children of <paramref name="node"/> that have
    /// rectangles, in order, and returns it.</summary>
    /// <remarks>Every layout keeps its own list: layouts run after the updates of every frame, and a still screen
    /// must not make garbage. Nested layouts each refill their own, so one never clobbers another's.</remarks>
    public static List<RectTransform> Collect(SceneObject node, List<RectTransform> found)
    {
        found.Clear();
        var children = node.Children;
        for (var i = 0; i < children.Count; i++)
            if (children[i].ActiveSelf && children[i].GetComponent<RectTransform>() is { } rect)
                found.Add(rect);
        return found;
    }

    /// <summary>Anchors a child at its parent's top left and puts its top left corner at (x, -y) from there.</summary>
    public static void PlaceAt(RectTransform child, float x, float y, Vector2 size)
    {
        child.AnchorMin = child.AnchorMax = child.Pivot = topLeft;
        child.SizeDelta = size;
        child.AnchoredPosition = new Vector2(x, -y);
    }

    /// <summary>The height a child's content wants, or its own height when it has no content that says.</summary>
    public static float PreferredHeight(RectTransform child) =>
        child.Owner.GetComponent<ILayoutElement>() is { } element && ((Component)element).Enabled
            ? element.PreferredHeight
            : child.Height;

    /// <summary>The width a child's content wants, or its own width.</summary>
    public static float PreferredWidth(RectTransform child) =>
        child.Owner.GetComponent<ILayoutElement>() is { } element && ((Component)element).Enabled
            ? element.PreferredWidth
            : child.Width;
}
