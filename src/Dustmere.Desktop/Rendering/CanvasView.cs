using System.Numerics;
using Dustmere.Engine.Ui;

namespace Dustmere.Desktop.Rendering;

/// <summary>Maps a canvas's reference pixels (from its bottom left, y up) to pixels of the screen picture (from its
/// top left, y down), through the canvas's own letterbox.</summary>
internal readonly struct CanvasView(Canvas canvas, float screenHeight)
{
    /// <summary>Screen pixels per reference pixel.</summary>
    public float Scale { get; } = canvas.ScaleFactor;

    /// <summary>The screen pixel at a canvas point.</summary>
    public Vector2 ToPixels(Vector2 canvasPoint)
    {
        var window = canvas.CanvasToWindow(canvasPoint);
        return new Vector2(window.X, screenHeight - window.Y);
    }

    /// <summary>A canvas rectangle on screen: its top left corner and size in pixels.</summary>
    public (Vector2 TopLeft, Vector2 Size) ToPixels(UiRect rect)
    {
        var topLeft = ToPixels(new Vector2(rect.X, rect.Y + rect.Height));
        return (topLeft, rect.Size * Scale);
    }
}
