namespace Dustmere.Game.Menus;

/// <summary>A bright brass ring round a widget while the keyboard's selection is on it: a switch or a save slot tinted
/// a shade lighter is hard to find on the screen.</summary>
public sealed class FocusRing : Component
{
    public required Selectable widget { get; init; }
    public required SceneObject ring { get; init; }

    protected override void Update()
    {
        var shown = widget.State == SelectionState.Selected && UiSystem.Of(LiveScene).ShowSelection;
        if (shown != ring.ActiveSelf)
            ring.SetActive(shown);
    }

    protected override void OnDisable() => ring.SetActive(false);
}
