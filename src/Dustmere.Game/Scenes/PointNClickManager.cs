using Dustmere.Game.Localisation;
using Dustmere.Game.Stage;
using Dustmere.Game.Story;

namespace Dustmere.Game.Scenes;

/// <summary>A picture to explore between lines: while the text box is down it shows its things to look at and a
/// leave button over the picture without them; while a line shows, it hides them behind the full picture.</summary>
/// <remarks>The things and the leave button sit on a canvas of their own. While the player explores it lies above
/// the story's modal image, which catches the pointer whenever the text box is down; while the player reads it lies
/// below the story's interface, so its blocking image never catches a click meant for a choice.</remarks>
public sealed class PointNClickManager : Component, ISavedState
{
    /// <summary>The sort order of the things' canvas while the player explores: above the story's interface.</summary>
    public const int ExploringSortOrder = 1;

    /// <summary>The sort order while the player reads: below the story's interface.</summary>
    public const int ReadingSortOrder = -1;

    private static readonly InterfaceText exploreHint = new("Explore hint",
        "Look around. Tab moves between the things to look at, Enter looks closer.",
        "Spoken by the screen reader when the player may look around a picture; Tab and Enter are the keys");

    private static readonly InterfaceText leaveText = new("Leave button", "Leave", "The button that leaves a picture to explore; short");

    public required Image blockModal { get; init; }
    public required Button leaveButton { get; init; }
    public required DialogueObject leaveDialogue { get; init; }
    public required Sprite fullBackground { get; init; }
    public required Sprite emptyBackground { get; init; }

    /// <summary>The canvas of the things and the leave button.</summary>
    public required Canvas objectsCanvas { get; init; }

    /// <summary>The leave button's label.</summary>
    public required RtlTextLabel leaveLabel { get; init; }

    private bool textboxActive;
    private BackgroundImage? bgImage;
    private readonly List<PointNClickObject> clickObjects = new();
    private Selectable? announced;
    private Camera? camera;
    private bool resumeExploring;

    /// <summary>Whether the player is exploring (the text box down) or reading.</summary>
    public string[] SaveState() => [Exploring ? "1" : "0"];

    public bool CanRestoreState(string[] state) => state is ["0" or "1"];

    /// <summary>A scene saved while the player explored puts the text box down again and lets them explore.</summary>
    public void RestoreState(string[] state) => resumeExploring = state[0] == "1";

    private bool Exploring => !textboxActive && leaveButton is { Owner.ActiveSelf: true };

    /// <summary>The live manager, or none.</summary>
    public static PointNClickManager? Instance => Singleton<PointNClickManager>.Instance;

    /// <summary>The things the player can look at.</summary>
    public IReadOnlyList<PointNClickObject> ClickObjects => clickObjects;

    /// <summary>Shows or hides the leave button and every thing to look at.</summary>
    public void SetClickObjectsActive(bool isActive)
    {
        leaveButton.Owner.SetActive(isActive);
        foreach (var clickObject in clickObjects)
            clickObject.Owner.SetActive(isActive);
    }

    /// <summary>The leave button's click: plays the leaving dialogue.</summary>
    public void LeaveClicked()
    {
        BeginReading();
        VisualNovelManager.Instance?.SetDialogue(leaveDialogue);
    }

    /// <summary>Puts the things away and shows the full picture at once, as a dialogue begins; the scene explores
    /// again only once a line has been shown and the text box has gone down again.</summary>
    public void BeginReading()
    {
        textboxActive = true;
        blockModal.BlocksPointer = true;
        SetClickObjectsActive(false);
        objectsCanvas.SortOrder = ReadingSortOrder;
        bgImage?.ChangeBackground(fullBackground);
    }

    /// <remarks>The newest scene serves: one made while another is on its way out takes over from it.</remarks>
    protected override void Awake() => Singleton<PointNClickManager>.Take(this);

    protected override void Start()
    {
        clickObjects.Clear();
        foreach (var child in Owner.GetComponentsInChildren<PointNClickObject>())
            if (child.Owner.ActiveInHierarchy)
                clickObjects.Add(child);
        SetClickObjectsActive(false);
        leaveButton.OnClick.AddListener(LeaveClicked);
        bgImage = BackgroundImage.InScene(LiveScene);
        camera = LiveScene.FindComponent<Camera>();
        if (resumeExploring && VisualNovelManager.Instance is { } story)
        {
            story.PutTextboxDown();
            textboxActive = true;
        }
    }

    protected override void Update()
    {
        // A scene on its way out (detached for its last moment) leaves the stage alone.
        if (Owner.Parent is null || VisualNovelManager.Instance is not { } story)
            return;
        var shown = story.Textbox?.Owner.ActiveSelf ?? false;
        if (textboxActive && !shown && !story.IsFading && !CameraMoving)
            BeginExploring();
        else if (!textboxActive && shown)
            BeginReading();
        AnnounceSelection();
    }

    /// <summary>Whether the camera still moves or zooms: the things lie on the picture as the camera at rest shows it.</summary>
    private bool CameraMoving => camera is not null && LiveScene.Tweens.IsTweening(camera.Owner);

    private void BeginExploring()
    {
        textboxActive = false;
        blockModal.BlocksPointer = false;
        leaveLabel.Text = StoryText.Translate(leaveText.Source, "");
        SetClickObjectsActive(true);
        objectsCanvas.SortOrder = ExploringSortOrder;
        bgImage?.ChangeBackground(emptyBackground);
        Say(StoryText.Translate(exploreHint.Source, ""));
    }

    /// <summary>Names the thing that the keyboard has just reached.</summary>
    /// <remarks>The leave button is named by the interface's own announcer, from its label; a thing shows no words
    /// for it to read.</remarks>
    private void AnnounceSelection()
    {
        var selected = UiSystem.Of(LiveScene).Selected;
        if (ReferenceEquals(selected, announced))
            return;
        announced = selected;
        if (selected is PointNClickObject clickObject && clickObjects.Contains(clickObject))
            Say(clickObject.SpokenName);
    }

    private void Say(string text)
    {
        var reader = LiveScene.Platform.ScreenReader;
        if (reader.IsActive)
            reader.Say(text, canBeInterrupted: true, allowSystemVoice: true, SpeechInterrupt.InterfaceAnnouncements);
    }
}
