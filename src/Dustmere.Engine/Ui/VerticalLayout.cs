namespace Dustmere.Engine.Ui;

/// <summary>Stacks the active children top to bottom inside the padding, with spacing between them.</summary>
/// <remarks>Children are anchored at the top left. With <see cref="ControlChildWidth"/> each takes the inner width;
/// with <see cref="ControlChildHeight"/> each takes the height its content wants (a label's wrapped text, a nested
/// layout's stack). The layout is recomputed after the updates of every frame, or at once by
/// <see cref="RecomputeNow"/>: widths first, then heights, then places.</remarks>
public sealed class VerticalLayout : Component, ILayoutElement
{
    private readonly List<RectTransform> activeChildren = new();

    /// <summary>Space between two children.</summary>
    public float Spacing { get; set; }

    /// <summary>Space kept free inside the rectangle.</summary>
    public UiPadding Padding { get; set; }

    /// <summary>Whether children are given the inner width.</summary>
    public bool ControlChildWidth { get; set; } = true;

    /// <summary>Whether children are given the height their content wants.</summary>
    public bool ControlChildHeight { get; set; } = true;

    /// <summary>The height of the stack with its padding.</summary>
    public float PreferredHeight
    {
        get
        {
            var children = ActiveChildren;
            var height = Padding.Top + Padding.Bottom + Spacing * Math.Max(0, children.Count - 1);
            foreach (var child in children)
                height += ControlChildHeight ? LayoutChildren.PreferredHeight(child) : child.Height;
            return height;
        }
    }

    /// <summary>The widest child's width with the padding.</summary>
    public float PreferredWidth
    {
        get
        {
            var width = 0f;
            foreach (var child in ActiveChildren)
                width = MathF.Max(width, LayoutChildren.PreferredWidth(child));
            return width + Padding.Left + Padding.Right;
        }
    }

    /// <summary>Sizes and places the children now.</summary>
    public void RecomputeNow()
    {
        var rect = Owner.GetComponent<RectTransform>();
        var innerWidth = (rect?.Width ?? 0f) - Padding.Left - Padding.Right;
        var children = ActiveChildren;
        if (ControlChildWidth)
            foreach (var child in children)
                child.SizeDelta = child.SizeDelta with { X = innerWidth };
        var y = Padding.Top;
        foreach (var child in children)
        {
            var width = ControlChildWidth ? innerWidth : child.Width;
            var height = ControlChildHeight ? LayoutChildren.PreferredHeight(child) : child.Height;
            LayoutChildren.PlaceAt(child, Padding.Left, y, new System.Numerics.Vector2(width, height));
            y += height + Spacing;
        }
    }

    /// <summary>The active children with rectangles, refilled into the one list this layout keeps.</summary>
    private List<RectTransform> ActiveChildren => LayoutChildren.Collect(Owner, activeChildren);

    protected internal override void LateUpdate() => RecomputeNow();
}
