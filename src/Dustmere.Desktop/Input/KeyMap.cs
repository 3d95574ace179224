using Dustmere.Engine.Platform;
using Raylib_cs;

namespace Dustmere.Desktop.Input;

/// <summary>The raylib keys behind each key the game reads.</summary>
internal static class KeyMap
{
    /// <summary>Every game key with a raylib key behind it; a game key may stand for several (both Enter keys).</summary>
    public static readonly IReadOnlyList<(Key Key, KeyboardKey Raylib)> Keys =
    [
        (Key.Space, KeyboardKey.Space),
        (Key.Escape, KeyboardKey.Escape),
        (Key.Enter, KeyboardKey.Enter),
        (Key.Enter, KeyboardKey.KpEnter),
        (Key.Tab, KeyboardKey.Tab),
        (Key.Backspace, KeyboardKey.Backspace),
        (Key.Delete, KeyboardKey.Delete),
        (Key.Up, KeyboardKey.Up),
        (Key.Down, KeyboardKey.Down),
        (Key.Left, KeyboardKey.Left),
        (Key.Right, KeyboardKey.Right),
        (Key.Home, KeyboardKey.Home),
        (Key.End, KeyboardKey.End),
        (Key.PageUp, KeyboardKey.PageUp),
        (Key.PageDown, KeyboardKey.PageDown),
        (Key.F5, KeyboardKey.F5),
        (Key.F11, KeyboardKey.F11),
        (Key.H, KeyboardKey.H),
        (Key.LeftShift, KeyboardKey.LeftShift),
        (Key.RightShift, KeyboardKey.RightShift),
        (Key.LeftControl, KeyboardKey.LeftControl),
        (Key.RightControl, KeyboardKey.RightControl),
        (Key.LeftAlt, KeyboardKey.LeftAlt),
        (Key.RightAlt, KeyboardKey.RightAlt),
    ];

    /// <summary>The number of game keys.</summary>
    public static readonly int KeyCount = Enum.GetValues<Key>().Length;

    /// <summary>Keys whose auto-repeat while held counts as another press: the editing keys of a text field.</summary>
    public static bool Repeats(Key key) => key is Key.Backspace or Key.Delete or Key.Left or Key.Right;
}
