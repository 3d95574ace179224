using System.Numerics;
using Dustmere.Engine;
using Dustmere.Engine.Ui;
using Dustmere.Game.Content.Files;
using Dustmere.Game.Stage;
using Dustmere.Game.Story;

namespace Dustmere.Game.Content;

/// <summary>Makes the object templates of the templates file: a named object carrying its component with the
/// values written for it.</summary>
public sealed class StoryTemplates(LoadedAssets assets)
{
    /// <summary>The template of one entry; the entry must have passed <see cref="StoryCheck"/>.</summary>
    public ObjectTemplate Make(TemplateEntry entry)
    {
        var template = new ObjectTemplate(entry.Name!);
        switch (entry.Component)
        {
            case TemplateComponents.PauseForClick:
                template.Root.AddComponent(Pause(template.Root, entry));
                break;
            case TemplateComponents.BackgroundOverlayControl:
                template.Root.AddComponent(Overlay(entry));
                break;
        }
        return template;
    }

    /// <summary>A full-screen pause whose prompt, a bouncing arrow low in the middle, waits for the click.</summary>
    private PauseForClick Pause(SceneObject root, TemplateEntry entry)
    {
        root.AddComponent<RectTransform>().Stretch();
        var prompt = root.CreateChild("Prompt");
        prompt.AddComponent<RectTransform>().AnchorAt(new Vector2(0.5f, 0.14f), new Vector2(160f, 96f));
        var arrow = prompt.CreateChild("Arrow");
        arrow.AddComponent<RectTransform>().AnchorAt(new Vector2(0.5f, 0.5f), new Vector2(88f, 88f));
        arrow.AddComponent(new Image { Sprite = assets.Sprite("continue_arrow"), BlocksPointer = false });
        prompt.AddComponent(new ArrowBounce { movingArrow = arrow });
        return new PauseForClick { waitTime = entry.WaitTime ?? 0f, inputPrompt = prompt };
    }

    private BackgroundOverlayControl Overlay(TemplateEntry entry)
    {
        var overlay = new BackgroundOverlayControl
        {
            overlaySprite = entry.OverlaySprite is null ? null : assets.Sprite(entry.OverlaySprite),
            animateOverlay = entry.AnimateOverlay ?? false,
            easeType = StoryBuilder.Curve(entry.EaseType),
        };
        if (entry.OverlayStartColour is { } start)
            overlay.overlayStartColour = StoryBuilder.Colour(start);
        if (entry.OverlayEndColour is { } end)
            overlay.overlayEndColour = StoryBuilder.Colour(end);
        if (entry.AnimateTime is { } time)
            overlay.animateTime = time;
        return overlay;
    }
}
