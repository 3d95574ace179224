/*
 * Lays out the settings screen and connects its controls to the settings store. Build makes the
 * frame first, then the rows from top to bottom, then the example box, and only then the store,
 * because the store is handed the finished controls. The parts that need the store or the complete
 * set of rows come last: the font list's label, the right-to-left mirror and the display mode
 * follower. The story's text box has to be built before this runs, since its material is read
 * here.
 */
using Dustmere.Game.Localisation;
using Dustmere.Game.Menus;
using Dustmere.Game.Settings;
using Dustmere.Game.Story;
using GameSettings = Dustmere.Game.Settings.Settings;

namespace Dustmere.Game.Content.Layout;

/// <summary>Builds the settings screen: thirteen rows of a caption and a control down the left, the example text box
/// on the right, the way back beside the menu bar; its store is the one the story reads the player's settings from.</summary>
/// <remarks>The example box takes the story's text box's material, so that a palette turns both alike.</remarks>
internal sealed class SettingsScreenBuilder(LayoutKit kit, Scene scene, SettingsContent settingsContent, MenuLayer menus, TextBoxParts textBox)
{
    /// <summary>
    /// Added to the row height of 64, this sets the rows 70 apart.
    /// </summary>
    private const float RowSpacing = 6f;
    private const float ExampleFontSize = 28f;
    private static readonly Vector2 exampleBoxSize = new(500f, 340f);

    /// <summary>
    /// Each caption is used twice: as the translated label at the left of its row, and through its
    /// Source as the name the screen reader has for the control. The row's object is named from
    /// Source as well.
    /// </summary>
    private static readonly InterfaceText musicCaption = new("Settings: music volume", "Music volume", "A caption on the settings screen, left of its slider");
    private static readonly InterfaceText soundCaption = new("Settings: sound volume", "Sound volume", "A caption on the settings screen, left of its slider");
    private static readonly InterfaceText fullscreenCaption = new("Settings: fullscreen", "Fullscreen", "A caption on the settings screen, left of its switch; F11 switches it too");
    private static readonly InterfaceText resolutionCaption = new("Settings: window size", "Window size", "A caption on the settings screen, left of the list of screen resolutions");
    private static readonly InterfaceText fontCaption = new("Settings: font", "Font", "A caption on the settings screen, left of the list of fonts");
    private static readonly InterfaceText paletteCaption = new("Settings: text box colours", "Text box colours", "A caption on the settings screen, left of the list of colour palettes");
    private static readonly InterfaceText textSpeedCaption = new("Settings: text speed", "Text speed", "A caption on the settings screen, left of its slider");
    private static readonly InterfaceText autoForwardCaption = new("Settings: auto-forward", "Auto-forward", "A caption on the settings screen, left of its switch: the story moves on by itself");
    private static readonly InterfaceText delayCaption = new("Settings: auto-forward delay", "Auto-forward delay", "A caption on the settings screen, left of its slider: how long a finished line stays");
    private static readonly InterfaceText fastForwardCaption = new("Settings: fast-forward", "Fast-forward", "A caption on the settings screen, left of its button; Ctrl held fast-forwards too");
    private static readonly InterfaceText skipUnseenCaption = new("Settings: skip unseen text", "Skip unseen text",
        "A caption on the settings screen, left of its switch: whether fast-forward also skips lines never shown before, instead of stopping at them");
    private static readonly InterfaceText speechCaption = new("Settings: screen reader speech", "Screen reader speech", "A caption on the settings screen, left of its switch: whether the screen reader speaks at all");
    private static readonly InterfaceText speechRateCaption = new("Settings: speech rate", "Speech rate", "A caption on the settings screen, left of its slider: how fast the screen reader speaks");

    private readonly SettingsControls controls = new(kit);

    public SettingsScreenParts Build()
    {
        var frame = ScreenFrame.Build(kit, menus, "Settings Screen", ScreenNames.settings);
        var screen = frame.Screen;

        var rows = screen.CreateChild("Rows");
        rows.AddComponent<RectTransform>().Stretch();
        var place = 0;
        // Each call takes the next place, so the order of the calls below is the order on the
        // screen: music gets 0 and speech rate 12. Calling it twice for one control would leave a
        // row with only a caption.
        SceneObject Row(InterfaceText caption) => CaptionRow(rows, caption, place++);
        var music = controls.Slider(Row(musicCaption), musicCaption, 0f, 1f, wholeNumbers: false);
        var sound = controls.Slider(Row(soundCaption), soundCaption, 0f, 1f, wholeNumbers: false);
        var fullscreen = controls.Toggle(Row(fullscreenCaption), fullscreenCaption);
        var resolution = controls.Dropdown(Row(resolutionCaption), resolutionCaption, out _);
        var font = controls.Dropdown(Row(fontCaption), fontCaption, out var fontItemLabel);
        var palette = controls.Dropdown(Row(paletteCaption), paletteCaption, out _);
        var textSpeedRow = Row(textSpeedCaption);
        // The slider's value is a position in the list of options, so five options give the stops
        // 0 to 4. The list needs at least one entry, or the maximum would fall to -1, below the
        // minimum.
        var (textSpeed, textSpeedDisplay) = controls.SliderWithDisplay(textSpeedRow, textSpeedCaption, 0f, settingsContent.TextSpeedOptions.Count - 1, wholeNumbers: true);
        var autoForward = controls.Toggle(Row(autoForwardCaption), autoForwardCaption);
        var delayRow = Row(delayCaption);
        // The limits come from the store's own constants, which keeps the slider's range and the
        // store's in step.
        var (delay, delayDisplay) = controls.SliderWithDisplay(delayRow, delayCaption, GameSettings.MinAutoForwardTime, GameSettings.MaxAutoForwardTime, wholeNumbers: true);
        // This row holds a button, so it is placed by hand at ControlLeft to line up with the
        // other controls. Its label gets no text here, and it also serves as the value the screen
        // reader says after the caption.
        var (fastForward, fastForwardLabel) = kit.Buttons.Placed(Row(fastForwardCaption), "Fast Forward", new Vector2(0f, 0.5f), new Vector2(320f, SettingsControls.RowHeight),
            new Vector2(SettingsControls.ControlLeft, 0f), SettingsControls.ControlFontSize);
        fastForward.Owner.AddComponent(new AccessibleName { name = fastForwardCaption.Source, valueLabel = fastForwardLabel });
        var skipUnseen = controls.Toggle(Row(skipUnseenCaption), skipUnseenCaption);
        var speech = controls.Toggle(Row(speechCaption), speechCaption);
        var speechRate = controls.Slider(Row(speechRateCaption), speechRateCaption, -1f, 1f, wholeNumbers: false);

        var example = ExampleBox(screen);
        var fonts = scene.CreateObject("Font Changer").AddComponent<FontChanger>();
        // Goes on the screen's own object once all the controls exist. BoxImages must hold at
        // least one image, as the first one's material is the one handed over, and the typewriter
        // is found on the Words child that ExampleBox made.
        var settings = screen.AddComponent(new GameSettings
        {
            TextSpeedOptions = settingsContent.TextSpeedOptions,
            TextSpeedNames = settingsContent.TextSpeedNames,
            FontDropdownNames = settingsContent.FontDropdownNames,
            AvailableFonts = settingsContent.LoadFonts(scene.Platform.Fonts),
            TextboxPalettes = settingsContent.TextboxPalettes,
            FontChanger = fonts,
            FakeBox = example,
            TextboxMaterial = textBox.Box.BoxImages[0].Material,
            FakeTextboxTypewriter = example.Owner.GetComponentInChildren<TypewriterEffect>(),
            MusicSlider = music,
            SfxSlider = sound,
            FullscreenToggle = fullscreen,
            ResolutionDropdown = resolution,
            FontDropdown = font,
            PaletteDropdown = palette,
            TextSpeedSlider = textSpeed,
            TextSpeedDisplay = textSpeedDisplay,
            AutoForwardToggle = autoForward,
            AutoForwardTimeSlider = delay,
            AutoForwardTimeDisplay = delayDisplay,
            FastForwardButton = fastForward,
            SkipUnseenToggle = skipUnseen,
            SpeechToggle = speech,
            SpeechRateSlider = speechRate,
        });
        // Waits for the store, which it refers to. Only the font list needs this, so the other two
        // dropdowns discard their item label.
        fontItemLabel.Owner.AddComponent(new DropdownFontLabel { Settings = settings });
        // Right to left, each row reads from the right and the example box moves to the left; the title and the way
        // back stay clear of the menu bar.
        var mirrored = rows.Children.SelectMany(row => row.Children.Append(row)).Append(example.Owner);
        // ToList fixes the pieces at this moment, so a row or control added later would not be
        // mirrored. Each piece must carry a RectTransform.
        screen.AddComponent(new RightToLeftMirror { pieces = mirrored.Select(piece => piece.GetComponent<RectTransform>()!).ToList() });
        scene.CreateObject("Display Mode").AddComponent(new DisplayModeFollower { settings = settings });
        return new SettingsScreenParts(settings, frame.Back);
    }

    /// <summary>A row at its place down the screen, with its caption on the left; its control goes right of it.</summary>
    private SceneObject CaptionRow(SceneObject rows, InterfaceText caption, int place)
    {
        var row = rows.CreateChild(caption.Source);
        var rect = row.AddComponent<RectTransform>();
        // The 40 stands for the two gaps of 20 between the three columns, which makes the row 1200
        // wide.
        rect.AnchorAt(new Vector2(0f, 1f), new Vector2(SettingsControls.CaptionWidth + SettingsControls.ControlWidth + SettingsControls.DisplayWidth + 40f, SettingsControls.RowHeight), new Vector2(0f, 1f));
        // Place 0 starts 140 below the top and place 12 starts 980 below it, ending at 1044. At
        // the reference height of 1080 a fourteenth row would end at 1114, past the bottom edge.
        rect.AnchoredPosition = new Vector2(100f, -140f - place * (SettingsControls.RowHeight + RowSpacing));
        var label = LayoutKit.Widget<RtlTextLabel>(row, "Caption");
        label.RectTransform.AnchorAt(new Vector2(0f, 0.5f), new Vector2(SettingsControls.CaptionWidth, SettingsControls.RowHeight), new Vector2(0f, 0.5f));
        label.Font = kit.Font;
        label.FontSize = 36f;
        label.Alignment = TextAlignment.MiddleLeft;
        LayoutKit.Translated(label, caption);
        return row;
    }

    /// <summary>The example text box: the story's box in small, coloured by the chosen palette, typing the samples.</summary>
    private BoxUI ExampleBox(SceneObject screen)
    {
        var frame = LayoutKit.Widget<Image>(screen, "Example Box");
        // Pinned by its right edge, 80 in: at the reference width of 1920 it covers 1340 to 1840,
        // which leaves 40 clear of the rows, ending at 1300.
        frame.RectTransform.AnchorAt(new Vector2(1f, 0.5f), exampleBoxSize, new Vector2(1f, 0.5f));
        frame.RectTransform.AnchoredPosition = new Vector2(-80f, -40f);
        frame.Sprite = kit.Assets.SlicedSprite("textbox_fill", new Vector4(48f));
        frame.Type = ImageType.Sliced;
        kit.BrassEdge(frame, "textbox_frame", new Vector4(48f));
        var words = kit.Label(frame.Owner, "Words", ExampleFontSize, TextAlignment.TopLeft, new Vector4(44f, 36f, 44f, 36f));
        // Uses the text box builder's reveal speed constant, and types into the same label that
        // BoxUI lists below.
        words.Owner.AddComponent(new TypewriterEffect { textDisplaySpeed = TextBoxBuilder.RevealSpeed, textBoxText = words });
        words.Owner.AddComponent(new FontRegister { TextIsDynamic = true });
        return frame.Owner.AddComponent(new BoxUI { BoxImages = [frame], BoxTexts = [words] });
    }
}

/// <summary>The settings screen's store and its way back, which the menu bar leads to the story.</summary>
internal sealed record SettingsScreenParts(GameSettings Settings, Button Back);
