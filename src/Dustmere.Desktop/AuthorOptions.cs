namespace Dustmere.Desktop;

/// <summary>What an author may ask of the program on its command line; players pass nothing.</summary>
/// <remarks><c>--start "Meeting 3"</c> starts the story at that node, with the story keys that the shortest way to it
/// sets; <c>--author</c> lets F5 read the story files again while the game runs, keeping the current node, keys
/// and name, and shows the log over the game; <c>--game FOLDER</c> reads the game data from the author's own folder (the repository's <c>game</c>)
/// instead of the copy beside the program.</remarks>
internal sealed record AuthorOptions(string? StartNode, bool ReloadKey, string? GameData)
{
    public const string Usage = "Usage: Dustmere [--start NODE] [--author] [--game FOLDER]";

    /// <summary>The options of the command line; none (with the usage on standard error) when it holds anything else.</summary>
    public static AuthorOptions? Parse(IReadOnlyList<string> args)
    {
        string? start = null;
        string? gameData = null;
        var reload = false;
        for (var i = 0; i < args.Count; i++)
        {
            switch (args[i])
            {
                case "--start" when i + 1 < args.Count:
                    start = args[++i];
                    break;
                case "--game" when i + 1 < args.Count && Directory.Exists(args[i + 1]):
                    gameData = Path.GetFullPath(args[++i]);
                    break;
                case "--author":
                    reload = true;
                    break;
                default:
                    Console.Error.WriteLine(Usage);
                    return null;
            }
        }
        return new AuthorOptions(start, reload, gameData);
    }
}
