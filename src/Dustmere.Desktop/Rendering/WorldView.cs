using System.Numerics;
using Dustmere.Engine.Rendering;

namespace Dustmere.Desktop.Rendering;

/// <summary>Maps world points through the camera onto the letterbox, in pixels from the top left of the window.</summary>
internal readonly struct WorldView(Camera camera, Letterbox box)
{
    /// <summary>The pixel at a world point.</summary>
    public Vector2 ToPixels(Vector2 world)
    {
        var viewport = camera.WorldToViewport(world);
        return new Vector2(box.X + viewport.X * box.Width, box.Y + (1f - viewport.Y) * box.Height);
    }
}
