namespace Dustmere.Game.Content.Files;

/// <summary>The door of the knocking secret: the hidden scene's first and last nodes, and the node at whose start the
/// camera zooms in closer.</summary>
public sealed class DoorEntry : TemplateEntry
{
    public DoorDialogues Dialogues { get; set; } = new();

    public override IEnumerable<string?> Nodes() => [Dialogues.EggStartDialogue, Dialogues.EggEndDialogue, Dialogues.ZoomBartDialogue];
}

/// <summary>The nodes of the door's hidden scene.</summary>
public sealed class DoorDialogues : YamlEntry
{
    public string? EggStartDialogue { get; set; }
    public string? EggEndDialogue { get; set; }
    public string? ZoomBartDialogue { get; set; }
}
