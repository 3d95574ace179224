using Dustmere.Game.Localisation;

namespace Dustmere.Game.Settings;

/// <summary>The settings screen's controls: each set to its setting and then bound to its change handler, so that
/// no handler runs while the screen is built; their option texts and displays kept in the player's language.</summary>
public sealed partial class Settings
{
    internal static readonly InterfaceText secondsSingular = new("Auto forward singular", "{0} sec", "The auto-forward delay of one second; {0} is the number");
    internal static readonly InterfaceText secondsPlural = new("Auto forward plural", "{0} secs", "The auto-forward delay of any other number of seconds; {0} is the number");
    private static readonly InterfaceText fastForwardOn = new("Fast forward on", "On", "The fast-forward button while the story fast-forwards");
    private static readonly InterfaceText fastForwardOff = new("Fast forward off", "Off", "The fast-forward button while it is off");

    private TranslationManager? translations;
    private bool hidingAtStart;

    public Slider? MusicSlider { get; init; }
    public Slider? SfxSlider { get; init; }
    public Toggle? FullscreenToggle { get; init; }
    public Dropdown? ResolutionDropdown { get; init; }
    public Dropdown? FontDropdown { get; init; }
    public Dropdown? PaletteDropdown { get; init; }

    /// <summary>The text-speed slider; its value is a position of <see cref="TextSpeedOptions"/>.</summary>
    public Slider? TextSpeedSlider { get; init; }

    /// <summary>Shows the name of the chosen text speed.</summary>
    public TextLabel? TextSpeedDisplay { get; init; }

    public Toggle? AutoForwardToggle { get; init; }

    /// <summary>The auto-forward delay in seconds.</summary>
    public Slider? AutoForwardTimeSlider { get; init; }

    /// <summary>Shows the delay in seconds.</summary>
    public TextLabel? AutoForwardTimeDisplay { get; init; }

    /// <summary>Switches fast-forward on or off; its label says which.</summary>
    public Button? FastForwardButton { get; init; }

    /// <summary>Whether fast-forward also skips lines not read before.</summary>
    public Toggle? SkipUnseenToggle { get; init; }

    /// <summary>Types the sample lines in the example box.</summary>
    public IExampleTypewriter? FakeTextboxTypewriter { get; init; }

    /// <summary>The delay as the screen shows it: the value rounded to whole seconds (halves to the even number), with
    /// the singular text for one second and the plural text otherwise.</summary>
    public static string SecondsText(float delay)
    {
        var seconds = (int)MathF.Round(delay, MidpointRounding.ToEven);
        return FormatText.Fill(seconds == 1 ? secondsSingular : secondsPlural, seconds);
    }

    /// <summary>Sets every control to its stored setting, fills the dropdowns, and only then binds each control to
    /// its handler. The fullscreen switch and the resolution list are offered, the list with the display's own sizes.</summary>
    private void SetUpControls()
    {
        Bind(MusicSlider, MusicVolume, MusicVolumeChanged);
        Bind(SfxSlider, SoundVolume, SoundVolumeChanged);
        if (FullscreenToggle is not null)
        {
            FullscreenToggle.SetIsOnWithoutNotify(boolSettings[EditableSettings.Fullscreen].Value);
            FullscreenToggle.OnValueChanged.AddListener(FullscreenChanged);
        }
        if (ResolutionDropdown is not null)
        {
            var stored = stringSettings[EditableSettings.Resolution].Value;
            Fill(ResolutionDropdown, resolutionOptions.Select(option => option.ToString()).ToList(), stored, translate: false);
            ResolutionDropdown.OnValueChanged.AddListener(ResolutionChanged);
        }
        if (FontDropdown is not null)
        {
            Fill(FontDropdown, FontDropdownNames, stringSettings[EditableSettings.Font].Value, translate: true);
            FontDropdown.OnValueChanged.AddListener(FontChanged);
        }
        if (PaletteDropdown is not null)
        {
            Fill(PaletteDropdown, TextboxPalettes.Select(palette => palette.Name).ToList(), PaletteName, translate: true);
            PaletteDropdown.OnValueChanged.AddListener(PaletteChanged);
        }
        Bind(TextSpeedSlider, floatSettings[EditableSettings.TextSpeed].Value, TextSpeedChanged);
        ShowTextSpeed(TextSpeedSlider?.Value ?? floatSettings[EditableSettings.TextSpeed].Value);
        if (AutoForwardToggle is not null)
        {
            AutoForwardToggle.SetIsOnWithoutNotify(boolSettings[EditableSettings.AutoForward].Value);
            AutoForwardToggle.OnValueChanged.AddListener(AutoForwardChanged);
        }
        Bind(AutoForwardTimeSlider, floatSettings[EditableSettings.AutoForwardTime].Value, AutoForwardTimeChanged);
        ShowDelay(AutoForwardTimeSlider?.Value ?? floatSettings[EditableSettings.AutoForwardTime].Value);
        FastForwardButton?.OnClick.AddListener(FastForwardClicked);
        if (SkipUnseenToggle is not null)
        {
            SkipUnseenToggle.SetIsOnWithoutNotify(SkipUnseen);
            SkipUnseenToggle.OnValueChanged.AddListener(SkipUnseenChanged);
        }
        AddBoolSettingListener(EditableSettings.FastForward, _ => ShowFastForward());
        ShowFastForward();
    }

    /// <remarks>The language is followed from here rather than from creation: the translation manager may be made
    /// after the screen. The screen is then hidden until the menu bar shows it; that first hiding writes no file.</remarks>
    protected override void Start()
    {
        translations = TranslationManager.Instance;
        if (translations is not null)
            translations.LanguageChanged += HandleLanguageChange;
        HandleLanguageChange(translations?.IsTranslationActive != true);
        hidingAtStart = true;
        Owner.SetActive(false);
        hidingAtStart = false;
    }

    protected override void OnDestroy()
    {
        LiveScene.Closing -= WriteIfOpenOnClose;
        if (translations is not null)
            translations.LanguageChanged -= HandleLanguageChange;
    }

    /// <summary>Shows the screen's own texts in the new language: the font and palette names (selections kept, no
    /// handler called), the speed and the delay, and the font row only while the chosen font can write the
    /// language's own name.</summary>
    public void HandleLanguageChange(bool isEnglish)
    {
        if (FontDropdown is not null)
            Refill(FontDropdown, FontDropdownNames);
        if (PaletteDropdown is not null)
            Refill(PaletteDropdown, TextboxPalettes.Select(palette => palette.Name).ToList());
        ShowTextSpeed(TextSpeedSlider?.Value ?? floatSettings[EditableSettings.TextSpeed].Value);
        ShowDelay(AutoForwardTimeSlider?.Value ?? floatSettings[EditableSettings.AutoForwardTime].Value);
        ShowFastForward();
        if (FontDropdown?.Owner.Parent is { } fontRow)
            fontRow.SetActive(FontWritesLanguage());
    }

    /// <summary>Whether the stored font's own characters (fallbacks not counted) include the first letter of the
    /// current language's own name. A stored name that matches no font (an older settings file) lacks nothing: the
    /// labels keep the font they had.</summary>
    private bool FontWritesLanguage()
    {
        if (ConvertFontDropdownToAsset(stringSettings[EditableSettings.Font].Value) is not { } font)
            return true;
        var language = translations?.CurrentLanguage ?? "English";
        var ownName = translations?.TranslateText(language, "") ?? language;
        return ownName.Length == 0 || font.HasCharacter(char.ConvertToUtf32(ownName, 0));
    }

    private void ShowTextSpeed(float position)
    {
        var index = TextSpeedIndex(position);
        if (FakeTextboxTypewriter is not null)
            FakeTextboxTypewriter.TextSpeedMultiplier = TextSpeedOptions[index];
        if (TextSpeedDisplay is not null && index < TextSpeedNames.Count)
            TextSpeedDisplay.Text = StoryText.Translate(TextSpeedNames[index], "");
    }

    private void ShowDelay(float delay)
    {
        if (AutoForwardTimeDisplay is not null)
            AutoForwardTimeDisplay.Text = SecondsText(delay);
    }

    private void ShowFastForward()
    {
        if (FastForwardButton?.Owner.GetComponentInChildren<TextLabel>(includeInactive: true) is { } label)
            label.Text = StoryText.Translate((FastForward ? fastForwardOn : fastForwardOff).Source, "");
    }

    private static void Bind(Slider? slider, float value, Action<float> handler)
    {
        if (slider is null)
            return;
        slider.SetValueWithoutNotify(value);
        slider.OnValueChanged.AddListener(handler);
    }

    /// <summary>Fills a dropdown with one option per name and selects the first option equal to the stored name, or
    /// the first option when none is.</summary>
    private static void Fill(Dropdown dropdown, IReadOnlyList<string> names, string stored, bool translate)
    {
        dropdown.ClearOptions();
        dropdown.AddOptions(names.Select(name => translate ? StoryText.Translate(name, "") : name));
        var position = names.ToList().IndexOf(stored);
        dropdown.SetValueWithoutNotify(Math.Max(position, 0));
    }

    private static void Refill(Dropdown dropdown, IReadOnlyList<string> names)
    {
        var position = dropdown.Value;
        dropdown.ClearOptions();
        dropdown.AddOptions(names.Select(name => StoryText.Translate(name, "")));
        dropdown.SetValueWithoutNotify(position);
        dropdown.RefreshShownValue();
    }
}
