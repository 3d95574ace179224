using System.Runtime.InteropServices;

namespace Dustmere.Desktop.Graphics;

/// <summary>Hands memory freed by the native libraries back to the system.</summary>
/// <remarks>Under software rendering a picture's texels live in the C library's heap. Once a large block has been
/// freed, glibc serves the next ones from its heap instead of mapping them on their own, and heap memory freed in the
/// middle stays with the process: letting pictures go would lower nothing. Trimming returns the free pages.</remarks>
internal static partial class FreedMemory
{
    /// <summary>glibc's option for the size from which a block is mapped on its own.</summary>
    private const int MmapThreshold = -3;

    /// <summary>Blocks from this size (a quarter of a MiB: a picture, a decoded file, a sound) are mapped on their own.</summary>
    private const int LargeBlock = 256 << 10;

    /// <summary>Has glibc map every large block on its own and unmap it as soon as it is freed, from now on.</summary>
    /// <remarks>By default glibc raises that size each time such a block is freed, so that after the first picture let
    /// go the decoded files and texels of the next ones land in the heap, and stay there once freed.</remarks>
    public static void ReturnLargeBlocksAtOnce()
    {
        if (!OperatingSystem.IsLinux())
            return;
        try
        {
            mallopt(MmapThreshold, LargeBlock);
        }
        catch (EntryPointNotFoundException)
        {
            // Another C library, which keeps its heap its own way.
        }
    }

    /// <summary>Returns the free pages of the C library's heap to the system, where it is glibc's.</summary>
    public static void Return()
    {
        if (!OperatingSystem.IsLinux())
            return;
        try
        {
            malloc_trim(0);
        }
        catch (EntryPointNotFoundException)
        {
            // Another C library, which keeps its heap its own way.
        }
    }

    [LibraryImport("libc")]
    private static partial int malloc_trim(nuint pad);

    [LibraryImport("libc")]
    private static partial int mallopt(int option, int value);
}
