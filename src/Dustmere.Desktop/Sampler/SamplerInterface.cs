using System.Numerics;
using Dustmere.Engine;
using Dustmere.Engine.Rendering;
using Dustmere.Engine.Ui;

namespace Dustmere.Desktop.Sampler;

/// <summary>The sampler's canvas: a text box with wrapped rich text and an Arabic line, and a button.</summary>
internal static class SamplerInterface
{
    /// <summary>The rich text of the text box.</summary>
    public const string Line =
        "<b>Robin:</b> The stage out of <color=#F2C14E>Dustmere</color> leaves at <i>first light</i>, and it won't wait "
        + "for anybody, <u>not even the sheriff</u>. Pack light, keep your hat on, and <s>never</s> always count your change.";

    /// <summary>Builds the canvas with its widgets.</summary>
    public static void Build(Scene scene)
    {
        var font = scene.Platform.Fonts.Default;
        var frame = SamplerPictures.Frame(scene.Platform.Graphics);

        var canvas = scene.CreateObject("Canvas");
        canvas.AddComponent<Canvas>();

        var box = canvas.CreateChild("Text box");
        box.AddComponent<RectTransform>().AnchorAt(new Vector2(0.5f, 0f), new Vector2(1500f, 300f), new Vector2(0.5f, 0f));
        box.LocalPosition = new Vector3(0f, 30f, 0f);
        var boxImage = box.AddComponent<Image>();
        boxImage.Sprite = frame;
        boxImage.Type = ImageType.Sliced;
        boxImage.Color = new Color(0.12f, 0.09f, 0.07f, 0.88f);

        var words = box.CreateChild("Words");
        words.AddComponent<RectTransform>().Stretch(left: 48f, bottom: 80f, right: 48f, top: 36f);
        var label = words.AddComponent<TextLabel>();
        label.Font = font;
        label.FontSize = 38f;
        label.Color = new Color(0.96f, 0.92f, 0.84f);
        label.Text = Line;

        var button = canvas.CreateChild("Continue button");
        button.AddComponent<RectTransform>().AnchorAt(new Vector2(1f, 0f), new Vector2(300f, 80f), new Vector2(1f, 0f));
        button.LocalPosition = new Vector3(-240f, 60f, 0f);
        var buttonImage = button.AddComponent<Image>();
        buttonImage.Sprite = frame;
        buttonImage.Type = ImageType.Sliced;
        buttonImage.Color = new Color(0.55f, 0.27f, 0.16f);
        button.AddComponent<Button>().TargetGraphic = buttonImage;
        var caption = button.CreateChild("Caption");
        caption.AddComponent<RectTransform>().Stretch();
        var captionLabel = caption.AddComponent<TextLabel>();
        captionLabel.Font = font;
        captionLabel.FontSize = 34f;
        captionLabel.Alignment = Engine.Text.TextAlignment.MiddleCenter;
        captionLabel.Text = "<b>Continue</b>";
    }
}
