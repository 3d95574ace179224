namespace Dustmere.Engine.Ui;

/// <summary>Scrolls a content rectangle taller than its viewport up and down with the mouse wheel, by dragging it
/// with the pointer, and by the steps its owner asks for (keys).</summary>
/// <remarks>The content must be anchored to the top of the viewport with its pivot on its top edge; the scroll view
/// sets its anchored y so that position 1 shows its top and position 0 its bottom. Content no taller than the
/// viewport stays at the top. The viewport is the scroll view's own rectangle unless set; give it a
/// <see cref="RectMask"/> to clip the content, and a graphic that takes the pointer for the wheel and dragging to
/// reach it.</remarks>
public sealed class ScrollView : Component, IScrollHandler, IPointerDownHandler, IDragHandler
{
    private readonly List<Action<float>> positionListeners = new();
    private float verticalPosition = 1f;
    private float dragStartY;
    private float dragStartPosition;

    /// <summary>The rectangle that scrolls.</summary>
    public RectTransform? Content { get; set; }

    /// <summary>The rectangle the content is seen through; the scroll view's own when none.</summary>
    public RectTransform? Viewport { get; set; }

    /// <summary>Reference pixels the content moves per step of the wheel.</summary>
    public float ScrollSensitivity { get; set; } = 60f;

    /// <summary>Where the view stands: 0 at the bottom of the content, 1 at its top.</summary>
    public float VerticalNormalizedPosition
    {
        get => verticalPosition;
        set
        {
            var clamped = Math.Clamp(value, 0f, 1f);
            if (clamped == verticalPosition)
                return;
            verticalPosition = clamped;
            PlaceContent();
            OnValueChanged.Invoke(clamped);
        }
    }

    /// <summary>How far the content reaches below the viewport: the distance it can scroll.</summary>
    public float ScrollableHeight => Content is null ? 0f : MathF.Max(0f, Content.Height - ViewportHeight);

    /// <summary>Listeners told the new position whenever it changes.</summary>
    public UiEvent<float> OnValueChanged => new(positionListeners);

    /// <summary>The height of the viewport in reference pixels: one page.</summary>
    public float ViewportHeight => (Viewport ?? Owner.GetComponent<RectTransform>())?.Height ?? 0f;

    /// <summary>Moves the view by a distance in reference pixels, towards the top for a positive one.</summary>
    public void ScrollBy(float distance)
    {
        var range = ScrollableHeight;
        if (range > 0f)
            VerticalNormalizedPosition += distance / range;
    }

    public void OnScroll(PointerEventData pointer) => ScrollBy(pointer.WheelDelta * ScrollSensitivity);

    public void OnPointerDown(PointerEventData pointer)
    {
        dragStartY = pointer.CanvasPosition.Y;
        dragStartPosition = verticalPosition;
    }

    /// <remarks>The content follows the pointer: pulled down, it shows what lies above.</remarks>
    public void OnDrag(PointerEventData pointer)
    {
        var range = ScrollableHeight;
        if (range > 0f)
            VerticalNormalizedPosition = dragStartPosition + (pointer.CanvasPosition.Y - dragStartY) / range;
    }

    protected internal override void LateUpdate() => PlaceContent();

    private void PlaceContent()
    {
        if (Content is not null)
            Content.AnchoredPosition = Content.AnchoredPosition with { Y = (1f - verticalPosition) * ScrollableHeight };
    }
}
