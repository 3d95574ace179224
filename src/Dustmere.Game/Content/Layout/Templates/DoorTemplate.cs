using Dustmere.Game.Content.Files;
using Dustmere.Game.Scenes;

namespace Dustmere.Game.Content.Layout.Templates;

/// <summary>The door of the knocking secret: an unseen click area over the knocker of the door picture, above the
/// text box so that a knock never lands on the line; the rest of the picture is the story's.</summary>
public sealed class DoorTemplate : TemplateBuilder<DoorEntry>
{
    /// <summary>The knocker's plate and ring on the interface canvas, with a margin for a hurried finger: the picture
    /// fills the camera's height, so its pixel (833, 515) from the top lies at about (823, 567).</summary>
    private static readonly Vector2 knockerBottomLeft = new(750f, 480f);
    private static readonly Vector2 knockerSize = new(145f, 190f);

    protected override void Build(SceneObject root, DoorEntry entry, TemplateParts parts)
    {
        var rect = root.AddComponent<RectTransform>();
        rect.AnchorMin = rect.AnchorMax = Vector2.Zero;
        rect.Pivot = Vector2.Zero;
        rect.SizeDelta = knockerSize;
        rect.AnchoredPosition = knockerBottomLeft;
        var knocker = root.AddComponent(new Image { Color = new Color(0f, 0f, 0f, 0f) });
        root.AddComponent(new DoorEgg
        {
            knocker = knocker,
            eggStartDialogue = parts.Node(entry.Dialogues.EggStartDialogue!),
            eggEndDialogue = parts.Node(entry.Dialogues.EggEndDialogue!),
            zoomBartDialogue = parts.Node(entry.Dialogues.ZoomBartDialogue!),
            knockSfx = parts.Assets.Clip("knock"),
        });
    }
}
