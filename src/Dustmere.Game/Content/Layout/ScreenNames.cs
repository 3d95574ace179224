using Dustmere.Game.Localisation;

namespace Dustmere.Game.Content.Layout;

/// <summary>The names of the screens, as the menu bar's icons say them; the screens' titles and the title screen's
/// buttons take the same names.</summary>
internal static class ScreenNames
{
    internal static readonly InterfaceText settings = new("Menu bar: settings button", "Settings", "Said by the screen reader for the bar's gear icon");
    internal static readonly InterfaceText history = new("Menu bar: history button", "History", "Said by the screen reader for the bar's scroll icon");
    internal static readonly InterfaceText save = new("Save screen title", "Save");
    internal static readonly InterfaceText load = new("Load screen title", "Load");
    internal static readonly InterfaceText language = new("Menu bar: language button", "Language", "Said by the screen reader for the bar's speech balloon icon");
    internal static readonly InterfaceText quit = new("Menu bar: quit button", "Quit", "Said by the screen reader for the bar's door icon");
}
