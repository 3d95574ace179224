using Dustmere.Game.Content.Layout;
using Dustmere.Game.Stage;

namespace Dustmere.Game.Content;

/// <summary>Boots the game: loads and checks the story of the game data folder and lays out its scene.</summary>
public static class StoryGame
{
    /// <summary>Whether the game data folder of <paramref name="scene"/> holds a story to play.</summary>
    public static bool HasStory(Scene scene) => StoryLoader.Exists(scene.Platform.Folders.GameData);

    /// <summary>Builds the story's scene into <paramref name="scene"/>; the story starts on the next frame, at its
    /// start node or, for authors, part-way at <paramref name="start"/> (a node the story no longer has is logged
    /// and the story starts at its start).</summary>
    /// <param name="reading">The story of the scene's game data folder, when it was read already.</param>
    /// <param name="title">Whether the title screen shows first, the story waiting behind it for a new game or a save;
    /// a part-way start never shows it.</param>
    /// <param name="speakerStage">Puts the speakers on stage instead of the portraits, given the loaded assets: for tests
    /// that follow what the story asks of the stage.</param>
    /// <exception cref="StoryRejectedException">The story has faults; nothing is built.</exception>
    /// <exception cref="InvalidDataException">The settings' content file is missing or broken.</exception>
    public static StoryLayout Start(Scene scene, StoryStart? start = null, StoryReading? reading = null, bool title = false,
        Func<LoadedAssets, ISpeakerStage>? speakerStage = null)
    {
        var platform = scene.Platform;
        var gameData = platform.Folders.GameData;
        reading ??= StoryReading.Read(gameData);
        var assets = new LoadedAssets(reading.Index, platform.Graphics, platform.Audio);
        var content = StoryLoader.Load(assets, reading, new StoryTemplates(assets, platform.Fonts.Default).Make);
        var layout = StoryLayout.Build(scene, content, SettingsContent.Load(gameData), assets, speakerStage?.Invoke(assets));
        if (start is not null && content.Nodes.TryGetValue(start.Node, out var node))
            layout.Driver.StartPartWay(node.SettingTheScene(Named(start.Background, assets.Index.Sprites, assets.Sprite),
                Named(start.Music, assets.Index.Clips, assets.Clip)), start.Keys, start.Section, start.PlayerName);
        else if (start is not null)
            Log.Warning($"The story has no node named \"{start.Node}\" any more; it starts at its start.");
        else if (title)
        {
            layout.Driver.WaitForNewGame();
            layout.TitleScreen.Show();
        }
        return layout;
    }

    private static T? Named<T>(string? name, IReadOnlyDictionary<string, string> index, Func<string, T> load) where T : class =>
        name is not null && index.ContainsKey(name) ? load(name) : null;
}
