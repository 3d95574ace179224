using Dustmere.Game.Content.Files;

namespace Dustmere.Game.Content;

/// <summary>The components a template of the templates file may carry, and the fields each of them takes.</summary>
public static class TemplateComponents
{
    /// <summary>A pause that hides the text box until the player clicks.</summary>
    public const string PauseForClick = "PauseForClick";

    /// <summary>An overlay over the background, removed when the background changes.</summary>
    public const string BackgroundOverlayControl = "BackgroundOverlayControl";

    /// <summary>Each component's fields, by their names in the file.</summary>
    public static readonly IReadOnlyDictionary<string, string[]> Fields = new Dictionary<string, string[]>(StringComparer.Ordinal)
    {
        [PauseForClick] = ["waitTime"],
        [BackgroundOverlayControl] = ["overlaySprite", "animateOverlay", "overlayStartColour", "overlayEndColour", "animateTime", "easeType"],
    };

    /// <summary>The names of the component fields that a template entry gives values for.</summary>
    public static IEnumerable<string> GivenFields(TemplateEntry entry)
    {
        if (entry.WaitTime is not null) yield return "waitTime";
        if (entry.OverlaySprite is not null) yield return "overlaySprite";
        if (entry.AnimateOverlay is not null) yield return "animateOverlay";
        if (entry.OverlayStartColour is not null) yield return "overlayStartColour";
        if (entry.OverlayEndColour is not null) yield return "overlayEndColour";
        if (entry.AnimateTime is not null) yield return "animateTime";
        if (entry.EaseType is not null) yield return "easeType";
    }
}
