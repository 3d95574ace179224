using Dustmere.Game.Localisation;
using Dustmere.Game.Menus;
using Dustmere.Game.Settings;
using Dustmere.Game.Stage;
using Dustmere.Game.Story;
using GameSettings = Dustmere.Game.Settings.Settings;

namespace Dustmere.Game.Content.Layout;

/// <summary>The scene the story plays in, built as an editor would lay it out: the audio player, the camera, the
/// background and the speakers' portraits in the world, and above them the interface with the text box, the name
/// plates, the choice panel, the holder of the nodes' object templates and the modal image, and over all of it the
/// menus: the screens (the history among them), the menu bar and the prompt.</summary>
/// <remarks>Each screen and part has its own builder, which takes what it needs from the builders before it; the
/// properties hand the pieces to tests and to the program.</remarks>
public sealed class StoryLayout
{
    private readonly LayoutKit kit;
    private readonly MenuLayer menus;

    private StoryLayout(LayoutKit kit, MenuLayer menus)
    {
        this.kit = kit;
        this.menus = menus;
    }

    /// <summary>The sprites and clips the layout and the story use.</summary>
    public LoadedAssets Assets => kit.Assets;

    /// <summary>The player's input: the advance signal and the menu-bar zone.</summary>
    public required PlayerInput Input { get; init; }

    /// <summary>The languages of the game.</summary>
    public required TranslationManager Translations { get; init; }

    /// <summary>The player of music and sounds.</summary>
    public required AudioPlayer Audio { get; init; }

    /// <summary>The main camera.</summary>
    public required Camera Camera { get; init; }

    /// <summary>The background holder.</summary>
    public required BackgroundImage Background { get; init; }

    /// <summary>The one overlay renderer above the background.</summary>
    public required SpriteRenderer Overlay { get; init; }

    /// <summary>The stage of the speakers' portraits.</summary>
    public required SpeakerSpriteDisplay Speakers { get; init; }

    /// <summary>The interface canvas, drawn over the stage at the 1920 x 1080 reference resolution.</summary>
    public required Canvas Canvas { get; init; }

    /// <summary>The text box.</summary>
    public required BoxUI TextBox { get; init; }

    /// <summary>The label of the words, revealed by the typewriter.</summary>
    public required RtlTextLabel Words { get; init; }

    /// <summary>The typewriter on the words' label.</summary>
    public required TypewriterEffect Typewriter { get; init; }

    /// <summary>The speaker-name labels: element 0 for left-to-right languages, element 1 for right-to-left ones;
    /// each sits in a name plate, its parent.</summary>
    public required RtlTextLabel[] SpeakerNames { get; init; }

    /// <summary>The arrow that shows when the line is complete.</summary>
    public required Image ContinueArrow { get; init; }

    /// <summary>The panel that holds the choice buttons while choices are offered.</summary>
    public required SceneObject ChoicePanel { get; init; }

    /// <summary>The template of one choice button.</summary>
    public required ObjectTemplate ChoiceButtonTemplate { get; init; }

    /// <summary>The manager of the nodes' object templates.</summary>
    public required PrefabControl Templates { get; init; }

    /// <summary>The full-screen image above the story whose colour the transitions fade.</summary>
    public required Image ModalImage { get; init; }

    /// <summary>The canvas of the menu screens, the menu bar and the prompt.</summary>
    public Canvas MenuCanvas => menus.Canvas;

    /// <summary>The holder of the menu screens, stretched over the screen, drawn under the bar and the prompt.</summary>
    public SceneObject MenuScreens => menus.Screens;

    /// <summary>Has the screen reader name the widget that takes the keyboard selection.</summary>
    public SelectionAnnouncer Announcer => menus.Announcer;

    /// <summary>The dialogue log and its panel, the menu bar's history screen (hidden until the bar opens it).</summary>
    public required DialogueHistory History { get; init; }

    /// <summary>The settings screen: its store, which the story reads the player's settings from.</summary>
    public required GameSettings Settings { get; init; }

    /// <summary>The story driver.</summary>
    public required VisualNovelManager Driver { get; init; }

    /// <summary>The menu bar.</summary>
    public required MenuBar MenuBar { get; init; }

    /// <summary>The save and load screen (hidden until opened).</summary>
    public required SaveScreen SaveScreen { get; init; }

    /// <summary>The language screen (hidden until opened).</summary>
    public required LanguageScreen LanguageScreen { get; init; }

    /// <summary>The note that progress cannot be saved, at the top of the screen clear of the menu bar.</summary>
    public required SaveFolderNotice SaveFolderNotice { get; init; }

    /// <summary>The yes/no question box, over everything else.</summary>
    public required ConfirmationPrompt Prompt { get; init; }

    /// <summary>The title screen (hidden until shown).</summary>
    public required TitleScreen TitleScreen { get; init; }

    /// <summary>Builds the whole layout into <paramref name="scene"/> for the story and the settings' authored lists.</summary>
    /// <param name="speakerStage">Where the driver puts the speakers, instead of the portraits.</param>
    /// <remarks>Objects are made in this order; within a canvas, a later child draws over an earlier one.</remarks>
    public static StoryLayout Build(Scene scene, StoryContent content, SettingsContent settingsContent, LoadedAssets assets,
        ISpeakerStage? speakerStage = null)
    {
        var kit = new LayoutKit(assets, scene.Platform.Fonts.Default);
        var canvas = scene.CreateObject("Interface").AddComponent<Canvas>();
        var input = scene.CreateObject("Player Input").AddComponent(new PlayerInput { canvas = canvas });
        var translations = scene.CreateObject("Translations").AddComponent<TranslationManager>();
        var audio = new AudioBuilder(scene, content, assets).Build();
        var stage = new StageBuilder(scene, content).Build();
        var story = new InterfaceBuilder(kit, canvas, content).Build();
        var menus = new MenuLayerBuilder(scene).Build();
        var history = new HistoryBuilder(kit, menus).Build();
        var settings = new SettingsScreenBuilder(kit, scene, settingsContent, menus, story.TextBox).Build();
        var driver = new DriverBuilder(scene, content, story, stage, speakerStage ?? stage.Speakers, audio, history, settings.Settings).Build();
        var menuBar = new MenuBarBuilder(kit, menus, history, settings).Build();
        return new StoryLayout(kit, menus)
        {
            Input = input,
            Translations = translations,
            Audio = audio,
            Camera = stage.Camera,
            Background = stage.Background,
            Overlay = stage.Overlay,
            Speakers = stage.Speakers,
            Canvas = canvas,
            TextBox = story.TextBox.Box,
            Words = story.TextBox.Words,
            Typewriter = story.TextBox.Typewriter,
            SpeakerNames = story.TextBox.SpeakerNames,
            ContinueArrow = story.TextBox.ContinueArrow,
            ChoicePanel = story.Choices.Panel,
            ChoiceButtonTemplate = story.Choices.ButtonTemplate,
            Templates = story.Templates,
            ModalImage = story.ModalImage,
            History = history,
            Settings = settings.Settings,
            Driver = driver,
            MenuBar = menuBar,
            SaveScreen = new SaveScreenBuilder(kit, menus, driver, menuBar).Build(),
            LanguageScreen = new LanguageScreenBuilder(kit, menus, menuBar).Build(),
            SaveFolderNotice = new SaveFolderNoticeBuilder(kit, menus).Build(),
            Prompt = new PromptBuilder(kit, menus).Build(),
            TitleScreen = new TitleScreenBuilder(kit, menus, menuBar, driver).Build(),
        };
    }

    /// <summary>Adds the developer's log overlay in the top left corner, over the story and under the menu bar.</summary>
    /// <remarks>Not part of a player's game: the program adds it for authors.</remarks>
    public DebugGUI AddDebugOverlay() => new DebugOverlayBuilder(kit, menus).Build();
}
