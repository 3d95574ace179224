using System.Text;
using Dustmere.Game.Localisation;
using Dustmere.Game.Story;

namespace Dustmere.Game.Scenes;

/// <summary>Rounds of blackjack against the dealer, narrated a step at a time in the story's text box, played with a
/// hit and a stand button to five won rounds; the result becomes a story key and the story goes on.</summary>
/// <remarks>While a game runs it holds the story still and reads the advance signal itself: an advance first
/// completes the narration, then performs one step. Once it has set its key it no longer acts, and stays on screen
/// until the story removes it.</remarks>
public sealed partial class BlackjackMinigame : Component
{
    /// <summary>Rounds a side must win to win the game.</summary>
    public const int WinningScore = 5;

    /// <summary>The story key set when the player wins the game.</summary>
    public const string PlayerWonKey = "you_won_blackjack";

    /// <summary>The story key set when the dealer wins the game.</summary>
    public const string DealerWonKey = "joseph_won_blackjack";

    private static readonly InterfaceText hitText = new("Hit button", "Hit", "Blackjack: take another card; short");
    private static readonly InterfaceText standText = new("Stand button", "Stand", "Blackjack: take no more cards; short");

    public required Button hitButton { get; init; }
    public required RtlTextLabel hitLabel { get; init; }
    public required Button standButton { get; init; }
    public required RtlTextLabel standLabel { get; init; }
    public required RtlTextLabel youScoreText { get; init; }
    public required RtlTextLabel dealerScoreText { get; init; }

    private TypewriterEffect? typewriter;
    private readonly StringBuilder turnBuilder = new();
    private bool playerInput;
    private bool finished;

    /// <summary>Rounds won by the player.</summary>
    public int playerScore { get; private set; }

    /// <summary>Rounds won by the dealer.</summary>
    public int dealerScore { get; private set; }

    /// <summary>The step the next advance performs.</summary>
    public TURN turn { get; private set; } = TURN.Start;

    /// <summary>The step whose narration was shown last.</summary>
    public TURN printTurn { get; private set; } = TURN.Start;

    /// <summary>Whether the game has set its story key: from then on it ignores every advance and button.</summary>
    public bool IsFinished => finished;

    protected override void Start()
    {
        typewriter = VisualNovelManager.Instance?.typewriter;
        hitButton.OnClick.AddListener(HitCard);
        standButton.OnClick.AddListener(StandCard);
        SetButtonsShown(false);
        youScoreText.Owner.SetActive(false);
        dealerScoreText.Owner.SetActive(false);
        if (TranslationManager.Instance is { } translations)
            translations.LanguageChanged += HandleLanguageChanged;
        BuildSpriteTable();
        if (restoredState is { } state)
        {
            Resume(state);
            return;
        }
        discards.AddRange(CardDeck.Ids);
        ShuffleDiscardsIntoDeck(false);
        UpdateCardDisplay(-1);
        GameStart();
    }

    /// <summary>Takes over the story and deals the first round.</summary>
    public void GameStart()
    {
        if (typewriter is not null)
            typewriter.TypewriterEnd += ShowButtons;
        if (VisualNovelManager.Instance is { } story)
        {
            story.PreventDialogueProgressing = true;
            story.Settings?.SetFastForward(false);
        }
        UpdateScoreDisplay();
        TranslateButtons();
        youScoreText.Owner.SetActive(true);
        dealerScoreText.Owner.SetActive(true);
        ProgressTurn();
    }

    protected override void Update()
    {
        if (finished)
            return;
        if (PlayerInput.Go)
            playerInput = true;
        if (VisualNovelManager.Instance is not { PreventDialogueProgressing: true } || !playerInput)
            return;
        playerInput = false;
        if (typewriter is { IsUpdatingText: true })
            typewriter.SkipToEnd();
        else if (!hitButton.Owner.ActiveSelf)
            ProgressTurn();
    }

    /// <summary>The hit button: draws a card for the player.</summary>
    public void HitCard()
    {
        if (finished || turn != TURN.Player)
            return;
        ProgressTurn();
        SetButtonsShown(false);
    }

    /// <summary>The stand button: the dealer plays its first step at once.</summary>
    public void StandCard()
    {
        if (finished || turn != TURN.Player)
            return;
        turn = TURN.Dealer;
        ProgressTurn();
        SetButtonsShown(false);
    }

    /// <summary>Shows the two buttons when the narration of a player's turn is complete, the hit button selected so
    /// that the keyboard reaches both.</summary>
    public void ShowButtons()
    {
        if (finished || turn != TURN.Player)
            return;
        SetButtonsShown(true);
        UiSystem.Of(LiveScene).Select(hitButton);
    }

    /// <summary>Re-narrates the last step from the present hands in the new language while the game holds the story.</summary>
    public void HandleLanguageChanged(bool isEnglish)
    {
        if (finished || VisualNovelManager.Instance is not { PreventDialogueProgressing: true })
            return;
        UpdateScoreDisplay();
        TranslateButtons();
        NarrateAgain();
    }

    protected override void OnDestroy()
    {
        if (TranslationManager.Instance is { } translations)
            translations.LanguageChanged -= HandleLanguageChanged;
        if (typewriter is not null)
            typewriter.TypewriterEnd -= ShowButtons;
    }

    private void TranslateButtons()
    {
        hitLabel.Text = StoryText.Translate(hitText.Source, "");
        standLabel.Text = StoryText.Translate(standText.Source, "");
    }

    private void SetButtonsShown(bool shown)
    {
        hitButton.Owner.SetActive(shown);
        standButton.Owner.SetActive(shown);
    }
}
