using System.Numerics;
using Dustmere.Desktop.Graphics;
using Raylib_cs;

namespace Dustmere.Desktop.Rendering;

/// <summary>Draws textured four-sided shapes through raylib's batch.</summary>
internal static class QuadPainter
{
    private static readonly Vector4 WholeTexture = new(0, 0, 1, 1);

    /// <summary>Draws a texture region onto four corners (top left, bottom left, bottom right, top right, in pixels
    /// from the top left of the target), tinted with <paramref name="color"/>.</summary>
    /// <param name="uv">The region as texture coordinates of the picture the right way up: left, top, right, bottom.</param>
    /// <remarks>A fully transparent quad is skipped, and so is a part of a picture whose texels are all transparent:
    /// under the blending used for drawing it would change no pixel, and a faded-out screen-sized image or the empty
    /// middle of a sliced frame would still cost a software rasteriser its pixels.</remarks>
    public static void Draw(GpuTexture texture, ReadOnlySpan<Vector2> corners, Vector4 uv, Engine.Color color)
    {
        var rgba = color.ToRgba32();
        if ((byte)rgba == 0)
            return;
        // Reading the texture uploads it, and with it learns its empty cells and transparent texels.
        var picture = texture.Texture;
        if (uv != WholeTexture && texture.Texels is { } texels && texels.Hides(uv))
            return;
        if (FrameRecord.Active)
        {
            FrameRecord.Add(texture.Contents, corners, uv, rgba);
            return;
        }
        if (!BlackCover.Fold(ref rgba))
            return;
        if (texture.Empty is { } empty && uv == WholeTexture)
            DrawWithout(empty, texture, picture, corners, rgba);
        else
            DrawQuad(texture, picture, corners, uv, rgba);
    }

    /// <summary>Draws the whole texture onto the corners in horizontal runs of cells, leaving out the empty ones.</summary>
    /// <remarks>Neighbouring pieces share their edges exactly, so no pixel is drawn twice or left out.</remarks>
    private static void DrawWithout(EmptyCells empty, GpuTexture texture, Texture2D picture, ReadOnlySpan<Vector2> corners, uint rgba)
    {
        Span<Vector2> piece = stackalloc Vector2[4];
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
                piece[0] = At(corners, left, top);
                piece[1] = At(corners, left, bottom);
                piece[2] = At(corners, right, bottom);
                piece[3] = At(corners, right, top);
                DrawQuad(texture, picture, piece, new Vector4(left, top, right, bottom), rgba);
            }
        }
    }

    /// <summary>Where a cell boundary falls across the texture, from 0 to 1.</summary>
    private static float Fraction(int cell, int texels) => Math.Min(cell * EmptyCells.CellSize, texels) / (float)texels;

    /// <summary>The point of the quad at texture fractions <paramref name="u"/> across and <paramref name="v"/> down.</summary>
    private static Vector2 At(ReadOnlySpan<Vector2> corners, float u, float v) =>
        corners[0] + u * (corners[3] - corners[0]) + v * (corners[1] - corners[0]);

    private static void DrawQuad(GpuTexture texture, Texture2D picture, ReadOnlySpan<Vector2> corners, Vector4 uv, uint rgba)
    {
        texture.SampleFor(TexelGrid.MatchesPixels(corners, uv, picture.Width, picture.Height));
        Blending.Opaque(texture.Opaque && (byte)rgba == 255);
        if (texture.RowsFromBottom)
            uv = new Vector4(uv.X, 1f - uv.Y, uv.Z, 1f - uv.W);
        FrameCounts.Quad(picture.Id);
        Rlgl.SetTexture(picture.Id);
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.Color4ub((byte)(rgba >> 24), (byte)(rgba >> 16), (byte)(rgba >> 8), (byte)rgba);
        Rlgl.TexCoord2f(uv.X, uv.Y);
        Rlgl.Vertex2f(corners[0].X, corners[0].Y);
        Rlgl.TexCoord2f(uv.X, uv.W);
        Rlgl.Vertex2f(corners[1].X, corners[1].Y);
        Rlgl.TexCoord2f(uv.Z, uv.W);
        Rlgl.Vertex2f(corners[2].X, corners[2].Y);
        Rlgl.TexCoord2f(uv.Z, uv.Y);
        Rlgl.Vertex2f(corners[3].X, corners[3].Y);
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    /// <summary>Draws a texture region into an upright rectangle (pixels from the top left).</summary>
    public static void DrawRect(GpuTexture texture, float x, float y, float width, float height, Vector4 uv, Engine.Color color)
    {
        Span<Vector2> corners = [new(x, y), new(x, y + height), new(x + width, y + height), new(x + width, y)];
        Draw(texture, corners, uv, color);
    }
}
