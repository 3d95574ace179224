using Dustmere.Game.Persistence;
using Dustmere.Game.Stage;

namespace Dustmere.Game.Settings;

/// <summary>The store of the player's settings: the current value of each, the listeners to tell when one changes,
/// and the settings file, read at creation and written when the settings screen is disabled.</summary>
/// <remarks>Settings flow one way: a control calls its change handler, which stores the value and calls the
/// setting's listeners in registration order. No handler writes the file.</remarks>
public sealed partial class Settings : Component, IVolumeSettings
{
    /// <summary>The text-speed multiplier while fast-forward is on.</summary>
    private const float FastForwardTextSpeed = 20f;

    private readonly SettingsData settingsData = new();
    private readonly Dictionary<EditableSettings, (float Value, FloatSettingDelegate? Listeners)> floatSettings = new();
    private readonly Dictionary<EditableSettings, (bool Value, BoolSettingDelegate? Listeners)> boolSettings = new();
    private readonly Dictionary<EditableSettings, (string Value, StringSettingDelegate? Listeners)> stringSettings = new();
    private readonly List<Resolution> resolutionOptions = new();
    private bool fastForwardHeld;

    /// <summary>The text-speed multiplier of each slider position.</summary>
    public IReadOnlyList<float> TextSpeedOptions { get; init; } = [0.5f, 1f, 2f];

    /// <summary>The name shown for each text-speed position, parallel to <see cref="TextSpeedOptions"/>.</summary>
    public IReadOnlyList<string> TextSpeedNames { get; init; } = [];

    /// <summary>The names of the fonts offered, as the font dropdown lists them.</summary>
    public IReadOnlyList<string> FontDropdownNames { get; init; } = [];

    /// <summary>The fonts offered, parallel to <see cref="FontDropdownNames"/>.</summary>
    public IReadOnlyList<FontAsset> AvailableFonts { get; init; } = [];

    /// <summary>The text-box palettes offered, in dropdown order.</summary>
    public IReadOnlyList<TextboxPalette> TextboxPalettes { get; init; } = [];

    /// <summary>The text box's material, switched to its inverted look by an inverted palette.</summary>
    public Material? TextboxMaterial { get; init; }

    /// <summary>Gives the chosen font to the labels that follow it.</summary>
    public FontChanger? FontChanger { get; init; }

    /// <summary>The settings screen's example text box, coloured by the chosen palette.</summary>
    public BoxUI? FakeBox { get; init; }

    /// <summary>The screen resolutions offered, smallest first: the display's own list, taken at creation.</summary>
    public IReadOnlyList<Resolution> ResolutionOptions => resolutionOptions;

    /// <summary>The stored music volume.</summary>
    public float MusicVolume => floatSettings[EditableSettings.MusicVol].Value;

    /// <summary>The stored sound-effect volume.</summary>
    public float SoundVolume => floatSettings[EditableSettings.SoundVol].Value;

    /// <inheritdoc/>
    public void FollowVolumes(Action<float> music, Action<float> sound)
    {
        AddFloatSettingListener(EditableSettings.MusicVol, music.Invoke);
        AddFloatSettingListener(EditableSettings.SoundVol, sound.Invoke);
    }

    /// <summary>Whether the story moves on by itself: auto-forward is on, or the story is fast-forwarding.</summary>
    public bool AutoForward => IsFastForwarding || boolSettings[EditableSettings.AutoForward].Value;

    /// <summary>Seconds auto-forward waits after a complete line; none while fast-forwarding.</summary>
    public float AutoForwardTime => IsFastForwarding ? 0f : floatSettings[EditableSettings.AutoForwardTime].Value;

    /// <summary>The typewriter's speed multiplier: that of the text-speed position, or 20 while fast-forwarding.</summary>
    public float TextSpeedMultiplier =>
        IsFastForwarding ? FastForwardTextSpeed : TextSpeedOptions[TextSpeedIndex(floatSettings[EditableSettings.TextSpeed].Value)];

    /// <summary>The name of the stored palette.</summary>
    public string PaletteName => stringSettings[EditableSettings.Palette].Value;

    /// <summary>Whether fast-forward is switched on (the stored setting).</summary>
    public bool FastForward => boolSettings[EditableSettings.FastForward].Value;

    /// <summary>Whether the story fast-forwards: switched on, or held by the player's key (<see cref="HoldFastForward"/>),
    /// and the line shown is one read before or <see cref="SkipUnseen"/> is on.</summary>
    public bool IsFastForwarding => (FastForward || fastForwardHeld) && (!onUnreadLine || SkipUnseen);

    /// <summary>Whether fast-forward skips lines not read before too.</summary>
    public bool SkipUnseen => boolSettings[EditableSettings.SkipUnseen].Value;

    /// <summary>The text-speed option of a slider position: truncated toward zero and clamped to the options.</summary>
    public int TextSpeedIndex(float speedOption) => Math.Max(0, Math.Min((int)speedOption, TextSpeedOptions.Count - 1));

    /// <summary>The first palette with exactly this name, or none.</summary>
    public TextboxPalette? ConvertNameToPalette(string paletteName)
    {
        foreach (var palette in TextboxPalettes)
            if (string.Equals(palette.Name, paletteName, StringComparison.Ordinal))
                return palette;
        return null;
    }

    /// <summary>The font at the position of the first font name exactly equal to <paramref name="fontDescriptor"/>,
    /// or none.</summary>
    public FontAsset? ConvertFontDropdownToAsset(string fontDescriptor)
    {
        for (var i = 0; i < FontDropdownNames.Count && i < AvailableFonts.Count; i++)
            if (string.Equals(FontDropdownNames[i], fontDescriptor, StringComparison.Ordinal))
                return AvailableFonts[i];
        return null;
    }

    protected override void Awake()
    {
        var display = LiveScene.Platform.Display;
        var resolution = display.CurrentResolution;
        resolutionOptions.AddRange(display.Resolutions);
        SaveLoadMachine.UsePlatform(LiveScene.Platform);
        if (SaveLoadMachine.ReadSettings(settingsData))
        {
            KeepFileValuesInRange(resolution);
            ShowStoredDisplayMode(display);
        }
        else
        {
            settingsData.resolution = resolution.ToString();
            settingsData.fullscreen = display.Fullscreen;
        }
        floatSettings[EditableSettings.MusicVol] = (settingsData.musicVolume, null);
        floatSettings[EditableSettings.SoundVol] = (settingsData.soundVolume, null);
        boolSettings[EditableSettings.Fullscreen] = (settingsData.fullscreen, null);
        stringSettings[EditableSettings.Resolution] = (settingsData.resolution, null);
        stringSettings[EditableSettings.Font] = (settingsData.font, null);
        stringSettings[EditableSettings.Palette] = (settingsData.palette, null);
        floatSettings[EditableSettings.TextSpeed] = (settingsData.textSpeed, null);
        boolSettings[EditableSettings.AutoForward] = (settingsData.autoForward, null);
        floatSettings[EditableSettings.AutoForwardTime] = (settingsData.autoForwardTime, null);
        boolSettings[EditableSettings.FastForward] = (false, null);
        boolSettings[EditableSettings.SkipUnseen] = (settingsData.skipUnseen, null);
        ShowChosenFontAndPalette();
        LiveScene.Closing += WriteIfOpenOnClose;
        SetUpControls();
        SetUpSpeech();
    }

    /// <summary>Puts the window in the stored size and mode, as the player left it, once the size is one the screen
    /// offers (<see cref="OfferedSize"/>).</summary>
    private void ShowStoredDisplayMode(IDisplay display)
    {
        settingsData.resolution = OfferedSize(settingsData.resolution);
        if (Resolution.TryParse(settingsData.resolution, out var stored)
            && (stored.ToString() != display.CurrentResolution.ToString() || settingsData.fullscreen != display.Fullscreen))
            display.SetResolution(stored.Width, stored.Height, settingsData.fullscreen);
    }

    /// <summary>The stored size when the screen offers it; otherwise, with a line in the log, the largest offered size
    /// that fits inside it (the smallest offered when none does), so that the window never outgrows the screen and the
    /// resolution list shows the size the window has.</summary>
    private string OfferedSize(string stored)
    {
        if (resolutionOptions.Count == 0 || !Resolution.TryParse(stored, out var size)
            || resolutionOptions.Any(option => option.ToString() == stored))
            return stored;
        var fitting = resolutionOptions.Where(option => option.Width <= size.Width && option.Height <= size.Height).ToList();
        var chosen = (fitting.Count > 0 ? fitting[^1] : resolutionOptions[0]).ToString();
        Log.Warning($"The settings file's resolution {stored} is not one this screen offers; {chosen} is used.");
        return chosen;
    }

    /// <summary>Gives the registered labels the stored font, and the example box and the text box's material the
    /// stored palette (the first palette when the stored name matches none).</summary>
    private void ShowChosenFontAndPalette()
    {
        FontChanger?.SetFont(ConvertFontDropdownToAsset(settingsData.font));
        if ((ConvertNameToPalette(settingsData.palette) ?? TextboxPalettes.FirstOrDefault()) is { } palette)
            ShowPalette(palette);
    }

    private void ShowPalette(TextboxPalette palette)
    {
        TextboxMaterial?.SetInt("_Invert", palette.Inverted ? 1 : 0);
        FakeBox?.SetPalette(palette);
    }

    /// <summary>Writes all ten persisted values to the settings file, and the speech file: the settings screen is
    /// closing (or going with the scene); hiding itself as the scene starts writes nothing.</summary>
    protected override void OnDisable()
    {
        StopAllRoutines();
        if (hidingAtStart)
            return;
        WriteSettingsFile();
        WriteSpeechFile();
    }

    /// <summary>The program ends with the screen open: what the player set there is kept as if they had closed it.</summary>
    private void WriteIfOpenOnClose()
    {
        if (!Owner.ActiveInHierarchy)
            return;
        WriteSettingsFile();
        WriteSpeechFile();
    }

    private void WriteSettingsFile()
    {
        settingsData.musicVolume = floatSettings[EditableSettings.MusicVol].Value;
        settingsData.soundVolume = floatSettings[EditableSettings.SoundVol].Value;
        settingsData.fullscreen = boolSettings[EditableSettings.Fullscreen].Value;
        settingsData.resolution = stringSettings[EditableSettings.Resolution].Value;
        settingsData.font = stringSettings[EditableSettings.Font].Value;
        settingsData.palette = stringSettings[EditableSettings.Palette].Value;
        settingsData.textSpeed = floatSettings[EditableSettings.TextSpeed].Value;
        settingsData.autoForward = boolSettings[EditableSettings.AutoForward].Value;
        settingsData.autoForwardTime = floatSettings[EditableSettings.AutoForwardTime].Value;
        settingsData.skipUnseen = boolSettings[EditableSettings.SkipUnseen].Value;
        try
        {
            SaveLoadMachine.WriteSettings(settingsData);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            Log.Warning("Could not write the settings file; the settings stay as they are until the next try: " + exception.Message);
        }
    }
}
