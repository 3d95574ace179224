using Dustmere.Engine.Testing;
using Dustmere.Game.Content;

namespace Dustmere.StoryCheck;

/// <summary>The authors' check: reads the story under a game data folder and prints every problem it finds.</summary>
/// <remarks>Usage: <c>dotnet run --project tools/Dustmere.StoryCheck [game-data-folder]</c>; the folder defaults to the
/// repository's <c>game</c> folder. Exits with 0 when the story is sound, 1 when it has problems.</remarks>
public static class Program
{
    public static int Main(string[] args)
    {
        var gameData = args.Length > 0 ? args[0] : RepositoryFolders.GameData();
        var problems = Game.Content.StoryCheck.Run(gameData);
        foreach (var problem in problems)
            Console.WriteLine(problem);
        Console.WriteLine(problems.Count == 0
            ? $"The story under {gameData} is sound."
            : $"{problems.Count} problem(s) in the story under {gameData}.");
        return problems.Count == 0 ? 0 : 1;
    }
}
