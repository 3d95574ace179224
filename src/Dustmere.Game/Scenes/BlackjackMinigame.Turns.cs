namespace Dustmere.Game.Scenes;

public sealed partial class BlackjackMinigame
{
    /// <summary>The result of the round being played.</summary>
    private bool playerWon, playerBust, dealerWon, dealerBust;

    /// <summary>Performs the step named by <see cref="turn"/>.</summary>
    public void ProgressTurn()
    {
        switch (turn)
        {
            case TURN.Start:
                StartRound();
                break;
            case TURN.Player:
                PlayerHits();
                break;
            case TURN.Dealer:
                DealerStep();
                break;
            case TURN.End:
                ScoreRound();
                break;
        }
    }

    /// <summary>Ends the game once a side has five rounds, else deals a new round.</summary>
    private void StartRound()
    {
        var key = playerScore >= WinningScore ? PlayerWonKey : dealerScore >= WinningScore ? DealerWonKey : null;
        if (key is not null)
        {
            Finish(key);
            return;
        }
        discards.AddRange(playerHand);
        discards.AddRange(dealerHand);
        playerHand.Clear();
        dealerHand.Clear();
        playerWon = playerBust = dealerWon = dealerBust = false;
        if (cardDeck.Count < 4)
        {
            ShuffleDiscardsIntoDeck(true);
            return;
        }
        playerHand.Add(cardDeck.Dequeue());
        playerHand.Add(cardDeck.Dequeue());
        dealerHand.Add(cardDeck.Dequeue());
        dealerHand.Add(cardDeck.Dequeue());
        foreach (var card in playerCards.Concat(dealerCards))
            card.ResetState();
        UpdateCardDisplay(1);
        PrintTurnStatus(false, TURN.Start);
        turn = CalculateHandValue(playerHand, 0) == 21 ? TURN.Dealer : TURN.Player;
    }

    private void PlayerHits()
    {
        if (cardDeck.Count == 0)
        {
            ShuffleDiscardsIntoDeck(true);
            return;
        }
        playerHand.Add(cardDeck.Dequeue());
        UpdateCardDisplay(1);
        PrintTurnStatus(false, TURN.Player);
        var total = CalculateHandValue(playerHand, 0);
        if (total > 21)
            turn = TURN.End;
        else if (total == 21)
            turn = TURN.Dealer;
    }

    /// <summary>Turns the dealer's cards over; the dealer stands above 16 (or against a natural), else draws one
    /// card, which the next step shows.</summary>
    private void DealerStep()
    {
        var player = CalculateHandValue(playerHand, 0);
        var dealer = CalculateHandValue(dealerHand, 0);
        UpdateCardDisplay(-1);
        if (dealer > 16 || (player == 21 && playerHand.Count < 3))
        {
            PrintTurnStatus(false, TURN.Dealer);
            turn = TURN.End;
            return;
        }
        if (cardDeck.Count == 0)
        {
            ShuffleDiscardsIntoDeck(true);
            return;
        }
        PrintTurnStatus(false, TURN.Dealer);
        dealerHand.Add(cardDeck.Dequeue());
    }

    private void ScoreRound()
    {
        var player = CalculateHandValue(playerHand, 0);
        var dealer = CalculateHandValue(dealerHand, 0);
        if (player > 21)
            (playerBust, dealerWon) = (true, true);
        else if (dealer > 21)
            (playerWon, dealerBust) = (true, true);
        else if (player == 21)
            (playerWon, dealerWon) = (true, dealer == 21);
        else if (player > dealer)
            playerWon = true;
        else if (player == dealer)
            (playerWon, dealerWon) = (true, true);
        else
            dealerWon = true;
        if (playerWon && !dealerWon)
            playerScore++;
        else if (dealerWon && !playerWon)
            dealerScore++;
        PrintTurnStatus(false, TURN.End);
        UpdateScoreDisplay();
        turn = TURN.Start;
    }

    /// <summary>Sets the result as a story key and hands the story back: it advances once, and this game ignores
    /// every input from now on, so that a later node that holds the story is not released by it.</summary>
    private void Finish(string key)
    {
        finished = true;
        SetButtonsShown(false);
        if (Story.VisualNovelManager.Instance is not { } story)
            return;
        story.AddChoiceKey(key);
        story.PreventDialogueProgressing = false;
        story.ForceInput = true;
    }
}
