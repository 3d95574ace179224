/*
 * Puts together the sampler's canvas in one pass: a text box along the bottom with a button inside
 * it, and a settings panel in the top right corner. Boxes are built here directly, while labels,
 * slider and dropdown come from SamplerWidgets. Sizes and margins are fixed numbers that depend on
 * one another, so moving one piece means checking its neighbours.
 */
using System.Numerics;
using Dustmere.Engine;
using Dustmere.Engine.Text;
using Dustmere.Engine.Ui;

namespace Dustmere.Desktop.Sampler;

/// <summary>The sampler's canvas: a text box with wrapped rich text and an Arabic line, a button, and a panel with a
/// slider and a dropdown.</summary>
internal static class SamplerInterface
{
    /// <summary>The rich text of the text box.</summary>
    public const string Line =
        "<b>Robin:</b> The stage out of <color=#F2C14E>Dustmere</color> leaves at <i>first light</i>, and it won't wait "
        + "for anybody, <u>not even the sheriff</u>. Pack light, keep your hat on, and <s>never</s> always count your change.";

    /// <summary>The Arabic line: "Welcome to Dustmere, the town that never sleeps."</summary>
    public const string ArabicLine = "مرحبا بك في داستمير، المدينة التي لا تنام.";

    /// <summary>Builds the canvas with its widgets; returns the dropdown, which the director opens.</summary>
    public static Dropdown Build(Scene scene)
    {
        var font = scene.Platform.Fonts.Default;
        var widgets = new SamplerWidgets(scene, font);
        // One white sprite serves the text box, the button and the panel; the colour of each image
        // tints it, and slicing keeps its 24-pixel corners unstretched at any of their sizes.
        var frame = SamplerPictures.Frame(scene.Platform.Graphics);

        var canvas = scene.CreateObject("Canvas");
        canvas.AddComponent<Canvas>();

        var box = canvas.CreateChild("Text box");
        box.AddComponent<RectTransform>().AnchorAt(new Vector2(0.5f, 0f), new Vector2(1560f, 330f), new Vector2(0.5f, 0f));
        box.LocalPosition = new Vector3(0f, 30f, 0f);
        var boxImage = box.AddComponent<Image>();
        boxImage.Sprite = frame;
        boxImage.Type = ImageType.Sliced;
        boxImage.Color = new Color(0.12f, 0.09f, 0.07f, 0.88f);
        // Margins run left, bottom, right, top, which leaves 1464 by 186 of the 1560 by 330 box
        // for the words and keeps the lower 110 free for the Arabic line and the button.
        widgets.Label(box, "Words", Line, 38f, TextAlignment.TopJustified, new Vector4(48f, 110f, 48f, 34f));
        var arabic = box.CreateChild("Arabic line");
        // Taking 40 from the bottom and 230 from the top leaves a strip 60 high. The right margin
        // of 400 covers the button's width of 300 and its offset of 40, with 60 to spare.
        arabic.AddComponent<RectTransform>().Stretch(48f, 40f, 400f, 230f);
        var arabicLabel = arabic.AddComponent<RtlTextLabel>();
        arabicLabel.Font = font;
        arabicLabel.FontSize = 38f;
        arabicLabel.Alignment = TextAlignment.TopRight;
        arabicLabel.Color = new Color(0.95f, 0.76f, 0.31f);
        arabicLabel.Text = ArabicLine;

        var button = box.CreateChild("Continue button");
        button.AddComponent<RectTransform>().AnchorAt(new Vector2(1f, 0f), new Vector2(300f, 80f), new Vector2(1f, 0f));
        button.LocalPosition = new Vector3(-40f, 30f, 0f);
        var buttonImage = button.AddComponent<Image>();
        buttonImage.Sprite = frame;
        buttonImage.Type = ImageType.Sliced;
        buttonImage.Color = new Color(0.55f, 0.27f, 0.16f);
        button.AddComponent<Button>().TargetGraphic = buttonImage;
        widgets.Label(button, "Caption", "<b>Continue</b>", 34f, TextAlignment.MiddleCenter);

        var panel = canvas.CreateChild("Settings panel");
        panel.AddComponent<RectTransform>().AnchorAt(new Vector2(1f, 1f), new Vector2(560f, 300f), new Vector2(1f, 1f));
        panel.LocalPosition = new Vector3(-40f, -40f, 0f);
        var panelImage = panel.AddComponent<Image>();
        panelImage.Sprite = frame;
        panelImage.Type = ImageType.Sliced;
        panelImage.Color = new Color(0.12f, 0.09f, 0.07f, 0.82f);
        widgets.Label(panel, "Volume caption", "Music volume", 30f, TextAlignment.TopLeft, new Vector4(40f, 0f, 40f, 28f));
        // Offsets go down from the panel's top: the slider fills 80 to 128, the next caption
        // starts at 150, and the dropdown fills 196 to 268 of 300. A width of 480 leaves 40 on
        // either side.
        widgets.Slider(panel, new Vector2(40f, -80f), 480f, 0.65f);
        widgets.Label(panel, "Palette caption", "Text box", 30f, TextAlignment.TopLeft, new Vector4(40f, 0f, 40f, 150f));
        return widgets.Dropdown(panel, new Vector2(40f, -196f), 480f, ["Black, Brown", "White, Black", "High contrast"]);
    }
}
