using Dustmere.Engine;
using Raylib_cs;

namespace Dustmere.Desktop.Window;

/// <summary>The window's own icon, which the desktop shows in its task bar and window switcher: the program's icon
/// picture from the game data folder.</summary>
/// <remarks>macOS takes a window's icon from the application bundle, and its window system refuses one set at run
/// time, so it is left alone there.</remarks>
internal static class WindowIcon
{
    /// <summary>The icon picture below the game data folder.</summary>
    public static readonly string RelativePath = Path.Combine("sprites", "ui", "app_icon.png");

    /// <summary>Sets the open window's icon from the game data folder; a missing or unreadable picture leaves the
    /// system's default icon, with one line in the log.</summary>
    public static void Set(string gameData)
    {
        if (OperatingSystem.IsMacOS())
            return;
        var file = Path.Combine(gameData, RelativePath);
        var image = File.Exists(file) ? Raylib.LoadImage(file) : default;
        if (!Raylib.IsImageValid(image))
        {
            Log.Warning($"The window's icon {file} could not be read; the window keeps the system's icon.");
            return;
        }
        Raylib.ImageFormat(ref image, PixelFormat.UncompressedR8G8B8A8);
        Raylib.SetWindowIcon(image);
        Raylib.UnloadImage(image);
    }
}
