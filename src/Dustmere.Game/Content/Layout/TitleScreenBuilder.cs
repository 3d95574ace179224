using Dustmere.Game.Localisation;
using Dustmere.Game.Menus;
using Dustmere.Game.Story;

namespace Dustmere.Game.Content.Layout;

/// <summary>Builds the title screen: the dawn trail behind the game's title, and under it a column of the six brass
/// buttons with a line for the note when a save cannot be loaded.</summary>
/// <remarks>It lies first among the menu screens, so that the screens it opens are drawn over it; it is built hidden.</remarks>
internal sealed class TitleScreenBuilder(LayoutKit kit, MenuLayer menus, MenuBar menuBar, VisualNovelManager driver)
{
    private static readonly InterfaceText continueText = new("Title: continue button", "Continue", "Goes on from the newest save; short");
    private static readonly InterfaceText newGameText = new("Title: new game button", "New game", "Starts the story from its beginning; short");

    private static readonly Vector2 buttonSize = new(440f, 84f);
    private const float ButtonSpacing = 18f;
    private const float FirstButtonY = 100f;
    private const string Picture = "trail_dawn";
    private static readonly Color shade = new(0.05f, 0.03f, 0.02f, 0.45f);

    public TitleScreen Build()
    {
        var picture = LayoutKit.Widget<Image>(menus.Screens, "Title Screen");
        picture.RectTransform.Stretch();
        // A game data folder without the picture (an author's small story) shows the title on the screens' dark panel.
        if (kit.Assets.Index.Sprites.ContainsKey(Picture))
            picture.Sprite = kit.Assets.Sprite(Picture);
        else
            picture.Color = LayoutKit.screenColour;
        var screen = picture.Owner;
        screen.SiblingIndex = 0;
        var dim = LayoutKit.Widget<Image>(screen, "Shade");
        dim.RectTransform.Stretch();
        dim.Color = shade;
        dim.BlocksPointer = false;
        var title = LayoutKit.Widget<Image>(screen, "Title");
        title.Sprite = kit.Assets.Sprite("title");
        title.BlocksPointer = false;
        title.RectTransform.AnchorAt(new Vector2(0.5f, 1f), new Vector2(1120f, 288f), new Vector2(0.5f, 1f));
        title.RectTransform.AnchoredPosition = new Vector2(0f, -40f);

        // The bar's screens keep the names the bar gives them.
        var texts = new[]
        {
            continueText, newGameText, ScreenNames.load, ScreenNames.settings, ScreenNames.language, ScreenNames.quit,
        };
        var buttons = new Button[texts.Length];
        for (var i = 0; i < texts.Length; i++)
        {
            var y = FirstButtonY - i * (buttonSize.Y + ButtonSpacing);
            var (button, label) = kit.Buttons.Placed(screen, texts[i].Source, new Vector2(0.5f, 0.5f), buttonSize, new Vector2(0f, y), 40f);
            LayoutKit.Translated(label, texts[i]);
            buttons[i] = button;
        }
        var status = kit.ScreenLabel(screen, "Status", 34f, new Vector2(0.5f, 0f), new Vector2(1200f, 60f), new Vector2(0f, 40f));
        status.Owner.AddComponent(new Settings.FontRegister { TextIsDynamic = true });
        var component = screen.AddComponent(new TitleScreen
        {
            continueButton = buttons[0],
            newGameButton = buttons[1],
            loadButton = buttons[2],
            settingsButton = buttons[3],
            languageButton = buttons[4],
            quitButton = buttons[5],
            statusText = status,
            menuBar = menuBar,
            driver = driver,
        });
        screen.SetActive(false);
        return component;
    }
}
