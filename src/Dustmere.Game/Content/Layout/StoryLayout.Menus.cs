using Dustmere.Engine;
using Dustmere.Engine.Ui;
using Dustmere.Game.Menus;

namespace Dustmere.Game.Content.Layout;

public sealed partial class StoryLayout
{
    /// <summary>Draw order of the menus' canvas: over the story, its templates and the modal image.</summary>
    private const int MenuSortOrder = 10;

    /// <summary>The canvas of the menu screens, the menu bar and the prompt.</summary>
    public Canvas MenuCanvas { get; private set; } = null!;

    /// <summary>The holder of the menu screens, stretched over the screen: a screen's builder puts its screen here
    /// and registers it with <see cref="MenuBar"/>. Drawn under the bar and the prompt.</summary>
    public SceneObject MenuScreens { get; private set; } = null!;

    /// <summary>Has the screen reader name the widget that takes the keyboard selection.</summary>
    public SelectionAnnouncer Announcer { get; private set; } = null!;

    private void BuildMenuCanvas()
    {
        MenuCanvas = scene.CreateObject("Menus").AddComponent(new Canvas { SortOrder = MenuSortOrder });
        Announcer = MenuCanvas.Owner.AddComponent<SelectionAnnouncer>();
        MenuScreens = MenuCanvas.Owner.CreateChild("Screens");
        MenuScreens.AddComponent<RectTransform>().Stretch();
    }
}
