using Dustmere.ArtGen.Scenes;

namespace Dustmere.ArtGen.Output;

/// <summary>Every sprite the game ships, in the order ASSETS.md lists them.</summary>
public static class AssetCatalog
{
    /// <summary>All assets of all groups.</summary>
    public static IReadOnlyList<SpriteAsset> All() =>
    [
        .. Backgrounds.All(),
        .. GeneralStore.Scene().All(),
        .. HiddenRoom.Scene().All(),
        .. FinalSky.All(),
        .. Characters.Portraits.All(),
        .. Characters.Decals.All(),
        .. Sprites.Cards.All(),
        .. Overlays.All(),
        .. Sprites.Interface.All(),
    ];
}
