using Dustmere.Game.Localisation;
using Dustmere.Game.Menus;
using Dustmere.Game.Settings;
using Dustmere.Game.Story;

namespace Dustmere.Game.Content.Layout;

/// <summary>Builds the dialogue log and its panel, the menu bar's history screen (hidden until the bar opens it).</summary>
internal sealed class HistoryBuilder(LayoutKit kit, MenuLayer menus)
{
    private const float HistoryFontSize = 38f;
    private static readonly InterfaceText historyHint = new("History hint", "Escape or right click: back to the story",
        "Under the dialogue history; Escape is the key's name");

    public DialogueHistory Build()
    {
        var panel = LayoutKit.Widget<Image>(menus.Screens, "History");
        panel.RectTransform.Stretch();
        panel.Color = new Color(0.06f, 0.04f, 0.03f, 0.92f);
        var scroll = LayoutKit.Widget<ScrollView>(panel.Owner, "Scroll");
        scroll.Owner.GetComponent<RectTransform>()!.Stretch(200f, 90f, 200f, 110f);
        var title = Caption(panel.Owner, "Title", ScreenNames.history, 46f, new Vector2(0f, 1f), new Vector2(200f, -24f));
        var hint = Caption(panel.Owner, "Hint", historyHint, 30f, Vector2.Zero, new Vector2(200f, 24f));
        scroll.Owner.AddComponent<RectMask>();
        // An unseen surface over the view takes the pointer, so that the wheel and dragging reach the scroll view.
        scroll.Owner.AddComponent(new Image { Color = Color.Clear });
        // The text hangs from the top of the view and is as tall as its lines; the view scrolls it.
        var text = kit.Label(scroll.Owner, "Text", HistoryFontSize, TextAlignment.TopLeft, Vector4.Zero);
        var textRect = text.RectTransform;
        textRect.AnchorMin = new Vector2(0f, 1f);
        textRect.AnchorMax = Vector2.One;
        textRect.Pivot = new Vector2(0.5f, 1f);
        textRect.SizeDelta = Vector2.Zero;
        textRect.AnchoredPosition = Vector2.Zero;
        text.Owner.AddComponent(new ContentSizeFitter { FitHeight = true });
        text.Owner.AddComponent(new FontRegister { TextIsDynamic = true });
        text.Color = LayoutKit.screenTextColour;
        scroll.Content = textRect;
        text.Owner.AddComponent(new OpenHyperlinks { text = text });
        var history = panel.Owner.AddComponent(new DialogueHistory
        {
            historyContainer = panel.Owner,
            historyText = text,
            historyScroll = scroll,
        });
        // Right to left the entries, the title and the hint stand at the right; the title left of the menu bar.
        panel.Owner.AddComponent(new RightToLeftMirror
        {
            pieces = [title.RectTransform, hint.RectTransform, scroll.Owner.GetComponent<RectTransform>()!],
            rightToLeftX = { [title.RectTransform] = -420f },
        });
        panel.Owner.SetActive(false);
        return history;
    }

    /// <summary>A line of brass text at a corner of the history panel, in the player's language and font.</summary>
    private RtlTextLabel Caption(SceneObject panel, string name, InterfaceText text, float fontSize, Vector2 corner, Vector2 offset)
    {
        var label = LayoutKit.Widget<RtlTextLabel>(panel, name);
        label.RectTransform.AnchorAt(corner, new Vector2(1100f, fontSize * 1.5f), corner);
        label.RectTransform.AnchoredPosition = offset;
        label.Font = kit.Font;
        label.FontSize = fontSize;
        label.Color = LayoutKit.brassInk;
        label.Text = text.Source;
        label.Owner.AddComponent<FontRegister>();
        return label;
    }
}
