namespace Dustmere.Engine.Platform;

/// <summary>The folders the game reads and writes.</summary>
/// <param name="UserData">The per-user data folder: saves, settings, the log.</param>
/// <param name="GameData">The read-only game data folder: story, sprites, audio, translations.</param>
public sealed record DataFolders(string UserData, string GameData)
{
    /// <summary>The folders of an installed game: the system's per-user data folder for the game
    /// (<see cref="UserDataLocation"/>) and the <c>game</c> folder beside the program.</summary>
    public static DataFolders ForInstalledGame() =>
        new(UserDataLocation.ForThisUser(), Path.Combine(AppContext.BaseDirectory, "game"));
}
