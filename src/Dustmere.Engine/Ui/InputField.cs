using Dustmere.Engine.Platform;

namespace Dustmere.Engine.Ui;

/// <summary>A line of text the player types into while the field holds the keyboard focus (its selection): typed
/// characters go in at the caret, Backspace and Delete remove, Left, Right, Home and End move the caret, Enter
/// submits.</summary>
/// <remarks>The field shows its text in <see cref="TextComponent"/> (tags drawn as text) and its placeholder graphic
/// while the text is empty. The backend draws the caret at <see cref="CaretPosition"/> of the label's layout
/// (<see cref="Text.RichTextLayout.CaretPosition"/>) while <see cref="CaretVisible"/>.</remarks>
public sealed class InputField : Selectable, IPointerClickHandler, ISubmitHandler
{
    /// <summary>Seconds the caret stays shown, then hidden, while the field has focus.</summary>
    public const float CaretBlinkHalfPeriod = 0.5f;

    private readonly List<Action<string>> valueListeners = new();
    private readonly List<Action<string>> submitListeners = new();
    private readonly List<Action<string>> endEditListeners = new();
    private string text = "";
    private int caret;
    private bool caretShown;
    private TextLabel? textComponent;
    private Graphic? placeholder;

    /// <summary>The text; setting a different one (cut to the limit) tells the value listeners.</summary>
    public string Text { get => text; set => SetText(value, notify: true); }

    /// <summary>The most characters the text may hold, counted as the reader sees them (an emoji, or a letter with its
    /// accents, is one); 0 for no limit.</summary>
    public int CharacterLimit { get; set; }

    /// <summary>The caret's place: the number of code units before it, always between two whole characters.</summary>
    public int CaretPosition
    {
        get => caret;
        set
        {
            caret = TextElements.Boundary(text, Math.Clamp(value, 0, text.Length));
            Scene?.MarkChanged();
        }
    }

    /// <summary>The label that shows the text.</summary>
    public TextLabel? TextComponent { get => textComponent; set { textComponent = value; Show(); } }

    /// <summary>The graphic shown while the text is empty.</summary>
    public Graphic? Placeholder { get => placeholder; set { placeholder = value; Show(); } }

    /// <summary>Whether the field has the keyboard focus.</summary>
    public bool IsFocused => IsSelected;

    /// <summary>Whether the caret is drawn this frame: while focused, blinking.</summary>
    public bool CaretVisible => IsFocused && caretShown;

    /// <summary>Listeners told the new text whenever it changes.</summary>
    public UiEvent<string> OnValueChanged => new(valueListeners);

    /// <summary>Listeners told the text when Enter is pressed in the field.</summary>
    public UiEvent<string> OnTextSubmitted => new(submitListeners);

    /// <summary>Listeners told the text when the field loses the focus.</summary>
    public UiEvent<string> OnEndEdit => new(endEditListeners);

    /// <summary>Sets the text without telling the listeners.</summary>
    public void SetTextWithoutNotify(string value) => SetText(value, notify: false);

    /// <summary>Gives the field the keyboard focus, with the caret at the end.</summary>
    public void ActivateInputField()
    {
        Select();
        CaretPosition = text.Length;
    }

    /// <summary>Takes the keyboard focus away from the field.</summary>
    public void DeactivateInputField()
    {
        if (IsFocused)
            UiSystem.Of(LiveScene).Select(null);
    }

    public void OnPointerClick(PointerEventData pointer) => CaretPosition = text.Length;

    public void OnSubmit() => OnTextSubmitted.Invoke(text);

    protected internal override void Awake()
    {
        base.Awake();
        Show();
    }

    protected internal override void Update()
    {
        var shown = (LiveScene.Time.Time % (2 * CaretBlinkHalfPeriod)) < CaretBlinkHalfPeriod;
        if (shown == caretShown)
            return;
        caretShown = shown;
        if (IsFocused)
            LiveScene.MarkChanged();
    }

    protected internal override void OnTextInput(string typed)
    {
        var insert = new string(typed.Where(static c => !char.IsControl(c)).ToArray());
        if (CharacterLimit > 0)
            insert = TextElements.First(insert, Math.Max(0, CharacterLimit - TextElements.Count(text)));
        if (insert.Length == 0)
            return;
        var at = caret;
        SetText(text.Insert(at, insert), notify: true);
        CaretPosition = at + insert.Length;
    }

    protected internal override bool OnKeyPressed(Key key, bool shift)
    {
        switch (key)
        {
            case Key.Backspace when caret > 0:
                var at = TextElements.Before(text, caret);
                SetText(text.Remove(at, caret - at), notify: true);
                CaretPosition = at;
                return true;
            case Key.Delete when caret < text.Length:
                SetText(text.Remove(caret, TextElements.After(text, caret) - caret), notify: true);
                return true;
            case Key.Left:
                CaretPosition = TextElements.Before(text, caret);
                return true;
            case Key.Right:
                CaretPosition = TextElements.After(text, caret);
                return true;
            case Key.Home:
                CaretPosition = 0;
                return true;
            case Key.End:
                CaretPosition = text.Length;
                return true;
            default:
                return key is Key.Backspace or Key.Delete;
        }
    }

    protected internal override void OnDeselect() => OnEndEdit.Invoke(text);

    private void SetText(string? value, bool notify)
    {
        var limited = value ?? "";
        if (CharacterLimit > 0)
            limited = TextElements.First(limited, CharacterLimit);
        if (limited == text)
            return;
        text = limited;
        caret = TextElements.Boundary(text, Math.Min(caret, text.Length));
        Show();
        if (notify)
            OnValueChanged.Invoke(text);
    }

    private void Show()
    {
        if (textComponent is not null)
        {
            textComponent.RichText = false;
            textComponent.Text = text;
        }
        if (placeholder is not null)
            placeholder.Enabled = text.Length == 0;
        Scene?.MarkChanged();
    }
}
