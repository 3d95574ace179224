using System.Runtime.InteropServices;

namespace Dustmere.Game.Persistence;

/// <summary>Flushes a folder's own entries (the names in it) to disk, so that a file renamed into it keeps its new
/// name through a power cut; flushing the file alone keeps only its contents.</summary>
internal static partial class FolderSync
{
    private const int ReadOnly = 0;

    /// <summary>Flushes the folder; where the system offers no such flush (Windows), or it fails, nothing more is done:
    /// the file itself is already on disk.</summary>
    public static void Flush(string folder)
    {
        if (OperatingSystem.IsWindows())
            return;
        var handle = open(folder, ReadOnly);
        if (handle < 0)
            return;
        fsync(handle);
        close(handle);
    }

    [DllImport("libc", SetLastError = true)]
    private static extern int open(string path, int flags);

    [DllImport("libc", SetLastError = true)]
    private static extern int fsync(int handle);

    [DllImport("libc")]
    private static extern int close(int handle);
}
