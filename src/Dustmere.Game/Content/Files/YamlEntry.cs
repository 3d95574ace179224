namespace Dustmere.Game.Content.Files;

/// <summary>A record read from a story file, with the line it starts on so that problems can point at it.</summary>
public abstract class YamlEntry
{
    /// <summary>The line (from 1) on which the record starts in its file.</summary>
    public int Line { get; set; }
}
