namespace Dustmere.Game.Story;

/// <summary>A listener of the pointer entering or leaving the menu-bar zone.</summary>
public delegate void DeadzoneDelegate();

/// <summary>Turns the player's presses into the one-frame advance signal <see cref="Go"/>, watches the menu-bar zone
/// in the top right of the picture, where a click never advances the story, and reads the keys players know from
/// other stories: Ctrl held fast-forwards, H or a middle click hides the interface.</summary>
/// <remarks>A click, a tap, a turn of the wheel towards the player, Space and both Enter keys advance; a press that a
/// widget took (a button under the pointer, a key the focused widget used) does not. While a text field has the
/// focus, keys type into it and advance nothing. The zone is measured in the interface's reference pixels through
/// the letterbox, so it stays on the picture whatever the window's size, and the bars beside it are never in it.</remarks>
public sealed class PlayerInput : Component
{
    private static readonly Key[] everyKey = Enum.GetValues<Key>();

    internal Vector2 deadzone { get; init; } = new(0.8f, 0.9f);
    public required Canvas canvas { get; init; }
    private bool inDeadzone;
    private bool go;
    private bool interfaceHidden;
    private readonly HashSet<object> advanceHolders = new();
    private readonly HashSet<object> pointerHolders = new();

    /// <summary>The advance signal: true in the frame of an advancing press outside the menu-bar zone.</summary>
    public static bool Go => Instance?.go ?? false;

    /// <summary>Whether the player has hidden the interface to look at the picture; the next click or key shows it
    /// again without advancing. Widgets that hide with it carry <see cref="HiddenWithInterface"/>.</summary>
    public static bool InterfaceHidden => Instance?.interfaceHidden ?? false;

    /// <summary>Raised when the pointer enters the zone, and on every click inside it.</summary>
    public event DeadzoneDelegate? EnterDeadzone;

    /// <summary>Raised when the pointer leaves the zone, and on every click outside it.</summary>
    public event DeadzoneDelegate? ExitDeadzone;

    /// <summary>Clears the advance signal for the rest of the frame.</summary>
    public static void ConsumeInput()
    {
        if (Instance is { } input)
            input.go = false;
    }

    /// <summary>Adds a listener for the pointer entering the zone.</summary>
    public static void AddEnterListener(DeadzoneDelegate enterFunc)
    {
        if (Instance is { } input)
            input.EnterDeadzone += enterFunc;
    }

    /// <summary>Adds a listener for the pointer leaving the zone.</summary>
    public static void AddExitListener(DeadzoneDelegate exitFunc)
    {
        if (Instance is { } input)
            input.ExitDeadzone += exitFunc;
    }

    /// <summary>Whether the pointer is in the menu-bar zone.</summary>
    public static bool PointerInDeadzone => Instance?.inDeadzone ?? false;

    /// <summary>Keeps the advance signal off until <paramref name="holder"/> lets it go: an open menu screen or prompt
    /// holds it, so that nothing behind them (the story, the click pause, the special scenes) reacts to their clicks.</summary>
    public static void HoldAdvance(object holder) => Instance?.advanceHolders.Add(holder);

    /// <summary>Whether anything holds the advance signal now (a screen, a prompt, the title).</summary>
    public static bool AdvanceHeld => Instance is { advanceHolders.Count: > 0 };

    /// <summary>Lets go of a hold taken with <see cref="HoldAdvance"/>.</summary>
    public static void ReleaseAdvance(object holder) => Instance?.advanceHolders.Remove(holder);

    /// <summary>Keeps a press of the pointer from advancing until <paramref name="holder"/> lets go, while Space and
    /// Enter still read on: a link under the pointer takes the click for itself.</summary>
    public static void HoldPointerAdvance(object holder) => Instance?.pointerHolders.Add(holder);

    /// <summary>Lets go of a hold taken with <see cref="HoldPointerAdvance"/>.</summary>
    public static void ReleasePointerAdvance(object holder) => Instance?.pointerHolders.Remove(holder);

    private static PlayerInput? Instance => Singleton<PlayerInput>.Instance;

    /// <remarks>The signal is made as an input system of the scene, after the interface has taken this frame's
    /// presses, so that it is fresh for every component that reads it, whatever the order they update in.</remarks>
    protected override void Awake()
    {
        if (!Singleton<PlayerInput>.Claim(this))
        {
            LiveScene.Destroy(this);
            return;
        }
        var scene = LiveScene;
        // The interface reads the frame first: the signal leaves out the presses its widgets took.
        UiSystem.Of(scene);
        scene.AddInputSystem(ReadInputWhileLive);
    }

    private void ReadInputWhileLive()
    {
        if (IsActiveAndEnabled)
            ReadInput();
    }

    private void ReadInput()
    {
        var input = LiveScene.Platform.Input;
        var ui = UiSystem.Of(LiveScene);
        var typing = ui.Selected is InputField;
        go = false;
        if (interfaceHidden)
            interfaceHidden = !AnyPress(input);
        else if ((!typing && input.IsKeyPressed(Key.H)) || input.IsButtonPressed(PointerButton.Middle))
            interfaceHidden = true;
        else
        {
            // While the player has stepped back through the lines seen, the wheel steps forward instead.
            var wheelGo = input.WheelDelta < 0f && VisualNovelManager.Instance is not { CanRollForward: true };
            var pointerGo = (input.PointerPressed || wheelGo) && !ui.PointerPressTaken && pointerHolders.Count == 0;
            var keyGo = !typing && !ui.KeyTaken && (input.IsKeyPressed(Key.Space) || input.IsKeyPressed(Key.Enter));
            go = (pointerGo || keyGo) && advanceHolders.Count == 0;
        }
        var ctrl = input.IsKeyHeld(Key.LeftControl) || input.IsKeyHeld(Key.RightControl);
        VisualNovelManager.Instance?.Settings?.HoldFastForward(ctrl && !typing && !interfaceHidden);
        WatchZone(input.PointerPosition);
    }

    /// <summary>Raises the zone's events and clears the signal of a press inside the zone.</summary>
    private void WatchZone(Vector2 pointer)
    {
        if (InZone(pointer))
        {
            if (!inDeadzone || go)
                EnterDeadzone?.Invoke();
            inDeadzone = true;
            go = false;
        }
        else
        {
            if (inDeadzone || go)
                ExitDeadzone?.Invoke();
            inDeadzone = false;
        }
    }

    /// <summary>Whether a window pixel lies in the zone: its fractions of the picture's width and height exceed
    /// <see cref="deadzone"/>.</summary>
    private bool InZone(Vector2 pointer)
    {
        if (!canvas.TryWindowToCanvas(pointer, out var point))
            return false;
        var fraction = point / canvas.ReferenceResolution;
        return fraction.X > deadzone.X && fraction.Y > deadzone.Y;
    }

    private static bool AnyPress(IInput input)
    {
        if (input.PointerPressed || input.IsButtonPressed(PointerButton.Secondary) || input.IsButtonPressed(PointerButton.Middle)
            || input.WheelDelta != 0f || input.TypedText.Length > 0)
            return true;
        foreach (var key in everyKey)
            if (input.IsKeyPressed(key))
                return true;
        return false;
    }
}
