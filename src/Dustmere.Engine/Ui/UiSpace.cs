using System.Numerics;

namespace Dustmere.Engine.Ui;

/// <summary>Where a widget stands: its rectangle in its canvas's space (or the world's) and its total scale.</summary>
/// <param name="Rect">The rectangle, scales included.</param>
/// <param name="Scale">The product of the local scales of the object and its ancestors below the canvas.</param>
public readonly record struct UiPlace(UiRect Rect, Vector2 Scale)
{
    /// <summary>The place of a parent that is not a rectangle: an empty rectangle at the origin.</summary>
    public static readonly UiPlace Origin = new(default, Vector2.One);
}

/// <summary>The rectangle arithmetic that canvases, widgets and the pointer share.</summary>
public static class UiSpace
{
    private static readonly Vector2 half = new(0.5f, 0.5f);

    /// <summary>The place of an object, from the top of its canvas (or of the scene) down.</summary>
    public static UiPlace Place(SceneObject node) =>
        node.GetComponent<Canvas>() is { IsRootCanvas: true } canvas ? canvas.RootPlace : Place(node, ParentPlace(node));

    /// <summary>The place of an object whose parent's place is known.</summary>
    public static UiPlace Place(SceneObject node, UiPlace parent)
    {
        var rect = node.GetComponent<RectTransform>();
        var anchorMin = rect?.AnchorMin ?? half;
        var anchorMax = rect?.AnchorMax ?? half;
        var pivot = rect?.Pivot ?? half;
        var sizeDelta = rect?.SizeDelta ?? Vector2.Zero;
        var parentSize = Unscale(parent.Rect.Size, parent.Scale);
        var size = (anchorMax - anchorMin) * parentSize + sizeDelta;
        var scale = parent.Scale * new Vector2(node.LocalScale.X, node.LocalScale.Y);
        var anchorPoint = parent.Rect.Min + Vector2.Lerp(anchorMin, anchorMax, pivot) * parent.Rect.Size;
        var pivotPoint = anchorPoint + new Vector2(node.LocalPosition.X, node.LocalPosition.Y) * parent.Scale;
        return new UiPlace(UiRect.FromMinSize(pivotPoint - pivot * size * scale, size * scale), scale);
    }

    /// <summary>The place of the object's parent (an empty rectangle at the origin at the top of the scene).</summary>
    public static UiPlace ParentPlace(SceneObject node) => node.Parent is { } parent ? Place(parent) : UiPlace.Origin;

    /// <summary>The parent's size in its own units.</summary>
    public static Vector2 ParentSize(SceneObject node)
    {
        var parent = ParentPlace(node);
        return Unscale(parent.Rect.Size, parent.Scale);
    }

    /// <summary>A scaled length back in unscaled units; a zero scale gives zero rather than infinity.</summary>
    public static Vector2 Unscale(Vector2 value, Vector2 scale) =>
        new(scale.X == 0f ? 0f : value.X / scale.X, scale.Y == 0f ? 0f : value.Y / scale.Y);
}
