using Dustmere.Game.Settings;
using Dustmere.Game.Story;

namespace Dustmere.Game.Content.Layout;

/// <summary>Builds the panel that holds the choice buttons while choices are offered, and the template of one button.</summary>
internal sealed class ChoicesBuilder(LayoutKit kit, Canvas canvas)
{
    private static readonly Vector2 choiceButtonSize = new(1100f, 96f);
    private const float ChoiceFontSize = 38f;
    private const float ChoiceSpacing = 22f;

    public ChoiceParts Build()
    {
        var panel = canvas.Owner.CreateChild("Choices");
        var rect = panel.AddComponent<RectTransform>();
        // Centred on its anchor, the fitted panel grows up and down with the number of choices.
        rect.AnchorAt(new Vector2(0.5f, 0.62f), choiceButtonSize, new Vector2(0.5f, 0.5f));
        panel.AddComponent(new VerticalLayout { Spacing = ChoiceSpacing });
        panel.AddComponent(new ContentSizeFitter { FitHeight = true });
        panel.AddComponent<HiddenWithInterface>();
        panel.SetActive(false);
        return new ChoiceParts(panel, ButtonTemplate());
    }

    private ObjectTemplate ButtonTemplate()
    {
        var template = new ObjectTemplate("Choice Button");
        var root = template.Root;
        root.AddComponent<RectTransform>().SizeDelta = choiceButtonSize;
        var button = kit.Buttons.Plate(root);
        var label = kit.Label(root, "Label", ChoiceFontSize, TextAlignment.MiddleCenter, new Vector4(40f, 10f, 40f, 10f));
        label.Owner.AddComponent(new FontRegister { TextIsDynamic = true });
        root.AddComponent(new FitHeightToLabel { label = label, minHeight = choiceButtonSize.Y, verticalPadding = 48f });
        root.AddComponent(new ChoiceButton { choiceText = label, choiceButton = button });
        return template;
    }
}

/// <summary>The panel of the choice buttons and the template of one button.</summary>
internal sealed record ChoiceParts(SceneObject Panel, ObjectTemplate ButtonTemplate);
