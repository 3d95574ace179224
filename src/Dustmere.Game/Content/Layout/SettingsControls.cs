/*
 * Builds the widgets for one settings row and returns them with no starting value and no
 * listeners, so the caller has to pass them on to the settings store. Both slider methods start
 * from BareSlider and differ only in what they tell the screen reader. Sliders and dropdowns take
 * their place from ControlNode, while Toggle places its smaller box itself. The width constants
 * fix the columns, and SettingsScreenBuilder sizes its rows from them too.
 */
using Dustmere.Game.Localisation;
using Dustmere.Game.Menus;
using Dustmere.Game.Settings;

namespace Dustmere.Game.Content.Layout;

/// <summary>Makes the controls of the settings screen, each in the control column of its row: sliders (with the
/// label after them that says the value in words), switches and dropdowns, named for the screen reader.</summary>
internal sealed class SettingsControls(LayoutKit kit)
{
    internal const float RowHeight = 64f;
    /// <summary>
    /// With gaps of 20, the caption runs from 0 to 470, the control from 490 to 950 and the display
    /// from 970 to 1200. The row's width is added up from the same constants, so changing one moves
    /// the columns after it and widens the row.
    /// </summary>
    internal const float CaptionWidth = 470f;
    internal const float ControlWidth = 460f;
    internal const float DisplayWidth = 230f;
    internal const float ControlLeft = CaptionWidth + 20f;
    internal const float ControlFontSize = 32f;

    /// <summary>A slider of a track, a fill up to the value and a handle at it, in the control column of its row.</summary>
    public Slider Slider(SceneObject row, InterfaceText name, float min, float max, bool wholeNumbers)
    {
        var slider = BareSlider(row, min, max, wholeNumbers);
        slider.Owner.AddComponent(new AccessibleName { name = name.Source });
        return slider;
    }

    /// <summary>A slider with a label after it that shows its value in words, which the screen reader says too.</summary>
    public (Slider Slider, RtlTextLabel Display) SliderWithDisplay(SceneObject row, InterfaceText name, float min, float max, bool wholeNumbers)
    {
        var slider = BareSlider(row, min, max, wholeNumbers);
        // Made before AccessibleName is added, since valueLabel has to point at it; the label
        // starts without text, which the holder of the returned pair must supply.
        var display = Display(row);
        slider.Owner.AddComponent(new AccessibleName { name = name.Source, valueLabel = display });
        return (slider, display);
    }

    /// <summary>
    /// Leaves out AccessibleName because the two callers fill it differently; a new caller has to
    /// add its own, or the slider has no name for the screen reader.
    /// </summary>
    private Slider BareSlider(SceneObject row, float min, float max, bool wholeNumbers)
    {
        var node = ControlNode(row, "Slider");
        var track = SlicedImage(node, "Track", "slider_track", new Vector4(12f));
        // An inset of 24 above and below leaves a bar 16 high in the row's 64. The fill area takes
        // the same inset, so the fill lies level with the track.
        track.RectTransform.Stretch(0f, 24f, 0f, 24f);
        // SlicedImage turns pointer blocking off, so it is turned back on here: the track takes
        // the press, while the fill over it lets the pointer through.
        track.BlocksPointer = true;
        var fillArea = node.CreateChild("Fill Area");
        fillArea.AddComponent<RectTransform>().Stretch(0f, 24f, 0f, 24f);
        var fill = SlicedImage(fillArea, "Fill", "slider_fill", new Vector4(12f));
        var handleArea = node.CreateChild("Handle Area");
        handleArea.AddComponent<RectTransform>().Stretch(0f, 10f, 0f, 10f);
        var handle = LayoutKit.Widget<Image>(handleArea, "Handle");
        handle.Sprite = kit.Assets.Sprite("slider_handle");
        handle.RectTransform.SizeDelta = new Vector2(52f, 0f);
        var slider = node.AddComponent(new Slider
        {
            MinValue = min,
            MaxValue = max,
            WholeNumbers = wholeNumbers,
            TargetGraphic = handle,
            SelectedColor = new Color(1f, 0.8f, 0.45f),
            HighlightedColor = new Color(1f, 0.88f, 0.65f),
        });
        slider.FillRect = fill.RectTransform;
        slider.HandleRect = handle.RectTransform;
        return slider;
    }

    /// <summary>A box that shows a check while on, at the start of the control column of its row.</summary>
    public Toggle Toggle(SceneObject row, InterfaceText name)
    {
        var node = row.CreateChild("Toggle");
        var rect = node.AddComponent<RectTransform>();
        // Pinned by its left middle, the box starts where sliders and dropdowns start but takes
        // only 64 of the column's 460.
        rect.AnchorAt(new Vector2(0f, 0.5f), new Vector2(64f, 64f), new Vector2(0f, 0.5f));
        rect.AnchoredPosition = new Vector2(ControlLeft, 0f);
        var box = node.AddComponent(new Image { Sprite = kit.Assets.Sprite("toggle_box") });
        var check = LayoutKit.Widget<Image>(node, "Check");
        check.RectTransform.Stretch();
        check.Sprite = kit.Assets.Sprite("toggle_check");
        // The check is stretched over the whole box, so it must let the pointer through to the box
        // beneath.
        check.BlocksPointer = false;
        node.AddComponent(new AccessibleName { name = name.Source });
        var toggle = node.AddComponent(new Toggle
        {
            TargetGraphic = box,
            Checkmark = check,
            SelectedColor = new Color(1f, 0.8f, 0.45f),
            HighlightedColor = new Color(1f, 0.88f, 0.65f),
        });
        kit.AddFocusRing(toggle);
        return toggle;
    }

    /// <summary>A dropdown in the control column of its row: a box with the caption and an arrow, and the template of its open list,
    /// whose entries follow the chosen font.</summary>
    public Dropdown Dropdown(SceneObject row, InterfaceText name, out RtlTextLabel itemLabel)
    {
        var node = ControlNode(row, "Dropdown");
        var box = node.AddComponent(new Image { Sprite = kit.Assets.SlicedSprite("dropdown_box", new Vector4(24f)), Type = ImageType.Sliced });
        // The right padding of 64 keeps a long caption off the arrow, which is 32 wide and set 24
        // in from that edge.
        var caption = kit.Label(node, "Caption", ControlFontSize, TextAlignment.MiddleLeft, new Vector4(24f, 0f, 64f, 0f));
        caption.Color = LayoutKit.screenTextColour;
        caption.Owner.AddComponent(new FontRegister { TextIsDynamic = true });
        var arrow = LayoutKit.Widget<Image>(node, "Arrow");
        arrow.Sprite = kit.Assets.Sprite("dropdown_arrow");
        arrow.BlocksPointer = false;
        arrow.RectTransform.AnchorAt(new Vector2(1f, 0.5f), new Vector2(32f, 32f));
        arrow.RectTransform.AnchoredPosition = new Vector2(-24f, 0f);

        var itemHeight = 60f;
        var template = node.CreateChild("Template");
        template.AddComponent<RectTransform>().AnchorAt(Vector2.Zero, new Vector2(0f, itemHeight), new Vector2(0f, 1f));
        var templateRect = template.GetComponent<RectTransform>()!;
        // AnchorAt pins both anchors to the bottom left corner, so the right one is moved out
        // here. The list then spans the box's bottom edge, a width of 0 in SizeDelta means exactly
        // as wide as the box, and the pivot at the top makes it hang below.
        templateRect.AnchorMax = new Vector2(1f, 0f);
        templateRect.SizeDelta = new Vector2(0f, itemHeight);
        template.AddComponent<Image>().Color = new Color(0.12f, 0.09f, 0.06f, 1f);
        var item = template.CreateChild("Item");
        var itemRect = item.AddComponent<RectTransform>();
        itemRect.AnchorMin = new Vector2(0f, 1f);
        itemRect.AnchorMax = Vector2.One;
        itemRect.Pivot = new Vector2(0.5f, 1f);
        itemRect.SizeDelta = new Vector2(0f, itemHeight);
        var itemBackground = item.AddComponent(new Image { Color = new Color(1f, 1f, 1f, 0f) });
        var check = LayoutKit.Widget<Image>(item, "Checkmark");
        // The mark is a narrow bar from 8 to 18 at the entry's left; the label's left padding of
        // 28 keeps the words 10 clear of it.
        check.RectTransform.AnchorAt(new Vector2(0f, 0.5f), new Vector2(10f, 40f), new Vector2(0f, 0.5f));
        check.RectTransform.AnchoredPosition = new Vector2(8f, 0f);
        check.Color = new Color(0.95f, 0.76f, 0.31f);
        item.AddComponent(new Toggle
        {
            TargetGraphic = itemBackground,
            Checkmark = check,
            HighlightedColor = new Color(1f, 0.85f, 0.55f, 0.25f),
            SelectedColor = new Color(1f, 0.85f, 0.55f, 0.25f),
        });
        // Handed out so that the caller can add components to it, as the font list does with
        // DropdownFontLabel.
        itemLabel = kit.Label(item, "Item Label", ControlFontSize - 2f, TextAlignment.MiddleLeft, new Vector4(28f, 0f, 12f, 0f));
        itemLabel.Color = LayoutKit.screenTextColour;
        // The template is only a pattern for the open list, so it stays hidden itself.
        template.SetActive(false);

        node.AddComponent(new AccessibleName { name = name.Source });
        return node.AddComponent(new Dropdown
        {
            TargetGraphic = box,
            CaptionText = caption,
            Template = template,
            ItemTemplate = item,
            SelectedColor = new Color(1f, 0.85f, 0.6f),
            HighlightedColor = new Color(1f, 0.92f, 0.75f),
        });
    }

    /// <summary>
    /// Gives a node the full control column, 460 by 64, centred on the row's height; the parent
    /// must be a row whose left edge is where its caption starts.
    /// </summary>
    private static SceneObject ControlNode(SceneObject row, string name)
    {
        var node = row.CreateChild(name);
        var rect = node.AddComponent<RectTransform>();
        rect.AnchorAt(new Vector2(0f, 0.5f), new Vector2(ControlWidth, RowHeight), new Vector2(0f, 0.5f));
        rect.AnchoredPosition = new Vector2(ControlLeft, 0f);
        return node;
    }

    /// <summary>
    /// The border is the part of the sprite kept unstretched at the edges. The image fills its
    /// parent and ignores the pointer until a caller sets otherwise, as the track does.
    /// </summary>
    private Image SlicedImage(SceneObject parent, string name, string sprite, Vector4 border)
    {
        var image = LayoutKit.Widget<Image>(parent, name);
        image.RectTransform.Stretch();
        image.Sprite = kit.Assets.SlicedSprite(sprite, border);
        image.Type = ImageType.Sliced;
        image.BlocksPointer = false;
        return image;
    }

    /// <summary>The label right of a slider that says its value in words.</summary>
    private RtlTextLabel Display(SceneObject row)
    {
        var label = LayoutKit.Widget<RtlTextLabel>(row, "Display");
        label.RectTransform.AnchorAt(new Vector2(0f, 0.5f), new Vector2(DisplayWidth, RowHeight), new Vector2(0f, 0.5f));
        label.RectTransform.AnchoredPosition = new Vector2(ControlLeft + ControlWidth + 20f, 0f);
        label.Font = kit.Font;
        label.FontSize = ControlFontSize;
        label.Alignment = TextAlignment.MiddleLeft;
        label.Color = LayoutKit.brassInk;
        label.Owner.AddComponent(new FontRegister { TextIsDynamic = true });
        return label;
    }
}
