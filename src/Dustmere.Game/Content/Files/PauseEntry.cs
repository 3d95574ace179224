namespace Dustmere.Game.Content.Files;

/// <summary>A click pause: the seconds before its prompt shows.</summary>
public sealed class PauseEntry : TemplateEntry
{
    public float WaitTime { get; set; }
}
