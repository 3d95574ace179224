using Dustmere.Game.Content.Files;

namespace Dustmere.Game.Content;

/// <summary>The story files of a game data folder, read and checked, with the index of its pictures and sounds: all
/// that a story needs before there is a window or a scene, so that a program can read it while its window opens.</summary>
public sealed class StoryReading
{
    private StoryReading(AssetIndex index, StoryDocument document, List<StoryProblem> problems)
    {
        Index = index;
        Document = document;
        Problems = problems;
    }

    public AssetIndex Index { get; }

    public StoryDocument Document { get; }

    /// <summary>The faults found; the story is played only when there are none.</summary>
    public IReadOnlyList<StoryProblem> Problems { get; }

    /// <summary>Reads and checks the story of <paramref name="gameDataFolder"/>.</summary>
    public static StoryReading Read(string gameDataFolder)
    {
        var index = AssetIndex.Scan(gameDataFolder);
        var document = StoryCheck.ReadAndCheck(gameDataFolder, index, out var problems);
        return new StoryReading(index, document, problems);
    }
}
