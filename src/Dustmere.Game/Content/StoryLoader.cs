using Dustmere.Game.Content.Files;

namespace Dustmere.Game.Content;

/// <summary>Reads, checks and builds the story of the game data folder.</summary>
public static class StoryLoader
{
    /// <summary>Whether the game data folder holds a story at all.</summary>
    public static bool Exists(string gameDataFolder) =>
        File.Exists(Path.Combine(gameDataFolder, StoryCheck.StoryFolder, StoryDocument.DriverFile));

    /// <summary>The story, linked and ready to play.</summary>
    /// <exception cref="StoryRejectedException">The story has faults; nothing is built.</exception>
    public static StoryContent Load(LoadedAssets assets, StoryReading reading, Func<TemplateEntry, IReadOnlyDictionary<string, Story.DialogueObject>, ObjectTemplate> makeTemplate)
    {
        if (reading.Problems.Count > 0)
            throw new StoryRejectedException(reading.Problems);
        return new StoryBuilder(assets.Sprite, assets.Clip, makeTemplate).Build(reading.Document);
    }
}
