using Dustmere.Engine;
using Dustmere.Engine.Platform;
using Dustmere.Engine.Ui;
using Dustmere.Game.Menus;
using Dustmere.Game.Scenes;

namespace Dustmere.Desktop;

/// <summary>For the smoke tests and scripts: logs "Button: {name} at {x},{y}" when a button the player can use comes
/// to rest at a new place or under new words (its centre, in window pixels from the top left), "Button: {name} gone"
/// when it can no longer be used or goes by other words, the same as "Thing: ..." for the things of a scene to explore, "Screen: {screen}" when the
/// menu bar opens or closes a screen, and "Window: {width}x{height}" when the picture takes a new size, so that a script
/// clicks what the game shows instead of pixels it assumes, and waits for what the game did instead of a while.</summary>
internal sealed class WidgetReport
{
    private readonly Dictionary<Selectable, (int X, int Y, string Name)> reported = new();
    private readonly Dictionary<Selectable, (int X, int Y)> lastFrame = new();
    private readonly HashSet<Selectable> usable = new();
    private MenuScreen? screen;
    private (int Width, int Height) size;

    /// <summary>Looks at the scene after a frame and logs what changed.</summary>
    public void AfterFrame(Scene scene)
    {
        ReportSize(scene.Platform.Display);
        ReportScreen(scene);
        usable.Clear();
        foreach (var widget in UiSystem.Of(scene).NavigableWidgets())
            if (widget is Button or PointNClickObject && widget.GetComponent<RectTransform>()?.WindowRect is { } rect)
            {
                var button = widget;
                usable.Add(button);
                // Window rectangles count from the bottom left; a pointer is placed from the top left.
                var at = widget is PointNClickObject thing && thing.ClickSpot() is { } spot ? spot : rect.Center;
                var centre = ((int)MathF.Round(at.X), (int)MathF.Round(scene.Platform.Display.Height - at.Y));
                var resting = lastFrame.TryGetValue(button, out var lastCentre) && lastCentre == centre;
                lastFrame[button] = centre;
                if (resting)
                    Report(button, centre, Describe(button));
            }
        // A widget that goes may have lost its words already: it is named as it was when it came.
        foreach (var button in reported.Keys.Where(button => !usable.Contains(button)).ToList())
        {
            Log.Info($"{reported[button].Name} gone");
            reported.Remove(button);
            lastFrame.Remove(button);
        }
    }

    /// <summary>Logs a widget at rest where it was not reported before, or under other words; words it has lost go as
    /// the widget going.</summary>
    private void Report(Selectable widget, (int X, int Y) centre, string name)
    {
        var known = reported.TryGetValue(widget, out var shown);
        if (known && (shown.X, shown.Y) == centre && shown.Name == name)
            return;
        if (known && shown.Name != name)
            Log.Info($"{shown.Name} gone");
        reported[widget] = (centre.X, centre.Y, name);
        Log.Info($"{name} at {centre.X},{centre.Y}");
    }

    private static string Describe(Selectable widget) =>
        widget is PointNClickObject thing ? $"Thing: {thing.SpokenName}" : $"Button: {AccessibleName.Of(widget)}";

    private void ReportSize(IDisplay display)
    {
        if ((display.Width, display.Height) == size)
            return;
        size = (display.Width, display.Height);
        Log.Info($"Window: {size.Width}x{size.Height}");
    }

    private void ReportScreen(Scene scene)
    {
        if (scene.FindComponent<MenuBar>() is not { } bar || bar.CurrentScreen == screen)
            return;
        screen = bar.CurrentScreen;
        Log.Info($"Screen: {screen}");
    }
}
