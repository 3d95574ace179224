using System.Globalization;
using System.Numerics;
using Dustmere.Engine;
using Dustmere.Engine.Platform;
using Dustmere.Game.Settings;

namespace Dustmere.Game.Story;

/// <summary>A listener of the pointer entering or leaving the menu-bar zone.</summary>
public delegate void DeadzoneDelegate();

/// <summary>Turns clicks, taps and Space into the one-frame advance signal <see cref="Go"/>, and watches the
/// menu-bar zone in the top right, where a click never advances the story.</summary>
public sealed class PlayerInput : Component
{
    internal Vector2 deadzone = new(0.8f, 0.9f);
    private Resolution deadzoneRes;
    private bool inDeadzone;
    private bool go;

    /// <summary>The advance signal: true in the frame of a click, tap or Space outside the menu-bar zone.</summary>
    public static bool Go => Instance?.go ?? false;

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

    /// <summary>Measures pointer positions against "{width} x {height}", or against the display when none is given.</summary>
    /// <remarks>A string of another form, or a size of nothing, keeps the reference resolution as it was.</remarks>
    public void UpdateReferenceResolution(string? resolutionString)
    {
        if (resolutionString is null)
        {
            var display = LiveScene.Platform.Display;
            deadzoneRes = new Resolution(display.Width, display.Height);
            return;
        }
        var parts = resolutionString.Split('x');
        if (parts.Length >= 2
            && int.TryParse(parts[0].Trim(), NumberStyles.None, CultureInfo.InvariantCulture, out var width)
            && int.TryParse(parts[1].Trim(), NumberStyles.None, CultureInfo.InvariantCulture, out var height)
            && width > 0 && height > 0)
            deadzoneRes = new Resolution(width, height);
    }

    private static PlayerInput? Instance => Singleton<PlayerInput>.Instance;

    protected override void Awake()
    {
        if (!Singleton<PlayerInput>.Claim(this))
            LiveScene.Destroy(this);
    }

    protected override void Start()
    {
        deadzoneRes = default;
        UpdateReferenceResolution(null);
        VisualNovelManager.Instance?.Settings?.AddStringSettingListener(EditableSettings.Resolution, UpdateReferenceResolution);
    }

    protected override void Update()
    {
        var input = LiveScene.Platform.Input;
        go = input.PointerPressed || input.IsKeyPressed(Key.Space);
        var pointer = input.PointerPosition;
        if (pointer.X / deadzoneRes.Width > deadzone.X && pointer.Y / deadzoneRes.Height > deadzone.Y)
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
}
