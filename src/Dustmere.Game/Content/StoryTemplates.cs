using Dustmere.Engine;
using Dustmere.Game.Content.Files;
using Dustmere.Game.Stage;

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
            case TemplateComponents.BackgroundOverlayControl:
                template.Root.AddComponent(Overlay(entry));
                break;
        }
        return template;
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
