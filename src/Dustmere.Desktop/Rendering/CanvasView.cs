using System.Numerics;
using Dustmere.Engine.Rendering;
using Dustmere.Engine.Ui;

namespace Dustmere.Desktop.Rendering;

/// <summary>A flat space that widgets are laid out in (y up), mapped to pixels of the screen picture (from its top
/// left, y down): a canvas's reference pixels, or world units seen through the camera.</summary>
internal interface IPlaneView
{
    /// <summary>Screen pixels per unit of the plane.</summary>
    float Scale { get; }

    /// <summary>The screen pixel at a point of the plane.</summary>
    Vector2 ToPixels(Vector2 point);
}

/// <summary>The rectangles of a plane on screen.</summary>
internal static class PlaneViews
{
    /// <summary>A rectangle of the plane on screen: its top left corner and size in pixels.</summary>
    public static (Vector2 TopLeft, Vector2 Size) ToPixels(this IPlaneView view, UiRect rect) =>
        (view.ToPixels(new Vector2(rect.X, rect.Y + rect.Height)), rect.Size * view.Scale);
}

/// <summary>A canvas's reference pixels (from its bottom left), through the canvas's own letterbox.</summary>
internal readonly struct CanvasView(Canvas canvas, float screenHeight) : IPlaneView
{
    /// <inheritdoc/>
    public float Scale { get; } = canvas.ScaleFactor;

    /// <inheritdoc/>
    public Vector2 ToPixels(Vector2 point)
    {
        var window = canvas.CanvasToWindow(point);
        return new Vector2(window.X, screenHeight - window.Y);
    }
}

/// <summary>World units as the camera shows them in the letterbox, for widgets placed in the world.</summary>
internal readonly struct WorldPlaneView(Camera camera, Letterbox box) : IPlaneView
{
    /// <inheritdoc/>
    public float Scale { get; } = box.Height / (2f * camera.OrthographicSize);

    /// <inheritdoc/>
    public Vector2 ToPixels(Vector2 point) => new WorldView(camera, box).ToPixels(point);
}
