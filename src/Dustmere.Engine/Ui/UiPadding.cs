namespace Dustmere.Engine.Ui;

/// <summary>Space kept free inside a layout's rectangle, on each side.</summary>
public readonly record struct UiPadding(float Left, float Right, float Top, float Bottom)
{
    /// <summary>The same space on every side.</summary>
    public static UiPadding All(float space) => new(space, space, space, space);
}
