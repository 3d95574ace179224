using Dustmere.Engine;
using Dustmere.Engine.Platform;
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
    /// <remarks>The picture is read within the bounds of every picture the game reads before raylib sees it.</remarks>
    public static unsafe void Set(string gameData)
    {
        if (OperatingSystem.IsMacOS())
            return;
        var file = Path.Combine(gameData, RelativePath);
        try
        {
            using var picture = PictureDecoder.Decode(file, out _);
            // The window system keeps its own copy of the pixels.
            Raylib.SetWindowIcon(new Image
            {
                Data = (void*)picture.GetPixels(), Width = picture.Width, Height = picture.Height, Mipmaps = 1,
                Format = PixelFormat.UncompressedR8G8B8A8,
            });
        }
        catch (Exception exception) when (exception is IOException or InvalidDataException or UnauthorizedAccessException)
        {
            Log.Warning($"The window's icon {file} could not be read ({exception.Message}); the window keeps the system's icon.");
        }
    }
}
