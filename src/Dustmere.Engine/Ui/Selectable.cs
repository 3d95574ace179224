using Dustmere.Engine.Platform;
using Dustmere.Engine.Rendering;

namespace Dustmere.Engine.Ui;

/// <summary>A widget the player can point at, press and reach by keyboard: the base of buttons, toggles, sliders,
/// dropdowns and input fields.</summary>
/// <remarks>Its state (<see cref="State"/>) follows the pointer and the keyboard selection; the backend sees it
/// through the target graphic's <see cref="Graphic.DrawColor"/> and <see cref="Image.DrawnSprite"/>.</remarks>
public abstract class Selectable : Component, IPointerEnterHandler, IPointerExitHandler, IPointerDownHandler, IPointerUpHandler
{
    private bool interactable = true;
    private Graphic? targetGraphic;
    private bool hovered;
    private bool pressed;

    /// <summary>Whether the widget responds to the pointer and the keyboard.</summary>
    public bool Interactable
    {
        get => interactable;
        set
        {
            interactable = value;
            Scene?.MarkChanged();
        }
    }

    /// <summary>The graphic that shows the state; the image on the same object unless set.</summary>
    public Graphic? TargetGraphic
    {
        get => targetGraphic;
        set
        {
            if (targetGraphic is not null && ReferenceEquals(targetGraphic.controller, this))
                targetGraphic.controller = null;
            targetGraphic = value;
            if (value is not null)
                value.controller = this;
            Scene?.MarkChanged();
        }
    }

    /// <summary>How the state shows on the target graphic.</summary>
    public SelectableTransition Transition { get; set; } = SelectableTransition.ColorTint;

    /// <summary>The tint at rest.</summary>
    public Color NormalColor { get; set; } = Color.White;

    /// <summary>The tint under the pointer.</summary>
    public Color HighlightedColor { get; set; } = new(0.96f, 0.96f, 0.96f);

    /// <summary>The tint while pressed.</summary>
    public Color PressedColor { get; set; } = new(0.78f, 0.78f, 0.78f);

    /// <summary>The tint while selected by keyboard.</summary>
    public Color SelectedColor { get; set; } = new(0.96f, 0.96f, 0.96f);

    /// <summary>The tint while not interactable.</summary>
    public Color DisabledColor { get; set; } = new(0.78f, 0.78f, 0.78f, 0.5f);

    /// <summary>The sprite under the pointer, for sprite swapping.</summary>
    public Sprite? HighlightedSprite { get; set; }

    /// <summary>The sprite while pressed, for sprite swapping.</summary>
    public Sprite? PressedSprite { get; set; }

    /// <summary>The sprite while selected by keyboard, for sprite swapping.</summary>
    public Sprite? SelectedSprite { get; set; }

    /// <summary>The sprite while not interactable, for sprite swapping.</summary>
    public Sprite? DisabledSprite { get; set; }

    /// <summary>Whether the pointer is over the widget.</summary>
    public bool IsHovered => hovered;

    /// <summary>Whether the primary button went down on the widget and is still held.</summary>
    public bool IsPressed => pressed;

    /// <summary>Whether the widget holds the keyboard selection.</summary>
    public bool IsSelected => Scene is { } scene && ReferenceEquals(UiSystem.Of(scene).Selected, this);

    /// <summary>Whether the widget responds now: its own flag, every canvas group above it, and active.</summary>
    public bool IsInteractable => interactable && IsActiveAndEnabled && CanvasGroup.InteractableAt(Owner);

    /// <summary>The state the widget shows now.</summary>
    public SelectionState State
    {
        get
        {
            if (!IsInteractable)
                return SelectionState.Disabled;
            if (pressed && hovered)
                return SelectionState.Pressed;
            // While the player moves by keyboard, only the selection shows; a widget under a resting pointer does not.
            if (UiSystem.Of(LiveScene).ShowSelection)
                return IsSelected ? SelectionState.Selected : SelectionState.Normal;
            return hovered ? SelectionState.Highlighted : SelectionState.Normal;
        }
    }

    /// <summary>The tint of the current state (white unless the transition tints).</summary>
    public Color StateColor => Transition != SelectableTransition.ColorTint ? Color.White : State switch
    {
        SelectionState.Highlighted => HighlightedColor,
        SelectionState.Pressed => PressedColor,
        SelectionState.Selected => SelectedColor,
        SelectionState.Disabled => DisabledColor,
        _ => NormalColor,
    };

    /// <summary>The sprite of the current state when swapping sprites, or none for the image's own.</summary>
    public Sprite? StateSprite => Transition != SelectableTransition.SpriteSwap ? null : State switch
    {
        SelectionState.Highlighted => HighlightedSprite,
        SelectionState.Pressed => PressedSprite,
        SelectionState.Selected => SelectedSprite,
        SelectionState.Disabled => DisabledSprite,
        _ => null,
    };

    /// <summary>The centre of the widget's rectangle in its canvas, for navigation by arrow keys.</summary>
    internal UiRect RectTransformRect() => UiSpace.Place(Owner).Rect;

    /// <summary>Gives this widget the keyboard selection.</summary>
    public void Select() => UiSystem.Of(LiveScene).Select(this);

    protected internal override void Awake()
    {
        // A copy made from a template points at its own graphic once references are redirected.
        TargetGraphic = targetGraphic ?? GetComponent<Image>();
    }

    protected internal override void OnDisable()
    {
        hovered = pressed = false;
        if (IsSelected)
            UiSystem.Of(LiveScene).Select(null);
    }

    /// <summary>A key went down while the widget is selected; true when the widget used it (no navigation then).</summary>
    protected internal virtual bool OnKeyPressed(Key key, bool shift) => false;

    /// <summary>Characters were typed while the widget is selected.</summary>
    protected internal virtual void OnTextInput(string typed) { }

    /// <summary>The widget gained the keyboard selection.</summary>
    protected internal virtual void OnSelect() { }

    /// <summary>The widget lost the keyboard selection.</summary>
    protected internal virtual void OnDeselect() { }

    public virtual void OnPointerEnter(PointerEventData pointer) => SetFlag(ref hovered, true);

    public virtual void OnPointerExit(PointerEventData pointer) => SetFlag(ref hovered, false);

    public virtual void OnPointerDown(PointerEventData pointer)
    {
        if (IsInteractable)
            SetFlag(ref pressed, true);
    }

    public virtual void OnPointerUp(PointerEventData pointer) => SetFlag(ref pressed, false);

    private void SetFlag(ref bool flag, bool value)
    {
        if (flag == value)
            return;
        flag = value;
        Scene?.MarkChanged();
    }
}
