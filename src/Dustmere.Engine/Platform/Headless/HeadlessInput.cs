using System.Numerics;

namespace Dustmere.Engine.Platform.Headless;

/// <summary>Input scripted by a test: clicks, touches, keys, typing and the wheel, taken in at the next frame.</summary>
/// <remarks>A click or a key press goes down in the next frame and up in the frame after; a tap goes down and up
/// in the same frame, as a press shorter than a frame reaches the game; a hold stays down until it is released.</remarks>
public sealed class HeadlessInput : IInput
{
    private readonly HashSet<Key> pressed = new();
    private readonly HashSet<Key> held = new();
    private readonly Dictionary<Key, bool> queuedPresses = new();
    private readonly HashSet<Key> queuedReleases = new();
    private readonly HashSet<Key> releaseNextFrame = new();
    private readonly HashSet<PointerButton> queuedButtons = new();
    private readonly HashSet<PointerButton> buttonsPressed = new();
    private Vector2? queuedMove;
    private bool? queuedPointerDown;
    private bool queuedPointerUp;
    private bool pointerReleaseDue;
    private bool queuedTap;
    private string queuedText = "";
    private float queuedWheel;

    public bool HasActivity { get; private set; }
    public Vector2 PointerPosition { get; private set; }
    public bool PointerPressed { get; private set; }
    public bool PointerHeld { get; private set; }
    public bool PointerReleased { get; private set; }
    public string TypedText { get; private set; } = "";
    public float WheelDelta { get; private set; }

    public bool IsKeyPressed(Key key) => pressed.Contains(key);

    public bool IsKeyHeld(Key key) => held.Contains(key);

    public bool IsButtonPressed(PointerButton button) => button == PointerButton.Primary ? PointerPressed : buttonsPressed.Contains(button);

    /// <summary>Moves the pointer to a point in window pixels from the bottom left.</summary>
    public void MovePointer(float x, float y) => queuedMove = new Vector2(x, y);

    /// <summary>A click (or a tap) at a point.</summary>
    public void Click(float x, float y)
    {
        MovePointer(x, y);
        queuedPointerDown = true;
    }

    /// <summary>A click at a point whose press and release both arrive before the next frame.</summary>
    public void Tap(float x, float y)
    {
        MovePointer(x, y);
        queuedTap = true;
    }

    /// <summary>A click of the secondary or middle button at a point.</summary>
    public void ClickButton(PointerButton button, float x, float y)
    {
        if (button == PointerButton.Primary)
        {
            Click(x, y);
            return;
        }
        MovePointer(x, y);
        queuedButtons.Add(button);
    }

    /// <summary>Holds the primary button down until <see cref="ReleasePointer"/>.</summary>
    public void PressPointer() => queuedPointerDown = false;

    /// <summary>Lets a held primary button go.</summary>
    public void ReleasePointer() => queuedPointerUp = true;

    /// <summary>A key press.</summary>
    public void Press(Key key) => queuedPresses[key] = true;

    /// <summary>A key that stays down until <see cref="Release"/>.</summary>
    public void Hold(Key key) => queuedPresses[key] = false;

    /// <summary>Lets a held key go.</summary>
    public void Release(Key key) => queuedReleases.Add(key);

    /// <summary>Characters typed.</summary>
    public void Type(string text) => queuedText += text;

    /// <summary>Wheel movement; positive scrolls up.</summary>
    public void Scroll(float delta) => queuedWheel += delta;

    public void BeginFrame()
    {
        HasActivity = queuedMove is not null || queuedPointerDown is not null || queuedPointerUp || pointerReleaseDue || queuedTap
            || queuedButtons.Count > 0
            || queuedPresses.Count > 0 || queuedReleases.Count > 0 || releaseNextFrame.Count > 0
            || queuedText.Length > 0 || queuedWheel != 0f;
        TakeKeys();
        TakePointer();
        TypedText = queuedText;
        WheelDelta = queuedWheel;
        queuedText = "";
        queuedWheel = 0f;
    }

    private void TakeKeys()
    {
        pressed.Clear();
        held.ExceptWith(releaseNextFrame);
        held.ExceptWith(queuedReleases);
        releaseNextFrame.Clear();
        queuedReleases.Clear();
        foreach (var (key, releaseAfter) in queuedPresses)
        {
            pressed.Add(key);
            held.Add(key);
            if (releaseAfter)
                releaseNextFrame.Add(key);
        }
        queuedPresses.Clear();
    }

    private void TakePointer()
    {
        if (queuedMove is { } move)
            PointerPosition = move;
        queuedMove = null;
        PointerPressed = PointerReleased = false;
        if ((pointerReleaseDue || queuedPointerUp) && PointerHeld)
        {
            PointerHeld = false;
            PointerReleased = true;
        }
        pointerReleaseDue = queuedPointerUp = false;
        if (queuedPointerDown is { } releaseAfter)
        {
            PointerPressed = PointerHeld = true;
            pointerReleaseDue = releaseAfter;
        }
        queuedPointerDown = null;
        if (queuedTap && !PointerHeld)
            PointerPressed = PointerReleased = true;
        queuedTap = false;
        buttonsPressed.Clear();
        buttonsPressed.UnionWith(queuedButtons);
        queuedButtons.Clear();
    }
}
