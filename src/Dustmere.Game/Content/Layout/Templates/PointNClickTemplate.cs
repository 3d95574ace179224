using Dustmere.Game.Content.Files;
using Dustmere.Game.Scenes;

namespace Dustmere.Game.Content.Layout.Templates;

/// <summary>A picture to explore: its two backgrounds, the things to look at, each cut to its place in the picture,
/// the leave button and the image that blocks them while a line shows. The entry gives the backgrounds and the
/// things; the art generator cuts each thing's sprite to the same rectangle.</summary>
public sealed class PointNClickTemplate : TemplateBuilder<PointNClickEntry>
{
    /// <summary>The size of the pictures in pixels, in which the things' rectangles are written.</summary>
    public static readonly Vector2 PictureSize = new(1920f, 1080f);

    /// <summary>Interface pixels per picture pixel: the camera shows 10 world units of the picture's 10.8 on the
    /// canvas's 1080 pixels.</summary>
    private const float PictureToCanvas = 1080f / 1000f;

    private static readonly Vector2 leaveButtonSize = new(320f, 96f);

    protected override void Build(SceneObject root, PointNClickEntry entry, TemplateParts parts)
    {
        root.AddComponent<RectTransform>().Stretch();
        var holder = root.CreateChild("Objects");
        holder.AddComponent<RectTransform>().Stretch();
        var canvas = holder.AddComponent(new Canvas { SortOrder = PointNClickManager.ReadingSortOrder });
        // In the file's order, which is the order Tab reaches them.
        foreach (var thing in entry.ClickObjects)
            AddThing(holder, thing, parts);
        var (leave, label) = LeaveButton(holder, parts);
        var block = holder.CreateChild("Block Modal");
        block.AddComponent<RectTransform>().Stretch();
        var blockImage = block.AddComponent(new Image { Color = new Color(0f, 0f, 0f, 0f) });
        root.AddComponent(new PointNClickManager
        {
            blockModal = blockImage,
            leaveButton = leave,
            leaveLabel = label,
            leaveDialogue = parts.Node(entry.Dialogues.LeaveDialogue!),
            fullBackground = parts.Assets.Sprite(entry.FullBackground!),
            emptyBackground = parts.Assets.Sprite(entry.EmptyBackground!),
            objectsCanvas = canvas,
        });
    }

    private static void AddThing(SceneObject holder, ClickObjectEntry thing, TemplateParts parts)
    {
        var child = holder.CreateChild(thing.ObjectName!);
        var rect = child.AddComponent<RectTransform>();
        rect.AnchorMin = rect.AnchorMax = Vector2.Zero;
        var (x, y, width, height) = (thing.Rectangle[0], thing.Rectangle[1], thing.Rectangle[2], thing.Rectangle[3]);
        rect.SizeDelta = new Vector2(width, height) * PictureToCanvas;
        var centre = new Vector2(x + width / 2f - PictureSize.X / 2f, PictureSize.Y / 2f - y - height / 2f);
        rect.AnchoredPosition = new Vector2(960f, 540f) + centre * PictureToCanvas;
        var material = new Material("Glow");
        material.SetFloat(PointNClickObject.GlowProperty, 0f);
        var image = child.AddComponent(new Image { Sprite = parts.Assets.Sprite(thing.ClickImage!), Material = material });
        child.AddComponent(new PointNClickObject
        {
            clickImage = image,
            clickDialogue = parts.Node(thing.ClickDialogue!),
            objectName = thing.ObjectName!,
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
