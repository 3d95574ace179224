namespace Dustmere.Engine.Platform;

/// <summary>Where a path really leads once every link along it is followed: a link inside a folder may point outside
/// it, which the path's text alone does not show.</summary>
public static class RealPath
{
    private const int MaxLinks = 40;

    /// <summary>The full path with every link among its existing parts followed; parts that do not exist are kept
    /// as written.</summary>
    /// <exception cref="IOException">The links go round in a circle, or are nested deeper than any real folder.</exception>
    public static string Of(string path)
    {
        var links = 0;
        return Follow(Path.GetFullPath(path), ref links);
    }

    private static string Follow(string fullPath, ref int links)
    {
        var root = Path.GetPathRoot(fullPath)!;
        var current = root;
        foreach (var part in fullPath[root.Length..].Split(Path.DirectorySeparatorChar, StringSplitOptions.RemoveEmptyEntries))
        {
            var next = Path.Combine(current, part);
            var info = new FileInfo(next);
            if (info.LinkTarget is { } target)
            {
                if (++links > MaxLinks)
                    throw new IOException($"Too many links on the way to {fullPath}");
                next = Follow(Path.GetFullPath(target, current), ref links);
            }
            current = next;
        }
        return current;
    }
}
