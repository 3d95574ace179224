namespace Dustmere.Engine;

/// <summary>Makes the log file of a run: a new regular file, with the previous run's log kept beside it.</summary>
/// <remarks>Nothing here follows a link: a link at the log's path is removed and never written through, so that a
/// file outside the folder cannot be overwritten with the log.</remarks>
internal static class LogFile
{
    /// <summary>Where the previous run's log is kept: "log.txt" becomes "log.previous.txt".</summary>
    public static string PreviousOf(string path) =>
        Path.Combine(Path.GetDirectoryName(path)!, Path.GetFileNameWithoutExtension(path) + ".previous" + Path.GetExtension(path));

    /// <summary>A writer on a new file at <paramref name="path"/>, flushed at every line.</summary>
    /// <exception cref="IOException">The folder cannot be made or written, or the path holds a folder.</exception>
    public static StreamWriter Create(string path)
    {
        var full = Path.GetFullPath(path);
        Directory.CreateDirectory(Path.GetDirectoryName(full)!);
        var existing = new FileInfo(full);
        if (existing.LinkTarget is not null)
            File.Delete(full);
        else if (existing.Exists)
            KeepAsPrevious(full);
        // CreateNew fails rather than follow a link that appeared meanwhile; unbuffered, so that a line the disk
        // refuses is refused at once and not held back to fail again later.
        var stream = new FileStream(full, FileMode.CreateNew, FileAccess.Write, FileShare.ReadWrite, bufferSize: 0);
        return new StreamWriter(stream) { AutoFlush = true };
    }

    /// <summary>Renames the last run's log aside (a rename moves the entry itself, whatever it is); where that fails,
    /// the old log gives way to the new one.</summary>
    private static void KeepAsPrevious(string path)
    {
        try
        {
            File.Move(path, PreviousOf(path), overwrite: true);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            File.Delete(path);
        }
    }
}
