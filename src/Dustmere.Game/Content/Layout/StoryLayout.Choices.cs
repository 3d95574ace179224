/*
 * Builds the panel that stacks the choice buttons and the template of one such button. The panel
 * fits its height to the stack, while each button asks for the height its wrapped label needs, so
 * a long text moves the later buttons. The canvas must exist before BuildChoices runs, and the
 * panel starts inactive.
 */
using System.Numerics;
using Dustmere.Engine;
using Dustmere.Engine.Text;
using Dustmere.Engine.Ui;
using Dustmere.Game.Settings;
using Dustmere.Game.Story;

namespace Dustmere.Game.Content.Layout;

public sealed partial class StoryLayout
{
    private static readonly Vector2 choiceButtonSize = new(1100f, 96f);
    private const float ChoiceFontSize = 38f;
    private const float ChoiceSpacing = 22f;

    /// <summary>The panel that holds the choice buttons while choices are offered.</summary>
    public SceneObject ChoicePanel { get; private set; } = null!;

    /// <summary>The template of one choice button.</summary>
    public ObjectTemplate ChoiceButtonTemplate { get; private set; } = null!;

    private void BuildChoices()
    {
        var panel = Canvas.Owner.CreateChild("Choices");
        var rect = panel.AddComponent<RectTransform>();
        // Centred on its anchor, the fitted panel grows up and down with the number of choices.
        rect.AnchorAt(new Vector2(0.5f, 0.62f), choiceButtonSize, new Vector2(0.5f, 0.5f));
        panel.AddComponent(new VerticalLayout { Spacing = ChoiceSpacing });
        // Follows the stack's preferred height: three buttons of the least height give 3 * 96 + 2
        // * 22 = 332.
        panel.AddComponent(new ContentSizeFitter { FitHeight = true });
        panel.AddComponent<HiddenWithInterface>();
        panel.SetActive(false);
        ChoicePanel = panel;
        ChoiceButtonTemplate = ChoiceButtonPrefab();
    }

    private ObjectTemplate ChoiceButtonPrefab()
    {
        var template = new ObjectTemplate("Choice Button");
        var root = template.Root;
        root.AddComponent<RectTransform>().SizeDelta = choiceButtonSize;
        var button = BrassButton.AddTo(root, assets);
        var label = Label(root, "Label", ChoiceFontSize, TextAlignment.MiddleCenter, new Vector4(40f, 10f, 40f, 10f));
        label.Owner.AddComponent(new FontRegister { TextIsDynamic = true });
        // A label up to 48 high leaves the button at 96, and one of 90 makes it 90 + 48 = 138. The
        // 48 is more than the label's insets of 10 above and 10 below.
        root.AddComponent(new FitHeightToLabel { label = label, minHeight = choiceButtonSize.Y, verticalPadding = 48f });
        root.AddComponent(new ChoiceButton { choiceText = label, choiceButton = button });
        return template;
    }
}
