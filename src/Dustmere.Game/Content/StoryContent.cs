using Dustmere.Engine;
using Dustmere.Engine.Rendering;
using Dustmere.Game.Story;

namespace Dustmere.Game.Content;

/// <summary>A story ready to play: its nodes linked into a graph, with the driver's start and section starters,
/// the transitions, the object templates and the background sprites.</summary>
public sealed class StoryContent
{
    /// <summary>Every node by asset name.</summary>
    public Dictionary<string, DialogueObject> Nodes { get; } = new(StringComparer.Ordinal);

    /// <summary>The node the story starts with.</summary>
    public DialogueObject? StartDialogue { get; set; }

    /// <summary>The first node of each section, in section order.</summary>
    public List<DialogueObject> SectionStarters { get; } = new();

    /// <summary>Every transition by asset name.</summary>
    public Dictionary<string, ModalTransition> Transitions { get; } = new(StringComparer.Ordinal);

    /// <summary>Every object template, in the order of the templates file.</summary>
    public List<ObjectTemplate> Templates { get; } = new();

    /// <summary>Every sprite that a node shows as its background.</summary>
    public List<Sprite> Backgrounds { get; } = new();
}
