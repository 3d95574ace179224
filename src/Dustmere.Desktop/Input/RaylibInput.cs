using System.Numerics;
using System.Text;
using Dustmere.Engine.Platform;
using Raylib_cs;

namespace Dustmere.Desktop.Input;

/// <summary>Mouse, touch, keyboard, typed characters and the wheel, taken from the window once per frame as the events
/// that arrived since the last.</summary>
/// <remarks>Key presses come from raylib's queue of pressed keys, characters from its queue of typed characters and
/// pointer buttons from the window system's own events (<see cref="ButtonEventSources"/>: the X server's raw button
/// events, Windows' mouse messages), so that nothing shorter than a frame is lost; without them (macOS, an X server
/// without the input extension) the buttons fall back to raylib's once-a-frame state. F11 and
/// Alt+Enter belong to the window (they switch fullscreen); Enter pressed with Alt is not passed to the game, so that
/// switching does not also confirm whatever the interface has selected.</remarks>
internal sealed class RaylibInput : IInput
{
    private static readonly PointerButton[] buttons = Enum.GetValues<PointerButton>();

    private readonly int[] queuedPresses = new int[KeyMap.KeyCount];
    private readonly bool[] pressed = new bool[KeyMap.KeyCount];
    private readonly bool[] held = new bool[KeyMap.KeyCount];
    private readonly bool[] heldBefore = new bool[KeyMap.KeyCount];
    private readonly ButtonEvents[] buttonEvents = buttons.Select(_ => new ButtonEvents()).ToArray();
    private readonly IButtonEventSource? buttonListener = ButtonEventSources.Open();
    private readonly StringBuilder typed = new();
    private Vector2 lastMouse;

    /// <inheritdoc/>
    public bool HasActivity { get; private set; }

    /// <inheritdoc/>
    public Vector2 PointerPosition { get; private set; }

    /// <inheritdoc/>
    public bool PointerPressed => Primary.Pressed;

    /// <inheritdoc/>
    public bool PointerHeld => Primary.Held;

    /// <inheritdoc/>
    public bool PointerReleased => Primary.Released;

    /// <inheritdoc/>
    public string TypedText { get; private set; } = "";

    /// <inheritdoc/>
    public float WheelDelta { get; private set; }

    /// <summary>Whether the player asked this frame to switch between a window and fullscreen.</summary>
    public bool FullscreenTogglePressed { get; private set; }

    private ButtonEvents Primary => buttonEvents[(int)PointerButton.Primary];

    /// <inheritdoc/>
    public bool IsKeyPressed(Key key) => pressed[(int)key];

    /// <inheritdoc/>
    public bool IsKeyHeld(Key key) => held[(int)key];

    /// <inheritdoc/>
    public bool IsButtonPressed(PointerButton button) => buttonEvents[(int)button].Pressed;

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

    /// <remarks>A key pressed twice between two frames is pressed in this frame and again in the next.</remarks>
    private bool ReadKeys()
    {
        for (var code = Raylib.GetKeyPressed(); code > 0; code = Raylib.GetKeyPressed())
            foreach (var (key, raylibKey) in KeyMap.Keys)
                if ((int)raylibKey == code)
                    queuedPresses[(int)key]++;
        for (var index = 0; index < KeyMap.KeyCount; index++)
        {
            pressed[index] = queuedPresses[index] > 0;
            if (pressed[index])
                queuedPresses[index]--;
            heldBefore[index] = held[index];
            held[index] = false;
        }
        foreach (var (key, raylibKey) in KeyMap.Keys)
        {
            var index = (int)key;
            held[index] |= Raylib.IsKeyDown(raylibKey);
            pressed[index] |= KeyMap.Repeats(key) && Raylib.IsKeyPressedRepeat(raylibKey);
        }
        var activity = false;
        for (var index = 0; index < KeyMap.KeyCount; index++)
            activity |= pressed[index] || held[index] != heldBefore[index];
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
        var mouse = Raylib.GetMousePosition();
        // raylib counts from the top left; the engine counts from the bottom left.
        PointerPosition = new Vector2(mouse.X, Raylib.GetScreenHeight() - mouse.Y);
        var moved = mouse != lastMouse;
        lastMouse = mouse;
        if (buttonListener is null)
            ArriveFromSampledState();
        else
            ArriveFromListener(buttonListener);
        var changed = false;
        foreach (var events in buttonEvents)
            changed |= events.TakeFrame();
        return moved || changed;
    }

    /// <remarks>A press counts only with the pointer over the window; its release counts wherever the pointer went.</remarks>
    private void ArriveFromListener(IButtonEventSource listener)
    {
        while (listener.TryTake(out var button, out var down))
        {
            var events = buttonEvents[(int)button];
            if (!down || Raylib.IsCursorOnScreen())
                events.Arrive(down);
        }
    }

    /// <summary>raylib's state of each button when it polled; a touch stands for the primary button.</summary>
    private void ArriveFromSampledState()
    {
        foreach (var button in buttons)
        {
            var down = Raylib.IsMouseButtonDown(RaylibButton(button))
                || button == PointerButton.Primary && Raylib.GetTouchPointCount() > 0;
            buttonEvents[(int)button].Arrive(down);
        }
    }

    private static MouseButton RaylibButton(PointerButton button) => button switch
    {
        PointerButton.Secondary => MouseButton.Right,
        PointerButton.Middle => MouseButton.Middle,
        _ => MouseButton.Left,
    };
}
