namespace Dustmere.Game.Stage;

/// <summary>One set of decals of a library, meant for one sprite of a speaker (the default set fits any).</summary>
public sealed class SpriteDecal
{
    internal Sprite? decalTarget { get; init; }
    internal List<DecalInfo> decalInfos { get; init; } = new();

    /// <summary>The name of the sprite the set is meant for; empty for the default set.</summary>
    public string TargetName => decalTarget?.Name ?? "";

    /// <summary>The decals in drawing order.</summary>
    public List<DecalInfo> DecalInfos => decalInfos;
}
