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

    public static void Add(long textureContents, ReadOnlySpan<Vector2> corners, Vector4 uv, uint rgba) =>
        recording.Add(new RecordedQuad(textureContents, corners[0], corners[1], corners[2], corners[3], uv, rgba, Look, Clip, Target, Cutoff));

    /// <summary>Stops recording; whether the frame differs from the last one drawn.</summary>
    public static bool End()
    {
        Active = false;
        return !lastKnown || header != lastHeader
            || !CollectionsMarshal.AsSpan(recording).SequenceEqual(CollectionsMarshal.AsSpan(lastDrawn));
    }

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
