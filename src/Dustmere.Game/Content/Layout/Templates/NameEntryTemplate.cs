/*
 * Builds the tree that asks for the player's name: a plate on the stretched root, and on it an
 * edge, a caption, a text field and a confirm button. Child gives each object its rectangle, and
 * Text adds a label in the shared size and colour. The NameInput component goes on the root last
 * because it needs the finished button and field; the suggested name is the one value taken from
 * the entry.
 */
using Dustmere.Game.Content.Files;
using Dustmere.Game.Menus;
using Dustmere.Game.Settings;

namespace Dustmere.Game.Content.Layout.Templates;

/// <summary>The player-name entry: a plate above the text box with a caption, the field holding the suggested
/// name, and a confirm button. The field shows the name as typed, tags and all.</summary>
public sealed class NameEntryTemplate : TemplateBuilder<NameInputEntry>
{
    private const int NameCharacterLimit = 24;
    private const float FontSize = 44f;
    private static readonly Color inkOnPlate = new(0.96f, 0.91f, 0.82f);

    protected override void Build(SceneObject root, NameInputEntry entry, TemplateParts parts)
    {
        var assets = parts.Assets;
        root.AddComponent<RectTransform>().Stretch();
        var plate = Child(root, "Plate");
        // High in the middle, clear of the speakers' faces and of the text box that asks the question.
        plate.AnchorAt(new Vector2(0.5f, 0.76f), new Vector2(800f, 330f));
        plate.Owner.AddComponent(new Image
        {
            Sprite = assets.SlicedSprite("textbox_fill", new Vector4(48f)),
            Type = ImageType.Sliced,
            Color = new Color(0.2f, 0.13f, 0.08f),
        });
        // Stretched over the whole plate, so it must let the pointer through.
        var edge = Child(plate.Owner, "Edge");
        edge.Stretch();
        edge.Owner.AddComponent(new Image { Sprite = assets.SlicedSprite("textbox_frame", new Vector4(48f)), Type = ImageType.Sliced, BlocksPointer = false });

        var caption = Text(plate.Owner, "Caption", NameInput.Caption.Source, parts.Font, new Vector2(0.5f, 1f), new Vector2(700f, 60f), new Vector2(0f, -40f));
        caption.Owner.AddComponent<FontRegister>();

        var field = Child(plate.Owner, "Name Field");
        field.AnchorAt(new Vector2(0.5f, 0.5f), new Vector2(660f, 92f));
        field.AnchoredPosition = new Vector2(0f, 10f);
        var box = field.Owner.AddComponent(new Image { Sprite = assets.SlicedSprite("dropdown_box", new Vector4(24f)), Type = ImageType.Sliced });
        // Starts empty: the suggested name goes in through the input field, which writes to this
        // label.
        var typed = Text(field.Owner, "Text", "", parts.Font, new Vector2(0.5f, 0.5f), new Vector2(600f, 80f), Vector2.Zero);
        typed.Owner.AddComponent(new FontRegister { TextIsDynamic = true });
        var input = field.Owner.AddComponent(new InputField { TargetGraphic = box, TextComponent = typed, CharacterLimit = NameCharacterLimit });
        // Filled in without the change notification, so the suggestion does not count as typing;
        // an entry without a name gives an empty field.
        input.SetTextWithoutNotify(TemplateParts.Text(entry.Texts.SuggestedName));
        field.Owner.AddComponent(new AccessibleName { name = NameInput.Caption.Source });

        var confirm = Child(plate.Owner, "Confirm");
        // Standing 36 above the plate's bottom edge and 92 high, the button reaches 128 of the
        // plate's 330, so a taller one would run into the field.
        confirm.AnchorAt(new Vector2(0.5f, 0f), new Vector2(340f, 92f), new Vector2(0.5f, 0f));
        confirm.AnchoredPosition = new Vector2(0f, 36f);
        var button = parts.Buttons.Plate(confirm.Owner);
        var label = Text(confirm.Owner, "Label", NameInput.ConfirmLabel.Source, parts.Font, new Vector2(0.5f, 0.5f), new Vector2(300f, 80f), Vector2.Zero);
        label.Owner.AddComponent<FontRegister>();

        root.AddComponent(new NameInput { confirmButton = button, inputField = input });
    }

    private static RectTransform Child(SceneObject parent, string name) => parent.CreateChild(name).AddComponent<RectTransform>();

    /// <summary>
    /// The anchor is passed as the pivot too, so the offset runs from the parent's edge to the
    /// label's same edge: the caption, at (0.5, 1) with -40, hangs 40 below the plate's top.
    /// </summary>
    private static RtlTextLabel Text(SceneObject parent, string name, string text, FontAsset font, Vector2 anchor, Vector2 size, Vector2 offset)
    {
        var rect = Child(parent, name);
        rect.AnchorAt(anchor, size, anchor);
        rect.AnchoredPosition = offset;
        return rect.Owner.AddComponent(new RtlTextLabel
        {
            Font = font,
            FontSize = FontSize,
            Alignment = TextAlignment.MiddleCenter,
            Color = inkOnPlate,
            Text = text,
        });
    }
}
