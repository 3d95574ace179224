using Dustmere.Engine;
namespace Dustmere.Game.Stage;

/// <summary>An authored library of decals that a speaker record can apply or undo, known by its asset name.</summary>
[SharedAsset]
public sealed class SpriteDecalLibrary
{
    /// <summary>The library's asset name: saves list applied libraries by it.</summary>
    public required string Name { get; init; }

    public override string ToString() => Name;
}
