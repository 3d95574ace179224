/*
 * Stacks a veil, a box, the question and two answer buttons, with the prompt component on the
 * veil, the root of them all. The box comes before the question and the answers, which are its
 * children. Later children of a canvas draw on top, so this belongs after the menu canvas's other
 * widgets.
 */
using Dustmere.Game.Localisation;
using Dustmere.Game.Menus;

namespace Dustmere.Game.Content.Layout;

/// <summary>Builds the yes/no question box, over everything else.</summary>
/// <remarks>A dim veil over the whole screen catches the pointer, so that only the two answers can be clicked.</remarks>
internal sealed class PromptBuilder(LayoutKit kit, MenuLayer menus)
{
    private static readonly Vector2 promptSize = new(1100f, 400f);
    private static readonly Vector2 promptButtonSize = new(340f, 96f);
    private const float PromptFontSize = 44f;
    private const float AnswerFontSize = 38f;

    public ConfirmationPrompt Build()
    {
        var veil = LayoutKit.Widget<Image>(menus.Canvas.Owner, "Prompt");
        veil.RectTransform.Stretch();
        veil.Color = new Color(0f, 0f, 0f, 0.55f);
        var box = LayoutKit.Widget<Image>(veil.Owner, "Box");
        box.RectTransform.AnchorAt(new Vector2(0.5f, 0.5f), promptSize);
        box.Sprite = kit.Assets.SlicedSprite("textbox_fill", new Vector4(48f));
        box.Type = ImageType.Sliced;
        box.Color = new Color(0.2f, 0.13f, 0.08f);
        kit.BrassEdge(box, "textbox_frame", new Vector4(48f));
        // The 150 at the bottom leaves 200 of the box's 400 for the question, above answers 96
        // high and raised by 48.
        var question = kit.Label(box.Owner, "Question", PromptFontSize, TextAlignment.MiddleCenter, new Vector4(80f, 150f, 80f, 50f));
        question.Color = LayoutKit.screenTextColour;
        var yes = Answer(box.Owner, "Yes", -200f);
        var no = Answer(box.Owner, "No", 200f);
        var prompt = veil.Owner.AddComponent(new ConfirmationPrompt { promptText = question, yesButton = yes, noButton = no });
        // Right to left, yes comes first from the right.
        veil.Owner.AddComponent(new RightToLeftMirror { pieces = [yes.GetComponent<RectTransform>()!, no.GetComponent<RectTransform>()!] });
        return prompt;
    }

    /// <summary>
    /// Offsets of -200 and 200 from the box's middle leave a gap of 60 between buttons 340 wide.
    /// </summary>
    private Button Answer(SceneObject box, string answer, float x)
    {
        var (button, label) = kit.Buttons.Placed(box, answer, new Vector2(0.5f, 0f), promptButtonSize, new Vector2(x, 48f), AnswerFontSize);
        // The same word names the button's object and is its text.
        label.Text = answer;
        return button;
    }
}
