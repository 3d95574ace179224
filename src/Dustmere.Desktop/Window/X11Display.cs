using System.Runtime.InteropServices;

namespace Dustmere.Desktop.Window;

/// <summary>The program's own connection to the X server named by <c>DISPLAY</c>, on which raylib's window opens.</summary>
/// <remarks>raylib crashes when its window system finds no display, so the program connects first and says why it
/// cannot. The connection then stays open for the program's life and serves the raw input events: closing it before
/// the window opened broke the graphics driver's set-up now and then.</remarks>
internal static partial class X11Display
{
    /// <summary>The X client library.</summary>
    public const string Library = "libX11.so.6";

    /// <summary>The connection made by <see cref="Connect"/>, or 0 when there is none.</summary>
    public static nint Connection { get; private set; }

    /// <summary>Connects to the X server; why no window can be opened here, in one line, when that fails.</summary>
    public static string? Connect()
    {
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
            return string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"))
                ? "Dustmere needs a desktop to open its window, and none was found: neither DISPLAY nor WAYLAND_DISPLAY is set."
                : "Dustmere opens its window through X11 (XWayland on a Wayland desktop), and DISPLAY is not set.";
        try
        {
            // Xlib must be made safe for threads before its first connection; raylib's window system uses it from several.
            XInitThreads();
            Connection = XOpenDisplay(0);
            return Connection == 0
                ? $"Dustmere could not open its window: the X display \"{Environment.GetEnvironmentVariable("DISPLAY")}\" does not answer."
                : null;
        }
        catch (DllNotFoundException)
        {
            return $"Dustmere could not open its window: the X client library {Library} is not installed.";
        }
    }

    [LibraryImport(Library)]
    private static partial int XInitThreads();

    [LibraryImport(Library)]
    private static partial nint XOpenDisplay(nint name);
}
