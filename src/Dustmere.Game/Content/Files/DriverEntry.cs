namespace Dustmere.Game.Content.Files;

/// <summary>The story driver's authored fields, as written in the story file, with the clip that stands for no music.</summary>
public sealed class DriverEntry : YamlEntry
{
    public string? StartDialogue { get; set; }
    public List<string> SectionStarters { get; set; } = new();
    public string? SilenceClip { get; set; }
}
