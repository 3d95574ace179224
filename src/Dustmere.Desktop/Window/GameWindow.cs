using Dustmere.Desktop.Graphics;
using Dustmere.Engine;
using Raylib_cs;

namespace Dustmere.Desktop.Window;

/// <summary>Opens and closes the one window of the program.</summary>
internal static class GameWindow
{
    /// <summary>The window's title.</summary>
    public const string Title = "Dustmere";

    /// <summary>The window's first size.</summary>
    public const int StartWidth = 1280, StartHeight = 720;

    /// <summary>Opens a resizable window with vertical sync; false, with one line in the log (and on the console) saying
    /// why, when no display could be had.</summary>
    public static bool Open(int width, int height)
    {
        // On Linux the window opens through X11, whose absence raylib does not survive; elsewhere it opens through the
        // system's own window system.
        if (OperatingSystem.IsLinux() && X11Display.Connect() is { } reason)
        {
            Log.Error(reason);
            return false;
        }
        // raylib's own chatter stays off the console; its errors still show.
        Raylib.SetTraceLogLevel(TraceLogLevel.Error);
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.VSyncHint);
        SoftwareRasteriserThreads.Limit();
        Raylib.InitWindow(width, height, Title);
        if (!Raylib.IsWindowReady())
        {
            Log.Error("Could not open the window: no display is available.");
            return false;
        }
        // Escape belongs to the game's menus, not to closing the window.
        Raylib.SetExitKey(KeyboardKey.Null);
        Raylib.SetWindowMinSize(640, 360);
        return true;
    }

    /// <summary>Whether the player asked the window to close.</summary>
    public static bool CloseRequested => Raylib.WindowShouldClose();

    /// <summary>Closes the window and frees what the graphics system holds.</summary>
    public static void Close() => Raylib.CloseWindow();
}
