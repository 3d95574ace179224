/*
 * Builds the yes/no question box as a child of the menu canvas, so BuildMenuCanvas has to run
 * first. BuildPrompt nests box, question and answers inside a screen-wide veil and hands the label
 * and both buttons to a ConfirmationPrompt on that veil. PromptButton makes each answer, and a
 * mirror component swaps their sides for right-to-left languages.
 */
using System.Numerics;
using Dustmere.Engine;
using Dustmere.Engine.Text;
using Dustmere.Engine.Ui;
using Dustmere.Game.Localisation;
using Dustmere.Game.Menus;

namespace Dustmere.Game.Content.Layout;

public sealed partial class StoryLayout
{
    private static readonly Vector2 promptSize = new(1100f, 400f);
    private static readonly Vector2 promptButtonSize = new(340f, 96f);
    private const float PromptFontSize = 44f;

    /// <summary>The yes/no question box, over everything else.</summary>
    public ConfirmationPrompt Prompt { get; private set; } = null!;

    /// <remarks>A dim veil over the whole screen catches the pointer, so that only the two answers can be clicked.</remarks>
    private void BuildPrompt()
    {
        var veil = Widget<Image>(MenuCanvas.Owner, "Prompt");
        veil.RectTransform.Stretch();
        veil.Color = new Color(0f, 0f, 0f, 0.55f);
        var box = Widget<Image>(veil.Owner, "Box");
        box.RectTransform.AnchorAt(new Vector2(0.5f, 0.5f), promptSize);
        box.Sprite = assets.SlicedSprite("textbox_fill", new Vector4(48f));
        box.Type = ImageType.Sliced;
        box.Color = new Color(0.2f, 0.13f, 0.08f);
        BrassEdge(box, "textbox_frame", new Vector4(48f));
        var question = Label(box.Owner, "Question", PromptFontSize, TextAlignment.MiddleCenter, new Vector4(80f, 150f, 80f, 50f));
        question.Color = screenTextColour;
        var yes = PromptButton(box.Owner, "Yes", -200f);
        var no = PromptButton(box.Owner, "No", 200f);
        // The component sits on the veil, the root of the prompt, so switching its object on or
        // off takes the box and buttons along.
        Prompt = veil.Owner.AddComponent(new ConfirmationPrompt { promptText = question, yesButton = yes, noButton = no });
        // Right to left, yes comes first from the right.
        veil.Owner.AddComponent(new RightToLeftMirror { pieces = [yes.GetComponent<RectTransform>()!, no.GetComponent<RectTransform>()!] });
    }

    private Button PromptButton(SceneObject box, string answer, float x)
    {
        // Both answers hang from the box's bottom centre. Offsets of -200 and 200 put them 400
        // apart, which at 340 wide leaves a gap of 60.
        var (button, label) = TextButton(box, answer, new Vector2(0.5f, 0f), promptButtonSize, new Vector2(x, 48f), ChoiceFontSize);
        label.Text = answer;
        return button;
    }
}
