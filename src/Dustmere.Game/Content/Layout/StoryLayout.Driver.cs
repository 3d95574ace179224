using Dustmere.Game.Localisation;
using Dustmere.Game.Persistence;
using Dustmere.Game.Stage;
using Dustmere.Game.Story;

namespace Dustmere.Game.Content.Layout;

public sealed partial class StoryLayout
{
    /// <summary>The player's input: the advance signal and the menu-bar zone.</summary>
    public PlayerInput Input { get; private set; } = null!;

    /// <summary>The story driver.</summary>
    public VisualNovelManager Driver { get; private set; } = null!;

    /// <summary>The languages of the game.</summary>
    public TranslationManager Translations { get; private set; } = null!;

    /// <remarks>Made before any other component that updates, so that the advance signal is fresh when the story and
    /// the scenes read it; it reads the pointer on the interface canvas.</remarks>
    private void BuildInput() => Input = scene.CreateObject("Player Input").AddComponent(new PlayerInput { canvas = Canvas });

    /// <remarks>The player's settings are the settings screen's, made with it.</remarks>
    private void BuildServices()
    {
        Translations = scene.CreateObject("Translations").AddComponent<TranslationManager>();
    }

    private void BuildDriver(ISpeakerStage? speakerStage)
    {
        Driver = scene.CreateObject("Story").AddComponent(new VisualNovelManager
        {
            boxesHolder = TextBox,
            speakerNameTexts = SpeakerNames,
            typewriter = Typewriter,
            historyDisplay = History,
            backgroundImage = Background,
            modalImage = ModalImage,
            speakerDisplay = speakerStage ?? Speakers,
            musicPlayer = Audio,
            prefabControl = Templates,
            settings = Settings,
            choiceListPanel = ChoicePanel,
            choiceButtonPrefab = ChoiceButtonTemplate,
            startDialogue = content.StartDialogue,
            sectionStarters = content.SectionStarters,
            storyNodes = content.Nodes,
        });
        Driver.Owner.AddComponent(new StoryRollback { driver = Driver, typewriter = Typewriter });
        scene.CreateObject("Automatic Save").AddComponent(new AutomaticSave { driver = Driver });
        TextBox.Owner.AddComponent(new LineCompleteIndicator { typewriter = Typewriter, indicator = ContinueArrow.Owner });
    }
}
