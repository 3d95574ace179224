namespace Dustmere.Game.Content.Files;

/// <summary>An object template as written in the templates file: its name and the component it carries; each
/// component's entry adds that component's authored values, and only those.</summary>
public abstract class TemplateEntry : YamlEntry
{
    public string? Name { get; set; }
    public string? Component { get; set; }

    /// <summary>The entry type of each component a template may carry, by the component's name in the file.</summary>
    public static IReadOnlyDictionary<string, Type> Kinds { get; } = new Dictionary<string, Type>(StringComparer.Ordinal)
    {
        ["PauseForClick"] = typeof(PauseEntry),
        ["NameInput"] = typeof(NameInputEntry),
        ["BackgroundOverlayControl"] = typeof(OverlayEntry),
        ["PointNClickManager"] = typeof(PointNClickEntry),
        ["PlaySFX"] = typeof(SoundEntry),
        ["TheEnd"] = typeof(EndingEntry),
        ["DoorEgg"] = typeof(DoorEntry),
        ["BlackjackMinigame"] = typeof(BlackjackEntry),
    };

    /// <summary>The nodes the template's scene plays, as named.</summary>
    public virtual IEnumerable<string?> Nodes() => [];
}
