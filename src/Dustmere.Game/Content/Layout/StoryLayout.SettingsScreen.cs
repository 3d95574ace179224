/*
 * Builds the settings screen: a column of captioned controls, an example text box and the store
 * that ties them to the game. BuildSettingsScreen takes its frame from ScreenFrame, makes each row
 * through SettingsRow and its control through a shared helper, then passes the finished widgets to
 * one GameSettings component. The store also receives the story box's material, so the text box
 * and the menu canvas must be built before this screen. Components that need the store, such as
 * the font label and the display mode follower, are added after it. ScreenFrame and Translated
 * hold no settings logic and only dress panels and labels.
 */
using System.Numerics;
using Dustmere.Engine;
using Dustmere.Engine.Rendering;
using Dustmere.Engine.Text;
using Dustmere.Engine.Ui;
using Dustmere.Game.Localisation;
using Dustmere.Game.Menus;
using Dustmere.Game.Settings;
using Dustmere.Game.Story;
using GameSettings = Dustmere.Game.Settings.Settings;

namespace Dustmere.Game.Content.Layout;

public sealed partial class StoryLayout
{
    /// <summary>
    /// Height and spacing together give a pitch of 70. With the first row's top at -140, the
    /// thirteenth starts at -980 and ends at -1044, so a taller row or one more row pushes the
    /// column further down.
    /// </summary>
    private const float SettingsRowHeight = 64f;
    private const float SettingsRowSpacing = 6f;
    private const float SettingsCaptionWidth = 470f;
    private const float SettingsControlWidth = 460f;
    private const float SettingsDisplayWidth = 230f;
    /// <summary>
    /// Controls start at 470 + 20 = 490 from the row's left edge. They end at 950, and the display
    /// label follows at 970.
    /// </summary>
    private const float SettingsControlLeft = SettingsCaptionWidth + 20f;
    private const float ExampleFontSize = 28f;
    private static readonly Vector2 exampleBoxSize = new(500f, 340f);

    /// <summary>
    /// Each caption is used twice when its row is built: SettingsRow shows it as the visible label,
    /// and the control beside it gets the same object. Passing different captions to the two would
    /// make them disagree.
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
    private static readonly InterfaceText settingsBack = new("Close screen button", "Back");

    /// <summary>The settings screen: its store, which the story reads the player's settings from.</summary>
    public GameSettings Settings { get; private set; } = null!;

    /// <summary>A menu screen's frame: the opaque panel under <see cref="MenuScreens"/>, its title at the top left in
    /// brass (following the chosen font; right of the middle for a right-to-left language) and the way back beside the
    /// menu bar.</summary>
    private (SceneObject Screen, Button Back) ScreenFrame(string name, InterfaceText titleText)
    {
        var panel = Widget<Image>(MenuScreens, name);
        panel.RectTransform.Stretch();
        panel.Color = screenColour;
        var screen = panel.Owner;
        var title = ScreenLabel(screen, "Title", 64f, new Vector2(0f, 1f), new Vector2(900f, 100f), new Vector2(100f, -30f));
        title.Alignment = TextAlignment.MiddleLeft;
        title.Color = brassInk;
        // Text and font registration are set by hand here because Translated would replace the
        // brass colour with the ordinary screen text colour.
        title.Text = titleText.Source;
        title.Owner.AddComponent<FontRegister>();
        var (back, backLabel) = TextButton(screen, "Back", new Vector2(1f, 1f), new Vector2(260f, 88f), new Vector2(-440f, -50f));
        Translated(backLabel, settingsBack);
        // Right to left the title reads first from the right, left of the way back, which keeps clear of the menu bar.
        var titleBox = title.Owner.Parent!.GetComponent<RectTransform>()!;
        // The braces add an entry to the lookup the mirror already holds rather than replacing it.
        // The entry gives the title's box its own right-to-left x.
        screen.AddComponent(new RightToLeftMirror { pieces = [titleBox], rightToLeftX = { [titleBox] = -740f } });
        return (screen, back);
    }

    /// <remarks>Thirteen rows of a caption and a control down the left, the example text box on the right, the way back
    /// beside the menu bar. A row is the object that holds a control; its caption and display sit in it.</remarks>
    private void BuildSettingsScreen()
    {
        var (screen, back) = ScreenFrame("Settings Screen", settingsName);

        var rows = screen.CreateChild("Rows");
        rows.AddComponent<RectTransform>().Stretch();
        var place = 0;
        // Takes the next free place on each call, so the order of the calls below is the order
        // down the screen. Moving or removing one shifts the later rows without leaving a gap.
        SceneObject Row(InterfaceText caption) => SettingsRow(rows, caption, place++);
        var music = SliderControl(Row(musicCaption), musicCaption, 0f, 1f, wholeNumbers: false);
        var sound = SliderControl(Row(soundCaption), soundCaption, 0f, 1f, wholeNumbers: false);
        var fullscreen = ToggleControl(Row(fullscreenCaption), fullscreenCaption);
        var resolution = DropdownControl(Row(resolutionCaption), resolutionCaption, out _);
        // The item label is kept, unlike those of the other two lists, because it gets a component
        // further down that needs the finished store.
        var font = DropdownControl(Row(fontCaption), fontCaption, out var fontItemLabel);
        var palette = DropdownControl(Row(paletteCaption), paletteCaption, out _);
        var textSpeedRow = Row(textSpeedCaption);
        // The slider moves in whole steps from 0 to the last index of the speed options: four
        // options would give 0 to 3. The store receives the same list, so positions and options
        // stay matched.
        var (textSpeed, textSpeedDisplay) = SliderWithDisplay(textSpeedRow, textSpeedCaption, 0f, settingsContent.TextSpeedOptions.Count - 1, wholeNumbers: true);
        var autoForward = ToggleControl(Row(autoForwardCaption), autoForwardCaption);
        var delayRow = Row(delayCaption);
        var (delay, delayDisplay) = SliderWithDisplay(delayRow, delayCaption, GameSettings.MinAutoForwardTime, GameSettings.MaxAutoForwardTime, wholeNumbers: true);
        var (fastForward, fastForwardLabel) = TextButton(Row(fastForwardCaption), "Fast Forward", new Vector2(0f, 0.5f), new Vector2(320f, SettingsRowHeight),
            new Vector2(SettingsControlLeft, 0f), ControlFontSize);
        // The accessible name pairs the fixed caption with the button's own label as its value, so
        // the label's current text can be read along with the caption.
        fastForward.Owner.AddComponent(new AccessibleName { name = fastForwardCaption.Source, valueLabel = fastForwardLabel });
        var skipUnseen = ToggleControl(Row(skipUnseenCaption), skipUnseenCaption);
        var speech = ToggleControl(Row(speechCaption), speechCaption);
        var speechRate = SliderControl(Row(speechRateCaption), speechRateCaption, -1f, 1f, wholeNumbers: false);

        // The example box comes before the store, which takes both the box and the typewriter
        // found among its children.
        var example = BuildExampleBox(screen);
        var fonts = scene.CreateObject("Font Changer").AddComponent<FontChanger>();
        // Created only once the controls exist, since it is given references to them. The material
        // is that of the story box's first image, its frame, which BuildTextBox gave a material of
        // its own.
        Settings = screen.AddComponent(new GameSettings
        {
            TextSpeedOptions = settingsContent.TextSpeedOptions,
            TextSpeedNames = settingsContent.TextSpeedNames,
            FontDropdownNames = settingsContent.FontDropdownNames,
            AvailableFonts = settingsContent.LoadFonts(scene.Platform.Fonts),
            TextboxPalettes = settingsContent.TextboxPalettes,
            FontChanger = fonts,
            FakeBox = example,
            TextboxMaterial = TextBox.BoxImages[0].Material,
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
        // Waits until here because the label component needs the store, which did not exist when
        // the dropdown was made.
        fontItemLabel.Owner.AddComponent(new DropdownFontLabel { Settings = Settings });
        // Right to left, each row reads from the right and the example box moves to the left; the title and the way
        // back stay clear of the menu bar.
        var mirrored = rows.Children.SelectMany(row => row.Children.Append(row)).Append(example.Owner);
        // Collects each row's direct children, then the row itself, then the example box. ToList
        // runs the query at once, so a row or control added after this line would not be mirrored.
        // Each collected piece must have a RectTransform, as the null check is only suppressed.
        screen.AddComponent(new RightToLeftMirror { pieces = mirrored.Select(piece => piece.GetComponent<RectTransform>()!).ToList() });
        // Lives on a scene object of its own, outside the screen, so switching the screen off does
        // not switch it off too.
        scene.CreateObject("Display Mode").AddComponent(new DisplayModeFollower { settings = Settings });
        // MenuBar is read when the button is clicked, not here, so the bar may be built after this
        // screen.
        back.OnClick.AddListener(() => MenuBar.ToggleMenuScreen(MenuScreen.Settings));
    }

    /// <summary>A row at its place down the screen, with its caption on the left; its control goes right of it.</summary>
    private SceneObject SettingsRow(SceneObject rows, InterfaceText caption, int place)
    {
        // The row object is named after the caption's source text.
        var row = rows.CreateChild(caption.Source);
        var rect = row.AddComponent<RectTransform>();
        // The width adds up to 470 + 460 + 230 + 40 = 1200: caption, control and display, with a
        // gap of 20 before the control and another before the display.
        rect.AnchorAt(new Vector2(0f, 1f), new Vector2(SettingsCaptionWidth + SettingsControlWidth + SettingsDisplayWidth + 40f, SettingsRowHeight), new Vector2(0f, 1f));
        // Measured downwards from the top left corner: place 0 sits at -140, place 1 at -210 and
        // place 2 at -280.
        rect.AnchoredPosition = new Vector2(100f, -140f - place * (SettingsRowHeight + SettingsRowSpacing));
        var label = Widget<RtlTextLabel>(row, "Caption");
        label.RectTransform.AnchorAt(new Vector2(0f, 0.5f), new Vector2(SettingsCaptionWidth, SettingsRowHeight), new Vector2(0f, 0.5f));
        label.Font = Font;
        label.FontSize = 36f;
        label.Alignment = TextAlignment.MiddleLeft;
        Translated(label, caption);
        return row;
    }

    /// <summary>The label right of a slider that says its value in words.</summary>
    private RtlTextLabel SettingsDisplay(SceneObject row)
    {
        var label = Widget<RtlTextLabel>(row, "Display");
        label.RectTransform.AnchorAt(new Vector2(0f, 0.5f), new Vector2(SettingsDisplayWidth, SettingsRowHeight), new Vector2(0f, 0.5f));
        // Starts at 490 + 460 + 20 = 970 and is 230 wide, so it ends exactly at the row's right
        // edge of 1200. Widening it means widening the row as well.
        label.RectTransform.AnchoredPosition = new Vector2(SettingsControlLeft + SettingsControlWidth + 20f, 0f);
        label.Font = Font;
        label.FontSize = ControlFontSize;
        label.Alignment = TextAlignment.MiddleLeft;
        label.Color = brassInk;
        // Marked dynamic because the label has no authored text: nothing is written to it here,
        // and its words change with the slider.
        label.Owner.AddComponent(new FontRegister { TextIsDynamic = true });
        return label;
    }

    /// <summary>The example text box: the story's box in small, coloured by the chosen palette, typing the samples.</summary>
    private BoxUI BuildExampleBox(SceneObject screen)
    {
        var frame = Widget<Image>(screen, "Example Box");
        frame.RectTransform.AnchorAt(new Vector2(1f, 0.5f), exampleBoxSize, new Vector2(1f, 0.5f));
        // Keeps the right edge 80 from the screen's edge. On a canvas 1920 wide the box starts at
        // 1340, 40 clear of the rows, which end at 100 + 1200 = 1300.
        frame.RectTransform.AnchoredPosition = new Vector2(-80f, -40f);
        frame.Sprite = assets.SlicedSprite("textbox_fill", new Vector4(48f));
        frame.Type = ImageType.Sliced;
        // Added before the words, since a later child draws over an earlier one and the text has
        // to lie above the edge.
        BrassEdge(frame, "textbox_frame", new Vector4(48f));
        var words = Label(frame.Owner, "Words", ExampleFontSize, TextAlignment.TopLeft, new Vector4(44f, 36f, 44f, 36f));
        // Uses the same reveal speed as the story's typewriter to start with. The store finds this
        // component by searching the box's children, so it must stay beneath the frame.
        words.Owner.AddComponent(new TypewriterEffect { textDisplaySpeed = RevealSpeed, textBoxText = words });
        words.Owner.AddComponent(new FontRegister { TextIsDynamic = true });
        return frame.Owner.AddComponent(new BoxUI { BoxImages = [frame], BoxTexts = [words] });
    }

    /// <summary>Gives a label an authored text that it shows translated and in the chosen font.</summary>
    internal static void Translated(RtlTextLabel label, InterfaceText text)
    {
        // Overwrites whatever colour the label had, so a caller that wants another one must set it
        // after this call.
        label.Color = screenTextColour;
        label.Text = text.Source;
        label.Owner.AddComponent<FontRegister>();
    }
}
