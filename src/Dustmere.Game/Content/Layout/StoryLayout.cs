using Dustmere.Engine;
using Dustmere.Engine.Rendering;
using Dustmere.Game.Settings;
using Dustmere.Game.Stage;

namespace Dustmere.Game.Content.Layout;

/// <summary>The scene the story plays in, built as an editor would lay it out: the audio player, the camera, the
/// background and the speakers' portraits in the world, and above them the interface with the text box, the name
/// plates, the choice panel, the holder of the nodes' object templates and the modal image, and over all of it the
/// menus: the screens (the history among them), the menu bar and the prompt.</summary>
/// <remarks>Each area is built in its own partial file; the properties hand the pieces to tests and to the program.</remarks>
public sealed partial class StoryLayout
{
    private readonly Scene scene;
    private readonly StoryContent content;
    private readonly SettingsContent settingsContent;
    private readonly LoadedAssets assets;

    private StoryLayout(Scene scene, StoryContent content, SettingsContent settingsContent, LoadedAssets assets)
    {
        this.scene = scene;
        this.content = content;
        this.settingsContent = settingsContent;
        this.assets = assets;
    }

    /// <summary>The sprites and clips the layout and the story use.</summary>
    public LoadedAssets Assets => assets;

    /// <summary>The main camera.</summary>
    public Camera Camera { get; private set; } = null!;

    /// <summary>The background holder.</summary>
    public BackgroundImage Background { get; private set; } = null!;

    /// <summary>The one overlay renderer above the background.</summary>
    public SpriteRenderer Overlay { get; private set; } = null!;

    /// <summary>The title screen (hidden until shown).</summary>
    public Menus.TitleScreen TitleScreen { get; private set; } = null!;

    /// <summary>The manager of the nodes' object templates.</summary>
    public PrefabControl Templates { get; private set; } = null!;

    /// <summary>Builds the whole layout into <paramref name="scene"/> for the story and the settings' authored lists.</summary>
    /// <param name="speakerStage">Where the driver puts the speakers, instead of the portraits.</param>
    public static StoryLayout Build(Scene scene, StoryContent content, SettingsContent settingsContent, LoadedAssets assets,
        ISpeakerStage? speakerStage = null)
    {
        var layout = new StoryLayout(scene, content, settingsContent, assets);
        layout.BuildCanvas();
        layout.BuildInput();
        layout.BuildServices();
        layout.BuildAudio();
        layout.BuildStage();
        layout.BuildSpeakers();
        layout.BuildTextBox();
        layout.BuildChoices();
        layout.BuildTemplates();
        layout.BuildModalImage();
        layout.BuildMenuCanvas();
        layout.BuildHistory();
        layout.BuildSettingsScreen();
        layout.BuildDriver(speakerStage);
        layout.BuildMenuBar();
        layout.BuildSaveScreen();
        layout.BuildLanguageScreen();
        layout.BuildSaveFolderNotice();
        layout.BuildPrompt();
        layout.TitleScreen = new TitleScreenBuilder(layout, assets).Build();
        return layout;
    }
}
