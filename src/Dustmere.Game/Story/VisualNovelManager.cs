using System.Collections;
using Dustmere.Engine.Routines;
using Dustmere.Engine.Tweens;
using Dustmere.Game.Localisation;
using Dustmere.Game.Settings;
using Dustmere.Game.Stage;
using GameSettings = Dustmere.Game.Settings.Settings;

namespace Dustmere.Game.Story;

/// <summary>The story driver: walks the graph of dialogue nodes, shows each line through the typewriter once its
/// transition is over, and advances on the player's signal, a forced advance or the auto-forward timer.</summary>
public sealed partial class VisualNovelManager : Component
{
    /// <summary>The player-name token, replaced by the player's name in words and speaker names.</summary>
    public const string PLAYER_TOKEN = "$Player";

    private const string DefaultPlayerName = "You";
    private static readonly InterfaceText defaultPlayerNameText = new("Player default name", DefaultPlayerName, "The player's name until they enter one");

    // Text
    public required BoxUI boxesHolder { get; init; }
    internal RtlTextLabel?[] speakerNameTexts { get; init; } = new RtlTextLabel?[2];
    public required TypewriterEffect typewriter { get; init; }
    public required DialogueHistory historyDisplay { get; init; }

    // Images
    public required BackgroundImage backgroundImage { get; init; }
    public required Image modalImage { get; init; }
    public required ISpeakerStage speakerDisplay { get; init; }
    public required IMusicPlayer musicPlayer { get; init; }

    // Misc. references
    public required PrefabControl prefabControl { get; init; }
    public required GameSettings settings { get; init; }

    // Choices
    public required SceneObject choiceListPanel { get; init; }
    public required ObjectTemplate choiceButtonPrefab { get; init; }

    // Dialogue
    /// <summary>The node the story starts at; a part-way start replaces it before the first frame.</summary>
    internal DialogueObject? startDialogue { get => start; init => start = value; }
    internal List<DialogueObject> sectionStarters { get; init; } = new();
    internal IReadOnlyDictionary<string, DialogueObject> storyNodes { get; init; } = new Dictionary<string, DialogueObject>();

    /// <summary>The section a save records: the last section starter the story passed.</summary>
    internal int dialogueSectionIndex { get; private set; }
    private DialogueObject? start;
    private int fadeInTween;
    private int fadeOutTween;
    private bool waitForNewGame;
    private FadeOptions defaultFadeIn = new();
    private FadeOptions defaultFadeOut = new();
    private bool shouldIgnoreNextTransition;
    private List<string> choicesList = new();
    private readonly List<string> loggedNodes = new();
    private string playerName = DefaultPlayerName;
    private float autoForwardTimer;
    private List<string> startKeys = new();
    private string? startPlayerName;
    private bool leavingLine;
    private bool loadingSave;
    private readonly List<SceneObject> madeAtLineEnd = new();
    private bool startingOwnLine;
    private bool storyOver;
    private bool revealingOwnLine;

    /// <summary>The single driver, or none before it is created.</summary>
    public static VisualNovelManager? Instance => Singleton<VisualNovelManager>.Instance;

    /// <summary>The text box.</summary>
    public BoxUI? Textbox => boxesHolder;

    /// <summary>The dialogue log.</summary>
    public DialogueHistory? History => historyDisplay;

    /// <summary>The player's settings.</summary>
    public GameSettings? Settings => settings;

    /// <summary>The node being shown.</summary>
    public DialogueObject? CurrentDialogue { get; private set; }

    /// <summary>While set, the advance signal is ignored; special scenes and the name entry set it.</summary>
    public bool PreventDialogueProgressing { get; set; }

    /// <summary>A one-shot forced advance, spent by the next per-frame step.</summary>
    public bool ForceInput { get; set; }

    /// <summary>Whether a transition runs: the modal image catches the pointer from the moment the text box
    /// hides until the line is shown, and after the story has ended.</summary>
    public bool IsTransitioning => modalImage.BlocksPointer;

    /// <summary>Raised when a node's line has been fully revealed and its end templates handled, outside a restore:
    /// the moment the player sees the line complete. A scene's narration in the text box raises nothing.</summary>
    public event Action? LineCompleted;

    /// <summary>Raised after a save has been restored.</summary>
    public event Action? Restored;

    /// <summary>Raised when the story is over: its last line was passed, the text box went down, and the player, left
    /// with the last picture, clicks or presses on once more while no scene holds the story.</summary>
    public event Action? StoryEnded;

    /// <summary>Raised when a new game starts the story again from its beginning.</summary>
    public event Action? StartedAnew;

    /// <summary>Whether the player has stepped back through the lines seen and a later one can be returned to: the
    /// wheel down then steps forward instead of advancing.</summary>
    public bool CanRollForward => Rollback is { CanStepForward: true };

    /// <summary>The lines seen, to step back through; it lives on the driver's own object.</summary>
    internal StoryRollback? Rollback => GetComponent<StoryRollback>();

    /// <summary>Whether the reveal starting now is the node's own line, not a scene's narration in the text box.</summary>
    internal bool StartingOwnLine => startingOwnLine;

    /// <summary>Whether a save is being restored: stage changes are instant and no templates are made or destroyed.</summary>
    public bool IsLoadingSave => loadingSave;

    /// <summary>Whether the modal image is fading for a transition now; unlike <see cref="IsTransitioning"/>,
    /// false once the story has ended at a node and rests with the text box down.</summary>
    public bool IsFading => LiveScene.Tweens.IsTweening(modalImage.Owner);

    /// <summary>Jumps to a node, with its transition and stage changes.</summary>
    public void SetDialogue(DialogueObject newDialogue) => LoadDialogueWithAnimations(newDialogue);

    /// <summary><paramref name="originalString"/> with every "$Player" replaced by the player's name.</summary>
    /// <remarks>Until the player gives a name, the default name is shown in the player's language, so a translated
    /// line does not carry the English word. A typed name is shown as typed, never read as tags: "&lt;size=0&gt;"
    /// must not hide every line that names the player.</remarks>
    public string SubstitutePlayerToken(string originalString) =>
        originalString.Replace(PLAYER_TOKEN, ShownPlayerName, StringComparison.Ordinal);

    private string ShownPlayerName =>
        playerName == DefaultPlayerName ? StoryText.Translate(defaultPlayerNameText.Source, "") : PlainText.Escaped(playerName);

    /// <summary>Makes the story start at <paramref name="node"/> instead of its start node, with the keys, section
    /// and player's name it would be reached with; for authors, before the scene's first frame.</summary>
    public void StartPartWay(DialogueObject node, IEnumerable<string> keys, int section, string? name)
    {
        start = node;
        startKeys = keys.ToList();
        dialogueSectionIndex = Math.Clamp(section, 0, Math.Max(0, sectionStarters.Count - 1));
        startPlayerName = name;
    }

    /// <summary>Makes the story wait for <see cref="StartAnew"/> instead of starting on its first frame, while a title
    /// screen shows first; before the scene's first frame.</summary>
    public void WaitForNewGame() => waitForNewGame = true;

    /// <summary>Puts the text box down over a finished line, as the story does where its graph ends: a scene to explore
    /// takes over from there.</summary>
    public void PutTextboxDown() => DeactivateTextBox();

    /// <summary>Sets the player's name, unchecked.</summary>
    public void SetPlayerName(string newName) => playerName = newName;

    /// <summary>Brings the story state back to its beginning; the current node, the stage and the text box stay.</summary>
    public void ResetVN()
    {
        PreventDialogueProgressing = false;
        ForceInput = false;
        autoForwardTimer = 0f;
        choicesList.Clear();
        settings.SetFastForward(false);
        historyDisplay.ClearHistory();
        loggedNodes.Clear();
        playerName = DefaultPlayerName;
        speakerDisplay.ClearSpriteDecals();
        SetHolder(null);
    }

    protected override void Awake()
    {
        if (!Singleton<VisualNovelManager>.Claim(this))
            LiveScene.Destroy(this);
    }

    protected override void Start() => StartRoutine(StartStory());

    private IEnumerator StartStory()
    {
        defaultFadeIn = FadeOptions.CreateFade(Color.Black, 1f, 1.5f, Ease.EaseOutCirc);
        defaultFadeOut = FadeOptions.CreateFade(Color.Black, 0f, 2.5f, Ease.EaseOutCubic);
        typewriter.TypewriterStart += NoteWhoseLine;
        typewriter.TypewriterEnd += TriggerChoicesOnTypewriterEnd;
        typewriter.TypewriterStart += HandlePrefabsAtStart;
        typewriter.TypewriterEnd += HandlePrefabsAtEnd;
        typewriter.TypewriterEnd += RaiseLineCompleted;
        if (TranslationManager.Instance is { } translations)
            translations.LanguageChanged += HandleLanguageChange;
        settings.AddFloatSettingListener(EditableSettings.TextSpeed, HandleTextSpeed);
        settings.AddBoolSettingListener(EditableSettings.FastForward, HandleFastForward);
        settings.AddStringSettingListener(EditableSettings.Palette, HandleTextboxPalette);
        typewriter.TextSpeedMultiplier = settings.TextSpeedMultiplier;
        HandleTextboxPalette(settings.PaletteName);
        ResetVN();
        LoadReadLines();
        foreach (var key in startKeys)
            AddChoiceKey(key);
        if (startPlayerName is not null)
            playerName = startPlayerName;
        yield return WaitForEndOfFrame.Instance;
        if (!waitForNewGame)
            LoadFirstLine();
        LiveScene.Platform.ScreenReader.AccessibilityModeChanged += HandleAccessibilityChange;
    }

    /// <summary>Starts the story again from its first line, as a new game: the story state, the stage, its templates
    /// and sounds go, and the first line is loaded with its transition.</summary>
    public void StartAnew()
    {
        ResetVN();
        LiveScene.Tweens.Cancel(fadeInTween);
        LiveScene.Tweens.Cancel(fadeOutTween);
        musicPlayer.StopSounds();
        speakerDisplay.ResetAllSprites();
        prefabControl.ClearPrefabs();
        ResetChoices();
        shouldIgnoreNextTransition = false;
        dialogueSectionIndex = 0;
        StartedAnew?.Invoke();
        LoadFirstLine();
    }

    private void LoadFirstLine()
    {
        if (start is null)
            return;
        DeactivateTextBox();
        UncoverForFirstLine(start);
        LoadDialogueWithAnimations(start);
    }

    /// <summary>The modal image is authored opaque so that the first frames show nothing; a first node that names
    /// no background has no transition to fade it out, so its line is shown over the stage as authored.</summary>
    private void UncoverForFirstLine(DialogueObject first)
    {
        if (first.BackgroundSprite is null)
            modalImage.Color = modalImage.Color with { A = 0f };
    }

    protected override void Update()
    {
        WriteReadLinesIfDue();
        if (LineEndStarting)
        {
            ForceInput = false;
            return;
        }
        if (typewriter is not { IsUpdatingText: true })
            AutoForwardStep();
        if ((!PlayerInput.Go || PreventDialogueProgressing) && !ForceInput)
            return;
        ForceInput = false;
        if (typewriter is { IsUpdatingText: true })
        {
            // Under a hidden box (a click pause holds it) the click is the pause's, not the line's.
            if (TextboxShown)
                typewriter.SkipToEnd();
            return;
        }
        if (ChoicePanelShown || !TextboxShown || CurrentDialogue is null)
        {
            // The player looked at the last picture and clicks on: the story is over.
            if (storyOver && PlayerInput.Go && !TextboxShown)
            {
                storyOver = false;
                StoryEnded?.Invoke();
            }
            return;
        }
        if (CurrentDialogue.NextDialogue is { } next)
            LoadDialogueWithAnimations(next);
        else
        {
            DeactivateTextBox();
            storyOver = true;
        }
    }

    /// <remarks>The timer runs only while the line is fully shown and is reset only when it fires, so a line
    /// advanced by hand leaves its time to the next line.</remarks>
    private void AutoForwardStep()
    {
        if (settings is not { AutoForward: true } || ChoicesExist || PreventDialogueProgressing || PlayerInput.InterfaceHidden)
            return;
        if (autoForwardTimer >= settings.AutoForwardTime)
        {
            autoForwardTimer = 0f;
            ForceInput = true;
        }
        else
            autoForwardTimer += LiveScene.Time.DeltaTime;
    }

    /// <remarks>While a menu screen is open the driver's object is inactive, and the line's reveal waits with it.</remarks>
    protected override void OnEnable()
    {
        typewriter.Enabled = true;
    }

    protected override void OnDisable()
    {
        typewriter.Enabled = false;
    }

    protected override void OnDestroy()
    {
        if (!ReferenceEquals(Instance, this))
            return;
        ForgetReadLines();
        if (TranslationManager.Instance is { } translations)
            translations.LanguageChanged -= HandleLanguageChange;
        LiveScene.Platform.ScreenReader.AccessibilityModeChanged -= HandleAccessibilityChange;
    }

    private bool TextboxShown => boxesHolder.Owner.ActiveSelf;

    private bool ChoicePanelShown => choiceListPanel.ActiveSelf;
}
