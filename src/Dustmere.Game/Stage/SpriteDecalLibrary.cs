namespace Dustmere.Game.Stage;

/// <summary>An authored library of decals that a speaker record can apply or undo: one set that fits any sprite of
/// the speaker, and sets for particular sprites.</summary>
[SharedAsset]
public sealed class SpriteDecalLibrary
{
    internal SpriteDecal defaultDecal { get; init; } = new();
    internal List<SpriteDecal> overrideDecals { get; init; } = new();

    /// <summary>The library's name: it is looked up by it, and saves list applied libraries by it.</summary>
    public required string LibraryName { get; init; }

    /// <summary>The set shown for any sprite of the speaker.</summary>
    public SpriteDecal DefaultDecal => defaultDecal;

    /// <summary>The sets for particular sprites.</summary>
    public List<SpriteDecal> OverrideDecals => overrideDecals;

    /// <summary>Whether the library holds a set for at least one particular sprite.</summary>
    public bool HasOverrides => overrideDecals is { Count: > 0 };

    public override string ToString() => LibraryName;
}
