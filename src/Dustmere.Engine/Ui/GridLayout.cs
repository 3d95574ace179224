using System.Numerics;

namespace Dustmere.Engine.Ui;

/// <summary>Places the active children in cells of one size, row by row from the top left, as many to a row as
/// the inner width holds (at least one).</summary>
public sealed class GridLayout : Component, ILayoutElement
{
    private readonly List<RectTransform> activeChildren = new();

    /// <summary>The size of every cell.</summary>
    public Vector2 CellSize { get; set; } = new(100f, 100f);

    /// <summary>Space between cells, across and down.</summary>
    public Vector2 Spacing { get; set; }

    /// <summary>Space kept free inside the rectangle.</summary>
    public UiPadding Padding { get; set; }

    /// <summary>How many cells fit in a row.</summary>
    public int Columns
    {
        get
        {
            var inner = (Owner.GetComponent<RectTransform>()?.Width ?? 0f) - Padding.Left - Padding.Right;
            return Math.Max(1, (int)MathF.Floor((inner + Spacing.X) / (CellSize.X + Spacing.X)));
        }
    }

    /// <summary>The width of one full row with the padding.</summary>
    public float PreferredWidth
    {
        get
        {
            var count = Math.Min(Columns, ActiveChildren.Count);
            return Padding.Left + Padding.Right + count * CellSize.X + Math.Max(0, count - 1) * Spacing.X;
        }
    }

    /// <summary>The height of all rows with the padding.</summary>
    public float PreferredHeight
    {
        get
        {
            var rows = (ActiveChildren.Count + Columns - 1) / Columns;
            return Padding.Top + Padding.Bottom + rows * CellSize.Y + Math.Max(0, rows - 1) * Spacing.Y;
        }
    }

    /// <summary>Sizes and places the children now.</summary>
    public void RecomputeNow()
    {
        var columns = Columns;
        var children = ActiveChildren;
        for (var i = 0; i < children.Count; i++)
        {
            var (row, column) = Math.DivRem(i, columns);
            LayoutChildren.PlaceAt(children[i], Padding.Left + column * (CellSize.X + Spacing.X),
                Padding.Top + row * (CellSize.Y + Spacing.Y), CellSize);
        }
    }

    /// <summary>The active children with rectangles, refilled into the one list this layout keeps.</summary>
    private List<RectTransform> ActiveChildren => LayoutChildren.Collect(Owner, activeChildren);

    protected internal override void LateUpdate() => RecomputeNow();
}
