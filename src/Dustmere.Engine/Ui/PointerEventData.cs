using System.Numerics;

namespace Dustmere.Engine.Ui;

/// <summary>What a pointer event handler learns about the pointer.</summary>
public sealed class PointerEventData
{
    /// <summary>The pointer in window pixels from the bottom left.</summary>
    public Vector2 WindowPosition { get; internal set; }

    /// <summary>The pointer in the space of the canvas that was hit, or of the topmost canvas when nothing was.</summary>
    public Vector2 CanvasPosition { get; internal set; }

    /// <summary>The object whose graphic took the hit, or none.</summary>
    public SceneObject? Hit { get; internal set; }

    /// <summary>Mouse wheel movement this frame; positive scrolls up.</summary>
    public float WheelDelta { get; internal set; }
}
