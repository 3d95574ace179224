using Dustmere.Game.Localisation;
using Dustmere.Game.Menus;
using Dustmere.Game.Story;

namespace Dustmere.Game.Content.Layout;

/// <summary>Builds the menu bar of six icons in the top right corner and the caption under it, and hangs on it the
/// screens made before it: the history it opens, and the settings screen with its way back.</summary>
internal sealed class MenuBarBuilder(LayoutKit kit, MenuLayer menus, DialogueHistory history, SettingsScreenParts settings)
{
    private const float MenuIconSize = 50f;
    private const float MenuIconSpacing = 6f;
    private static readonly Vector2 menuBarPadding = new(20f, 10f);
    private const float MenuBarMargin = 6f;
    private const int BarScreenCount = 6;
    private static readonly Vector4 plateBorder = new(30f, 26f, 30f, 26f);
    private static readonly Vector2 menuCaptionSize = new(300f, 56f);

    /// <remarks>The bar stands in the top right corner, inside the menu-bar zone. Each icon has its place, so that
    /// none moves when the language button comes in with the manifest; the icons are named for the screen reader.</remarks>
    public MenuBar Build()
    {
        // The holder hides the bar with the text box when the player hides the interface; the bar's own group
        // hides it from the screenshot and takes it out of reach while it is slid away.
        var holder = menus.Canvas.Owner.CreateChild("Menu Bar Holder");
        holder.AddComponent<RectTransform>().Stretch();
        holder.AddComponent<HiddenWithInterface>();
        var bar = holder.CreateChild("Menu Bar");
        var rect = bar.AddComponent<RectTransform>();
        // Six icons inside the brass edge: 370 x 70, within the zone's 384 x 108 in the top right.
        var size = new Vector2(BarScreenCount * MenuIconSize + (BarScreenCount - 1) * MenuIconSpacing, MenuIconSize) + 2f * menuBarPadding;
        rect.AnchorAt(Vector2.One, size, Vector2.One);
        rect.AnchoredPosition = new Vector2(-MenuBarMargin, -MenuBarMargin);
        var plate = LayoutKit.Widget<Image>(bar, "Plate");
        plate.RectTransform.Stretch();
        plate.Sprite = kit.Assets.SlicedSprite("nameplate_fill", plateBorder);
        plate.Type = ImageType.Sliced;
        plate.Color = new Color(0.16f, 0.11f, 0.07f);
        kit.BrassEdge(plate, "nameplate", plateBorder);
        var menuBar = bar.AddComponent(new MenuBar
        {
            settingsButton = MenuIcon(bar, 0, "icon_settings", ScreenNames.settings),
            historyButton = MenuIcon(bar, 1, "icon_history", ScreenNames.history),
            saveButton = MenuIcon(bar, 2, "icon_save", ScreenNames.save),
            loadButton = MenuIcon(bar, 3, "icon_load", ScreenNames.load),
            languageButton = MenuIcon(bar, 4, "icon_language", ScreenNames.language),
            quitButton = MenuIcon(bar, 5, "icon_quit", ScreenNames.quit),
            historyDisplay = history,
            canvasGroup = bar.AddComponent<CanvasGroup>(),
            accessibilityGroup = menus.Announcer,
        });
        menuBar.RegisterScreen(MenuScreen.Settings, settings.Settings.Owner);
        settings.Back.OnClick.AddListener(() => menuBar.ToggleMenuScreen(MenuScreen.Settings));
        MenuCaption(bar, [menuBar.settingsButton, menuBar.historyButton, menuBar.saveButton, menuBar.loadButton,
            menuBar.languageButton, menuBar.quitButton]);
        return menuBar;
    }

    /// <summary>The plate under the bar that names the icon under the pointer or the keyboard's selection.</summary>
    private void MenuCaption(SceneObject bar, List<Button?> icons)
    {
        var plate = LayoutKit.Widget<Image>(bar, "Caption");
        plate.RectTransform.AnchorAt(new Vector2(0.5f, 0f), menuCaptionSize, new Vector2(0.5f, 1f));
        plate.RectTransform.AnchoredPosition = new Vector2(0f, -MenuBarMargin);
        plate.Sprite = kit.Assets.SlicedSprite("nameplate_fill", plateBorder);
        plate.Type = ImageType.Sliced;
        plate.Color = new Color(0.16f, 0.11f, 0.07f, 0.92f);
        plate.BlocksPointer = false;
        kit.BrassEdge(plate, "nameplate", plateBorder);
        var caption = kit.Label(plate.Owner, "Label", 30f, TextAlignment.MiddleCenter, new Vector4(16f, 6f, 16f, 6f));
        caption.Color = LayoutKit.screenTextColour;
        bar.AddComponent(new MenuIconCaption { icons = icons.OfType<Button>().ToList(), plate = plate.Owner, caption = caption });
    }

    /// <summary>An icon button of the bar in its own place, which it keeps while others are hidden. A warm glow behind
    /// the icon shows under the pointer and on the keyboard's selection.</summary>
    private Button MenuIcon(SceneObject bar, int place, string sprite, InterfaceText name)
    {
        var glow = LayoutKit.Widget<Image>(bar, name.Source);
        glow.RectTransform.AnchorAt(new Vector2(0f, 1f), new Vector2(MenuIconSize), new Vector2(0f, 1f));
        glow.RectTransform.AnchoredPosition = new Vector2(menuBarPadding.X + place * (MenuIconSize + MenuIconSpacing), -menuBarPadding.Y);
        var icon = LayoutKit.Widget<Image>(glow.Owner, "Icon");
        icon.RectTransform.Stretch();
        icon.Sprite = kit.Assets.Sprite(sprite);
        icon.BlocksPointer = false;
        glow.Owner.AddComponent(new AccessibleName { name = name.Source });
        var lit = new Color(1f, 0.8f, 0.45f, 0.45f);
        return glow.Owner.AddComponent(new Button
        {
            TargetGraphic = glow,
            NormalColor = new Color(1f, 1f, 1f, 0f),
            HighlightedColor = lit,
            SelectedColor = lit,
            PressedColor = new Color(0.6f, 0.4f, 0.2f, 0.6f),
        });
    }
}
