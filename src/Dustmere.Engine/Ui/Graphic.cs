using Dustmere.Engine.Rendering;

namespace Dustmere.Engine.Ui;

/// <summary>A widget that is drawn in its rectangle: an image, a raw image or a text label.</summary>
/// <remarks>The backend draws <see cref="DrawColor"/>: the widget's colour, tinted by the state of the selectable
/// that targets it (hover, pressed, selected, disabled) and faded by the canvas groups above it.</remarks>
public abstract class Graphic : Component
{
    private Color color = Color.White;
    internal Selectable? controller;

    /// <summary>The widget's own colour and opacity.</summary>
    public Color Color
    {
        get => color;
        set
        {
            color = value;
            Scene?.MarkChanged();
        }
    }

    /// <summary>Whether the widget takes pointer hits, stopping them from reaching what lies beneath.</summary>
    public bool BlocksPointer { get; set; } = true;

    /// <summary>The look the widget is drawn with; none for the plain one.</summary>
    public Material? Material { get; set; }

    /// <summary>The widget's rectangle (added when the object has none).</summary>
    public RectTransform RectTransform => Owner.GetComponent<RectTransform>() ?? Owner.AddComponent<RectTransform>();

    /// <summary>The canvas that holds the widget, or none for a widget placed in the world.</summary>
    public Canvas? Canvas => Owner.GetComponentInParent<Canvas>();

    /// <summary>The colour to draw with: own colour × state tint, alpha × canvas groups.</summary>
    public Color DrawColor
    {
        get
        {
            var tint = controller is { IsActiveAndEnabled: true } selectable ? selectable.StateColor : Color.White;
            return new Color(color.R * tint.R, color.G * tint.G, color.B * tint.B,
                color.A * tint.A * CanvasGroup.AlphaAt(Owner));
        }
    }

    /// <summary>Whether a point of the canvas inside the widget's rectangle <paramref name="rect"/> takes a hit.</summary>
    internal virtual bool TakesHit(System.Numerics.Vector2 canvasPoint, UiRect rect) => rect.Contains(canvasPoint);
}
