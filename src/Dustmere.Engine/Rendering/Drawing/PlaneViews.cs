using System.Numerics;
using Dustmere.Engine.Ui;

namespace Dustmere.Engine.Rendering.Drawing;

/// <summary>A flat space that widgets are laid out in (y up), mapped to pixels of the picture (from its top left,
/// y down): a canvas's reference pixels, or world units seen through the camera.</summary>
internal interface IPlaneView
{
    /// <summary>Picture pixels per unit of the plane.</summary>
    float Scale { get; }

    /// <summary>The picture pixel at a point of the plane.</summary>
    Vector2 ToPixels(Vector2 point);
}

/// <summary>The rectangles of a plane on the picture.</summary>
internal static class PlaneViews
{
    /// <summary>A rectangle of the plane on the picture: its top left corner and size in pixels.</summary>
    public static (Vector2 TopLeft, Vector2 Size) ToPixels(this IPlaneView view, UiRect rect) =>
        (view.ToPixels(new Vector2(rect.X, rect.Y + rect.Height)), rect.Size * view.Scale);
}

/// <summary>A canvas's reference pixels (from its bottom left), through the canvas's own letterbox.</summary>
internal readonly struct CanvasView(Canvas canvas, float pictureHeight) : IPlaneView
{
    /// <inheritdoc/>
    public float Scale { get; } = canvas.ScaleFactor;

    /// <inheritdoc/>
    public Vector2 ToPixels(Vector2 point)
    {
        var window = canvas.CanvasToWindow(point);
        return new Vector2(window.X, pictureHeight - window.Y);
    }
}

/// <summary>Maps world points through the camera onto the letterbox, in pixels from the top left of the picture.</summary>
internal readonly struct WorldView(Camera camera, Letterbox box) : IPlaneView
{
    /// <inheritdoc/>
    public float Scale { get; } = box.Height / (2f * camera.OrthographicSize);

    /// <inheritdoc/>
    public Vector2 ToPixels(Vector2 world)
    {
        var viewport = camera.WorldToViewport(world);
        return new Vector2(box.X + viewport.X * box.Width, box.Y + (1f - viewport.Y) * box.Height);
    }
}
