using System.Globalization;
using Dustmere.Game.Stage;
using Dustmere.Game.Story;

namespace Dustmere.Game.Scenes;

public sealed partial class BlackjackMinigame : ISavedState
{
    private const int StateLength = 10;

    private string[]? restoredState;

    /// <summary>The scores, the step to come and the step narrated last, whether the game is over, the last round's
    /// result, and where every card lies: the hands, the draw pile in order and the discards.</summary>
    public string[] SaveState() =>
    [
        Number(playerScore), Number(dealerScore), turn.ToString(), printTurn.ToString(), finished ? "1" : "0",
        string.Concat(new[] { playerWon, playerBust, dealerWon, dealerBust }.Select(flag => flag ? '1' : '0')),
        string.Join(' ', playerHand), string.Join(' ', dealerHand), string.Join(' ', cardDeck), string.Join(' ', discards),
    ];

    /// <remarks>Accepted: scores from 0 to <see cref="WinningScore"/>, named steps, and the 52 cards each in exactly
    /// one place, no hand holding more than its widgets can show.</remarks>
    public bool CanRestoreState(string[] state)
    {
        if (state.Length != StateLength || !IsScore(state[0]) || !IsScore(state[1])
            || !Enum.TryParse<TURN>(state[2], out var next) || !Enum.IsDefined(next)
            || !Enum.TryParse<TURN>(state[3], out var shown) || !Enum.IsDefined(shown)
            || state[4] is not ("0" or "1") || state[5].Length != 4 || state[5].Any(flag => flag is not ('0' or '1')))
            return false;
        var player = Cards(state[6]);
        var dealer = Cards(state[7]);
        if (player.Length > Math.Max(playerCards.Count, 3) || dealer.Length > Math.Max(dealerCards.Count, 3))
            return false;
        var all = player.Concat(dealer).Concat(Cards(state[8])).Concat(Cards(state[9])).ToList();
        return all.Count == CardDeck.Ids.Count && all.Order(StringComparer.Ordinal).SequenceEqual(CardDeck.Ids.Order(StringComparer.Ordinal));
    }

    public void RestoreState(string[] state) => restoredState = state;

    /// <summary>Takes the saved game up where it stood: the hands on the table, the scores, and the step narrated last
    /// shown again at once, with the buttons when it is the player's turn.</summary>
    private void Resume(string[] state)
    {
        playerScore = int.Parse(state[0], CultureInfo.InvariantCulture);
        dealerScore = int.Parse(state[1], CultureInfo.InvariantCulture);
        turn = Enum.Parse<TURN>(state[2]);
        printTurn = Enum.Parse<TURN>(state[3]);
        finished = state[4] == "1";
        (playerWon, playerBust, dealerWon, dealerBust) = (state[5][0] == '1', state[5][1] == '1', state[5][2] == '1', state[5][3] == '1');
        playerHand.AddRange(Cards(state[6]));
        dealerHand.AddRange(Cards(state[7]));
        foreach (var card in Cards(state[8]))
            cardDeck.Enqueue(card);
        discards.AddRange(Cards(state[9]));
        UpdateCardDisplay(printTurn is TURN.Start or TURN.Player ? 1 : -1);
        UpdateScoreDisplay();
        TranslateButtons();
        youScoreText.Owner.SetActive(true);
        dealerScoreText.Owner.SetActive(true);
        if (finished)
            return;
        if (typewriter is not null)
            typewriter.TypewriterEnd += ShowButtons;
        if (VisualNovelManager.Instance is { } story)
        {
            story.PreventDialogueProgressing = true;
            story.Settings?.SetFastForward(false);
        }
        if (playerHand.Count > 0)
            PrintTurnStatus(true, printTurn);
        ShowButtons();
    }

    private static bool IsScore(string text) =>
        int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out var score) && score <= WinningScore;

    private static string[] Cards(string text) => text.Split(' ', StringSplitOptions.RemoveEmptyEntries);

    private static string Number(int value) => value.ToString(CultureInfo.InvariantCulture);
}
