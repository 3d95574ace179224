using Dustmere.Game.Localisation;
using Dustmere.Game.Settings;

namespace Dustmere.Game.Content.Layout;

/// <summary>A menu screen's frame: the opaque panel under the menus' screens, its title at the top left in brass
/// (following the chosen font; right of the middle for a right-to-left language) and the way back beside the menu
/// bar.</summary>
internal sealed record ScreenFrame(SceneObject Screen, Button Back)
{
    private static readonly InterfaceText backText = new("Close screen button", "Back");

    public static ScreenFrame Build(LayoutKit kit, MenuLayer menus, string name, InterfaceText titleText)
    {
        var panel = LayoutKit.Widget<Image>(menus.Screens, name);
        panel.RectTransform.Stretch();
        panel.Color = LayoutKit.screenColour;
        var screen = panel.Owner;
        var title = kit.ScreenLabel(screen, "Title", 64f, new Vector2(0f, 1f), new Vector2(900f, 100f), new Vector2(100f, -30f));
        title.Alignment = TextAlignment.MiddleLeft;
        title.Color = LayoutKit.brassInk;
        title.Text = titleText.Source;
        title.Owner.AddComponent<FontRegister>();
        var (button, label) = kit.Buttons.Placed(screen, "Back", new Vector2(1f, 1f), new Vector2(260f, 88f), new Vector2(-440f, -50f));
        LayoutKit.Translated(label, backText);
        // Right to left the title reads first from the right, left of the way back, which keeps clear of the menu bar.
        var titleBox = title.Owner.Parent!.GetComponent<RectTransform>()!;
        screen.AddComponent(new RightToLeftMirror { pieces = [titleBox], rightToLeftX = { [titleBox] = -740f } });
        return new ScreenFrame(screen, button);
    }
}
