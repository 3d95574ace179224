using System.Numerics;
using Dustmere.Desktop.Graphics;
using Dustmere.Engine.Rendering.Drawing;
using Raylib_cs;

namespace Dustmere.Desktop.Rendering;

/// <summary>Draws textured four-sided shapes through raylib's batch.</summary>
internal sealed class QuadPainter(Blending blending, FrameCounts counts)
{
    private static readonly Vector4 WholeTexture = new(0, 0, 1, 1);

    /// <summary>Draws a texture region onto four corners, tinted with <paramref name="rgba"/> (red in the top byte).</summary>
    /// <param name="uv">The region as texture coordinates of the picture the right way up: left, top, right, bottom.</param>
    /// <remarks>A part of a picture whose texels are all transparent is skipped: under the blending used for drawing it
    /// would change no pixel, and the empty middle of a sliced frame would still cost a software rasteriser its
    /// pixels.</remarks>
    public void Draw(GpuTexture texture, in QuadCorners corners, Vector4 uv, uint rgba)
    {
        // Reading the texture uploads it, and with it learns its empty cells and transparent texels.
        var picture = texture.Texture;
        if (uv != WholeTexture && texture.Texels is { } texels && texels.Hides(uv))
            return;
        if (texture.Empty is { } empty && uv == WholeTexture)
            DrawWithout(empty, texture, picture, corners, rgba);
        else
            DrawQuad(texture, picture, corners, uv, rgba);
    }

    /// <summary>Draws a texture region into an upright rectangle (pixels from the top left).</summary>
    public void DrawRect(GpuTexture texture, float x, float y, float width, float height, Vector4 uv, uint rgba) =>
        Draw(texture, QuadCorners.Rect(x, y, width, height), uv, rgba);

    /// <summary>Draws the whole texture onto the corners in horizontal runs of cells, leaving out the empty ones.</summary>
    /// <remarks>Neighbouring pieces share their edges exactly, so no pixel is drawn twice or left out.</remarks>
    private void DrawWithout(EmptyCells empty, GpuTexture texture, Texture2D picture, in QuadCorners corners, uint rgba)
    {
        for (var row = 0; row < empty.Rows; row++)
        {
            var top = Fraction(row, picture.Height);
            var bottom = Fraction(row + 1, picture.Height);
            for (var column = 0; column < empty.Columns; column++)
            {
                if (empty.IsEmpty(column, row))
                    continue;
                var first = column;
                while (column + 1 < empty.Columns && !empty.IsEmpty(column + 1, row))
                    column++;
                var left = Fraction(first, picture.Width);
                var right = Fraction(column + 1, picture.Width);
                var piece = new QuadCorners(corners.At(left, top), corners.At(left, bottom), corners.At(right, bottom), corners.At(right, top));
                DrawQuad(texture, picture, piece, new Vector4(left, top, right, bottom), rgba);
            }
        }
    }

    /// <summary>Where a cell boundary falls across the texture, from 0 to 1.</summary>
    private static float Fraction(int cell, int texels) => Math.Min(cell * EmptyCells.CellSize, texels) / (float)texels;

    private void DrawQuad(GpuTexture texture, Texture2D picture, in QuadCorners corners, Vector4 uv, uint rgba)
    {
        texture.SampleFor(TexelGrid.MatchesPixels(corners, uv, picture.Width, picture.Height), counts);
        blending.Opaque(texture.Opaque && (byte)rgba == 255);
        if (texture.RowsFromBottom)
            uv = new Vector4(uv.X, 1f - uv.Y, uv.Z, 1f - uv.W);
        counts.Quad(picture.Id);
        Rlgl.SetTexture(picture.Id);
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.Color4ub((byte)(rgba >> 24), (byte)(rgba >> 16), (byte)(rgba >> 8), (byte)rgba);
        Rlgl.TexCoord2f(uv.X, uv.Y);
        Rlgl.Vertex2f(corners.TopLeft.X, corners.TopLeft.Y);
        Rlgl.TexCoord2f(uv.X, uv.W);
        Rlgl.Vertex2f(corners.BottomLeft.X, corners.BottomLeft.Y);
        Rlgl.TexCoord2f(uv.Z, uv.W);
        Rlgl.Vertex2f(corners.BottomRight.X, corners.BottomRight.Y);
        Rlgl.TexCoord2f(uv.Z, uv.Y);
        Rlgl.Vertex2f(corners.TopRight.X, corners.TopRight.Y);
        Rlgl.End();
        Rlgl.SetTexture(0);
    }
}
