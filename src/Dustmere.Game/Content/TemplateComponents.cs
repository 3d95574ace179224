using Dustmere.Game.Content.Files;
using Dustmere.Game.Content.Layout.Templates;

namespace Dustmere.Game.Content;

/// <summary>The components a template of the templates file may carry, each with the builder that lays it out.</summary>
public static class TemplateComponents
{
    /// <summary>Each component's builder, by the component's name in the file.</summary>
    public static readonly IReadOnlyDictionary<string, TemplateBuilder> Builders = new TemplateBuilder[]
    {
        new PauseTemplate(),
        new OverlayTemplate(),
        new PointNClickTemplate(),
        new EndingTemplate(),
        new BlackjackTemplate(),
        new SoundTemplate(),
        new NameEntryTemplate(),
        new DoorTemplate(),
    }.ToDictionary(builder => builder.Component, StringComparer.Ordinal);

    /// <summary>The names of the plain component fields that a template entry gives values for.</summary>
    public static IEnumerable<string> GivenFields(TemplateEntry entry)
    {
        if (entry.WaitTime is not null) yield return "waitTime";
        if (entry.OverlaySprite is not null) yield return "overlaySprite";
        if (entry.AnimateOverlay is not null) yield return "animateOverlay";
        if (entry.OverlayStartColour is not null) yield return "overlayStartColour";
        if (entry.OverlayEndColour is not null) yield return "overlayEndColour";
        if (entry.AnimateTime is not null) yield return "animateTime";
        if (entry.EaseType is not null) yield return "easeType";
        if (entry.OneShotSFX is not null) yield return "oneShotSFX";
        if (entry.RandomSFX is not null) yield return "randomSFX";
        if (entry.MinRandomTime is not null) yield return "minRandomTime";
        if (entry.MaxRandomTime is not null) yield return "maxRandomTime";
        if (entry.FullBackground is not null) yield return "fullBackground";
        if (entry.EmptyBackground is not null) yield return "emptyBackground";
        if (entry.ClickObjects is not null) yield return "clickObjects";
    }
}
