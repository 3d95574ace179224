using Dustmere.Game.Persistence;

namespace Dustmere.Game.Settings;

public sealed partial class Settings
{
    /// <summary>The shortest wait auto-forward may be set to, in seconds: the slider's lowest position.</summary>
    public const float MinAutoForwardTime = 1f;

    /// <summary>The longest wait auto-forward may be set to, in seconds: the slider's highest position.</summary>
    public const float MaxAutoForwardTime = 20f;

    /// <summary>Puts every value read from the settings file that lies outside its range back to its default, with a
    /// line in the log for each: volumes from 0 to 1, a text-speed position among the options, and a resolution
    /// "{width} x {height}" (the screen's own when it is not one). Values in range that the controls cannot show are
    /// brought to the nearest one they can, with a line each: the text speed to the whole position it plays at, the
    /// auto-forward wait to whole seconds from <see cref="MinAutoForwardTime"/> to <see cref="MaxAutoForwardTime"/>.
    /// Font and palette names need no check: a name that matches nothing already falls back.</summary>
    private void KeepFileValuesInRange(Resolution screen)
    {
        var defaults = new SettingsData();
        settingsData.musicVolume = InRange("settings file's musicVolume", settingsData.musicVolume, 0f, 1f, defaults.musicVolume);
        settingsData.soundVolume = InRange("settings file's soundVolume", settingsData.soundVolume, 0f, 1f, defaults.soundVolume);
        settingsData.textSpeed = InRange("settings file's textSpeed", settingsData.textSpeed, 0f, TextSpeedOptions.Count - 1, defaults.textSpeed);
        settingsData.textSpeed = AsShown("textSpeed", settingsData.textSpeed, TextSpeedIndex(settingsData.textSpeed));
        var wait = float.IsFinite(settingsData.autoForwardTime) ? settingsData.autoForwardTime : defaults.autoForwardTime;
        settingsData.autoForwardTime = AsShown("autoForwardTime", settingsData.autoForwardTime,
            Math.Clamp(MathF.Round(wait, MidpointRounding.AwayFromZero), MinAutoForwardTime, MaxAutoForwardTime));
        if (!Resolution.TryParse(settingsData.resolution, out _))
        {
            Log.Warning($"The settings file's resolution \"{settingsData.resolution}\" is not a screen size; {screen} is used.");
            settingsData.resolution = screen.ToString();
        }
    }

    private static float InRange(string name, float value, float min, float max, float fallback)
    {
        if (value >= min && value <= max)
            return value;
        Log.Warning($"The {name} {value} is outside {min} to {max}; the default {fallback} is used.");
        return fallback;
    }

    private static float AsShown(string name, float value, float shown)
    {
        if (value.Equals(shown))
            return value;
        Log.Warning($"The settings file's {name} {value} is not a value its control can show; {shown} is used.");
        return shown;
    }
}
