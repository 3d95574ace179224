using System.Runtime.InteropServices;

namespace Dustmere.Desktop.Graphics;

/// <summary>How many threads Mesa's software rasteriser (llvmpipe) draws with, where OpenGL is drawn on the CPU.</summary>
/// <remarks>llvmpipe starts a thread for every core and wakes all of them for every batch it draws. The game's frames
/// change a few glyphs or a portrait's width at a time, and waking fifteen threads costs more of the CPU than sharing
/// such a frame among them saves; a few threads still draw a whole 1920 x 1080 picture well within a frame. A count
/// set by the player in the environment is kept; hardware drivers do not read it.</remarks>
internal static partial class SoftwareRasteriserThreads
{
    private const string Variable = "LP_NUM_THREADS";

    /// <summary>The threads asked for when the player did not choose (fewer on a machine with fewer cores, as llvmpipe
    /// itself would start).</summary>
    private const int Threads = 4;

    /// <summary>Asks for at most <see cref="Threads"/> threads; before the window's OpenGL context is made, when Mesa reads it.</summary>
    public static void Limit()
    {
        // .NET keeps its own copy of the environment: the C library's, which Mesa reads, is set directly.
        if (!OperatingSystem.IsWindows())
            _ = setenv(Variable, Math.Min(Threads, Environment.ProcessorCount).ToString(System.Globalization.CultureInfo.InvariantCulture), overwrite: 0);
    }

    [LibraryImport("libc", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int setenv(string name, string value, int overwrite);
}
