namespace Dustmere.Game.Content.Files;

/// <summary>One sound effect of a PlaySFX template as written: its clip, its weight in a random draw and its delay.</summary>
public sealed class SoundEffectEntry : YamlEntry
{
    public string? Sound { get; set; }
    public float RandomChance { get; set; }
    public float Delay { get; set; }
}
