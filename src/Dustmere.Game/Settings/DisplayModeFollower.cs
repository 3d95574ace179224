namespace Dustmere.Game.Settings;

/// <summary>Keeps the fullscreen setting with the window when the window's own keys (F11, Alt+Enter) switch it,
/// whether or not the settings screen is open.</summary>
public sealed class DisplayModeFollower : Component
{
    public required Settings settings { get; init; }

    protected override void Update() => settings.FollowDisplayMode();
}
