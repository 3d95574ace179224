using Dustmere.Engine.Testing;

namespace Dustmere.Benchmarks;

/// <summary>A temporary copy of the shipped game data folder without its story, for a benchmark that plays a story
/// of its own over the shipped pictures, sounds and settings.</summary>
internal static class GameDataCopy
{
    /// <summary>The copy's folder; it has no story folder yet. The benchmark deletes it when it is done.</summary>
    public static string WithoutStory()
    {
        var folder = Directory.CreateTempSubdirectory("dustmere-bench-").FullName;
        var shipped = RepositoryFolders.GameData();
        foreach (var file in Directory.EnumerateFiles(shipped, "*", SearchOption.AllDirectories))
        {
            var relative = Path.GetRelativePath(shipped, file);
            if (!relative.StartsWith("story" + Path.DirectorySeparatorChar, StringComparison.Ordinal))
                CopyFile(file, Path.Combine(folder, relative));
        }
        return folder;
    }

    /// <summary>Copies a file, making the folders on the way to it.</summary>
    public static void CopyFile(string from, string to)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(to)!);
        File.Copy(from, to);
    }
}
