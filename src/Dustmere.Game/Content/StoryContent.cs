using Dustmere.Game.Stage;
using Dustmere.Game.Story;

namespace Dustmere.Game.Content;

/// <summary>A story ready to play: its nodes linked into a graph, with the driver's start and section starters,
/// the transitions, the object templates, the decal libraries and the sprites and clips the stage looks up.</summary>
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

    /// <summary>Every sprite that a speaker shows, found again by name when a save is restored.</summary>
    public List<Sprite> SpeakerSprites { get; } = new();

    /// <summary>Every decal library, in the order of the decals file.</summary>
    public List<SpriteDecalLibrary> DecalLibraries { get; } = new();

    /// <summary>The clip that stands for no music, when the story names one.</summary>
    public AudioClip? SilenceClip { get; set; }
}
