using Dustmere.Engine;

namespace Dustmere.Desktop.Input;

/// <summary>The system's own source of button events: the X server's raw events on Linux, the window's message queue
/// on Windows; none on macOS, where raylib's state polled once a frame serves.</summary>
internal static class ButtonEventSources
{
    /// <summary>This system's source, or none (logged once) when it has none that can be opened.</summary>
    public static IButtonEventSource? Open()
    {
        if (OperatingSystem.IsLinux())
            return X11ButtonListener.Open();
        if (OperatingSystem.IsWindows())
            return WindowsButtonHook.Open();
        Log.Info("Pointer buttons are read once a frame from the window: a click shorter than a frame may be missed.");
        return null;
    }
}
