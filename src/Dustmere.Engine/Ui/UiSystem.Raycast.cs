using System.Numerics;

namespace Dustmere.Engine.Ui;

public sealed partial class UiSystem
{
    /// <summary>The object of the topmost graphic that takes a hit at a window pixel, and the canvas point there
    /// (also outside the canvas, for drags); none outside the letterboxed canvas or where nothing takes hits.</summary>
    /// <remarks>Canvases are tried from the highest sort order down; inside one, later siblings lie over earlier
    /// ones and children over their parent. Graphics that do not block the pointer, everything below a canvas
    /// group that does not, and everything below a mask outside its rectangle are passed through.</remarks>
    public SceneObject? Raycast(Vector2 windowPoint, out Vector2 canvasPoint)
    {
        canvasPoint = default;
        var ordered = Canvases;
        for (var i = ordered.Count - 1; i >= 0; i--)
        {
            var canvas = ordered[i];
            var inside = canvas.RootCanvas.TryWindowToCanvas(windowPoint, out var point);
            if (i == ordered.Count - 1 || inside)
                canvasPoint = point;
            if (!inside)
                continue;
            var place = canvas.IsRootCanvas ? canvas.RootPlace : UiSpace.Place(canvas.Owner);
            if (RaycastTree(canvas.Owner, place, point) is { } hit)
                return hit;
        }
        return null;
    }

    /// <summary>The topmost object of the tree that takes a hit at the point; with a <paramref name="target"/>, the walk
    /// from the top of the drawing down stops at it and gives it back when nothing above it took the point.</summary>
    private static SceneObject? RaycastTree(SceneObject node, UiPlace place, Vector2 point, SceneObject? target = null)
    {
        if (ReferenceEquals(node, target))
            return node;
        var components = node.Components;
        for (var i = 0; i < components.Count; i++)
            if (components[i] is CanvasGroup { Enabled: true, BlocksPointer: false }
                || components[i] is RectMask { Enabled: true } && !place.Rect.Contains(point))
                return target is not null && target.IsWithin(node) ? target : null;
        var children = node.Children;
        for (var i = children.Count - 1; i >= 0; i--)
        {
            var child = children[i];
            // A canvas inside this one is hit on its own, at its own sort order.
            if (!child.ActiveInHierarchy || child.GetComponent<Canvas>() is { Enabled: true })
                continue;
            if (RaycastTree(child, UiSpace.Place(child, place), point, target) is { } hit)
                return hit;
        }
        for (var i = 0; i < components.Count; i++)
            if (components[i] is Graphic { IsActiveAndEnabled: true, BlocksPointer: true } graphic && graphic.TakesHit(point, place.Rect))
                return node;
        return null;
    }
}
