using System.Runtime.InteropServices;

namespace Dustmere.Desktop.Application;

/// <summary>Has the C library give large blocks of memory back to the system as soon as they are freed.</summary>
/// <remarks>glibc maps a block of 128 KiB or more on its own, but each time such a block is freed it raises that
/// threshold to the block's size (up to 32 MiB), and its heap keeps freed pages at its top up to twice that. After the
/// first picture was decoded and uploaded, the decode buffers of the next pictures and their textures (8 MiB each for a
/// 1920 x 1080 picture under the software renderer, which keeps textures in main memory) come from the heap, and
/// freeing them often keeps their pages resident. A fixed threshold keeps every large block a mapping of its own.</remarks>
internal static partial class LargeAllocations
{
    private const int MmapThresholdOption = -3;
    private const int MmapThreshold = 128 * 1024;

    /// <summary>Fixes the threshold, where the C library is glibc; call it before anything large is allocated.</summary>
    public static void ReturnWhenFreed()
    {
        if (!OperatingSystem.IsLinux())
            return;
        try
        {
            SetOption(MmapThresholdOption, MmapThreshold);
        }
        catch (DllNotFoundException)
        {
            // Another C library (musl): it gives large blocks back on its own.
        }
        catch (EntryPointNotFoundException)
        {
        }
    }

    [LibraryImport("libc.so.6", EntryPoint = "mallopt")]
    private static partial int SetOption(int option, int value);
}
