namespace Dustmere.Desktop.Rendering;

/// <summary>The largest rectangle of the game's 16:9 shape centred in the window, in pixels from the top left;
/// the bars beside or above it stay black.</summary>
internal readonly record struct Letterbox(float X, float Y, float Width, float Height)
{
    /// <summary>The width over height of the game's picture.</summary>
    public const float Aspect = 16f / 9f;

    /// <summary>The letterbox of a window of the given size.</summary>
    public static Letterbox Fit(int windowWidth, int windowHeight)
    {
        var width = Math.Min(windowWidth, windowHeight * Aspect);
        var height = width / Aspect;
        return new Letterbox((windowWidth - width) / 2f, (windowHeight - height) / 2f, width, height);
    }
}
