namespace Dustmere.Game.Settings;

/// <summary>The player's settings; each lives in the map of its kind (float, bool or string).</summary>
public enum EditableSettings
{
    MusicVol = 0,
    SoundVol = 1,
    Fullscreen = 2,
    Resolution = 3,
    Font = 4,
    Palette = 5,
    TextSpeed = 6,
    AutoForward = 7,
    AutoForwardTime = 8,

    /// <summary>Not persisted; off at every start.</summary>
    FastForward = 9,

    /// <summary>Whether fast-forward skips lines not read before too, instead of stopping at the first of them.</summary>
    SkipUnseen = 10,
}

/// <summary>The three kinds of setting.</summary>
public enum SettingType
{
    Float = 0,
    Bool = 1,
    String = 2,
}

/// <summary>A listener of a float setting.</summary>
public delegate void FloatSettingDelegate(float newValue);

/// <summary>A listener of a bool setting.</summary>
public delegate void BoolSettingDelegate(bool newValue);

/// <summary>A listener of a string setting.</summary>
public delegate void StringSettingDelegate(string newValue);
