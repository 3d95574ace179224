using System.Numerics;

namespace Dustmere.Engine.Platform;

/// <summary>The player's input as it stands this frame.</summary>
/// <remarks>Pointer positions are in window pixels counted from the bottom left corner. A touch counts as
/// the primary pointer button. Every press that reached the window counts as one press in exactly one frame, however
/// short it was: a press and its release that arrived between two frames are both seen in the next one.</remarks>
public interface IInput
{
    /// <summary>Takes in the input that arrived since the last frame; called once at the start of each frame.</summary>
    void BeginFrame();

    /// <summary>Whether anything arrived this frame (a key, a button, a movement, a character, the wheel).</summary>
    bool HasActivity { get; }

    /// <summary>The pointer position in pixels from the bottom left corner of the window.</summary>
    Vector2 PointerPosition { get; }

    /// <summary>The primary pointer button (or a touch) went down this frame.</summary>
    bool PointerPressed { get; }

    /// <summary>The primary pointer button (or a touch) is down.</summary>
    bool PointerHeld { get; }

    /// <summary>The primary pointer button (or a touch) went up this frame.</summary>
    bool PointerReleased { get; }

    /// <summary>The pointer button went down this frame; for the primary button the same as <see cref="PointerPressed"/>.</summary>
    bool IsButtonPressed(PointerButton button);

    /// <summary>The key went down this frame.</summary>
    bool IsKeyPressed(Key key);

    /// <summary>The key is down.</summary>
    bool IsKeyHeld(Key key);

    /// <summary>The characters typed this frame, in order.</summary>
    string TypedText { get; }

    /// <summary>Mouse wheel movement this frame; positive away from the player (scroll up).</summary>
    float WheelDelta { get; }
}
