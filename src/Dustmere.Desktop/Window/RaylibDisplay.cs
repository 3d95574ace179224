using Dustmere.Engine.Platform;
using Raylib_cs;

namespace Dustmere.Desktop.Window;

/// <summary>The game's window: its drawable size, the resolutions of the screen it stands on, and fullscreen.</summary>
/// <remarks>Fullscreen is a borderless window that covers the monitor, so switching never changes the monitor's
/// video mode; the game then renders at the monitor's size.</remarks>
internal sealed class RaylibDisplay : IDisplay
{
    /// <summary>The sizes offered in the resolution list, where the monitor is at least as large.</summary>
    private static readonly (int Width, int Height)[] commonSizes =
        [(1280, 720), (1366, 768), (1600, 900), (1920, 1080), (2560, 1440), (3840, 2160)];

    /// <inheritdoc/>
    public int Width => Raylib.GetRenderWidth();

    /// <inheritdoc/>
    public int Height => Raylib.GetRenderHeight();

    /// <inheritdoc/>
    public bool Fullscreen => Raylib.IsWindowState(ConfigFlags.BorderlessWindowMode);

    /// <inheritdoc/>
    public Resolution CurrentResolution => new(Width, Height, RefreshRate);

    /// <inheritdoc/>
    public IReadOnlyList<Resolution> Resolutions
    {
        get
        {
            var monitor = Raylib.GetCurrentMonitor();
            var (monitorWidth, monitorHeight) = (Raylib.GetMonitorWidth(monitor), Raylib.GetMonitorHeight(monitor));
            var sizes = commonSizes.Where(size => size.Width <= monitorWidth && size.Height <= monitorHeight).ToList();
            if (!sizes.Contains((monitorWidth, monitorHeight)) && monitorWidth > 0)
                sizes.Add((monitorWidth, monitorHeight));
            return sizes.OrderBy(size => size.Width * size.Height)
                .Select(size => new Resolution(size.Width, size.Height, RefreshRate)).ToList();
        }
    }

    private static int RefreshRate => Raylib.GetMonitorRefreshRate(Raylib.GetCurrentMonitor()) is > 0 and var rate ? rate : 60;

    /// <inheritdoc/>
    public void SetResolution(int width, int height, bool fullscreen)
    {
        if (fullscreen != Fullscreen)
            Raylib.ToggleBorderlessWindowed();
        if (fullscreen || width <= 0 || height <= 0)
            return;
        // Never larger than the monitor: a window beyond it hides the menu bar and the text box off screen.
        var monitor = Raylib.GetCurrentMonitor();
        var (monitorWidth, monitorHeight) = (Raylib.GetMonitorWidth(monitor), Raylib.GetMonitorHeight(monitor));
        if (monitorWidth > 0 && monitorHeight > 0)
            (width, height) = (Math.Min(width, monitorWidth), Math.Min(height, monitorHeight));
        Raylib.SetWindowSize(width, height);
    }

    /// <summary>Switches between a window and fullscreen.</summary>
    public void ToggleFullscreen() => Raylib.ToggleBorderlessWindowed();
}
