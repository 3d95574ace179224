namespace Dustmere.Game.Stage;

/// <summary>One decal: a sprite drawn over the portrait at an offset, or a mask of that shape.</summary>
public sealed class DecalInfo
{
    internal Sprite? decalSprite { get; init; }
    internal Vector2 decalPosition { get; init; }
    internal bool isMask { get; init; }

    /// <summary>The sprite drawn, or the mask's shape.</summary>
    public Sprite? DecalSprite => decalSprite;

    /// <summary>The offset in the portrait's own coordinates, as for an unflipped portrait.</summary>
    public Vector2 DecalPosition => decalPosition;

    /// <summary>Whether the entry is a sprite mask rather than a drawn sprite.</summary>
    public bool IsMask => isMask;
}
