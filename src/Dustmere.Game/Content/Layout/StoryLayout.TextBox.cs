using System.Numerics;
using Dustmere.Engine.Rendering;
using Dustmere.Engine.Text;
using Dustmere.Engine.Ui;
using Dustmere.Game.Menus;
using Dustmere.Game.Settings;
using Dustmere.Game.Story;

namespace Dustmere.Game.Content.Layout;

public sealed partial class StoryLayout
{
    private static readonly Vector2 textBoxSize = new(1640f, 300f);
    private static readonly Vector2 namePlateSize = new(380f, 84f);
    private const float TextBoxMargin = 36f;
    private const float WordsFontSize = 44f;
    private const float NameFontSize = 40f;
    private const float RevealSpeed = 45f;

    /// <summary>The text box.</summary>
    public BoxUI TextBox { get; private set; } = null!;

    /// <summary>The label of the words, revealed by the typewriter.</summary>
    public RtlTextLabel Words { get; private set; } = null!;

    /// <summary>The typewriter on the words' label.</summary>
    public TypewriterEffect Typewriter { get; private set; } = null!;

    /// <summary>The speaker-name labels: element 0 for left-to-right languages, element 1 for right-to-left ones;
    /// each sits in a name plate, its parent.</summary>
    public RtlTextLabel[] SpeakerNames { get; } = new RtlTextLabel[2];

    /// <summary>The arrow that shows when the line is complete.</summary>
    public Image ContinueArrow { get; private set; } = null!;

    private void BuildTextBox()
    {
        var frame = Widget<Image>(Canvas.Owner, "Text Box");
        frame.RectTransform.AnchorAt(new Vector2(0.5f, 0f), textBoxSize, new Vector2(0.5f, 0f));
        frame.RectTransform.AnchoredPosition = new Vector2(0f, TextBoxMargin);
        frame.Sprite = assets.SlicedSprite("textbox_fill", new Vector4(48f));
        frame.Type = ImageType.Sliced;
        // The plate's own look: the palettes that ask for it turn it inverted.
        frame.Material = new Material("TextBox");
        BrassEdge(frame, "textbox_frame", new Vector4(48f));

        Words = Label(frame.Owner, "Words", WordsFontSize, TextAlignment.TopJustified, new Vector4(72f, 58f, 96f, 58f));
        Typewriter = Words.Owner.AddComponent(new TypewriterEffect { textDisplaySpeed = RevealSpeed, textBoxText = Words });
        Words.Owner.AddComponent(new FontRegister { TextIsDynamic = true });
        Words.Owner.AddComponent(new OpenHyperlinks { text = Words });

        SpeakerNames[0] = NamePlate(frame, "Name Plate", new Vector2(0f, 1f), new Vector2(64f, -26f));
        SpeakerNames[1] = NamePlate(frame, "Name Plate (right to left)", new Vector2(1f, 1f), new Vector2(-64f, -26f));
        SpeakerNames[1].Owner.Parent!.SetActive(false);

        ContinueArrow = Widget<Image>(frame.Owner, "Continue Arrow");
        ContinueArrow.Sprite = assets.Sprite("continue_arrow");
        ContinueArrow.RectTransform.AnchorAt(new Vector2(1f, 0f), new Vector2(56f, 56f), new Vector2(1f, 0f));
        ContinueArrow.RectTransform.AnchoredPosition = new Vector2(-40f, 30f);
        ContinueArrow.BlocksPointer = false;

        // Its canvas group also carries the ending's fade of the whole box, plates and all.
        frame.Owner.AddComponent<HiddenWithInterface>();
        TextBox = frame.Owner.AddComponent(new BoxUI
        {
            BoxImages = [frame, SpeakerNames[0].Owner.Parent!.GetComponent<Image>()!, SpeakerNames[1].Owner.Parent!.GetComponent<Image>()!],
            BoxTexts = [Words, SpeakerNames[0], SpeakerNames[1]],
        });
    }

    /// <summary>A name plate standing on the text box's top edge, at one of its top corners.</summary>
    private RtlTextLabel NamePlate(Image frame, string name, Vector2 corner, Vector2 offset)
    {
        var plate = Widget<Image>(frame.Owner, name);
        plate.RectTransform.AnchorAt(corner, namePlateSize, new Vector2(corner.X, 0f));
        plate.RectTransform.AnchoredPosition = offset;
        plate.Sprite = assets.SlicedSprite("nameplate_fill", new Vector4(30f, 26f, 30f, 26f));
        plate.Type = ImageType.Sliced;
        BrassEdge(plate, "nameplate", new Vector4(30f, 26f, 30f, 26f));
        var label = Label(plate.Owner, "Name", NameFontSize, TextAlignment.MiddleCenter, new Vector4(24f, 8f, 24f, 8f));
        label.Owner.AddComponent(new FontRegister { TextIsDynamic = true });
        return label;
    }

    /// <summary>The brass edge over a plate: drawn above the plate and below its text, untouched by the palette,
    /// which tints only the plate.</summary>
    private void BrassEdge(Image plate, string sprite, Vector4 border)
    {
        var edge = Widget<Image>(plate.Owner, "Edge");
        edge.RectTransform.Stretch();
        edge.Sprite = assets.SlicedSprite(sprite, border);
        edge.Type = ImageType.Sliced;
        edge.BlocksPointer = false;
    }
}
