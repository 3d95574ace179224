using Dustmere.Game.Localisation;
using Dustmere.Game.Menus;

namespace Dustmere.Game.Content.Layout;

/// <summary>Builds the language screen (hidden until opened): the buttons in a grid of three columns under the title,
/// each with the language's own name, its loading indicator and its note; the way back beside the menu bar.</summary>
internal sealed class LanguageScreenBuilder(LayoutKit kit, MenuLayer menus, MenuBar menuBar)
{
    private static readonly Vector2 languageButtonSize = new(420f, 150f);
    private static readonly InterfaceText loadingNote = new("Language loading note", "Loading…", "On a language's button while its translation is read");

    public LanguageScreen Build()
    {
        var frame = ScreenFrame.Build(kit, menus, "Language Screen", ScreenNames.language);
        var screen = frame.Screen;
        var grid = screen.CreateChild("Languages");
        grid.AddComponent<RectTransform>().AnchorAt(new Vector2(0.5f, 0.55f), new Vector2(3f * languageButtonSize.X + 2f * 40f, 3f * languageButtonSize.Y + 2f * 40f));
        grid.AddComponent(new GridLayout { CellSize = languageButtonSize, Spacing = new Vector2(40f) });
        var languages = screen.AddComponent(new LanguageScreen { gridParent = grid, firstButton = LanguageButton(grid) });
        frame.Back.OnClick.AddListener(() => menuBar.ToggleMenuScreen(MenuScreen.Language));
        menuBar.RegisterScreen(MenuScreen.Language, screen);
        return languages;
    }

    /// <summary>A language button: the name (kept in the interface's own font, which writes every script offered),
    /// the loading indicator and the note under the name.</summary>
    private Button LanguageButton(SceneObject grid)
    {
        var root = grid.CreateChild("Language");
        root.AddComponent<RectTransform>().SizeDelta = languageButtonSize;
        var button = kit.Buttons.Plate(root);
        var name = kit.Label(root, "Name", 44f, TextAlignment.MiddleCenter, new Vector4(20f, 50f, 20f, 20f));
        name.Text = "English";
        var indicator = root.CreateChild("Loading");
        indicator.AddComponent<RectTransform>().Stretch(20f, 14f, 20f, 96f);
        var spur = LayoutKit.Widget<Image>(indicator, "Spur");
        spur.Sprite = kit.Assets.Sprite("loading");
        spur.BlocksPointer = false;
        spur.RectTransform.AnchorAt(new Vector2(0f, 0.5f), new Vector2(40f, 40f), new Vector2(0f, 0.5f));
        spur.RectTransform.AnchoredPosition = new Vector2(40f, 0f);
        var loading = kit.Label(indicator, "Text", 28f, TextAlignment.MiddleCenter, Vector4.Zero);
        LayoutKit.Translated(loading, loadingNote);
        indicator.SetActive(false);
        var note = kit.Label(root, "Note", 28f, TextAlignment.MiddleCenter, new Vector4(20f, 14f, 20f, 96f));
        note.Color = LayoutKit.brassInk;
        root.AddComponent(new AccessibleName { valueLabel = note });
        return button;
    }
}
