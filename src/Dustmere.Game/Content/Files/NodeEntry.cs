/*
 * Holds a dialogue node and its nested alternatives, choices and speakers as plain data, just as
 * the YAML gives them. The deserializer fills the settable properties, and the field walk checks
 * the file against the same properties by their camelCase names, so renaming one changes the field
 * a story file must use. A field left out keeps the default set here, such as null, empty text or
 * an empty list.
 */
namespace Dustmere.Game.Content.Files;

/// <summary>A dialogue node as written in a node file; references are names.</summary>
public sealed class NodeEntry : YamlEntry
{
    /// <summary>
    /// The field walk passes this name down, so an unknown field in one of the node's choices,
    /// alternatives or speakers is reported under it too.
    /// </summary>
    public string? Asset { get; set; }
    public string? Title { get; set; }
    public string SpeakerName { get; set; } = "";
    public string Words { get; set; } = "";
    public string? BgSprite { get; set; }
    public string? BgMusic { get; set; }
    public string? NextDialogue { get; set; }
    public string? CustomTransition { get; set; }
    public bool IgnoreNextTransition { get; set; }
    public List<AltEntry> AlternateDialogues { get; set; } = new();
    public List<ChoiceEntry> ChoiceList { get; set; } = new();
    public List<string> SetVisitedKeys { get; set; } = new();
    public List<SpeakerEntry> Speakers { get; set; } = new();
    public List<string> CreateAtStart { get; set; } = new();
    public List<string> CreateAtEnd { get; set; } = new();
    public List<string> DestroyAtStart { get; set; } = new();
    public List<string> DestroyAtEnd { get; set; } = new();
}

/// <summary>An alternative continuation as written.</summary>
public sealed class AltEntry : YamlEntry
{
    public string Name { get; set; } = "";
    public List<string> MatchChoiceKeys { get; set; } = new();
    public string? NextDialogue { get; set; }
}

/// <summary>A choice as written.</summary>
public sealed class ChoiceEntry : YamlEntry
{
    public string Name { get; set; } = "";
    public List<string> MatchChoiceKeys { get; set; } = new();
    public List<string> SetChoiceKeys { get; set; } = new();
    public string? NextChoice { get; set; }
}

/// <summary>A speaker of a node as written.</summary>
public sealed class SpeakerEntry : YamlEntry
{
    public string Name { get; set; } = "";
    public string? SpeakerSprite { get; set; }
    public string SpeakerFacing { get; set; } = "RIGHT";
    public string SpeakerSide { get; set; } = "LEFT";
    public float OnscreenPositionModifier { get; set; }
    public float HeightModifier { get; set; }
    /// <summary>
    /// Left out, this reads as 1, while the two modifiers above read as 0.
    /// </summary>
    public float MoveTimeModifier { get; set; } = 1f;
    public string? ApplyDecalLibrary { get; set; }
    public string? UndoDecalLibrary { get; set; }
}
