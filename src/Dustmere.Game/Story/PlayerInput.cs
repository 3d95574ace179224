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
    private static PlayerInput? _instance;

    internal Vector2 deadzone = new(0.8f, 0.9f);
    private Resolution deadzoneRes;
    private bool inDeadzone;

    /// <summary>The advance signal: true in the frame of a click, tap or Space outside the menu-bar zone.</summary>
    public static bool Go { get; private set; }

    /// <summary>Raised when the pointer enters the zone, and on every click inside it.</summary>
    public event DeadzoneDelegate? EnterDeadzone;

    /// <summary>Raised when the pointer leaves the zone, and on every click outside it.</summary>
    public event DeadzoneDelegate? ExitDeadzone;

    /// <summary>Clears the advance signal for the rest of the frame.</summary>
    public static void ConsumeInput() => Go = false;

    /// <summary>Adds a listener for the pointer entering the zone.</summary>
    public static void AddEnterListener(DeadzoneDelegate enterFunc)
    {
        if (_instance is not null)
            _instance.EnterDeadzone += enterFunc;
    }

    /// <summary>Adds a listener for the pointer leaving the zone.</summary>
    public static void AddExitListener(DeadzoneDelegate exitFunc)
    {
        if (_instance is not null)
            _instance.ExitDeadzone += exitFunc;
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

    protected override void Awake()
    {
        if (_instance is { IsDestroyed: false } other && other != this && other.Scene == Scene)
        {
            LiveScene.Destroy(this);
            return;
        }
        _instance = this;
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
        Go = input.PointerPressed || input.IsKeyPressed(Key.Space);
        var pointer = input.PointerPosition;
        if (pointer.X / deadzoneRes.Width > deadzone.X && pointer.Y / deadzoneRes.Height > deadzone.Y)
        {
            if (!inDeadzone || Go)
                EnterDeadzone?.Invoke();
            inDeadzone = true;
            Go = false;
        }
        else
        {
            if (inDeadzone || Go)
                ExitDeadzone?.Invoke();
            inDeadzone = false;
        }
    }

    protected override void OnDestroy()
    {
        if (ReferenceEquals(_instance, this))
        {
            _instance = null;
            Go = false;
        }
    }
}
