using System.Numerics;
using Dustmere.Engine.Platform;

namespace Dustmere.Engine.Ui;

/// <summary>A value between a minimum and a maximum, set by pressing or dragging along the widget, or by the Left
/// and Right keys while it is selected; optionally whole numbers only.</summary>
/// <remarks>The slider runs from left (minimum) to right (maximum) across its own rectangle, or from right to left
/// for a language written that way. It keeps its fill rectangle stretched from the minimum's edge to the value and
/// its handle rectangle anchored at the value, so the backend just draws their images. The arrow keys move the
/// handle the way they point. A key step is 1 for whole numbers, a tenth of the range otherwise.</remarks>
public sealed class Slider : Selectable, IDragHandler
{
    private readonly List<Action<float>> valueListeners = new();
    private float minValue;
    private float maxValue = 1f;
    private bool wholeNumbers;
    private float value;
    private RectTransform? fillRect;
    private RectTransform? handleRect;
    private bool rightToLeft;

    /// <summary>The value at the left end (the right end when <see cref="RightToLeft"/>).</summary>
    public float MinValue { get => minValue; set => SetRange(value, maxValue); }

    /// <summary>The value at the right end (the left end when <see cref="RightToLeft"/>).</summary>
    public float MaxValue { get => maxValue; set => SetRange(minValue, value); }

    /// <summary>Whether the minimum stands at the right end and the fill grows leftwards.</summary>
    public bool RightToLeft
    {
        get => rightToLeft;
        set
        {
            if (rightToLeft == value)
                return;
            rightToLeft = value;
            ShowValue();
            Scene?.MarkChanged();
        }
    }

    /// <summary>Whether the value is rounded to whole numbers.</summary>
    public bool WholeNumbers
    {
        get => wholeNumbers;
        set
        {
            wholeNumbers = value;
            Set(this.value, notify: false);
        }
    }

    /// <summary>The value, kept in range (and whole when asked); setting a different value tells the listeners.</summary>
    public float Value { get => value; set => Set(value, notify: true); }

    /// <summary>The value as a fraction of the range, from 0 to 1.</summary>
    public float NormalizedValue
    {
        get => maxValue > minValue ? (value - minValue) / (maxValue - minValue) : 0f;
        set => Value = minValue + Math.Clamp(value, 0f, 1f) * (maxValue - minValue);
    }

    /// <summary>The rectangle that fills the slider from its left edge up to the value.</summary>
    public RectTransform? FillRect { get => fillRect; set { fillRect = value; ShowValue(); } }

    /// <summary>The rectangle of the handle, anchored at the value.</summary>
    public RectTransform? HandleRect { get => handleRect; set { handleRect = value; ShowValue(); } }

    /// <summary>Listeners told the new value whenever it changes.</summary>
    public UiEvent<float> OnValueChanged => new(valueListeners);

    /// <summary>Sets the value without telling the listeners.</summary>
    public void SetValueWithoutNotify(float newValue) => Set(newValue, notify: false);

    public override void OnPointerDown(PointerEventData pointer)
    {
        base.OnPointerDown(pointer);
        OnDrag(pointer);
    }

    public void OnDrag(PointerEventData pointer)
    {
        if (!IsInteractable)
            return;
        var rect = UiSpace.Place(Owner).Rect;
        if (rect.Width <= 0f)
            return;
        var fromLeft = (pointer.CanvasPosition.X - rect.X) / rect.Width;
        NormalizedValue = rightToLeft ? 1f - fromLeft : fromLeft;
    }

    protected internal override bool OnKeyPressed(Key key, bool shift)
    {
        if (key is not (Key.Left or Key.Right))
            return false;
        var step = wholeNumbers ? 1f : (maxValue - minValue) / 10f;
        Value = value + ((key == Key.Right) != rightToLeft ? step : -step);
        return true;
    }

    protected internal override void Awake()
    {
        base.Awake();
        ShowValue();
    }

    private void SetRange(float min, float max)
    {
        minValue = min;
        maxValue = max;
        Set(value, notify: false);
    }

    private void Set(float newValue, bool notify)
    {
        var clamped = Math.Clamp(newValue, minValue, MathF.Max(minValue, maxValue));
        if (wholeNumbers)
            clamped = MathF.Round(clamped);
        if (clamped == value)
            return;
        value = clamped;
        ShowValue();
        Scene?.MarkChanged();
        if (notify)
            OnValueChanged.Invoke(value);
    }

    private void ShowValue()
    {
        var fraction = NormalizedValue;
        var x = rightToLeft ? 1f - fraction : fraction;
        if (fillRect is not null)
        {
            fillRect.AnchorMin = new Vector2(rightToLeft ? x : 0f, 0f);
            fillRect.AnchorMax = new Vector2(rightToLeft ? 1f : x, 1f);
        }
        if (handleRect is not null)
        {
            handleRect.AnchorMin = new Vector2(x, 0f);
            handleRect.AnchorMax = new Vector2(x, 1f);
        }
    }
}
