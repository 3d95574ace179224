using Dustmere.Game.Menus;

namespace Dustmere.Game.Content.Layout;

/// <summary>Builds the canvas of the menus over the story, with the holder its screens go in and the announcer of
/// the keyboard's selection.</summary>
internal sealed class MenuLayerBuilder(Scene scene)
{
    /// <summary>Draw order of the menus' canvas: over the story, its templates and the modal image.</summary>
    private const int MenuSortOrder = 10;

    public MenuLayer Build()
    {
        var canvas = scene.CreateObject("Menus").AddComponent(new Canvas { SortOrder = MenuSortOrder });
        var announcer = canvas.Owner.AddComponent<SelectionAnnouncer>();
        var screens = canvas.Owner.CreateChild("Screens");
        screens.AddComponent<RectTransform>().Stretch();
        return new MenuLayer(canvas, screens, announcer);
    }
}

/// <summary>The menus' canvas; <paramref name="Screens"/>, stretched over the screen, holds the menu screens, drawn
/// under the bar and the prompt.</summary>
internal sealed record MenuLayer(Canvas Canvas, SceneObject Screens, SelectionAnnouncer Announcer);
