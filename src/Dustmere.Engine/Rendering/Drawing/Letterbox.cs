namespace Dustmere.Engine.Rendering.Drawing;

/// <summary>The largest rectangle of the game's 16:9 shape centred in the picture, in pixels from the top left;
/// the bars beside or above it stay black.</summary>
public readonly record struct Letterbox(float X, float Y, float Width, float Height)
{
    /// <summary>The width over height of the game's picture.</summary>
    public const float Aspect = 16f / 9f;

    /// <summary>The letterbox of a picture of the given size.</summary>
    public static Letterbox Fit(int pictureWidth, int pictureHeight)
    {
        var width = Math.Min(pictureWidth, pictureHeight * Aspect);
        var height = width / Aspect;
        return new Letterbox((pictureWidth - width) / 2f, (pictureHeight - height) / 2f, width, height);
    }

    /// <summary>Its pixels, as a clip rounds them.</summary>
    public PixelBox Pixels => PixelBox.Rounded(X, Y, Width, Height);
}
