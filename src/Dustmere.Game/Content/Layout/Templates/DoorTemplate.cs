using System.Numerics;
using Dustmere.Engine;
using Dustmere.Engine.Ui;
using Dustmere.Game.Content.Files;
using Dustmere.Game.Scenes;

namespace Dustmere.Game.Content.Layout.Templates;

/// <summary>The door of the knocking secret: an unseen click area over the door leaf of the door picture, above the
/// text box so that a knock never lands on the line.</summary>
public sealed class DoorTemplate : TemplateBuilder
{
    /// <summary>The door leaf's upper part on the interface canvas, clear of the text box below it.</summary>
    private static readonly Vector2 doorBottomLeft = new(567f, 350f);
    private static readonly Vector2 doorSize = new(514f, 655f);

    public override string Component => nameof(DoorEgg);

    public override IReadOnlyList<string> Dialogues => ["eggStartDialogue", "eggEndDialogue", "zoomBartDialogue"];

    public override IReadOnlyList<string> PlayedDialogues => ["eggStartDialogue"];

    public override void Build(SceneObject root, TemplateEntry entry, TemplateParts parts)
    {
        var rect = root.AddComponent<RectTransform>();
        rect.AnchorMin = rect.AnchorMax = Vector2.Zero;
        rect.Pivot = Vector2.Zero;
        rect.SizeDelta = doorSize;
        rect.AnchoredPosition = doorBottomLeft;
        root.AddComponent(new Image { Color = new Color(0f, 0f, 0f, 0f) });
        root.AddComponent(new DoorEgg
        {
            eggStartDialogue = parts.Node(entry, "eggStartDialogue"),
            eggEndDialogue = parts.Node(entry, "eggEndDialogue"),
            zoomBartDialogue = parts.Node(entry, "zoomBartDialogue"),
            knockSfx = parts.Assets.Clip("knock"),
        });
    }
}
