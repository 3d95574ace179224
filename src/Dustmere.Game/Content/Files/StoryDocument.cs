namespace Dustmere.Game.Content.Files;

/// <summary>Everything the story folder holds, as written: the driver's fields, the nodes, the transitions,
/// the templates and the decal libraries, each with the file it came from.</summary>
public sealed class StoryDocument
{
    /// <summary>The story file, relative to the story folder.</summary>
    public const string DriverFile = "story.yaml";

    /// <summary>The transitions file.</summary>
    public const string TransitionsFile = "transitions.yaml";

    /// <summary>The templates file.</summary>
    public const string TemplatesFile = "templates.yaml";

    /// <summary>The decal libraries file.</summary>
    public const string DecalsFile = "decals.yaml";

    /// <summary>The folder of the node files.</summary>
    public const string NodesFolder = "nodes";

    public DriverEntry Driver { get; set; } = new();
    public List<(string File, NodeEntry Node)> Nodes { get; } = new();
    public List<TransitionEntry> Transitions { get; } = new();
    public List<TemplateEntry> Templates { get; } = new();
    public List<DecalLibraryEntry> Decals { get; } = new();

    /// <summary>Where each field of the records above was written.</summary>
    public FieldLines FieldLines { get; } = new();
}
