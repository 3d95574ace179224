using System.Numerics;

namespace Dustmere.Engine.Ui;

public sealed partial class UiSystem
{
    private readonly PointerEventData pointer = new();
    private readonly List<SceneObject> hoverChain = new();
    private readonly List<SceneObject> newHoverChain = new();
    private SceneObject? pressTarget;
    private SceneObject? clickTarget;
    private SceneObject? dragTarget;
    private Vector2 lastPointerPosition = new(float.NaN);

    /// <summary>The object whose graphic is under the pointer this frame, or none.</summary>
    public SceneObject? Hovered { get; private set; }

    private void ReadPointer()
    {
        // Widgets may have moved under a resting pointer, so the hit is found anew every frame.
        var input = scene.Platform.Input;
        pointer.WindowPosition = input.PointerPosition;
        pointer.WheelDelta = input.WheelDelta;
        pointer.Hit = Raycast(input.PointerPosition, out var canvasPoint);
        pointer.CanvasPosition = canvasPoint;
        if (input.PointerPosition != lastPointerPosition && !float.IsNaN(lastPointerPosition.X))
            TakeSelectionByPointer(pointer.Hit);
        lastPointerPosition = input.PointerPosition;
        Hovered = pointer.Hit;
        UpdateHover(pointer.Hit);
        if (input.PointerPressed)
            Press(pointer.Hit);
        if (input.PointerHeld && dragTarget is not null)
            Send<IDragHandler>(dragTarget, static (h, p) => h.OnDrag(p));
        if (input.PointerReleased)
            Release(pointer.Hit);
        if (input.WheelDelta != 0f && Handler<IScrollHandler>(pointer.Hit) is { } scrolled)
            Send<IScrollHandler>(scrolled, static (h, p) => h.OnScroll(p));
    }

    /// <summary>A moving pointer takes the highlight over from the keyboard: the selection stops showing, and moves to
    /// the widget under the pointer, so that only one widget looks selected and the keys go on from the one in sight.</summary>
    private void TakeSelectionByPointer(SceneObject? hit)
    {
        ShowSelection = false;
        if (Handler<Selectable>(hit)?.GetComponent<Selectable>() is { IsInteractable: true } hovered && Selected is not InputField)
            Select(hovered);
    }

    private void UpdateHover(SceneObject? hit)
    {
        newHoverChain.Clear();
        for (var node = hit; node is not null; node = node.Parent)
            newHoverChain.Add(node);
        foreach (var node in hoverChain)
            if (!newHoverChain.Contains(node))
                Send<IPointerExitHandler>(node, static (h, p) => h.OnPointerExit(p));
        foreach (var node in newHoverChain)
            if (!hoverChain.Contains(node))
                Send<IPointerEnterHandler>(node, static (h, p) => h.OnPointerEnter(p));
        hoverChain.Clear();
        hoverChain.AddRange(newHoverChain);
    }

    private void Press(SceneObject? hit)
    {
        ShowSelection = false;
        pressTarget = Handler<IPointerDownHandler>(hit);
        clickTarget = Handler<IPointerClickHandler>(hit);
        dragTarget = Handler<IDragHandler>(hit);
        PointerPressTaken = pressTarget is not null || clickTarget is not null || dragTarget is not null;
        var selectable = Handler<Selectable>(hit)?.GetComponent<Selectable>();
        Select(selectable is { IsInteractable: true } ? selectable : null);
        if (pressTarget is not null)
            Send<IPointerDownHandler>(pressTarget, static (h, p) => h.OnPointerDown(p));
    }

    private void Release(SceneObject? hit)
    {
        var pressed = pressTarget;
        var clicked = clickTarget;
        pressTarget = clickTarget = dragTarget = null;
        if (pressed is not null)
            Send<IPointerUpHandler>(pressed, static (h, p) => h.OnPointerUp(p));
        if (clicked is not null && ReferenceEquals(Handler<IPointerClickHandler>(hit), clicked))
            Send<IPointerClickHandler>(clicked, static (h, p) => h.OnPointerClick(p));
    }

    /// <summary>The nearest object from <paramref name="node"/> up that has a live component of kind <typeparamref name="T"/>.</summary>
    private static SceneObject? Handler<T>(SceneObject? node) where T : class
    {
        for (; node is not null; node = node.Parent)
        {
            var components = node.Components;
            for (var i = 0; i < components.Count; i++)
                if (components[i] is T && components[i].IsActiveAndEnabled)
                    return node;
        }
        return null;
    }

    /// <summary>Calls every live component of kind <typeparamref name="T"/> on the object, in component order.</summary>
    private void Send<T>(SceneObject node, Action<T, PointerEventData> call) where T : class
    {
        foreach (var component in node.Components.ToArray())
            if (component is T handler && component.IsActiveAndEnabled)
                call(handler, pointer);
    }
}
