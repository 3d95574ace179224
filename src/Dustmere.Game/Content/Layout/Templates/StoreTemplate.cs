using System.Numerics;
using Dustmere.Engine;
using Dustmere.Engine.Rendering;
using Dustmere.Engine.Text;
using Dustmere.Engine.Ui;
using Dustmere.Game.Content.Files;
using Dustmere.Game.Localisation;
using Dustmere.Game.Scenes;

namespace Dustmere.Game.Content.Layout.Templates;

/// <summary>The general store to explore: its two pictures, five things to look at, each cut to its place in the
/// picture, the leave button and the image that blocks them while a line shows.</summary>
public sealed class StoreTemplate : TemplateBuilder
{
    /// <summary>A thing of the store: its sprite, its rectangle in the 1920 x 1080 picture (from the top left), the
    /// field naming its dialogue and the name the screen reader gives it.</summary>
    private readonly record struct StoreThing(string Sprite, float X, float Y, float Width, float Height, string Dialogue, InterfaceText Name);

    private const string NameNote = "The screen reader's name for a thing in the general store";
    private static readonly InterfaceText lamp = new("Store lamp", "Oil lamp", NameNote);
    private static readonly InterfaceText rifleRack = new("Store rifle rack", "Rifle rack", NameNote);
    private static readonly InterfaceText bell = new("Store bell", "Counter bell", NameNote);
    private static readonly InterfaceText barrel = new("Store barrel", "Cracker barrel", NameNote);
    private static readonly InterfaceText flour = new("Store flour", "Flour sack", NameNote);

    private static readonly StoreThing[] things =
    [
        new("store_lamp", 380f, 40f, 180f, 380f, "lampDialogue", lamp),
        new("store_rifle_rack", 1450f, 180f, 290f, 360f, "rifleRackDialogue", rifleRack),
        new("store_bell", 1070f, 560f, 120f, 100f, "bellDialogue", bell),
        new("store_barrel", 120f, 700f, 300f, 360f, "barrelDialogue", barrel),
        new("store_flour", 1480f, 780f, 320f, 280f, "flourDialogue", flour),
    ];

    /// <summary>Interface pixels per picture pixel: the camera shows 10 world units of the picture's 10.8 on the
    /// canvas's 1080 pixels.</summary>
    private const float PictureToCanvas = 1080f / 1000f;

    private static readonly Vector2 leaveButtonSize = new(320f, 96f);

    public override string Component => nameof(PointNClickManager);

    public override IReadOnlyList<string> Dialogues => ["leaveDialogue", .. things.Select(t => t.Dialogue)];

    public override IReadOnlyList<string> PlayedDialogues => Dialogues;

    public override void Build(SceneObject root, TemplateEntry entry, TemplateParts parts)
    {
        root.AddComponent<RectTransform>().Stretch();
        var holder = root.CreateChild("Objects");
        holder.AddComponent<RectTransform>().Stretch();
        var canvas = holder.AddComponent(new Canvas { SortOrder = PointNClickManager.ReadingSortOrder });
        foreach (var thing in things)
            Thing(holder, thing, entry, parts);
        var (leave, label) = LeaveButton(holder, parts);
        var block = holder.CreateChild("Block Modal");
        block.AddComponent<RectTransform>().Stretch();
        var blockImage = block.AddComponent(new Image { Color = new Color(0f, 0f, 0f, 0f) });
        root.AddComponent(new PointNClickManager
        {
            blockModal = blockImage,
            leaveButton = leave,
            leaveLabel = label,
            leaveDialogue = parts.Node(entry, "leaveDialogue"),
            fullBackground = parts.Assets.Sprite("store_full"),
            emptyBackground = parts.Assets.Sprite("store_empty"),
            objectsCanvas = canvas,
        });
    }

    private static void Thing(SceneObject holder, StoreThing thing, TemplateEntry entry, TemplateParts parts)
    {
        var child = holder.CreateChild(thing.Name.Source);
        var rect = child.AddComponent<RectTransform>();
        rect.AnchorMin = rect.AnchorMax = Vector2.Zero;
        rect.SizeDelta = new Vector2(thing.Width, thing.Height) * PictureToCanvas;
        var centre = new Vector2(thing.X + thing.Width / 2f - 960f, 540f - thing.Y - thing.Height / 2f);
        rect.AnchoredPosition = new Vector2(960f, 540f) + centre * PictureToCanvas;
        var material = new Material("Glow");
        material.SetFloat(PointNClickObject.GlowProperty, 0f);
        var image = child.AddComponent(new Image { Sprite = parts.Assets.Sprite(thing.Sprite), Material = material });
        child.AddComponent(new PointNClickObject
        {
            clickImage = image,
            clickDialogue = parts.Node(entry, thing.Dialogue),
            objectName = thing.Name.Source,
        });
    }

    private static (Button Button, RtlTextLabel Label) LeaveButton(SceneObject holder, TemplateParts parts)
    {
        var (button, label) = parts.StoryButton(holder, "Leave", 38f);
        var rect = button.GetComponent<RectTransform>()!;
        rect.AnchorAt(new Vector2(0.5f, 0f), leaveButtonSize, new Vector2(0.5f, 0f));
        rect.AnchoredPosition = new Vector2(0f, 48f);
        return (button, label);
    }
}
