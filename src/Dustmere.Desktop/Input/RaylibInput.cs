using System.Numerics;
using System.Text;
using Dustmere.Engine.Platform;
using Raylib_cs;

namespace Dustmere.Desktop.Input;

/// <summary>Mouse, touch, keyboard, typed characters and the wheel, read from the window once per frame.</summary>
/// <remarks>F11 and Alt+Enter belong to the window (they switch fullscreen); Enter pressed with Alt is not passed to the
/// game, so that switching does not also confirm whatever the interface has selected.</remarks>
internal sealed class RaylibInput : IInput
{
    private readonly bool[] pressed = new bool[KeyMap.Keys.Count];
    private readonly bool[] held = new bool[KeyMap.Keys.Count];
    private readonly StringBuilder typed = new();
    private Vector2 lastMouse;

    /// <inheritdoc/>
    public bool HasActivity { get; private set; }

    /// <inheritdoc/>
    public Vector2 PointerPosition { get; private set; }

    /// <inheritdoc/>
    public bool PointerPressed { get; private set; }

    /// <inheritdoc/>
    public bool PointerHeld { get; private set; }

    /// <inheritdoc/>
    public bool PointerReleased { get; private set; }

    /// <inheritdoc/>
    public string TypedText { get; private set; } = "";

    /// <inheritdoc/>
    public float WheelDelta { get; private set; }

    /// <summary>Whether the player asked this frame to switch between a window and fullscreen.</summary>
    public bool FullscreenTogglePressed { get; private set; }

    /// <inheritdoc/>
    public bool IsKeyPressed(Key key) => pressed[(int)key];

    /// <inheritdoc/>
    public bool IsKeyHeld(Key key) => held[(int)key];

    /// <inheritdoc/>
    public void BeginFrame()
    {
        Raylib.PollInputEvents();
        var keyActivity = ReadKeys();
        var typedActivity = ReadTypedText();
        var pointerActivity = ReadPointer();
        WheelDelta = Raylib.GetMouseWheelMove();
        HasActivity = keyActivity || typedActivity || pointerActivity || WheelDelta != 0f;
    }

    private bool ReadKeys()
    {
        var activity = false;
        foreach (var (key, raylibKey) in KeyMap.Keys)
        {
            var index = (int)key;
            pressed[index] = Raylib.IsKeyPressed(raylibKey) || (KeyMap.Repeats(key) && Raylib.IsKeyPressedRepeat(raylibKey));
            var down = Raylib.IsKeyDown(raylibKey);
            activity |= pressed[index] || down != held[index];
            held[index] = down;
        }
        var altEnter = pressed[(int)Key.Enter] && (held[(int)Key.LeftAlt] || held[(int)Key.RightAlt]);
        if (altEnter)
            pressed[(int)Key.Enter] = false;
        FullscreenTogglePressed = altEnter || pressed[(int)Key.F11];
        return activity;
    }

    private bool ReadTypedText()
    {
        typed.Clear();
        for (var codePoint = Raylib.GetCharPressed(); codePoint > 0; codePoint = Raylib.GetCharPressed())
            typed.Append(char.ConvertFromUtf32(codePoint));
        TypedText = typed.ToString();
        return typed.Length > 0;
    }

    private bool ReadPointer()
    {
        // A touch screen drives the primary pointer: the first touch stands for the left button.
        var touching = Raylib.GetTouchPointCount() > 0;
        var down = Raylib.IsMouseButtonDown(MouseButton.Left) || touching;
        PointerPressed = down && !PointerHeld;
        PointerReleased = !down && PointerHeld;
        PointerHeld = down;
        var mouse = touching ? Raylib.GetTouchPosition(0) : Raylib.GetMousePosition();
        // raylib counts from the top left; the engine counts from the bottom left.
        PointerPosition = new Vector2(mouse.X, Raylib.GetScreenHeight() - mouse.Y);
        var moved = mouse != lastMouse;
        lastMouse = mouse;
        return moved || PointerPressed || PointerReleased;
    }
}
