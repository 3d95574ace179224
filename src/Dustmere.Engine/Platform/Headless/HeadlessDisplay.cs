/*
 * Holds the window size in memory; SetResolution overwrites it, and HeadlessGraphics reads it at
 * every capture, so the next screenshot has the new size.
 */
namespace Dustmere.Engine.Platform.Headless;

/// <summary>A window of a fixed size that changes only when asked.</summary>
public sealed class HeadlessDisplay(int width = 1920, int height = 1080) : IDisplay
{
    public int Width { get; private set; } = width;
    public int Height { get; private set; } = height;
    public bool Fullscreen { get; private set; }
    /// <summary>
    /// Built on each read from the current size, with the default refresh rate of 60.
    /// </summary>
    public Resolution CurrentResolution => new(Width, Height);

    public IReadOnlyList<Resolution> Resolutions { get; } =
        [new(1280, 720), new(1600, 900), new(1920, 1080), new(2560, 1440)];

    public void SetResolution(int width, int height, bool fullscreen)
    {
        Width = width;
        Height = height;
        Fullscreen = fullscreen;
    }
}
