namespace Dustmere.Engine.Platform;

/// <summary>The folders the game reads and writes.</summary>
/// <param name="UserData">The per-user data folder: saves, settings, the log.</param>
/// <param name="GameData">The read-only game data folder: story, sprites, audio, translations.</param>
public sealed record DataFolders(string UserData, string GameData)
{
    /// <summary>The folders of an installed game: <c>$XDG_DATA_HOME/Dustmere</c> (by default
    /// <c>~/.local/share/Dustmere</c>) and the <c>game</c> folder beside the program.</summary>
    public static DataFolders ForInstalledGame()
    {
        var dataHome = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
        if (string.IsNullOrEmpty(dataHome) || !Path.IsPathRooted(dataHome))
            dataHome = Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), ".local", "share");
        return new DataFolders(Path.Combine(dataHome, "Dustmere"), Path.Combine(AppContext.BaseDirectory, "game"));
    }
}
