namespace Dustmere.Engine.Platform;

/// <summary>The keys the game reads.</summary>
/// <remarks>Enter stands for both Enter keys, the main one and the keypad's.</remarks>
public enum Key
{
    Space,
    Escape,
    Enter,
    Tab,
    Backspace,
    Delete,
    Up,
    Down,
    Left,
    Right,
    Home,
    End,
    PageUp,
    PageDown,
    F5,
    F11,
    H,
    LeftShift,
    RightShift,
    LeftControl,
    RightControl,
    LeftAlt,
    RightAlt,
}
