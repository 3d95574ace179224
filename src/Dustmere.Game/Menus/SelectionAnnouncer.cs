namespace Dustmere.Game.Menus;

/// <summary>While enabled, has the screen reader name each widget as it takes the keyboard selection, and name it
/// again with its new value when that changes (a slider moved, a switch flipped), so that the menu bar, its screens
/// and the prompt can be used by ear.</summary>
/// <remarks>The menu bar's accessibility group: enabled while the screen reader is on, when an arrow key is pressed
/// and whenever a menu screen opens.</remarks>
public sealed class SelectionAnnouncer : Component
{
    private Selectable? announced;
    private string announcedName = "";

    protected override void LateUpdate()
    {
        var selected = UiSystem.Of(LiveScene).Selected;
        var reader = LiveScene.Platform.ScreenReader;
        if (selected is null || !reader.IsActive)
        {
            announced = selected;
            announcedName = "";
            return;
        }
        var name = AccessibleName.Of(selected);
        if (ReferenceEquals(selected, announced) && name == announcedName)
            return;
        announced = selected;
        announcedName = name;
        if (name.Length > 0)
            reader.Say(name, canBeInterrupted: true, allowSystemVoice: true, SpeechInterrupt.InterfaceAnnouncements);
    }
}
