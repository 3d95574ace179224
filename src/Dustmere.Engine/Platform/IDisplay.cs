using System.Globalization;

namespace Dustmere.Engine.Platform;

/// <summary>A screen resolution with its refresh rate.</summary>
public readonly record struct Resolution(int Width, int Height, int RefreshRate = 60)
{
    /// <summary>The largest width or height any screen is taken to have.</summary>
    public const int MaxSide = 16384;

    public override string ToString() => $"{Width} x {Height}";

    /// <summary>Reads "{width} x {height}" as <see cref="ToString"/> writes it; false for any other text or a side
    /// outside 1 to <see cref="MaxSide"/>.</summary>
    public static bool TryParse(string? text, out Resolution resolution)
    {
        resolution = default;
        var parts = text?.Split('x');
        if (parts is not { Length: 2 }
            || !int.TryParse(parts[0].Trim(), NumberStyles.None, CultureInfo.InvariantCulture, out var width)
            || !int.TryParse(parts[1].Trim(), NumberStyles.None, CultureInfo.InvariantCulture, out var height)
            || width is < 1 or > MaxSide || height is < 1 or > MaxSide)
            return false;
        resolution = new Resolution(width, height);
        return true;
    }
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
