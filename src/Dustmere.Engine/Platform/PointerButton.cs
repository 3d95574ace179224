namespace Dustmere.Engine.Platform;

/// <summary>The pointer's buttons the game reads.</summary>
public enum PointerButton
{
    /// <summary>The left button, a tap on a touchpad, or a touch.</summary>
    Primary,

    /// <summary>The right button.</summary>
    Secondary,

    /// <summary>The middle button (a press of the wheel).</summary>
    Middle,
}
