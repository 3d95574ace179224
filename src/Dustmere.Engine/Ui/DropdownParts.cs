namespace Dustmere.Engine.Ui;

/// <summary>The full-screen catcher under an open dropdown list: a click beside the list closes it.</summary>
internal sealed class DropdownBlocker : Component, IPointerClickHandler
{
    public Dropdown? Dropdown;

    public void OnPointerClick(PointerEventData pointer) => Dropdown?.Hide();
}

/// <summary>An entry of an open dropdown list: choosing it picks its option, Escape closes the list.</summary>
internal sealed class DropdownItem : Component, ICancelHandler
{
    public Dropdown? Dropdown;
    public int Index;

    public void Choose(bool isOn) => Dropdown?.Choose(Index);

    public void OnCancel() => Dropdown?.Hide();
}
