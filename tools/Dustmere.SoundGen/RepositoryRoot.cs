namespace Dustmere.SoundGen;

/// <summary>Finds the repository: the nearest folder above the running program that holds Dustmere.slnx.</summary>
public static class RepositoryRoot
{
    /// <summary>The repository's root folder; throws when the program does not run from inside one.</summary>
    public static string Find()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
        {
            if (File.Exists(Path.Combine(dir.FullName, "Dustmere.slnx")))
            {
                return dir.FullName;
            }
        }
        throw new DirectoryNotFoundException("Dustmere.slnx was not found above " + AppContext.BaseDirectory);
    }

    /// <summary>The folder the generated audio is written to and the game reads it from.</summary>
    public static string AudioFolder() => Path.Combine(Find(), "game", "audio");
}
