namespace Dustmere.Game.Persistence;

/// <summary>The player's persisted settings, written to the settings file by field name in declaration order.</summary>
/// <remarks>The initial values are the defaults for a player without a settings file, except the screen's
/// resolution and fullscreen state, which the settings store takes from the screen.</remarks>
public sealed class SettingsData
{
    public float musicVolume = 0.7f;
    public float soundVolume = 0.6f;
    public bool fullscreen;
    public string resolution = "";
    public string font = "Default";
    public string palette = "Black, Brown";
    public float textSpeed = 1f;
    public bool autoForward;
    public float autoForwardTime = 5f;
    public bool skipUnseen;

    /// <summary>Takes every field of <paramref name="other"/>; an absent string becomes empty.</summary>
    public void CopyFrom(SettingsData other)
    {
        musicVolume = other.musicVolume;
        soundVolume = other.soundVolume;
        fullscreen = other.fullscreen;
        resolution = other.resolution ?? "";
        font = other.font ?? "";
        palette = other.palette ?? "";
        textSpeed = other.textSpeed;
        autoForward = other.autoForward;
        autoForwardTime = other.autoForwardTime;
        skipUnseen = other.skipUnseen;
    }
}
