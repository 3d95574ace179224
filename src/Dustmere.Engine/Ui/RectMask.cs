namespace Dustmere.Engine.Ui;

/// <summary>Clips the widgets below it to its rectangle: the backend draws them only inside it, and the pointer
/// reaches them only there (the viewport of a scroll view).</summary>
public sealed class RectMask : Component
{
}
