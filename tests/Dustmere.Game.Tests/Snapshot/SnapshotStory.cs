using Dustmere.Game.Persistence;
using Dustmere.Game.Tests.Content;
using Dustmere.Game.Tests.Support;

namespace Dustmere.Game.Tests.Snapshot;

/// <summary>A story of two sections for saving and restoring. The camp section forks at Rest 2 into a trail that
/// bends back on itself until the player is tired (Stay), and one that leads into town (Run). The town section offers a choice that leads
/// nowhere near the lines after it, and two branches whose first words share a beginning.</summary>
internal static class SnapshotStory
{
    public const string Driver = """
        startDialogue: Rest 1
        sectionStarters: [Rest 1, Town 1]
        """;

    public const string Nodes = """
        - asset: Rest 1
          words: The fire is out.
          setVisitedKeys: [woke]
          createAtStart: [Glow]
          nextDialogue: Rest 2
        - asset: Rest 2
          speakerName: Robin
          words: Which way, $Player?
          speakers:
            - name: Robin
              speakerSprite: robin_neutral
              speakerSide: RIGHT
          choiceList:
            - name: Stay.
              setChoiceKeys: [stay]
              nextChoice: Stay 1
            - name: Run.
              setChoiceKeys: [run]
              nextChoice: Run 1
        - asset: Stay 1
          words: The left trail.
          nextDialogue: Stay 2
        - asset: Stay 2
          words: It bends.
          choiceList:
            - name: Back.
              matchChoiceKeys: [tired]
              nextChoice: Stay 1
          nextDialogue: Stay 9
        - asset: Stay 9
          words: The end of the left trail.
        - asset: Run 1
          words: The right trail.
          speakers:
            - name: Joseph
              speakerSprite: joseph_happy
          nextDialogue: Run 2
        - asset: Run 2
          speakerName: Joseph
          words: Town ahead.
          nextDialogue: Town 1
        - asset: Town 1
          words: Main street.
          bgSprite: town
          nextDialogue: Town 2
        - asset: Town 2
          words: Quiet.
          speakers:
            - name: Robin
              speakerSprite: robin_neutral
              applyDecalLibrary: Robin Hat
          createAtEnd: [Glow]
          choiceList:
            - name: Wait.
              nextChoice: Quiet 1
          nextDialogue: Town 3
        - asset: Quiet 1
          words: You wait.
        - asset: Town 3
          words: Two doors.
          choiceList:
            - name: The kiss.
              nextChoice: BothHurtKiss 1
            - name: The hurt.
              nextChoice: BothHurt 1
        - asset: BothHurtKiss 1
          words: A kiss.
          nextDialogue: BothHurtKiss 2
        - asset: BothHurtKiss 2
          words: A long kiss.
        - asset: BothHurt 1
          words: A bruise.
          nextDialogue: BothHurt 2
        - asset: BothHurt 2
          words: A cut.
        """;

    public const string Templates = """
        - name: Glow
          component: BackgroundOverlayControl
          overlaySprite: haze
        """;

    private const string Spanish = "Key\tCharacter\tSource\tTranslation\tNotes\n"
        + "Language name key\t\tLanguage name in English\tSpanish\t\n"
        + "Language name own key\t\tLanguage name in language\tEspañol\t\n"
        + "Rest 1\t\tThe fire is out.\tEl fuego se apagó.\t\n"
        + "Rest 2\t\tWhich way, $Player?\t¿Por dónde, $Player?\t\n"
        + "Used slot\t\tSlot {0} - {1}\tRanura {0} – {1}\t\n"
        + "Close screen button\t\tBack\tVolver\t\n";

    private const string Decals = """
        - libraryName: Robin Hat
          defaultDecal:
            decalInfos:
              - decalSprite: robin_hat
                decalPosition: [0.26, 2.44]
        """;

    /// <summary>The story on the headless platform; Spanish translates the first two lines and, with a dash of its
    /// own, the label of a used slot, and the save screen's way back. Unless the real speaker
    /// display is asked for, a recording stage that knows the two portraits stands in for it.</summary>
    public static StorySession Start(string nodes = Nodes, bool realStage = false)
    {
        var folder = new StoryFolder(Driver, nodes, templates: Templates);
        folder.CopyShipped("sprites/portraits/robin_neutral.png", "sprites/portraits/robin_neutral.png");
        folder.CopyShipped("sprites/portraits/joseph_happy.png", "sprites/portraits/joseph_happy.png");
        folder.CopyShipped("sprites/decals/robin_hat.png", "sprites/decals/robin_hat.png");
        folder.Write("story/decals.yaml", Decals);
        folder.Write("manifest.txt", "spanish.tsv|Spanish|Español\n");
        folder.Write("Translations/spanish.tsv", Spanish);
        return new StorySession(folder, speakerStage: realStage ? null
            : assets => new RecordingStage(assets.Sprite("robin_neutral"), assets.Sprite("joseph_happy")));
    }

    public static RecordingStage Stage(this StorySession session) => (RecordingStage)session.Layout.Driver.speakerDisplay;

    /// <summary>A record as a save file holds it: the position and keys, nothing on stage.</summary>
    public static SaveData Record(int section, string node, params string[] keys) =>
        new() { dialogueSectionNumber = section, dialogueName = node, choices = keys, playerName = "Ann" };

    /// <summary>The log's entries, words only, oldest first.</summary>
    public static string[] Log(this StorySession session) =>
        session.Layout.History.Text.Split("\n\n", StringSplitOptions.RemoveEmptyEntries);
}
