namespace Dustmere.Engine.Ui;

public sealed partial class UiSystem
{
    /// <summary>Whether something drawn over the widget takes the pointer at its centre, as a screen lying over a
    /// scene's buttons does: the keyboard reaches only what the player can see and click.</summary>
    public bool IsCovered(Selectable widget)
    {
        if (widget.GetComponent<RectTransform>()?.WindowRect is not { } rect)
            return false;
        var point = rect.Center;
        var own = widget.Owner.GetComponentInParent<Canvas>();
        var ordered = Canvases;
        for (var i = ordered.Count - 1; i >= 0; i--)
        {
            var canvas = ordered[i];
            if (!canvas.RootCanvas.TryWindowToCanvas(point, out var canvasPoint))
                continue;
            var place = canvas.IsRootCanvas ? canvas.RootPlace : UiSpace.Place(canvas.Owner);
            if (RaycastTree(canvas.Owner, place, canvasPoint, widget.Owner) is { } hit)
                return !ReferenceEquals(hit, widget.Owner);
            if (ReferenceEquals(canvas, own))
                return false;
        }
        return false;
    }
}
