using System.Numerics;
using Dustmere.Engine;
using Dustmere.Engine.Rendering;
using Dustmere.Engine.Text;
using Dustmere.Engine.Ui;
using Dustmere.Game.Content.Files;
using Dustmere.Game.Localisation;
using Dustmere.Game.Scenes;

namespace Dustmere.Game.Content.Layout.Templates;

/// <summary>A picture to explore: its two pictures (`{Picture}_full` and `{Picture}_empty`), the things to look at,
/// each cut to its place in the picture, the leave button and the image that blocks them while a line shows.</summary>
public abstract class PointNClickTemplate : TemplateBuilder
{
    /// <summary>A thing to look at: its sprite, its rectangle in the 1920 x 1080 picture (from the top left), the
    /// field naming its dialogue and the name the screen reader gives it.</summary>
    protected readonly record struct Thing(string Sprite, float X, float Y, float Width, float Height, string Dialogue, InterfaceText Name);

    /// <summary>Interface pixels per picture pixel: the camera shows 10 world units of the picture's 10.8 on the
    /// canvas's 1080 pixels.</summary>
    private const float PictureToCanvas = 1080f / 1000f;

    private static readonly Vector2 leaveButtonSize = new(320f, 96f);

    /// <summary>The start of the backgrounds' names.</summary>
    protected abstract string Picture { get; }

    /// <summary>The things, in the order Tab reaches them.</summary>
    protected abstract IReadOnlyList<Thing> Things { get; }

    public override IReadOnlyList<string> Dialogues => ["leaveDialogue", .. Things.Select(t => t.Dialogue)];

    public override IReadOnlyList<string> PlayedDialogues => Dialogues;

    public override void Build(SceneObject root, TemplateEntry entry, TemplateParts parts)
    {
        root.AddComponent<RectTransform>().Stretch();
        var holder = root.CreateChild("Objects");
        holder.AddComponent<RectTransform>().Stretch();
        var canvas = holder.AddComponent(new Canvas { SortOrder = PointNClickManager.ReadingSortOrder });
        foreach (var thing in Things)
            AddThing(holder, thing, entry, parts);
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
            fullBackground = parts.Assets.Sprite(Picture + "_full"),
            emptyBackground = parts.Assets.Sprite(Picture + "_empty"),
            objectsCanvas = canvas,
        });
    }

    private static void AddThing(SceneObject holder, Thing thing, TemplateEntry entry, TemplateParts parts)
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
