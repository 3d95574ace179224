/*
 * Turns one templates entry into a BackgroundOverlayControl on the root. Settings the entry omits
 * either get a fixed fallback here or are left untouched, so that the component's own initial
 * value stands.
 */
using Dustmere.Engine;
using Dustmere.Game.Content.Files;
using Dustmere.Game.Stage;

namespace Dustmere.Game.Content.Layout.Templates;

/// <summary>An overlay over the background, removed when the background changes.</summary>
public sealed class OverlayTemplate : TemplateBuilder
{
    public override string Component => nameof(BackgroundOverlayControl);

    public override IReadOnlyList<string> Fields =>
        ["overlaySprite", "animateOverlay", "overlayStartColour", "overlayEndColour", "animateTime", "easeType"];

    public override void Build(SceneObject root, TemplateEntry entry, TemplateParts parts)
    {
        // Without a sprite the overlay holds null, without a flag it does not animate, and without
        // an ease name it takes the default curve.
        var overlay = new BackgroundOverlayControl
        {
            overlaySprite = entry.OverlaySprite is null ? null : parts.Assets.Sprite(entry.OverlaySprite),
            animateOverlay = entry.AnimateOverlay ?? false,
            easeType = StoryBuilder.Curve(entry.EaseType),
        };
        // Assigned only when given, as are the end colour and the time, so a missing value does
        // not overwrite the component's own. A colour needs four channels.
        if (entry.OverlayStartColour is { } start)
            overlay.overlayStartColour = StoryBuilder.Colour(start);
        if (entry.OverlayEndColour is { } end)
            overlay.overlayEndColour = StoryBuilder.Colour(end);
        if (entry.AnimateTime is { } time)
            overlay.animateTime = time;
        root.AddComponent(overlay);
    }
}
