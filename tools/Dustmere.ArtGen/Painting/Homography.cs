using SkiaSharp;

namespace Dustmere.ArtGen.Painting;

/// <summary>Perspective matrices that lay a flat painting onto a plane seen at an angle.</summary>
public static class Homography
{
    /// <summary>
    /// The matrix that carries the rectangle <paramref name="source"/> onto the four corners given, in the order
    /// top-left, top-right, bottom-right, bottom-left of the source; lines stay straight and meet where the
    /// corners' edges do.
    /// </summary>
    public static SKMatrix RectToQuad(SKRect source, SKPoint topLeft, SKPoint topRight, SKPoint bottomRight, SKPoint bottomLeft)
    {
        // The unit square onto the quad (Heckbert's square-to-quad), after the source onto the unit square.
        float dx1 = topRight.X - bottomRight.X, dx2 = bottomLeft.X - bottomRight.X, dx3 = topLeft.X - topRight.X + bottomRight.X - bottomLeft.X;
        float dy1 = topRight.Y - bottomRight.Y, dy2 = bottomLeft.Y - bottomRight.Y, dy3 = topLeft.Y - topRight.Y + bottomRight.Y - bottomLeft.Y;
        float det = dx1 * dy2 - dx2 * dy1;
        float g = (dx3 * dy2 - dx2 * dy3) / det;
        float h = (dx1 * dy3 - dx3 * dy1) / det;
        var square = new SKMatrix(
            topRight.X - topLeft.X + g * topRight.X, bottomLeft.X - topLeft.X + h * bottomLeft.X, topLeft.X,
            topRight.Y - topLeft.Y + g * topRight.Y, bottomLeft.Y - topLeft.Y + h * bottomLeft.Y, topLeft.Y,
            g, h, 1f);
        var unit = SKMatrix.CreateScaleTranslation(1f / source.Width, 1f / source.Height, -source.Left / source.Width, -source.Top / source.Height);
        return SKMatrix.Concat(square, unit);
    }
}
