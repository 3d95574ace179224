namespace Dustmere.Game.Content.Files;

/// <summary>An object template as written in the templates file: its name, the component it carries, and that
/// component's authored values (only those of its component may be given).</summary>
public sealed class TemplateEntry : YamlEntry
{
    public string? Name { get; set; }
    public string? Component { get; set; }
    public float? WaitTime { get; set; }
    public string? OverlaySprite { get; set; }
    public bool? AnimateOverlay { get; set; }
    public List<float>? OverlayStartColour { get; set; }
    public List<float>? OverlayEndColour { get; set; }
    public float? AnimateTime { get; set; }
    public string? EaseType { get; set; }
    public List<SoundEffectEntry>? OneShotSFX { get; set; }
    public List<SoundEffectEntry>? RandomSFX { get; set; }
    public float? MinRandomTime { get; set; }
    public float? MaxRandomTime { get; set; }
    public string? FullBackground { get; set; }
    public string? EmptyBackground { get; set; }
    public List<ClickObjectEntry>? ClickObjects { get; set; }

    /// <summary>The nodes a scene plays, by the name of the field that holds each.</summary>
    public Dictionary<string, string> Dialogues { get; set; } = new(StringComparer.Ordinal);

    /// <summary>The texts a scene shows, by the name of the field that holds each.</summary>
    public Dictionary<string, string> Texts { get; set; } = new(StringComparer.Ordinal);

    /// <summary>The pictures a scene shows, by the name of the field that holds each.</summary>
    public Dictionary<string, string> Sprites { get; set; } = new(StringComparer.Ordinal);
}
