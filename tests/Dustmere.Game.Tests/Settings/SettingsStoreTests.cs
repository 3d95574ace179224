/*
 * Exercises the settings component on a headless runner: the defaults, reading and checking
 * settings.dat, the change methods that the controls call, the listeners, and writing the file
 * back. A test that needs stored values writes the file before calling Create, because the
 * component takes its values from the file while it is being set up. After that the tests call the
 * change methods directly and look at the properties, the material, the display or the values
 * passed to listeners. Saved data is also cached in static state, which outlives a runner, so
 * Dispose clears it after each test.
 */
using Dustmere.Engine.Rendering;
using Dustmere.Engine.Testing;
using Dustmere.Game.Content;
using Dustmere.Game.Persistence;
using Dustmere.Game.Settings;
using Dustmere.Game.Tests.Support;
using SettingsStore = Dustmere.Game.Settings.Settings;

namespace Dustmere.Game.Tests.Settings;

public class SettingsStoreTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so runner and material are
    /// never shared between cases. The size matters: with no stored resolution the tests expect
    /// "1280 x 720", which is this window.
    /// </summary>
    private readonly SceneRunner runner = new(width: 1280, height: 720);
    private readonly Material textboxMaterial = new("TextBox");

    public void Dispose()
    {
        SaveLoadMachine.ClearSaveCache();
        runner.Dispose();
    }

    /// <summary>
    /// The options come from the repository's real game data, so the expected names and numbers
    /// below depend on it: text speed positions 0 to 3 give multipliers 0.5, 1, 2 and 4, and
    /// palette 3 is "High contrast". Editing that data can break these tests. Call this only after
    /// any settings file has been written.
    /// </summary>
    private SettingsStore Create()
    {
        var content = SettingsContent.Load(RepositoryFolders.GameData());
        return runner.Scene.CreateObject("Settings screen").AddComponent(new SettingsStore
        {
            TextSpeedOptions = content.TextSpeedOptions,
            TextSpeedNames = content.TextSpeedNames,
            FontDropdownNames = content.FontDropdownNames,
            TextboxPalettes = content.TextboxPalettes,
            TextboxMaterial = textboxMaterial,
        });
    }

    private string SettingsFile => Path.Combine(runner.UserData, "settings.dat");

    [Fact]
    public void Without_a_settings_file_every_setting_has_its_default()
    {
        var settings = Create();

        Assert.Equal((0.7f, 0.6f), (settings.MusicVolume, settings.SoundVolume));
        Assert.Equal("Black, Brown", settings.PaletteName);
        Assert.False(settings.AutoForward);
        Assert.Equal(5f, settings.AutoForwardTime);
        Assert.False(settings.FastForward);
        Assert.Equal(1f, settings.TextSpeedMultiplier);
        // Registering a listener returns the setting's current value, so an empty listener serves
        // as a plain read here and in the tests below.
        Assert.Equal("1280 x 720", settings.AddStringSettingListener(EditableSettings.Resolution, _ => { }));
        Assert.Equal("Default", settings.AddStringSettingListener(EditableSettings.Font, _ => { }));
        Assert.False(settings.AddBoolSettingListener(EditableSettings.Fullscreen, _ => { }));
        // Loading alone must not create the file; only disabling the screen writes it.
        Assert.False(File.Exists(SettingsFile));
    }

    [Theory]
    [InlineData("")]
    [InlineData("{\"musicVolume\":")]
    [InlineData("<settings/>")]
    public void A_corrupt_settings_file_falls_back_to_the_defaults(string firstLine)
    {
        OneLineFile.Write(SettingsFile, firstLine);
        // Recording has to start before Create, since the message naming the file's path is logged
        // during loading.
        using var log = new LogRecorder();

        var settings = Create();

        Assert.Equal((0.7f, "Black, Brown"), (settings.MusicVolume, settings.PaletteName));
        Assert.Equal("1280 x 720", settings.AddStringSettingListener(EditableSettings.Resolution, _ => { }));
        Assert.Contains(log.Lines, line => line.Contains(SettingsFile));
    }

    /// <summary>
    /// The stored textSpeed is a slider position, not a multiplier: position 3 comes back as 4.
    /// Fast forward has no member in the file, so it starts off whatever was saved.
    /// </summary>
    [Fact]
    public void A_settings_file_gives_every_persisted_value_and_fast_forward_starts_off()
    {
        OneLineFile.Write(SettingsFile,
            """{"musicVolume":0.2,"soundVolume":0.3,"fullscreen":true,"resolution":"1600 x 900","font":"DejaVu Serif","palette":"High contrast","textSpeed":3,"autoForward":true,"autoForwardTime":2}""");

        var settings = Create();

        Assert.Equal((0.2f, 0.3f, "High contrast"), (settings.MusicVolume, settings.SoundVolume, settings.PaletteName));
        Assert.Equal((true, 2f, 4f), (settings.AutoForward, settings.AutoForwardTime, settings.TextSpeedMultiplier));
        Assert.True(settings.AddBoolSettingListener(EditableSettings.Fullscreen, _ => { }));
        Assert.Equal("1600 x 900", settings.AddStringSettingListener(EditableSettings.Resolution, _ => { }));
        Assert.False(settings.FastForward);
    }

    /// <summary>
    /// Unlike a corrupt file, one bad member costs only its own value: the stored palette must
    /// survive, and the single warning must name the rejected member. For example, 1e39 is beyond
    /// the largest float, about 3.4e38, and text speed 9 lies past the last position, 3.
    /// </summary>
    [Theory]
    [InlineData("\"autoForwardTime\":\"NaN\"", "autoForwardTime")]
    [InlineData("\"musicVolume\":-3", "musicVolume")]
    [InlineData("\"soundVolume\":1e39", "soundVolume")]
    [InlineData("\"textSpeed\":9", "textSpeed")]
    [InlineData("\"resolution\":\"\"", "resolution")]
    public void A_value_outside_its_range_falls_back_to_its_default_with_a_warning(string member, string name)
    {
        OneLineFile.Write(SettingsFile, "{\"palette\":\"High contrast\",\"resolution\":\"1280 x 720\"," + member + "}");
        using var log = new LogRecorder();

        var settings = Create();

        Assert.Equal((0.7f, 0.6f, 5f, 1f), (settings.MusicVolume, settings.SoundVolume, settings.AutoForwardTime, settings.TextSpeedMultiplier));
        Assert.Equal("1280 x 720", settings.AddStringSettingListener(EditableSettings.Resolution, _ => { }));
        Assert.Equal("High contrast", settings.PaletteName);
        Assert.Contains(name, Assert.Single(log.Lines, line => line.StartsWith("Warning:")));
    }

    [Fact]
    public void Fast_forward_overrides_speed_and_auto_forward_until_switched_off()
    {
        var settings = Create();
        // A wait of 8 differs from the default of 5, so getting 8 back later proves that the
        // player's own value returns and not the default.
        settings.AutoForwardTimeChanged(8f);
        var told = new List<bool>();
        settings.AddBoolSettingListener(EditableSettings.FastForward, told.Add);

        settings.FastForwardClicked();
        Assert.Equal((true, 0f, 20f), (settings.AutoForward, settings.AutoForwardTime, settings.TextSpeedMultiplier));
        settings.FastForwardClicked();
        Assert.Equal((false, 8f, 1f), (settings.AutoForward, settings.AutoForwardTime, settings.TextSpeedMultiplier));
        // Fast forward is already off here, yet the listener is told again, which gives the third
        // entry in the list.
        settings.SetFastForward(false);

        Assert.Equal([true, false, false], told);
    }

    [Fact]
    public void A_text_speed_listener_gets_the_position_back_and_the_multiplier_on_change()
    {
        var settings = Create();
        var told = new List<float>();

        Assert.Equal(1f, settings.AddFloatSettingListener(EditableSettings.TextSpeed, told.Add));
        // Positions are truncated and clamped before the multiplier is looked up: 2.9 becomes
        // index 2 and gives 2, 17 becomes 3 and gives 4, and -3 becomes 0 and gives 0.5.
        settings.TextSpeedChanged(2f);
        settings.TextSpeedChanged(2.9f);
        settings.TextSpeedChanged(17f);
        settings.TextSpeedChanged(-3f);

        Assert.Equal([2f, 2f, 4f, 0.5f], told);
        Assert.Equal(0.5f, settings.TextSpeedMultiplier);
    }

    /// <summary>
    /// The fraction is dropped, not rounded, so 0.99 gives 0 and 3.5 gives 3. Anything outside the
    /// four options is held to index 0 or 3.
    /// </summary>
    [Theory]
    [InlineData(-1f, 0)]
    [InlineData(0.99f, 0)]
    [InlineData(1f, 1)]
    [InlineData(3.5f, 3)]
    [InlineData(4f, 3)]
    [InlineData(1e9f, 3)]
    public void The_text_speed_index_truncates_and_clamps(float position, int index) =>
        Assert.Equal(index, Create().TextSpeedIndex(position));

    [Fact]
    public void Listeners_are_called_in_registration_order_even_for_an_unchanged_value()
    {
        var settings = Create();
        var calls = new List<string>();
        settings.AddFloatSettingListener(EditableSettings.MusicVol, value => calls.Add($"first {value}"));
        settings.AddFloatSettingListener(EditableSettings.MusicVol, value => calls.Add($"second {value}"));
        settings.AddFloatSettingListener(EditableSettings.SoundVol, value => calls.Add($"sound {value}"));

        // 0.7 is already the default volume, so this call shows that setting an equal value still
        // notifies both listeners. The sound listener must stay silent throughout.
        settings.MusicVolumeChanged(0.7f);
        settings.MusicVolumeChanged(0.25f);

        Assert.Equal(["first 0.7", "second 0.7", "first 0.25", "second 0.25"], calls);
        Assert.Equal(0.25f, settings.MusicVolume);
    }

    [Fact]
    public void A_palette_change_stores_and_announces_its_name_and_sets_the_inverted_look()
    {
        var settings = Create();
        var told = new List<string>();
        settings.AddStringSettingListener(EditableSettings.Palette, told.Add);

        settings.PaletteChanged(3);
        // Both changes write to the same material, so the inverted look has to be checked before
        // the second one resets it.
        Assert.Equal(1, textboxMaterial.GetInt("_Invert"));
        settings.PaletteChanged(0);

        Assert.Equal(0, textboxMaterial.GetInt("_Invert"));
        Assert.Equal(["High contrast", "Black, Brown"], told);
    }

    /// <summary>
    /// Palette is a string setting; asking for it as a float must throw, and the message must name
    /// the setting so that the wrong call can be found.
    /// </summary>
    [Fact]
    public void Registering_with_the_wrong_kind_names_the_setting()
    {
        var settings = Create();
        var fault = Assert.Throws<ArgumentException>(() => settings.AddFloatSettingListener(EditableSettings.Palette, _ => { }));
        Assert.Contains("Palette", fault.Message);
    }

    [Fact]
    public void Changes_reach_the_file_only_when_the_screen_is_disabled_with_all_nine_values()
    {
        var settings = Create();
        settings.MusicVolumeChanged(0.1f);
        settings.PaletteChanged(2);
        settings.FontChanged(1);
        settings.TextSpeedChanged(3f);
        settings.AutoForwardChanged(true);
        // Fast forward is switched on to show that its overrides stay out of the file: the wait is
        // written as 5, not 0, and the text speed as position 3, not as a multiplier.
        settings.SetFastForward(true);
        Assert.False(File.Exists(SettingsFile));

        // Disabling the owner triggers the write; until then the changes live only in memory.
        settings.Owner.SetActive(false);

        var written = new SettingsData();
        Assert.True(SaveLoadMachine.ReadSettings(written));
        // Sound volume, fullscreen, resolution and wait were not touched, so their defaults must
        // be written beside the changed values. Font 1 and palette 2 are stored by name, not by
        // index.
        Assert.Equivalent(new SettingsData
        {
            musicVolume = 0.1f, soundVolume = 0.6f, fullscreen = false, resolution = "1280 x 720", font = "DejaVu Serif",
            palette = "Brown, Cream", textSpeed = 3f, autoForward = true, autoForwardTime = 5f,
        }, written);
    }

    [Fact]
    public void Screen_changes_set_the_display_and_store_the_resolution()
    {
        var settings = Create();
        var display = runner.Headless.Display;
        var told = new List<string>();
        settings.AddStringSettingListener(EditableSettings.Resolution, told.Add);
        var smallest = settings.ResolutionOptions[0];

        settings.ResolutionChanged(0);
        settings.FullscreenChanged(true);
        // The index equal to the count is one past the end. It must change nothing: the display
        // keeps the first option and the listener hears of one change only.
        settings.ResolutionChanged(settings.ResolutionOptions.Count);

        Assert.Equal(smallest.ToString(), display.CurrentResolution.ToString());
        Assert.True(display.Fullscreen);
        Assert.Equal([smallest.ToString()], told);
    }
}
