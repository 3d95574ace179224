using Dustmere.Game.Menus;
using Dustmere.Game.Settings;
using Dustmere.Game.Story;

namespace Dustmere.Game.Content.Layout;

/// <summary>Builds the text box along the bottom of the interface: the words the typewriter reveals, a name plate on
/// each top corner (the right one for right-to-left languages) and the arrow that shows when the line is complete.</summary>
internal sealed class TextBoxBuilder(LayoutKit kit, Canvas canvas)
{
    private static readonly Vector2 textBoxSize = new(1640f, 300f);
    private static readonly Vector2 namePlateSize = new(380f, 84f);
    private static readonly Vector4 plateBorder = new(30f, 26f, 30f, 26f);
    private const float TextBoxMargin = 36f;
    private const float WordsFontSize = 44f;
    private const float NameFontSize = 40f;

    /// <summary>Characters a second of the story's typewriter and of the settings' example box.</summary>
    internal const float RevealSpeed = 45f;

    public TextBoxParts Build()
    {
        var frame = LayoutKit.Widget<Image>(canvas.Owner, "Text Box");
        frame.RectTransform.AnchorAt(new Vector2(0.5f, 0f), textBoxSize, new Vector2(0.5f, 0f));
        frame.RectTransform.AnchoredPosition = new Vector2(0f, TextBoxMargin);
        frame.Sprite = kit.Assets.SlicedSprite("textbox_fill", new Vector4(48f));
        frame.Type = ImageType.Sliced;
        // The plate's own look: the palettes that ask for it turn it inverted.
        frame.Material = new Material("TextBox");
        kit.BrassEdge(frame, "textbox_frame", new Vector4(48f));

        var words = kit.Label(frame.Owner, "Words", WordsFontSize, TextAlignment.TopJustified, new Vector4(72f, 58f, 96f, 58f));
        var typewriter = words.Owner.AddComponent(new TypewriterEffect { textDisplaySpeed = RevealSpeed, textBoxText = words });
        words.Owner.AddComponent(new FontRegister { TextIsDynamic = true });
        words.Owner.AddComponent(new OpenHyperlinks { text = words });

        RtlTextLabel[] names =
        [
            NamePlate(frame, "Name Plate", new Vector2(0f, 1f), new Vector2(64f, -26f)),
            NamePlate(frame, "Name Plate (right to left)", new Vector2(1f, 1f), new Vector2(-64f, -26f)),
        ];
        names[1].Owner.Parent!.SetActive(false);

        var arrow = LayoutKit.Widget<Image>(frame.Owner, "Continue Arrow");
        arrow.Sprite = kit.Assets.Sprite("continue_arrow");
        arrow.RectTransform.AnchorAt(new Vector2(1f, 0f), new Vector2(56f, 56f), new Vector2(1f, 0f));
        arrow.RectTransform.AnchoredPosition = new Vector2(-40f, 30f);
        arrow.BlocksPointer = false;

        // Its canvas group also carries the ending's fade of the whole box, plates and all.
        frame.Owner.AddComponent<HiddenWithInterface>();
        var box = frame.Owner.AddComponent(new BoxUI
        {
            BoxImages = [frame, names[0].Owner.Parent!.GetComponent<Image>()!, names[1].Owner.Parent!.GetComponent<Image>()!],
            BoxTexts = [words, names[0], names[1]],
        });
        return new TextBoxParts(box, words, typewriter, names, arrow);
    }

    /// <summary>A name plate standing on the text box's top edge, at one of its top corners.</summary>
    private RtlTextLabel NamePlate(Image frame, string name, Vector2 corner, Vector2 offset)
    {
        var plate = LayoutKit.Widget<Image>(frame.Owner, name);
        plate.RectTransform.AnchorAt(corner, namePlateSize, new Vector2(corner.X, 0f));
        plate.RectTransform.AnchoredPosition = offset;
        plate.Sprite = kit.Assets.SlicedSprite("nameplate_fill", plateBorder);
        plate.Type = ImageType.Sliced;
        kit.BrassEdge(plate, "nameplate", plateBorder);
        var label = kit.Label(plate.Owner, "Name", NameFontSize, TextAlignment.MiddleCenter, new Vector4(24f, 8f, 24f, 8f));
        label.Owner.AddComponent(new FontRegister { TextIsDynamic = true });
        return label;
    }
}

/// <summary>The text box, the label of its words, the typewriter on them, the speaker-name labels (element 0 for
/// left-to-right languages, element 1 for right-to-left ones, each in a name plate, its parent) and the arrow that
/// shows when the line is complete.</summary>
internal sealed record TextBoxParts(BoxUI Box, RtlTextLabel Words, TypewriterEffect Typewriter, RtlTextLabel[] SpeakerNames, Image ContinueArrow);
