namespace Dustmere.Engine.Testing;

/// <summary>Folders of the source repository, found from the running program's folder upwards.</summary>
public static class RepositoryFolders
{
    /// <summary>The repository's top folder: the one that holds Dustmere.slnx.</summary>
    public static string Root()
    {
        for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder is not null; folder = folder.Parent)
            if (File.Exists(Path.Combine(folder.FullName, "Dustmere.slnx")))
                return folder.FullName;
        throw new DirectoryNotFoundException("No Dustmere.slnx above " + AppContext.BaseDirectory);
    }

    /// <summary>The repository's game data folder.</summary>
    public static string GameData() => Path.Combine(Root(), "game");
}
