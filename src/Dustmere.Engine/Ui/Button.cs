namespace Dustmere.Engine.Ui;

/// <summary>A widget that runs its click listeners when clicked or when Enter is pressed on it.</summary>
public sealed class Button : Selectable, IPointerClickHandler, ISubmitHandler
{
    private readonly List<Action> clickListeners = new();

    /// <summary>The click listeners: add, remove one, remove all.</summary>
    public UiEvent OnClick => new(clickListeners);

    /// <summary>Clicks the button as the player would: nothing when it is not interactable.</summary>
    public void Press()
    {
        if (IsInteractable)
            OnClick.Invoke();
    }

    public void OnPointerClick(PointerEventData pointer) => Press();

    public void OnSubmit() => Press();
}
