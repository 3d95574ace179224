using Dustmere.Engine;
using Dustmere.Game.Content.Layout;
using Dustmere.Game.Settings;

namespace Dustmere.Game.Content;

/// <summary>Boots the game: loads and checks the story of the game data folder and lays out its scene.</summary>
public static class StoryGame
{
    /// <summary>Whether the game data folder of <paramref name="scene"/> holds a story to play.</summary>
    public static bool HasStory(Scene scene) => StoryLoader.Exists(scene.Platform.Folders.GameData);

    /// <summary>Builds the story's scene into <paramref name="scene"/>; the story starts on the next frame.</summary>
    /// <exception cref="StoryRejectedException">The story has faults; nothing is built.</exception>
    /// <exception cref="InvalidDataException">The settings' content file is missing or broken.</exception>
    public static StoryLayout Start(Scene scene)
    {
        var platform = scene.Platform;
        var gameData = platform.Folders.GameData;
        var assets = new LoadedAssets(AssetIndex.Scan(gameData), platform.Graphics, platform.Audio);
        var content = StoryLoader.Load(assets, gameData, new StoryTemplates(assets, platform.Fonts.Default).Make);
        return StoryLayout.Build(scene, content, SettingsContent.Load(gameData), assets);
    }
}
