using Dustmere.Engine;
using Dustmere.Engine.Platform;
using Dustmere.Game.Persistence;

namespace Dustmere.Game.Settings;

public sealed partial class Settings
{
    /// <summary>The longest wait auto-forward may be set to, in seconds.</summary>
    public const float MaxAutoForwardTime = 60f;

    /// <summary>Puts every value read from the settings file that lies outside its range back to its default, with a
    /// line in the log for each: volumes from 0 to 1, a text-speed position among the options, an auto-forward wait
    /// from 0 to <see cref="MaxAutoForwardTime"/> seconds, and a resolution "{width} x {height}" (the screen's own when
    /// it is not one). Font and palette names need no check: a name that matches nothing already falls back.</summary>
    private void KeepFileValuesInRange(Resolution screen)
    {
        var defaults = new SettingsData();
        settingsData.musicVolume = InRange("settings file's musicVolume", settingsData.musicVolume, 0f, 1f, defaults.musicVolume);
        settingsData.soundVolume = InRange("settings file's soundVolume", settingsData.soundVolume, 0f, 1f, defaults.soundVolume);
        settingsData.textSpeed = InRange("settings file's textSpeed", settingsData.textSpeed, 0f, TextSpeedOptions.Count - 1, defaults.textSpeed);
        settingsData.autoForwardTime =
            InRange("settings file's autoForwardTime", settingsData.autoForwardTime, 0f, MaxAutoForwardTime, defaults.autoForwardTime);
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
}
