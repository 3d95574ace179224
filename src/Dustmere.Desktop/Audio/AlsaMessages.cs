using System.Runtime.InteropServices;

namespace Dustmere.Desktop.Audio;

/// <summary>Keeps ALSA's own error messages off the console while the sound device is looked for.</summary>
/// <remarks>On a machine without a sound card ALSA prints dozens of lines; the game says it once, in its own log.</remarks>
internal static unsafe partial class AlsaMessages
{
    /// <summary>Replaces ALSA's message printer with one that prints nothing, where ALSA is installed.</summary>
    public static void Silence()
    {
        try
        {
            SetErrorHandler(&Ignore);
        }
        catch (DllNotFoundException)
        {
            // No ALSA: nothing to silence.
        }
        catch (EntryPointNotFoundException)
        {
        }
    }

    [LibraryImport("libasound.so.2", EntryPoint = "snd_lib_error_set_handler")]
    private static partial int SetErrorHandler(delegate* unmanaged<nint, int, nint, int, nint, void> handler);

    // ALSA's handler also takes a variable argument list after the format; a handler that reads none of them may ignore it.
    [UnmanagedCallersOnly]
    private static void Ignore(nint file, int line, nint function, int error, nint format)
    {
    }
}
