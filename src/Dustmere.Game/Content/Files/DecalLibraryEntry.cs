namespace Dustmere.Game.Content.Files;

/// <summary>A decal library as written in the decals file: a set that fits any sprite of a speaker, and sets for
/// particular sprites.</summary>
public sealed class DecalLibraryEntry : YamlEntry
{
    public string? LibraryName { get; set; }
    public DecalSetEntry DefaultDecal { get; set; } = new();
    public List<DecalSetEntry> OverrideDecals { get; set; } = new();
}

/// <summary>One set of decals as written; the default set names no target.</summary>
public sealed class DecalSetEntry : YamlEntry
{
    public string? DecalTarget { get; set; }
    public List<DecalInfoEntry> DecalInfos { get; set; } = new();
}

/// <summary>One decal as written: a sprite and its offset from the portrait's centre, or a mask of that shape.</summary>
public sealed class DecalInfoEntry : YamlEntry
{
    public string? DecalSprite { get; set; }
    public List<float> DecalPosition { get; set; } = [0f, 0f];
    public bool IsMask { get; set; }
}
