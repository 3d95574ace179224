/*
 * Builds labels, sliders and dropdowns as small trees of scene objects under a given parent. Each
 * builder creates the node, places it, adds the child graphics through Label and Image, and then
 * hands those children to the component that drives them. The scene and font given at construction
 * are shared by the widgets, and the pictures are loaded from the game data's ui folder.
 */
using System.Numerics;
using Dustmere.Engine;
using Dustmere.Engine.Rendering;
using Dustmere.Engine.Text;
using Dustmere.Engine.Ui;

namespace Dustmere.Desktop.Sampler;

/// <summary>The sampler's slider and dropdown, made of images and labels the way an editor would put them together.</summary>
internal sealed class SamplerWidgets(Scene scene, FontAsset font)
{
    private readonly string uiSprites = Path.Combine(scene.Platform.Folders.GameData, "sprites", "ui");

    /// <summary>A label in its parent's rectangle, less the margins (left, bottom, right, top).</summary>
    public TextLabel Label(SceneObject parent, string name, string text, float size, TextAlignment alignment, Vector4 margins = default)
    {
        var node = parent.CreateChild(name);
        // With the default margins of zero the label fills its parent. Margins of 24, 0, 64, 0 in
        // a parent 480 by 72 leave 392 by 72.
        node.AddComponent<RectTransform>().Stretch(margins.X, margins.Y, margins.Z, margins.W);
        var label = node.AddComponent<TextLabel>();
        label.Font = font;
        label.FontSize = size;
        label.Alignment = alignment;
        label.Color = new Color(0.96f, 0.92f, 0.84f);
        label.Text = text;
        return label;
    }

    /// <summary>A slider of a track, a fill up to the value and a handle at it.</summary>
    public Slider Slider(SceneObject parent, Vector2 position, float width, float value)
    {
        var node = parent.CreateChild("Slider");
        // Anchored at the parent's top left corner, so a negative y in the position moves the
        // slider down.
        node.AddComponent<RectTransform>().AnchorAt(new Vector2(0f, 1f), new Vector2(width, 48f), new Vector2(0f, 1f));
        node.LocalPosition = new Vector3(position, 0f);
        var track = Image(node, "Track", "slider_track", new Vector4(12f));
        // Insets of 12 below and above cut the 48 of the row to 24, which is just the two 12-pixel
        // borders of the sliced track.
        track.RectTransform.Stretch(0f, 12f, 0f, 12f);
        var fillArea = node.CreateChild("Fill Area");
        // The same insets as the track's, so that the fill lies exactly over it.
        fillArea.AddComponent<RectTransform>().Stretch(0f, 12f, 0f, 12f);
        var fill = Image(fillArea, "Fill", "slider_fill", new Vector4(12f));
        var handleArea = node.CreateChild("Handle Area");
        handleArea.AddComponent<RectTransform>().Stretch();
        var handle = Image(handleArea, "Handle", "slider_handle", Vector4.Zero);
        handle.RectTransform.SizeDelta = new Vector2(48f, 0f);
        var slider = node.AddComponent<Slider>();
        slider.TargetGraphic = handle;
        slider.FillRect = fill.RectTransform;
        slider.HandleRect = handle.RectTransform;
        // Set last, once the slider knows the fill and the handle that show the value.
        slider.Value = value;
        return slider;
    }

    /// <summary>A dropdown: a box with the caption and an arrow, and the template of its open list.</summary>
    public Dropdown Dropdown(SceneObject parent, Vector2 position, float width, IEnumerable<string> options)
    {
        var node = parent.CreateChild("Dropdown");
        node.AddComponent<RectTransform>().AnchorAt(new Vector2(0f, 1f), new Vector2(width, 72f), new Vector2(0f, 1f));
        node.LocalPosition = new Vector3(position, 0f);
        var box = Image(node, "Box", "dropdown_box", new Vector4(20f));
        box.RectTransform.Stretch();
        // The text is left empty, as the label is handed to the dropdown below as its caption. The
        // right margin of 64 keeps long captions clear of the arrow.
        var caption = Label(node, "Caption", "", 32f, TextAlignment.MiddleLeft, new Vector4(24f, 0f, 64f, 0f));
        var arrow = Image(node, "Arrow", "dropdown_arrow", Vector4.Zero);
        arrow.RectTransform.AnchorAt(new Vector2(1f, 0.5f), new Vector2(32f, 32f));
        arrow.RectTransform.AnchoredPosition = new Vector2(-20f, 0f);

        var template = node.CreateChild("Template");
        // Its top left corner is pinned to the box's bottom left, so the open list hangs below the
        // box. The height of 64 is that of the one model row inside it.
        template.AddComponent<RectTransform>().AnchorAt(new Vector2(0f, 0f), new Vector2(width, 64f), new Vector2(0f, 1f));
        template.AddComponent<Image>().Color = new Color(0.16f, 0.12f, 0.09f, 0.96f);
        var item = template.CreateChild("Item");
        item.AddComponent<RectTransform>().AnchorAt(new Vector2(0f, 1f), new Vector2(width, 64f), new Vector2(0f, 1f));
        var itemBackground = item.AddComponent<Image>();
        // Fully transparent at rest, yet still needed as the graphic that the toggle tints when
        // the row is highlighted.
        itemBackground.Color = new Color(1f, 1f, 1f, 0f);
        var toggle = item.AddComponent<Toggle>();
        toggle.TargetGraphic = itemBackground;
        toggle.HighlightedColor = new Color(1f, 1f, 1f, 0.15f);
        var check = item.CreateChild("Checkmark");
        // The mark is a plain bar 12 wide at the row's left edge; the item label starts at 28,
        // which leaves a gap of 16.
        check.AddComponent<RectTransform>().AnchorAt(new Vector2(0f, 0.5f), new Vector2(12f, 40f), new Vector2(0f, 0.5f));
        var checkImage = check.AddComponent<Image>();
        checkImage.Color = new Color(0.95f, 0.76f, 0.31f);
        toggle.Checkmark = checkImage;
        Label(item, "Item Label", "", 30f, TextAlignment.MiddleLeft, new Vector4(28f, 0f, 12f, 0f));
        // The template is a model for the open list and must stay out of sight while the dropdown
        // is closed.
        template.SetActive(false);

        var dropdown = node.AddComponent<Dropdown>();
        dropdown.TargetGraphic = box;
        dropdown.CaptionText = caption;
        dropdown.Template = template;
        dropdown.ItemTemplate = item;
        dropdown.AddOptions(options);
        return dropdown;
    }

    /// <summary>
    /// Loads a picture by its name without the extension and fills the parent with it; callers that
    /// want another place or size change the rectangle afterwards, as the track, handle and arrow
    /// do.
    /// </summary>
    private Image Image(SceneObject parent, string name, string sprite, Vector4 border)
    {
        var image = parent.CreateChild(name).AddComponent<Image>();
        image.RectTransform.Stretch();
        var texture = scene.Platform.Graphics.LoadTexture(Path.Combine(uiSprites, sprite + ".png"));
        image.Sprite = new Sprite(sprite, texture) { Border = border };
        // A zero border leaves nothing to slice, so the arrow and the handle are drawn whole,
        // while the track with its border of 12 is sliced.
        image.Type = border == Vector4.Zero ? ImageType.Simple : ImageType.Sliced;
        return image;
    }
}
