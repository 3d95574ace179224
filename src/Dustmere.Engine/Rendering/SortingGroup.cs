namespace Dustmere.Engine.Rendering;

/// <summary>Draws its object and everything below it as one unit at its sorting order.</summary>
public sealed class SortingGroup : Component
{
    private int sortingOrder;

    /// <summary>Draw order of the whole group among its siblings: higher draws in front.</summary>
    public int SortingOrder
    {
        get => sortingOrder;
        set
        {
            sortingOrder = value;
            Scene?.MarkChanged();
        }
    }
}
