using System.Runtime.InteropServices;

namespace Dustmere.Desktop.Graphics;

/// <summary>Hands memory freed by the native libraries back to the system.</summary>
/// <remarks>Under software rendering a picture's texels live in the C library's heap. Once a large block has been
/// freed, glibc serves the next ones from its heap instead of mapping them on their own, and heap memory freed in the
/// middle stays with the process: letting pictures go would lower nothing. Trimming returns the free pages.</remarks>
internal static partial class FreedMemory
{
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
}
