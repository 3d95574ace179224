/*
 * Turns an overlay entry into one BackgroundOverlayControl on the root, filling in defaults for
 * what the entry leaves out.
 */
using Dustmere.Game.Content.Files;
using Dustmere.Game.Stage;

namespace Dustmere.Game.Content.Layout.Templates;

/// <summary>An overlay over the background, removed when the background changes.</summary>
public sealed class OverlayTemplate : TemplateBuilder<OverlayEntry>
{
    protected override void Build(SceneObject root, OverlayEntry entry, TemplateParts parts)
    {
        // Each default stands alone: an entry with just an end colour starts at white, takes a
        // time of 1, and keeps a null sprite without asking the assets for one.
        var overlay = new BackgroundOverlayControl
        {
            overlaySprite = entry.OverlaySprite is null ? null : parts.Assets.Sprite(entry.OverlaySprite),
            animateOverlay = entry.AnimateOverlay,
            overlayStartColour = entry.OverlayStartColour is { } start ? StoryBuilder.Colour(start) : Color.White,
            overlayEndColour = entry.OverlayEndColour is { } end ? StoryBuilder.Colour(end) : Color.White,
            animateTime = entry.AnimateTime ?? 1f,
            easeType = StoryBuilder.Curve(entry.EaseType),
        };
        root.AddComponent(overlay);
    }
}
