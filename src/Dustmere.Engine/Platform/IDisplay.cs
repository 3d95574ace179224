namespace Dustmere.Engine.Platform;

/// <summary>A screen resolution with its refresh rate.</summary>
public readonly record struct Resolution(int Width, int Height, int RefreshRate = 60)
{
    public override string ToString() => $"{Width} x {Height}";
}

/// <summary>The window and the display it stands on.</summary>
public interface IDisplay
{
    /// <summary>The width in pixels of what the game renders into (the window's drawable area).</summary>
    int Width { get; }

    /// <summary>The height in pixels of what the game renders into.</summary>
    int Height { get; }

    /// <summary>The current screen resolution.</summary>
    Resolution CurrentResolution { get; }

    /// <summary>The resolutions the display offers, smallest first.</summary>
    IReadOnlyList<Resolution> Resolutions { get; }

    /// <summary>Whether the game fills the screen.</summary>
    bool Fullscreen { get; }

    /// <summary>Sets the window size (or screen mode) and whether it fills the screen.</summary>
    void SetResolution(int width, int height, bool fullscreen);
}
