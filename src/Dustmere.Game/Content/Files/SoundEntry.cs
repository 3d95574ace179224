namespace Dustmere.Game.Content.Files;

/// <summary>Sound effects: those played once when the template is made, and those drawn at random with a pause of
/// <see cref="MinRandomTime"/> to <see cref="MaxRandomTime"/> seconds between them.</summary>
public sealed class SoundEntry : TemplateEntry
{
    public List<SoundEffectEntry> OneShotSFX { get; set; } = new();
    public List<SoundEffectEntry> RandomSFX { get; set; } = new();
    public float MinRandomTime { get; set; }
    public float MaxRandomTime { get; set; }
}
