namespace Dustmere.Game.Content.Files;

/// <summary>A picture to explore: its two backgrounds, the leaving line and the things to look at.</summary>
public sealed class PointNClickEntry : TemplateEntry
{
    public string? FullBackground { get; set; }
    public string? EmptyBackground { get; set; }
    public PointNClickDialogues Dialogues { get; set; } = new();

    /// <summary>The things, in the order Tab reaches them.</summary>
    public List<ClickObjectEntry> ClickObjects { get; set; } = new();

    public override IEnumerable<string?> Nodes() => [Dialogues.LeaveDialogue, .. ClickObjects.Select(thing => thing.ClickDialogue)];
}

/// <summary>The node the leave button plays.</summary>
public sealed class PointNClickDialogues : YamlEntry
{
    public string? LeaveDialogue { get; set; }
}
