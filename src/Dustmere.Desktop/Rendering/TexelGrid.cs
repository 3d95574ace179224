using System.Numerics;
using Dustmere.Engine.Rendering.Drawing;

namespace Dustmere.Desktop.Rendering;

/// <summary>Whether a quad lays a texture's texels on the pixels one to one.</summary>
/// <remarks>Then every pixel's centre falls on a texel's centre, where bilinear filtering returns that texel alone:
/// sampling texel by texel draws the same pixels, and a software rasteriser fetches one texel instead of four and
/// weighs none. At the window size the game is made for, backgrounds, overlays and portraits are drawn so, and text
/// always is. A texture of one texel looks the same under either filter wherever it is drawn.</remarks>
internal static class TexelGrid
{
    /// <summary>How far from a whole pixel a corner may lie and still count as on it: far less than a level of colour
    /// at the sharpest edge.</summary>
    private const float Tolerance = 1f / 256f;

    /// <param name="corners">Where the texture region goes, in pixels.</param>
    /// <param name="uv">The texture region: left, top, right, bottom, from 0 to 1.</param>
    public static bool MatchesPixels(in QuadCorners corners, Vector4 uv, int width, int height)
    {
        if (width == 1 && height == 1)
            return true;
        var (topLeft, bottomLeft, bottomRight, topRight) = (corners.TopLeft, corners.BottomLeft, corners.BottomRight, corners.TopRight);
        var upright = Near(topLeft.X, bottomLeft.X) && Near(topRight.X, bottomRight.X)
            && Near(topLeft.Y, topRight.Y) && Near(bottomLeft.Y, bottomRight.Y);
        return upright
            && Whole(topLeft.X) && Whole(topLeft.Y) && Whole(uv.X * width) && Whole(uv.Y * height)
            && Near(MathF.Abs(topRight.X - topLeft.X), MathF.Abs(uv.Z - uv.X) * width)
            && Near(MathF.Abs(bottomLeft.Y - topLeft.Y), MathF.Abs(uv.W - uv.Y) * height);
    }

    private static bool Near(float a, float b) => MathF.Abs(a - b) <= Tolerance;

    private static bool Whole(float value) => Near(value, MathF.Round(value));
}
