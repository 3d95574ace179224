/*
 * Builds a button in three steps: a placed rectangle, the plate from BrassButton, and a label over
 * it from the shared Label method.
 */
using System.Numerics;
using Dustmere.Engine;
using Dustmere.Engine.Text;
using Dustmere.Engine.Ui;

namespace Dustmere.Game.Content.Layout;

public sealed partial class StoryLayout
{
    /// <summary>A plate button with a centred label, placed at an anchor of its parent.</summary>
    internal (Button Button, RtlTextLabel Label) TextButton(SceneObject parent, string name, Vector2 anchor, Vector2 size, Vector2 offset, float fontSize = 36f)
    {
        var root = parent.CreateChild(name);
        var rect = root.AddComponent<RectTransform>();
        // The anchor is also the pivot, so with (1, 1) the offset runs between the two top right
        // corners.
        rect.AnchorAt(anchor, size, anchor);
        rect.AnchoredPosition = offset;
        var button = BrassButton.AddTo(root, assets);
        return (button, Label(root, "Label", fontSize, TextAlignment.MiddleCenter, new Vector4(20f, 6f, 20f, 6f)));
    }
}
