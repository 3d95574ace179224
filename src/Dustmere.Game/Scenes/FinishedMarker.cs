using Dustmere.Game.Persistence;

namespace Dustmere.Game.Scenes;

/// <summary>The marker file in the per-user data folder that says the ending has been seen; its existence opens the
/// door-knocking secret. The game never deletes it.</summary>
public static class FinishedMarker
{
    /// <summary>The marker's file name.</summary>
    public const string FileName = "finished.txt";

    private const string Contents = "three knocks";

    /// <summary>Whether the player has seen the ending on this machine.</summary>
    public static bool Exists(GamePlatform platform) => File.Exists(PathIn(platform));

    /// <summary>Writes the marker whole, through a temporary file, so that a crash never leaves half of it; a folder
    /// that cannot be written is logged, and the game goes on.</summary>
    public static void Write(GamePlatform platform)
    {
        var path = PathIn(platform);
        try
        {
            OneLineFile.Write(path, Contents);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Could not write {path}: {exception.Message}");
        }
    }

    private static string PathIn(GamePlatform platform) => Path.Combine(platform.Folders.UserData, FileName);
}
