namespace Dustmere.Engine.Ui;

/// <summary>A switch that is on or off: a click or Enter flips it and tells its listeners; its checkmark graphic
/// is drawn only while it is on.</summary>
public sealed class Toggle : Selectable, IPointerClickHandler, ISubmitHandler
{
    private readonly List<Action<bool>> valueListeners = new();
    private bool isOn;
    private Graphic? checkmark;

    /// <summary>Whether the toggle is on; setting a new value tells the listeners.</summary>
    public bool IsOn
    {
        get => isOn;
        set => Set(value, notify: true);
    }

    /// <summary>The graphic shown while the toggle is on.</summary>
    public Graphic? Checkmark
    {
        get => checkmark;
        set
        {
            checkmark = value;
            ShowCheckmark();
        }
    }

    /// <summary>Listeners told the new value whenever it changes.</summary>
    public UiEvent<bool> OnValueChanged => new(valueListeners);

    /// <summary>Sets the value without telling the listeners.</summary>
    public void SetIsOnWithoutNotify(bool value) => Set(value, notify: false);

    public void OnPointerClick(PointerEventData pointer) => Flip();

    public void OnSubmit() => Flip();

    protected internal override void Awake()
    {
        base.Awake();
        ShowCheckmark();
    }

    private void Flip()
    {
        if (IsInteractable)
            IsOn = !isOn;
    }

    private void Set(bool value, bool notify)
    {
        if (isOn == value)
            return;
        isOn = value;
        ShowCheckmark();
        Scene?.MarkChanged();
        if (notify)
            OnValueChanged.Invoke(value);
    }

    private void ShowCheckmark()
    {
        if (checkmark is not null)
            checkmark.Enabled = isOn;
    }
}
