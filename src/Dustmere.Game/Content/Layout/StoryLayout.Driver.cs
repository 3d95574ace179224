using Dustmere.Game.Localisation;
using Dustmere.Game.Persistence;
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

    /// <remarks>Made first, so that the advance signal is fresh when the story and the scenes read it.</remarks>
    private void BuildInput() => Input = scene.CreateObject("Player Input").AddComponent<PlayerInput>();

    /// <remarks>The player's settings are the settings screen's, made with it.</remarks>
    private void BuildServices()
    {
        Translations = scene.CreateObject("Translations").AddComponent<TranslationManager>();
    }

    private void BuildDriver()
    {
        Driver = scene.CreateObject("Story").AddComponent(new VisualNovelManager
        {
            boxesHolder = TextBox,
            speakerNameTexts = SpeakerNames,
            typewriter = Typewriter,
            historyDisplay = History,
            backgroundImage = Background,
            modalImage = ModalImage,
            speakerDisplay = Speakers,
            musicPlayer = Audio,
            prefabControl = Templates,
            settings = Settings,
            choiceListPanel = ChoicePanel,
            choiceButtonPrefab = ChoiceButtonTemplate,
            startDialogue = content.StartDialogue,
            sectionStarters = content.SectionStarters,
            storyNodes = content.Nodes,
        });
        Driver.rollback = Driver.Owner.AddComponent(new StoryRollback { driver = Driver, typewriter = Typewriter });
        scene.CreateObject("Automatic Save").AddComponent(new AutomaticSave { driver = Driver });
        TextBox.Owner.AddComponent(new LineCompleteIndicator { typewriter = Typewriter, indicator = ContinueArrow.Owner });
    }
}
