/*
 * Drives the settings screen as a player would, mostly by keyboard, and checks the controls, the
 * stored settings, the file on disk and what the screen reader says. Start must come first in
 * every test: it writes the story, the two languages and any stored files, then opens the session.
 * Open brings up the screen with Escape, Keys focuses one control and presses keys on it, and
 * ChooseLanguage switches and waits. Changes go through the controls or through the store's own
 * change methods, and the results are read back from the store, its labels or settings.dat.
 */
using Dustmere.Engine.Platform;
using Dustmere.Engine.Ui;
using Dustmere.Game.Menus;
using Dustmere.Game.Persistence;
using Dustmere.Game.Settings;
using Dustmere.Game.Tests.Content;
using Dustmere.Game.Tests.Menus;
using Dustmere.Game.Tests.Support;
using SettingsStore = Dustmere.Game.Settings.Settings;

namespace Dustmere.Game.Tests.Settings;

/// <summary>The settings screen through the real layout over a small story, with two fixture languages: Pirate, whose
/// file translates the screen's sample lines, delay texts and choice names, and Japanese, written in a script the
/// headless fonts lack.</summary>
public sealed partial class SettingsScreenTests : IDisposable
{
    private StoryFolder folder = null!;
    private StorySession session = null!;

    /// <summary>
    /// The save cache is static, so it is cleared to keep one test's settings out of the next. The
    /// session is null until Start has run, so a test that skipped Start would fail here too.
    /// </summary>
    public void Dispose()
    {
        SaveLoadMachine.ClearSaveCache();
        session.Dispose();
    }

    /// <summary>
    /// Looked up anew on each use, so after a second Start it belongs to the new session.
    /// </summary>
    private SettingsStore Settings => session.Layout.Settings;
    private string SettingsFile => Path.Combine(session.Runner.UserData, "settings.dat");

    /// <summary>
    /// Both arguments are the raw one-line contents of stored files; null leaves that file out, as
    /// on a first run. Calling it again replaces the fields, so the earlier session has to be
    /// disposed by hand first.
    /// </summary>
    private void Start(string? settingsFile = null, string? speechFile = null)
    {
        folder = new StoryFolder(nodes: MenuSession.TwoLines);
        folder.Write("manifest.txt", "pirate.txt|Pirate|Pirate speak\njapanese.txt|Japanese|日本語\n");
        folder.Write("Translations/japanese.txt", Header("Japanese", "日本語"));
        // The configure callback gets the runner early enough for the stored files to be in place
        // before the layout reads them.
        session = new StorySession(folder, configure: runner =>
        {
            if (settingsFile is not null)
                OneLineFile.Write(Path.Combine(runner.UserData, "settings.dat"), settingsFile);
            if (speechFile is not null)
                OneLineFile.Write(Path.Combine(runner.UserData, "speech.dat"), speechFile);
        });
        // Three languages are the two in the manifest and the built-in English.
        session.Runner.Until(() => session.Layout.Translations.LanguageList.Count == 3, 2f, "the manifest");
        // Pirate: the sample lines and choice names in capitals; the delay texts with a placeholder of their own.
        var entries = ScreenTexts()
            .Select(text => (text, text.Contains("{0}") ? text.Replace("{0}", "{0} arr") : text.ToUpperInvariant()));
        // This file is written after the session starts, because its entries come from the lists
        // the running settings hold. That is early enough, since a language is loaded when it is
        // chosen.
        folder.Write("Translations/pirate.txt", Header("Pirate", "Pirate speak") + string.Concat(entries.Select(e => Entry(e.Item1, e.Item2))));
    }

    /// <summary>The English texts the screen shows: its sample lines, its delay texts and the names of the text speeds,
    /// fonts and palettes it offers.</summary>
    private IEnumerable<string> ScreenTexts() =>
        new[] { SettingsStore.firstExample, SettingsStore.secondExample, SettingsStore.secondsSingular, SettingsStore.secondsPlural }
            .Select(text => text.Source)
            .Concat(Settings.TextSpeedNames)
            .Concat(Settings.FontDropdownNames)
            .Concat(Settings.TextboxPalettes.Select(palette => palette.Name));

    /// <summary>
    /// A language file opens with its own two names, as ordinary entries, ahead of the texts it
    /// translates.
    /// </summary>
    private static string Header(string english, string own) =>
        "# DUSTMERE TRANSLATION FILE\n" + Entry("Language name in English", english) + Entry("Language name in language", own);

    private static string Entry(string original, string translated) => $"\tOriginal: {original}\n\tTranslated: {translated}\n";

    /// <summary>
    /// Escape is a toggle: the same key closes the screen again, which is how several tests have
    /// the settings written.
    /// </summary>
    private void Open()
    {
        session.Runner.Press(Key.Escape);
        session.Runner.Frames(2);
        Assert.Equal(MenuScreen.Settings, session.Bar().CurrentScreen);
    }

    private void ChooseLanguage(string language)
    {
        var translations = session.Layout.Translations;
        translations.ChangeLanguage(language);
        // Loading takes some frames, and asserting sooner would read the texts of the previous
        // language.
        session.Runner.Until(() => translations.IsLanguageLoaded(language), 2f, language);
    }

    /// <summary>Selects a control by keyboard, as Tab would, and presses keys on it.</summary>
    private void Keys(Selectable control, params Key[] keys)
    {
        // The frame after the selection lets the focus settle before the first key. With no keys
        // given, the call merely moves the focus.
        UiSystem.Of(session.Runner.Scene).SelectByKeyboard(control);
        session.Runner.Frames();
        foreach (var key in keys)
            session.Runner.Press(key);
    }

    [Fact]
    public void Every_control_starts_at_its_setting_and_the_rows_of_a_desktop_game_are_all_shown()
    {
        Start();

        // In order: music, sound, text speed and delay. The text speed slider holds an index, not
        // a multiplier, so its 1 is the entry named "Normal".
        Assert.Equal((0.7f, 0.6f, 1f, 5f), (Settings.MusicSlider!.Value, Settings.SfxSlider!.Value, Settings.TextSpeedSlider!.Value, Settings.AutoForwardTimeSlider!.Value));
        Assert.Equal("Black, Brown", Settings.PaletteDropdown!.CaptionText!.Text);
        Assert.Equal("Default", Settings.FontDropdown!.CaptionText!.Text);
        Assert.Equal(session.Runner.Headless.Display.CurrentResolution.ToString(), Settings.ResolutionDropdown!.CaptionText!.Text);
        Assert.Equal(session.Runner.Headless.Display.Resolutions.Count, Settings.ResolutionDropdown.Options.Count);
        Assert.Equal(("Normal", "5 secs"), (Settings.TextSpeedDisplay!.Text, Settings.AutoForwardTimeDisplay!.Text));
        // Each control sits in a row of its own, and a row is hidden by switching off the
        // control's parent.
        Assert.All(new Selectable[] { Settings.FullscreenToggle!, Settings.ResolutionDropdown, Settings.FontDropdown, Settings.PaletteDropdown },
            control => Assert.True(control.Owner.Parent!.ActiveSelf));
        // Starting up with defaults must not write a settings file.
        Assert.False(File.Exists(SettingsFile));
    }

    [Fact]
    public void Each_control_changes_its_setting_with_the_keyboard_and_back()
    {
        Start();
        Open();
        var display = session.Runner.Headless.Display;

        // A press moves a volume slider by 0.1, so two to the left take the music from 0.7 to 0.5.
        Keys(Settings.MusicSlider!, Key.Left, Key.Left);
        Keys(Settings.SfxSlider!, Key.Right);
        // Two steps take the index from 1 to 3, which reads "Very fast" and has a multiplier of 4.
        Keys(Settings.TextSpeedSlider!, Key.Right, Key.Right);
        // The delay moves a whole second at a time, from 5 to 3.
        Keys(Settings.AutoForwardTimeSlider!, Key.Left, Key.Left);
        // On a closed dropdown, Left and Right change the choice directly without opening the
        // list.
        Keys(Settings.PaletteDropdown!, Key.Right);
        Keys(Settings.FontDropdown!, Key.Right);
        Keys(Settings.ResolutionDropdown!, Key.Left);
        Keys(Settings.AutoForwardToggle!, Key.Enter);
        Keys(Settings.FullscreenToggle!, Key.Space);
        Keys(Settings.FastForwardButton!, Key.Enter);

        // Rounded because repeated steps of 0.1 do not add up exactly in floating point.
        Assert.Equal((0.5f, 0.7f), (MathF.Round(Settings.MusicVolume, 2), MathF.Round(Settings.SoundVolume, 2)));
        Assert.Equal(("Very fast", "3 secs"), (Settings.TextSpeedDisplay!.Text, Settings.AutoForwardTimeDisplay!.Text));
        Assert.Equal("White, Black", Settings.PaletteName);
        Assert.Same(Settings.AvailableFonts[1], Settings.FontChanger!.CurrentFont);
        Assert.Equal(session.Runner.Headless.Display.Resolutions[1].ToString(), display.CurrentResolution.ToString());
        Assert.True(display.Fullscreen);
        Assert.True(Settings.FastForward);
        Assert.Equal("On", Settings.FastForwardButton!.Owner.GetComponentInChildren<RtlTextLabel>()!.Text);
        // Fast-forward goes off first, so that the three values below are read as the controls
        // left them.
        Settings.SetFastForward(false);
        Assert.Equal((true, 3f, 4f), (Settings.AutoForward, Settings.AutoForwardTime, Settings.TextSpeedMultiplier));

        // The way back undoes the same number of steps, which shows that both directions move by
        // equal amounts.
        Keys(Settings.MusicSlider!, Key.Right, Key.Right);
        Keys(Settings.TextSpeedSlider!, Key.Left, Key.Left);
        Keys(Settings.PaletteDropdown!, Key.Left);
        Keys(Settings.AutoForwardToggle!, Key.Enter);
        Keys(Settings.FullscreenToggle!, Key.Space);

        Assert.Equal((0.7f, 1f, "Black, Brown", false), (MathF.Round(Settings.MusicVolume, 2), Settings.TextSpeedMultiplier, Settings.PaletteName, Settings.AutoForward));
        Assert.False(display.Fullscreen);
    }

    [Fact]
    public void A_high_contrast_palette_turns_the_story_text_box_to_its_inverted_look_and_another_turns_it_back()
    {
        Start();
        Open();
        // The material is fetched once and read again after each change, so the inversion has to
        // be set on this very object.
        var material = session.Layout.TextBox.BoxImages[0].Material!;
        Assert.Equal(("TextBox", 0), (material.Shader, material.GetInt("_Invert")));

        // Three steps from the first palette reach "High contrast"; one step back gives "Brown,
        // Cream", which must clear the flag again.
        Keys(Settings.PaletteDropdown!, Key.Right, Key.Right, Key.Right);
        Assert.Equal(("High contrast", 1), (Settings.PaletteName, material.GetInt("_Invert")));
        Keys(Settings.PaletteDropdown!, Key.Left);
        Assert.Equal(("Brown, Cream", 0), (Settings.PaletteName, material.GetInt("_Invert")));
    }

    [Fact]
    public void Tab_from_the_opened_screen_reaches_every_control()
    {
        Start();
        Open();
        var reached = new HashSet<Selectable>();

        // Thirty presses leave ample room for the ten controls listed below and for others on the
        // way.
        for (var i = 0; i < 30; i++)
        {
            session.Runner.Press(Key.Tab);
            if (UiSystem.Of(session.Runner.Scene).Selected is { } selected)
                reached.Add(selected);
        }

        // A superset check, so Tab may also stop at things outside this list, such as buttons
        // around the screen.
        Assert.Superset(new HashSet<Selectable>
        {
            Settings.MusicSlider!, Settings.SfxSlider!, Settings.FullscreenToggle!, Settings.ResolutionDropdown!,
            Settings.FontDropdown!, Settings.PaletteDropdown!, Settings.TextSpeedSlider!, Settings.AutoForwardToggle!,
            Settings.AutoForwardTimeSlider!, Settings.FastForwardButton!,
        }, reached);
        Assert.Equal(MenuScreen.Settings, session.Bar().CurrentScreen);
    }

    [Fact]
    public void Down_and_Up_walk_the_controls_row_by_row_switches_too()
    {
        Start();
        Open();
        var ui = UiSystem.Of(session.Runner.Scene);
        ui.SelectByKeyboard(Settings.MusicSlider!);
        var down = new List<Selectable?>();
        // Eight presses lead from the music slider down to the delay slider. The switches are part
        // of the walk, which a move that considered only sliders and dropdowns would skip.
        for (var i = 0; i < 8; i++)
        {
            session.Runner.Press(Key.Down);
            down.Add(ui.Selected);
        }

        Assert.Equal(new Selectable?[]
        {
            Settings.SfxSlider, Settings.FullscreenToggle, Settings.ResolutionDropdown, Settings.FontDropdown,
            Settings.PaletteDropdown, Settings.TextSpeedSlider, Settings.AutoForwardToggle, Settings.AutoForwardTimeSlider,
        }, down);
        session.Runner.Press(Key.Up);
        Assert.Same(Settings.AutoForwardToggle, ui.Selected);
    }

    [Fact]
    public void A_switch_reached_by_the_keyboard_wears_a_ring_that_the_pointer_takes_away()
    {
        Start();
        Open();
        var ring = Settings.FullscreenToggle!.Owner.FindChild("Focus Ring")!;
        Assert.False(ring.ActiveSelf);

        UiSystem.Of(session.Runner.Scene).SelectByKeyboard(Settings.FullscreenToggle);
        session.Runner.Frames();
        Assert.True(ring.ActiveSelf);
        // Any pointer movement is enough; the spot need not lie on the switch.
        session.Runner.Input.MovePointer(5f, 5f);
        session.Runner.Frames();
        Assert.False(ring.ActiveSelf);
    }

    [Fact]
    public void Tab_stays_in_an_open_list_and_no_second_list_opens_beside_it()
    {
        Start();
        Open();
        var ui = UiSystem.Of(session.Runner.Scene);
        ui.SelectByKeyboard(Settings.PaletteDropdown!);
        session.Runner.Press(Key.Enter);
        Assert.True(Settings.PaletteDropdown!.IsExpanded);
        var items = Settings.PaletteDropdown.OpenItems;

        // Each press is checked, so the focus may not leave the open list even for one step.
        for (var i = 0; i < 12; i++)
        {
            session.Runner.Press(Key.Tab);
            Assert.Contains(ui.Selected, items);
        }
        // Enter acts on the focused item of the palette list. Had the focus slipped to another
        // dropdown, this press would have opened a second list.
        session.Runner.Press(Key.Enter);

        Assert.False(Settings.FontDropdown!.IsExpanded || Settings.ResolutionDropdown!.IsExpanded);
    }

    [Fact]
    public void Closing_the_screen_writes_the_file_which_the_next_start_shows_on_the_controls()
    {
        Start();
        Open();
        Keys(Settings.PaletteDropdown!, Key.Right, Key.Right);
        Keys(Settings.AutoForwardTimeSlider!, Key.Right);
        // Changes made on the open screen wait in memory; closing it is what writes them.
        Assert.False(File.Exists(SettingsFile));

        session.Runner.Press(Key.Escape);
        var written = File.ReadAllText(SettingsFile);
        session.Dispose();
        // Strips a byte order mark and the final newline, leaving the single line of JSON that
        // Start hands to OneLineFile.Write.
        Start(written.TrimStart('\uFEFF').TrimEnd('\n'));

        Assert.Equal(("Brown, Cream", "6 secs"), (Settings.PaletteDropdown!.CaptionText!.Text, Settings.AutoForwardTimeDisplay!.Text));
    }

    [Fact]
    public void The_example_box_types_both_lines_at_the_chosen_speed_in_the_chosen_palette_and_stops_when_closed()
    {
        Start();
        // Set before the screen opens, so the example box has to pick the values up on opening.
        // Index 3 is the speed with a multiplier of 4.
        Settings.TextSpeedChanged(3f);
        Settings.AutoForwardTimeChanged(1f);
        Settings.PaletteChanged(3);
        Settings.FontChanged(2);
        Open();
        var typewriter = Settings.FakeTextboxTypewriter!;
        var words = Settings.FakeBox!.BoxTexts[0];

        Assert.Equal(4f, typewriter.TextSpeedMultiplier);
        Assert.Equal(Settings.TextboxPalettes[3].TextColour, words.Color);
        Assert.Equal(Settings.TextboxPalettes[3].BoxColour, Settings.FakeBox.BoxImages[0].Color);
        Assert.Same(Settings.AvailableFonts[2], words.Font);
        Assert.Equal("This is some example text to display in the box.", words.Text);
        session.Runner.Until(() => !typewriter.IsUpdatingText, 2f, "the first line");
        // With a delay of 1 second, the first line must still stand 0.9 seconds after it is
        // complete, and the second must replace it within the next half second.
        session.Runner.Seconds(0.9f);
        Assert.StartsWith("This is some", words.Text);
        session.Runner.Until(() => words.Text.StartsWith("This is more"), 0.5f, "the second line after the delay");

        session.Runner.Press(Key.Escape);
        // The count of visible letters is what typing advances, so an unchanged count over a
        // second shows that the box has stopped.
        var shown = words.MaxVisibleCharacters;
        session.Runner.Seconds(1f);
        Assert.Equal(shown, words.MaxVisibleCharacters);
    }

    /// <summary>
    /// Halves round to the even number, so 2.5 gives 2 while 3.5 gives 4.
    /// </summary>
    [Theory]
    [InlineData(1f, "1 sec")]
    [InlineData(5f, "5 secs")]
    [InlineData(2.5f, "2 secs")]
    [InlineData(3.5f, "4 secs")]
    public void The_delay_shows_whole_seconds_with_the_singular_only_for_one(float delay, string shown)
    {
        Start();

        Settings.AutoForwardTimeChanged(delay);

        Assert.Equal(shown, Settings.AutoForwardTimeDisplay!.Text);
    }

    [Fact]
    public void A_change_of_language_translates_every_text_the_screen_lists_and_keeps_the_selections()
    {
        Start();
        // Chosen before the listener is added, so that the listener hears just what the change of
        // language causes.
        Settings.PaletteDropdown!.Value = 2;
        var handled = new List<string>();
        Settings.AddStringSettingListener(EditableSettings.Palette, handled.Add);

        ChooseLanguage("Pirate");

        Assert.Equal(["BROWN, CREAM"], new[] { Settings.PaletteDropdown.CaptionText!.Text });
        Assert.Equal(Settings.TextboxPalettes.Select(p => p.Name.ToUpperInvariant()), Settings.PaletteDropdown.Options.Select(o => o.Text));
        Assert.Equal("DEFAULT", Settings.FontDropdown!.Options[0].Text);
        // The fixture turns "{0} secs" into "{0} arr secs", so a delay of 5 reads "5 arr secs".
        // Singular and plural are separate entries, which is why 1 second is tried as well.
        Assert.Equal(("NORMAL", "5 arr secs"), (Settings.TextSpeedDisplay!.Text, Settings.AutoForwardTimeDisplay!.Text));
        Settings.AutoForwardTimeChanged(1f);
        Assert.Equal("1 arr sec", Settings.AutoForwardTimeDisplay.Text);
        Open();
        Assert.Equal("THIS IS SOME EXAMPLE TEXT TO DISPLAY IN THE BOX.", Settings.FakeBox!.BoxTexts[0].Text);
        // Rebuilding the options in another language must not count as a choice by the player, so
        // the palette listener stays silent.
        Assert.Empty(handled);
        Assert.Equal(2, Settings.PaletteDropdown.Value);
    }

    [Fact]
    public void The_font_row_hides_for_a_language_the_chosen_font_cannot_write_and_comes_back_with_english()
    {
        Start();
        var fontRow = Settings.FontDropdown!.Owner.Parent!;

        // The fixture names this language in a script that the headless fonts cannot draw, so
        // offering a choice of fonts would be pointless and the row goes.
        ChooseLanguage("Japanese");
        Assert.False(fontRow.ActiveSelf);
        ChooseLanguage("English");
        Assert.True(fontRow.ActiveSelf);
    }

    [Fact]
    public void A_stored_font_that_matches_none_lacks_no_letter_and_the_screen_reader_still_hears_the_language()
    {
        // Neither the font nor the palette named here exists, so both dropdowns must show their
        // first entry.
        Start("""{"musicVolume":0.7,"soundVolume":0.6,"fullscreen":false,"resolution":"1920 x 1080","font":"Old Font","palette":"Gone","textSpeed":1,"autoForward":false,"autoForwardTime":5}""");
        using var log = new LogRecorder();

        ChooseLanguage("Japanese");

        // Unlike the test above, the row stays: no chosen font was matched, so there is none to be
        // found lacking letters.
        Assert.True(Settings.FontDropdown!.Owner.Parent!.ActiveSelf);
        Assert.Equal(("Default", "Black, Brown"), (Settings.FontDropdown.CaptionText!.Text, Settings.PaletteDropdown!.CaptionText!.Text));
        Assert.Equal("Japanese", session.Runner.Headless.ScreenReader.Language);
        Assert.DoesNotContain(log.Lines, line => line.StartsWith("Error"));
    }

    [Fact]
    public void A_translated_delay_text_with_a_wrong_placeholder_shows_the_english_and_is_logged_once()
    {
        Start();
        // Replaces the file from Start before the language is chosen. The delay text is formatted
        // with one value, number 0, so a placeholder {1} has nothing to stand for.
        folder.Write("Translations/pirate.txt", Header("Pirate", "Pirate speak") + Entry("{0} secs", "{1} arr"));
        using var log = new LogRecorder();

        ChooseLanguage("Pirate");
        // Formats the faulty text again after the change of language has already done so, which
        // makes the single log entry below meaningful.
        Settings.AutoForwardTimeChanged(4f);

        Assert.Equal("4 secs", Settings.AutoForwardTimeDisplay!.Text);
        Assert.Single(log.Lines, line => line.Contains("{1} arr"));
    }

    [Fact]
    public void Fullscreen_switched_by_the_window_keys_shows_on_the_switch_and_reaches_the_file()
    {
        Start();
        var display = session.Runner.Headless.Display;

        // Goes straight to the display, past the switch, so the settings have to notice the change
        // for themselves in the next frame.
        display.SetResolution(display.Width, display.Height, fullscreen: true);
        session.Runner.Frames();

        Assert.True(Settings.FullscreenToggle!.IsOn);
        // The screen was never opened here, so this change is written without waiting for a close.
        Assert.True(File.Exists(SettingsFile));
        var written = new SettingsData();
        // ReadSettings fills the object it is given and returns whether it could read the stored
        // settings.
        Assert.True(SaveLoadMachine.ReadSettings(written));
        Assert.True(written.fullscreen);
    }

    [Fact]
    public void Values_set_on_the_open_screen_reach_the_file_when_the_window_closes()
    {
        Start();
        Open();
        Keys(Settings.MusicSlider!, Key.Left, Key.Left);

        // The scene is closed with the settings screen still open, so the usual write on leaving
        // the screen has not happened yet.
        session.Runner.Scene.Close();

        var written = new SettingsData();
        Assert.True(SaveLoadMachine.ReadSettings(written));
        Assert.Equal(0.5f, MathF.Round(written.musicVolume, 2));
    }

    [Fact]
    public void The_screen_reader_names_each_control_with_its_value_and_again_when_it_changes()
    {
        Start();
        var reader = session.Runner.Headless.ScreenReader;
        reader.IsActive = true;
        Open();

        // Two phrases come from this call: taking the focus announces 70%, and the key press then
        // announces 80%.
        Keys(Settings.MusicSlider!, Key.Right);
        session.Runner.Frames();
        // No keys are given, so this just moves the focus and the control is named once with its
        // value.
        Keys(Settings.TextSpeedSlider!);
        session.Runner.Frames();
        Keys(Settings.AutoForwardToggle!);
        session.Runner.Frames();
        Keys(Settings.PaletteDropdown!);
        session.Runner.Frames();

        // SkipWhile drops whatever was spoken while the screen opened. The rest must match
        // exactly, so a phrase said twice would fail.
        Assert.Equal(["Music volume, 70%", "Music volume, 80%", "Text speed, Normal", "Auto-forward, off", "Text box colours, Black, Brown"],
            reader.Spoken.Select(u => u.Text).SkipWhile(text => !text.StartsWith("Music")));
    }
}
