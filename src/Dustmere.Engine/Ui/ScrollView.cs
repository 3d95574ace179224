namespace Dustmere.Engine.Ui;

/// <summary>Scrolls a content rectangle taller than its viewport up and down with the mouse wheel.</summary>
/// <remarks>The content must be anchored to the top of the viewport with its pivot on its top edge; the scroll view
/// sets its anchored y so that position 1 shows its top and position 0 its bottom. Content no taller than the
/// viewport stays at the top. The viewport is the scroll view's own rectangle unless set; give it a
/// <see cref="RectMask"/> to clip the content.</remarks>
public sealed class ScrollView : Component, IScrollHandler
{
    private readonly List<Action<float>> positionListeners = new();
    private float verticalPosition = 1f;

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

    public void OnScroll(PointerEventData pointer)
    {
        var range = ScrollableHeight;
        if (range > 0f)
            VerticalNormalizedPosition += pointer.WheelDelta * ScrollSensitivity / range;
    }

    protected internal override void LateUpdate() => PlaceContent();

    private float ViewportHeight => (Viewport ?? Owner.GetComponent<RectTransform>())?.Height ?? 0f;

    private void PlaceContent()
    {
        if (Content is not null)
            Content.AnchoredPosition = Content.AnchoredPosition with { Y = (1f - verticalPosition) * ScrollableHeight };
    }
}
