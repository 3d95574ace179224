/*
 * Builds a stretched root with an arrow prompt low in the middle, and gives the prompt and the
 * entry's wait time to PauseForClick.
 */
using Dustmere.Game.Content.Files;
using Dustmere.Game.Story;

namespace Dustmere.Game.Content.Layout.Templates;

/// <summary>A full-screen pause whose prompt, a bouncing arrow low in the middle, waits for the click.</summary>
public sealed class PauseTemplate : TemplateBuilder<PauseEntry>
{
    protected override void Build(SceneObject root, PauseEntry entry, TemplateParts parts)
    {
        root.AddComponent<RectTransform>().Stretch();
        var prompt = root.CreateChild("Prompt");
        prompt.AddComponent<RectTransform>().AnchorAt(new Vector2(0.5f, 0.14f), new Vector2(160f, 96f));
        var arrow = prompt.CreateChild("Arrow");
        arrow.AddComponent<RectTransform>().AnchorAt(new Vector2(0.5f, 0.5f), new Vector2(88f, 88f));
        arrow.AddComponent(new Image { Sprite = parts.Assets.Sprite("continue_arrow"), BlocksPointer = false });
        // The bounce sits on the prompt but is given the child arrow, so the prompt keeps its
        // anchored place, and PauseForClick can handle both as one object.
        prompt.AddComponent(new ArrowBounce { movingArrow = arrow });
        root.AddComponent(new PauseForClick { waitTime = entry.WaitTime, inputPrompt = prompt });
    }
}
