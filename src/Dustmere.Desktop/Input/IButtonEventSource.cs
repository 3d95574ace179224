using Dustmere.Engine.Platform;

namespace Dustmere.Desktop.Input;

/// <summary>Every press and release of the pointer's buttons, in order, from the window system itself, so that a
/// click that goes down and up between two frames is not lost as it is in raylib's once-a-frame state.</summary>
internal interface IButtonEventSource
{
    /// <summary>The next press or release that arrived, in order; false when none is waiting.</summary>
    bool TryTake(out PointerButton button, out bool down);
}
