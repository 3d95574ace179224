using System.Numerics;
using System.Runtime.InteropServices;

namespace Dustmere.Desktop.Rendering;

/// <summary>What a frame draws, written down before it is drawn: the target's size and clear colour, and every quad
/// with the contents of its texture, its corners, colour, look, clip and target.</summary>
/// <remarks>A frame whose record equals that of the last frame drawn would put the same pixels on the screen again, so
/// it is not drawn. The scene marks itself changed at every step of a tween or routine, and many steps change nothing
/// a player can see: a slow pulse of an overlay rounds to the same colour for several frames in a row. While a frame is
/// recorded, the drawing classes write here instead of calling the graphics system.</remarks>
internal static class FrameRecord
{
    private static List<RecordedQuad> recording = new(), lastDrawn = new();
    private static (int Width, int Height, uint Clear) header, lastHeader;
    private static bool lastKnown;

    /// <summary>Whether a frame is being recorded now.</summary>
    public static bool Active { get; private set; }

    /// <summary>The look the next quads are drawn with.</summary>
    public static Look Look { get; set; }

    /// <summary>The clip the next quads are drawn within.</summary>
    public static (int X, int Y, int Width, int Height) Clip { get; set; }

    /// <summary>What the next quads are drawn into: 0 for the frame, a mask layer's depth plus one for that layer.</summary>
    public static int Target { get; set; }

    /// <summary>The alpha a mask's texels must exceed to cover its layer, for the quads drawn into a mask layer.</summary>
    public static float Cutoff { get; set; }

    /// <summary>Starts recording a frame.</summary>
    public static void Begin()
    {
        recording.Clear();
        (Look, Clip, Target, Cutoff) = (Look.Plain, default, 0, 0f);
        Active = true;
    }

    /// <summary>The target's size and clear colour.</summary>
    public static void Clear(int width, int height, uint clearRgba) => header = (width, height, clearRgba);

    /// <summary>A quad drawn from a texture whose contents stamp is <paramref name="textureContents"/>, with the look,
    /// clip, target and cutoff set now.</summary>
    public static void Add(long textureContents, ReadOnlySpan<Vector2> corners, Vector4 uv, uint rgba) =>
        recording.Add(new RecordedQuad(textureContents, corners[0], corners[1], corners[2], corners[3], uv, rgba, Look, Clip, Target, Cutoff));

    /// <summary>Stops recording; whether the frame differs from the last one drawn.</summary>
    public static bool End()
    {
        Active = false;
        return !lastKnown || header != lastHeader
            || !CollectionsMarshal.AsSpan(recording).SequenceEqual(CollectionsMarshal.AsSpan(lastDrawn));
    }

    /// <summary>The last quad of the frame just recorded that covers all of the target in see-through black, drawn
    /// from <paramref name="plainTexture"/> with the plain look, and the share of what lies under it that shows through;
    /// none when there is no such quad, or when a quad under it glows (a glow adds light that darkening would not scale).</summary>
    public static BlackCover? CoverOfBlack(long plainTexture)
    {
        var quads = CollectionsMarshal.AsSpan(recording);
        for (var index = quads.Length - 1; index >= 0; index--)
        {
            if (!CoversInBlack(quads[index], plainTexture))
                continue;
            foreach (var under in quads[..index])
            {
                if (under.Look.Glow != 0f)
                    return null;
            }
            return new BlackCover(index, 1f - (quads[index].Rgba & 0xFF) / 255f);
        }
        return null;
    }

    private static bool CoversInBlack(in RecordedQuad quad, long plainTexture) =>
        quad.Texture == plainTexture && (quad.Rgba & 0xFFFFFF00) == 0 && quad.Look == Look.Plain && quad.Target == 0
        && quad.Clip == (0, 0, header.Width, header.Height)
        // An upright rectangle over the whole target.
        && quad.TopLeft.X == quad.BottomLeft.X && quad.TopRight.X == quad.BottomRight.X
        && quad.TopLeft.Y == quad.TopRight.Y && quad.BottomLeft.Y == quad.BottomRight.Y
        && MathF.Min(quad.TopLeft.X, quad.TopRight.X) <= 0 && MathF.Max(quad.TopLeft.X, quad.TopRight.X) >= header.Width
        && MathF.Min(quad.TopLeft.Y, quad.BottomLeft.Y) <= 0 && MathF.Max(quad.TopLeft.Y, quad.BottomLeft.Y) >= header.Height;

    /// <summary>The frame just recorded was drawn: later frames are compared with it.</summary>
    public static void Drawn()
    {
        (lastDrawn, recording) = (recording, lastDrawn);
        lastHeader = header;
        lastKnown = true;
    }

    /// <summary>The window lost its picture: the next frame is drawn whatever it holds.</summary>
    public static void Forget() => lastKnown = false;

    private readonly record struct RecordedQuad(long Texture, Vector2 TopLeft, Vector2 BottomLeft, Vector2 BottomRight, Vector2 TopRight,
        Vector4 Uv, uint Rgba, Look Look, (int X, int Y, int Width, int Height) Clip, int Target, float Cutoff);
}
