using Dustmere.Game.Localisation;
using Dustmere.Game.Stage;

namespace Dustmere.Game.Story;

/// <summary>One node of the story graph: a line, who says it, the stage it sets, and where the story goes next.</summary>
[SharedAsset]
public sealed class DialogueObject(string assetName)
{
    internal string title { get; init; } = "";
    internal string speakerName { get; init; } = "";
    internal string words { get; init; } = "";
    internal Sprite? bgSprite { get => ownBackground; init => ownBackground = value; }
    internal AudioClip? bgMusic { get => ownMusic; init => ownMusic = value; }
    internal ModalTransition? customTransition { get; init; }
    internal bool ignoreNextTransition { get; init; }
    internal string[] setVisitedKeys { get; init; } = [];
    internal SpeakerData[] speakers { get; init; } = [];

    // Where the story goes from here and the templates the node makes and removes, given once by Link: nodes lead to
    // each other in cycles and templates play nodes, so every node exists before any is linked.
    internal DialogueObject? nextDialogue { get; private set; }
    internal AltDialogue[] alternateDialogues { get; private set; } = [];
    internal ChoiceData[] choiceList { get; private set; } = [];
    internal List<ObjectTemplate> createAtStart { get; private set; } = new();
    internal List<ObjectTemplate> createAtEnd { get; private set; } = new();
    internal List<ObjectTemplate> destroyAtStart { get; private set; } = new();
    internal List<ObjectTemplate> destroyAtEnd { get; private set; } = new();

    private Sprite? ownBackground;
    private AudioClip? ownMusic;
    private bool linked;

    /// <summary>Gives the node where the story goes from it and the templates it makes and removes; once, after every
    /// node of the story exists.</summary>
    /// <exception cref="InvalidOperationException">The node was linked already.</exception>
    internal void Link(DialogueObject? nextDialogue = null, AltDialogue[]? alternateDialogues = null,
        ChoiceData[]? choiceList = null, List<ObjectTemplate>? createAtStart = null, List<ObjectTemplate>? createAtEnd = null,
        List<ObjectTemplate>? destroyAtStart = null, List<ObjectTemplate>? destroyAtEnd = null)
    {
        if (linked)
            throw new InvalidOperationException($"The node \"{AssetName}\" is linked already.");
        linked = true;
        this.nextDialogue = nextDialogue;
        this.alternateDialogues = alternateDialogues ?? [];
        this.choiceList = choiceList ?? [];
        this.createAtStart = createAtStart ?? new();
        this.createAtEnd = createAtEnd ?? new();
        this.destroyAtStart = destroyAtStart ?? new();
        this.destroyAtEnd = destroyAtEnd ?? new();
    }

    /// <summary>A copy of this node that also sets the scene it would be reached in: the background and music of the
    /// nodes before it, where it names none of its own. For starting the story part-way.</summary>
    internal DialogueObject SettingTheScene(Sprite? background, AudioClip? music)
    {
        var copy = (DialogueObject)MemberwiseClone();
        copy.ownBackground ??= background;
        copy.ownMusic ??= music;
        return copy;
    }

    /// <summary>The node's asset name: its identity in saves. It begins with the word of its branch and a space.</summary>
    public string AssetName { get; } = assetName;

    /// <summary>The node's title: the context key under which its words are translated.</summary>
    public string Title => title;

    /// <summary>The speaker's name with the player's name filled in, then translated; empty for narration.</summary>
    public string SpeakerName
    {
        get
        {
            if (string.IsNullOrEmpty(speakerName))
                return speakerName;
            var name = VisualNovelManager.Instance?.SubstitutePlayerToken(speakerName) ?? speakerName;
            return StoryText.Translate(name, "");
        }
    }

    /// <summary>The line translated under the node's title, then with the player's name filled in.</summary>
    public string Words
    {
        get
        {
            if (string.IsNullOrEmpty(words))
                return words;
            var text = StoryText.Translate(words, title);
            return VisualNovelManager.Instance?.SubstitutePlayerToken(text) ?? text;
        }
    }

    /// <summary>The background shown from this node on; none keeps the current one and skips the transition.</summary>
    public Sprite? BackgroundSprite => bgSprite;

    /// <summary>The music played from this node on; none keeps the current music.</summary>
    public AudioClip? BackgroundMusic => bgMusic;

    /// <summary>The node that follows: the first alternative whose keys match, else the default next node.</summary>
    /// <remarks>A matching alternative that leads nowhere ends the story here.</remarks>
    public DialogueObject? NextDialogue
    {
        get
        {
            foreach (var alternative in alternateDialogues)
                if (alternative.DoChoicesMatch())
                    return alternative.NextDialogue;
            return nextDialogue;
        }
    }

    /// <summary>This node's own transition; none uses the driver's default fades.</summary>
    public ModalTransition? Transition => customTransition;

    /// <summary>Whether the node loaded after this one skips its transition.</summary>
    public bool IgnoreNextTransition => ignoreNextTransition;

    /// <summary>The player's choices at the end of the line.</summary>
    public ChoiceData[] ChoiceList => choiceList;

    /// <summary>Whether at least one choice would be shown (its match keys do not hide it).</summary>
    public bool ChoiceAvailable => choiceList.Any(choice => !choice.DoChoicesMatch());

    /// <summary>Story keys added when the node is loaded.</summary>
    public string[] SetVisitedKeys => setVisitedKeys;

    /// <summary>The speakers placed on stage for this node, in order.</summary>
    public SpeakerData[] Speakers => speakers;

    /// <summary>Whether templates are created when the line starts revealing.</summary>
    public bool ShouldPrefabAtStart => createAtStart is { Count: > 0 };

    /// <summary>Templates created when the line starts revealing.</summary>
    public List<ObjectTemplate> PrefabsToMakeAtStart => createAtStart;

    /// <summary>Whether templates are created when the line is fully revealed.</summary>
    public bool ShouldPrefabAtEnd => createAtEnd is { Count: > 0 };

    /// <summary>Templates created when the line is fully revealed.</summary>
    public List<ObjectTemplate> PrefabsToMakeAtEnd => createAtEnd;

    /// <summary>Whether live templates are destroyed when the line starts revealing.</summary>
    public bool ShouldDestroyAtStart => destroyAtStart is { Count: > 0 };

    /// <summary>Templates whose live instances are destroyed when the line starts revealing.</summary>
    public List<ObjectTemplate> PrefabsToDeleteAtStart => destroyAtStart;

    /// <summary>Whether live templates are destroyed when the line is fully revealed.</summary>
    public bool ShouldDestroyAtEnd => destroyAtEnd is { Count: > 0 };

    /// <summary>Templates whose live instances are destroyed when the line is fully revealed.</summary>
    public List<ObjectTemplate> PrefabsToDeleteAtEnd => destroyAtEnd;

    public override string ToString() => AssetName;
}
