using System.Numerics;
using Dustmere.Desktop.Graphics;
using Raylib_cs;

namespace Dustmere.Desktop.Rendering;

/// <summary>Draws textured four-sided shapes through raylib's batch.</summary>
internal static class QuadPainter
{
    /// <summary>Draws a texture region onto four corners (top left, bottom left, bottom right, top right, in pixels
    /// from the top left of the target), tinted with <paramref name="color"/>.</summary>
    /// <param name="uv">The region as texture coordinates of the picture the right way up: left, top, right, bottom.</param>
    /// <remarks>A fully transparent quad is skipped: under the blending used for drawing it would change no pixel, and
    /// a faded-out screen-sized image would still cost a software rasteriser a whole screen of pixels.</remarks>
    public static void Draw(GpuTexture texture, ReadOnlySpan<Vector2> corners, Vector4 uv, Engine.Color color)
    {
        var rgba = color.ToRgba32();
        if ((byte)rgba == 0)
            return;
        if (texture.RowsFromBottom)
            uv = new Vector4(uv.X, 1f - uv.Y, uv.Z, 1f - uv.W);
        FrameCounts.Quad(texture.Texture.Id);
        Rlgl.SetTexture(texture.Texture.Id);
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
