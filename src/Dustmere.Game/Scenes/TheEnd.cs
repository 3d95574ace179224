using Dustmere.Engine.Tweens;
using Dustmere.Game.Stage;
using Dustmere.Game.Story;

namespace Dustmere.Game.Scenes;

/// <summary>The ending: brings the figures onto the final picture in step with the last lines, then stops the
/// story, fades the text box away, pans up to the sky with the ending music, fades the title in and scrolls the
/// credits; then plays the post-game dialogue and, when it leaves the final picture, resets the story, writes the
/// marker that opens the door-knocking secret and removes itself.</summary>
public sealed partial class TheEnd : Component
{
    /// <summary>The story key set when the credits have scrolled: an ending made again by loading a save taken
    /// during the post-game goes straight to the post-game.</summary>
    public const string CreditsSeenKey = "endingCreditsSeen";

    public required SpriteRenderer robinSit { get; init; }
    public required SpriteRenderer starsA { get; init; }
    public required SpriteRenderer starsB { get; init; }
    public required SpriteRenderer starsBloom { get; init; }
    public required SpriteRenderer josephStand { get; init; }
    public required SpriteRenderer josephSit { get; init; }
    public required SpriteRenderer endingText { get; init; }
    public required RtlTextLabel creditsText { get; init; }
    public required VerticalLayout creditsTextHolder { get; init; }
    public required RtlTextLabel creditsLineTemplate { get; init; }
    public required Sprite endBackground { get; init; }
    public required DialogueObject josephStandDialogue { get; init; }
    public required DialogueObject josephSitDialogue { get; init; }
    public required DialogueObject endDialogue { get; init; }
    public required DialogueObject postGameDialogue { get; init; }
    public required AudioClip endingMusic { get; init; }
    internal string translatorCredits { get; init; } = "";

    private TypewriterEffect? typewriter;
    private BackgroundImage? mainBg;
    private SceneObject? cameraTransform;
    private PrefabControl? prefabController;
    private int endDialogNumber;
    private SceneObject? creditsTarget;
    private bool started;
    private bool ended;
    private bool endArmed;
    private bool credits;
    private bool secondViewing;
    private int textboxFadeTween;
    private int cameraPanTween;

    /// <summary>The final picture shows its figures and stars.</summary>
    public bool Started => started;

    /// <summary>The story has reached its last line and the credits have not yet scrolled.</summary>
    public bool Ended => ended;

    /// <summary>The end sequence is under way, until the ending hands the story back.</summary>
    public bool Credits => credits;

    /// <summary>The object that shows the credits now: the English text, or the holder of the translated lines.</summary>
    public SceneObject? CreditsTarget => creditsTarget;

    /// <summary>The integer made of every decimal digit of the node's asset name, in order; none when it has none.</summary>
    public static int? GetDialogueNumber(DialogueObject? dialogue)
    {
        if (dialogue is null)
            return null;
        var digits = string.Concat(dialogue.AssetName.Where(char.IsAsciiDigit));
        return int.TryParse(digits, out var number) ? number : null;
    }

    protected override void Start()
    {
        var story = VisualNovelManager.Instance;
        endDialogNumber = GetDialogueNumber(endDialogue) ?? int.MaxValue;
        prefabController = Owner.GetComponentInParent<PrefabControl>();
        mainBg = BackgroundImage.InScene(LiveScene);
        typewriter = LiveScene.FindComponent<TypewriterEffect>();
        secondViewing = FinishedMarker.Exists(LiveScene.Platform);
        var creditsSeen = story?.CheckChoiceKey(CreditsSeenKey) ?? false;
        if (typewriter is not null)
        {
            typewriter.TypewriterStart += UpdateEnding;
            if (!creditsSeen)
                typewriter.TypewriterEnd += UpdateEndingDelayed;
        }
        UpdateEnding();
        if (creditsSeen)
            credits = true;
        else
            UpdateEndingDelayed();

        cameraTransform = LiveScene.FindComponent<Camera>()?.Owner;
        Owner.Detach();
        Owner.Position = mainBg?.Owner.Position ?? Vector3.Zero;
        Owner.LocalScale = Vector3.One;
        var stars = starsA;
        LiveScene.Tweens.Color(stars.Owner, stars.Color, stars.Color.WithAlpha(0.75f), 5f, c => stars.Color = c)
            .SetEase(Ease.EaseInOutCubic)
            .SetPingPong();
        creditsTarget = creditsText.Owner;
    }

    protected override void Update()
    {
        if (VisualNovelManager.Instance is not { } story)
            return;
        if (ended)
        {
            // The click that completed the last line must not also end it: only a later one does.
            if (endArmed && PlayerInput.Go && !credits)
            {
                StartEndSequence(story);
                credits = true;
            }
            endArmed = true;
            return;
        }
        if (credits)
        {
            if (story.PreventDialogueProgressing)
            {
                story.PreventDialogueProgressing = false;
                // The text box faded out for the credits; the post-game lines are read in it.
                SetTextboxAlpha(1f);
                story.SetDialogue(postGameDialogue);
            }
            if (!ReferenceEquals(mainBg?.sprite, endBackground))
            {
                story.ResetVN();
                prefabController?.RemoveCachedPrefab(Owner);
                credits = false;
                FinishedMarker.Write(LiveScene.Platform);
            }
        }
        if (!started && mainBg is not null && ReferenceEquals(mainBg.sprite, endBackground))
        {
            foreach (var part in new[] { robinSit, starsA, starsB, starsBloom })
                part?.Owner.SetActive(true);
            started = true;
        }
    }

    protected override void OnDestroy()
    {
        if (typewriter is not null)
        {
            typewriter.TypewriterStart -= UpdateEnding;
            typewriter.TypewriterEnd -= UpdateEndingDelayed;
        }
        if (Scene is not { } scene)
            return;
        // The fade and the pan run on the text box and the camera, which outlive the ending.
        scene.Tweens.Cancel(textboxFadeTween);
        scene.Tweens.Cancel(cameraPanTween);
        if (cameraTransform is not null)
            cameraTransform.LocalPosition = new Vector3(0f, 0f, -1f);
        SetTextboxAlpha(1f);
        StopAllRoutines();
    }

    /// <summary>At the start of every line: the standing figure comes from its node on, the sitting one from its.</summary>
    private void UpdateEnding()
    {
        var n = GetDialogueNumber(VisualNovelManager.Instance?.CurrentDialogue) ?? -1;
        if (josephStand is { Owner.ActiveSelf: false } stand && n >= (GetDialogueNumber(josephStandDialogue) ?? int.MaxValue))
        {
            stand.Owner.SetActive(true);
            FadeTo(stand, Color.White);
        }
        if (josephSit is { Owner.ActiveSelf: false } sit && n >= (GetDialogueNumber(josephSitDialogue) ?? int.MaxValue))
        {
            if (josephStand is { } standing)
            {
                LiveScene.Tweens.CancelAll(standing.Owner);
                FadeTo(standing, standing.Color.WithAlpha(0f));
            }
            sit.Owner.SetActive(true);
            FadeTo(sit, Color.White);
        }
    }

    /// <summary>At the end of every line's reveal: from the last line on, the ending holds the story.</summary>
    private void UpdateEndingDelayed()
    {
        if (VisualNovelManager.Instance is not { } story || (GetDialogueNumber(story.CurrentDialogue) ?? -1) < endDialogNumber)
            return;
        story.PreventDialogueProgressing = true;
        story.Settings?.SetFastForward(false);
        ended = true;
        if (typewriter is not null)
            typewriter.TypewriterEnd -= UpdateEndingDelayed;
    }

    private void StartEndSequence(VisualNovelManager story)
    {
        endingText.Owner.SetActive(true);
        if (TextboxGroup is { } group)
            textboxFadeTween = LiveScene.Tweens.Alpha(group, 0f, 2f).SetEase(Ease.Linear).SetDelay(2f)
                .SetOnComplete(() => story.ForceInput = true).Id;
        if (cameraTransform is not null)
            cameraPanTween = LiveScene.Tweens.MoveLocalY(cameraTransform, 7.5f, 4f).SetEase(Ease.EaseInOutSine).SetDelay(6f)
                .SetOnComplete(PlayEndingMusic).Id;
        var title = endingText;
        LiveScene.Tweens.Color(title.Owner, title.Color, Color.White, 5f, c => title.Color = c)
            .SetEase(Ease.EaseOutCubic).SetDelay(11f).SetOnComplete(EnableCredits);
    }

    private void PlayEndingMusic()
    {
        AudioPlayer.PlayMusic(endingMusic, false);
    }

    private void FadeTo(SpriteRenderer renderer, Color to) =>
        LiveScene.Tweens.Color(renderer.Owner, renderer.Color, to, 1.5f, c => renderer.Color = c).SetEase(Ease.EaseOutCubic);

    private static CanvasGroup? TextboxGroup => VisualNovelManager.Instance?.Textbox?.GetComponent<CanvasGroup>();

    private static void SetTextboxAlpha(float alpha)
    {
        if (TextboxGroup is { } group)
            group.Alpha = alpha;
    }
}
