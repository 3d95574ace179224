using System.Numerics;

namespace Dustmere.Engine.Ui;

/// <summary>The rectangle of a widget inside its parent's rectangle: anchors, pivot and size.</summary>
/// <remarks>
/// The object's <see cref="SceneObject.LocalPosition"/> (x and y) is the anchored position: the offset of the
/// pivot from the anchor point, in the parent rectangle's units, so position tweens move widgets in those units.
/// Under a canvas the units are reference pixels (1920 x 1080, y up from the bottom left); outside any canvas they
/// are world units. The anchor point is the point of the parent's rectangle between <see cref="AnchorMin"/> and
/// <see cref="AnchorMax"/> (fractions of the parent's size) picked by the pivot. The size is the span between the
/// anchors plus <see cref="SizeDelta"/>; with both anchors equal the size is <see cref="SizeDelta"/> itself.
/// The object's local scale scales the rectangle about its pivot; rotation is not applied to widgets. An object
/// below a canvas without a rectangle counts as an empty rectangle at its anchored position, anchored at the
/// parent's centre.
/// </remarks>
public sealed class RectTransform : Component
{
    private static readonly Vector2 half = new(0.5f, 0.5f);

    private Vector2 anchorMin = half;
    private Vector2 anchorMax = half;
    private Vector2 pivot = half;
    private Vector2 sizeDelta = new(100f, 100f);

    /// <summary>The lower left anchor, as fractions of the parent's size.</summary>
    public Vector2 AnchorMin { get => anchorMin; set => Set(ref anchorMin, value); }

    /// <summary>The upper right anchor, as fractions of the parent's size.</summary>
    public Vector2 AnchorMax { get => anchorMax; set => Set(ref anchorMax, value); }

    /// <summary>The point of the rectangle that the anchored position places, as fractions of its size.</summary>
    public Vector2 Pivot { get => pivot; set => Set(ref pivot, value); }

    /// <summary>The size beyond the span between the anchors.</summary>
    public Vector2 SizeDelta { get => sizeDelta; set => Set(ref sizeDelta, value); }

    /// <summary>The offset of the pivot from the anchor point: the object's local position in x and y.</summary>
    public Vector2 AnchoredPosition
    {
        get => new(Owner.LocalPosition.X, Owner.LocalPosition.Y);
        set
        {
            var position = new Vector3(value, Owner.LocalPosition.Z);
            if (position != Owner.LocalPosition)
                Owner.LocalPosition = position;
        }
    }

    /// <summary>The rectangle's size in its own units (before its scale).</summary>
    public Vector2 Size
    {
        get => (anchorMax - anchorMin) * UiSpace.ParentSize(Owner) + sizeDelta;
        set => SizeDelta = value - (anchorMax - anchorMin) * UiSpace.ParentSize(Owner);
    }

    /// <summary>The width in its own units.</summary>
    public float Width { get => Size.X; set => Size = new Vector2(value, Size.Y); }

    /// <summary>The height in its own units.</summary>
    public float Height { get => Size.Y; set => Size = new Vector2(Size.X, value); }

    /// <summary>The rectangle in its own units relative to the pivot.</summary>
    public UiRect Rect
    {
        get
        {
            var size = Size;
            return UiRect.FromMinSize(-pivot * size, size);
        }
    }

    /// <summary>The rectangle in its canvas's reference pixels (origin at the canvas's bottom left), or in world
    /// units outside any canvas; scales included.</summary>
    public UiRect GlobalRect => UiSpace.Place(Owner).Rect;

    /// <summary>The rectangle in window pixels from the bottom left, or none outside any canvas.</summary>
    public UiRect? WindowRect
    {
        get
        {
            if (Owner.GetComponentInParent<Canvas>()?.RootCanvas is not { } canvas)
                return null;
            var rect = GlobalRect;
            var min = canvas.CanvasToWindow(rect.Min);
            return UiRect.FromMinSize(min, canvas.CanvasToWindow(rect.Max) - min);
        }
    }

    /// <summary>Anchors the rectangle to a point of its parent (both anchors there) and gives it a size.</summary>
    public void AnchorAt(Vector2 anchor, Vector2 size, Vector2? pivotAt = null)
    {
        anchorMin = anchorMax = anchor;
        pivot = pivotAt ?? anchor;
        SizeDelta = size;
    }

    /// <summary>Makes the rectangle fill its parent, less the given margins (left, bottom, right, top).</summary>
    public void Stretch(float left = 0f, float bottom = 0f, float right = 0f, float top = 0f)
    {
        anchorMin = Vector2.Zero;
        anchorMax = Vector2.One;
        pivot = half;
        SizeDelta = new Vector2(-left - right, -bottom - top);
        AnchoredPosition = new Vector2((left - right) / 2f, (bottom - top) / 2f);
    }

    /// <summary>Moves the object under <paramref name="newParent"/> (at the end of its children); with
    /// <paramref name="keepPlace"/> the rectangle keeps its place and size on screen.</summary>
    public void SetParent(SceneObject? newParent, bool keepPlace = true)
    {
        var before = GlobalRect;
        Owner.SetParent(newParent, keepWorldPose: false);
        if (!keepPlace)
            return;
        var parentPlace = UiSpace.ParentPlace(Owner);
        var scale = parentPlace.Scale;
        Size = UiSpace.Unscale(before.Size, scale * OwnScale());
        var anchorPoint = parentPlace.Rect.Min + Vector2.Lerp(anchorMin, anchorMax, pivot) * parentPlace.Rect.Size;
        var pivotPoint = before.Min + pivot * before.Size;
        AnchoredPosition = UiSpace.Unscale(pivotPoint - anchorPoint, scale);
    }

    private Vector2 OwnScale() => new(Owner.LocalScale.X, Owner.LocalScale.Y);

    private void Set(ref Vector2 field, Vector2 value)
    {
        if (field == value)
            return;
        field = value;
        Scene?.MarkChanged();
    }
}
