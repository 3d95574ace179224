using Dustmere.Engine;
using Dustmere.Engine.Ui;
using Dustmere.Game.Menus;
using Dustmere.Game.Scenes;

namespace Dustmere.Desktop;

/// <summary>For the smoke tests and scripts: logs "Button: {name} at {x},{y}" when a button the player can use comes
/// to rest at a new place (its centre, in window pixels from the top left), "Button: {name} gone" when it can no
/// longer be used, the same as "Thing: ..." for the things of a scene to explore, and "Screen: {screen}" when the
/// menu bar opens or closes a screen, so that a script clicks what the game shows instead of pixels it assumes.</summary>
internal sealed class WidgetReport
{
    private readonly Dictionary<Selectable, (int X, int Y)> reported = new();
    private readonly Dictionary<Selectable, (int X, int Y)> lastFrame = new();
    private readonly HashSet<Selectable> usable = new();
    private MenuScreen? screen;

    /// <summary>Looks at the scene after a frame and logs what changed.</summary>
    public void AfterFrame(Scene scene)
    {
        ReportScreen(scene);
        usable.Clear();
        foreach (var widget in UiSystem.Of(scene).NavigableWidgets())
            if (widget is Button or PointNClickObject && widget.GetComponent<RectTransform>()?.WindowRect is { } rect)
            {
                var button = widget;
                usable.Add(button);
                // Window rectangles count from the bottom left; a pointer is placed from the top left.
                var centre = ((int)MathF.Round(rect.Center.X), (int)MathF.Round(scene.Platform.Display.Height - rect.Center.Y));
                var resting = lastFrame.TryGetValue(button, out var before) && before == centre;
                lastFrame[button] = centre;
                if (resting && (!reported.TryGetValue(button, out var shown) || shown != centre))
                {
                    reported[button] = centre;
                    Log.Info($"{Describe(button)} at {centre.Item1},{centre.Item2}");
                }
            }
        foreach (var button in reported.Keys.Where(button => !usable.Contains(button)).ToList())
        {
            reported.Remove(button);
            lastFrame.Remove(button);
            Log.Info($"{Describe(button)} gone");
        }
    }

    private static string Describe(Selectable widget) =>
        widget is PointNClickObject thing ? $"Thing: {thing.SpokenName}" : $"Button: {AccessibleName.Of(widget)}";

    private void ReportScreen(Scene scene)
    {
        if (scene.FindComponent<MenuBar>() is not { } bar || bar.CurrentScreen == screen)
            return;
        screen = bar.CurrentScreen;
        Log.Info($"Screen: {screen}");
    }
}
