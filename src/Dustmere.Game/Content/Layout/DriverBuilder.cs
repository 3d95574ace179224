/*
 * Puts the story driver on a scene object of its own, wired to the content, widgets and services
 * given to the constructor. Three helpers follow: the rollback on the driver's object, the
 * automatic save on a separate one, the line indicator on the text box. Driver, rollback and
 * indicator share the text box's one typewriter.
 */
using Dustmere.Game.Menus;
using Dustmere.Game.Stage;
using Dustmere.Game.Story;
using GameSettings = Dustmere.Game.Settings.Settings;

namespace Dustmere.Game.Content.Layout;

/// <summary>Builds the story driver on everything it plays the story through, with its rollback, the automatic save
/// and the indicator of a complete line.</summary>
internal sealed class DriverBuilder(Scene scene, StoryContent content, StoryInterface story, StageParts stage, ISpeakerStage speakers,
    AudioPlayer audio, DialogueHistory history, GameSettings settings)
{
    /// <summary>
    /// References are read here once, so the text box, choices and stage must be built before this
    /// call; a second call would add a second driver.
    /// </summary>
    public VisualNovelManager Build()
    {
        var textBox = story.TextBox;
        var driver = scene.CreateObject("Story").AddComponent(new VisualNovelManager
        {
            boxesHolder = textBox.Box,
            speakerNameTexts = textBox.SpeakerNames,
            typewriter = textBox.Typewriter,
            historyDisplay = history,
            backgroundImage = stage.Background,
            modalImage = story.ModalImage,
            speakerDisplay = speakers,
            musicPlayer = audio,
            prefabControl = story.Templates,
            settings = settings,
            choiceListPanel = story.Choices.Panel,
            choiceButtonPrefab = story.Choices.ButtonTemplate,
            startDialogue = content.StartDialogue,
            sectionStarters = content.SectionStarters,
            storyNodes = content.Nodes,
        });
        driver.Owner.AddComponent(new StoryRollback { driver = driver, typewriter = textBox.Typewriter });
        scene.CreateObject("Automatic Save").AddComponent(new AutomaticSave { driver = driver });
        // The arrow is handed over as its scene object, not as the widget on it.
        textBox.Box.Owner.AddComponent(new LineCompleteIndicator { typewriter = textBox.Typewriter, indicator = textBox.ContinueArrow.Owner });
        return driver;
    }
}
