namespace Dustmere.Game.Scenes;

public sealed partial class BlackjackMinigame
{
    /// <summary>The delay between the flights of the cards of one hand.</summary>
    public const float DealInterval = 0.25f;

    /// <summary>How long after its flight begins a card turns over.</summary>
    public const float FlipAfterFlight = 0.9f;

    public required List<BlackjackCard> playerCards { get; init; }
    public required List<BlackjackCard> dealerCards { get; init; }
    public required List<Sprite> clubSprites { get; init; }
    public required List<Sprite> heartSprites { get; init; }
    public required List<Sprite> spadeSprites { get; init; }
    public required List<Sprite> diamondSprites { get; init; }

    /// <summary>The faces of jack, queen and king, then their letter marks.</summary>
    public required List<Sprite> faceSprites { get; init; }

    private readonly Dictionary<string, Sprite[]> cardSprites = new(StringComparer.Ordinal);
    private readonly Queue<string> cardDeck = new(52);
    private readonly List<string> discards = new(52);
    private readonly List<string> playerHand = new(3);
    private readonly List<string> dealerHand = new(3);

    /// <summary>The player's cards, in the order dealt.</summary>
    public IReadOnlyList<string> PlayerHand => playerHand;

    /// <summary>The dealer's cards, in the order dealt.</summary>
    public IReadOnlyList<string> DealerHand => dealerHand;

    /// <summary>The cards to draw, the next first.</summary>
    public IReadOnlyCollection<string> Deck => cardDeck;

    /// <summary>The cards played in earlier rounds, waiting to be shuffled back.</summary>
    public IReadOnlyList<string> Discards => discards;

    /// <summary>Moves these cards, from the draw pile or the discards, to the front of the draw pile in this order:
    /// a stacked deck for tests of chosen hands.</summary>
    internal void StackDeck(params string[] cards)
    {
        discards.RemoveAll(cards.Contains);
        var rest = cardDeck.Where(card => !cards.Contains(card)).ToList();
        cardDeck.Clear();
        foreach (var card in cards.Concat(rest))
            cardDeck.Enqueue(card);
    }

    /// <summary>Moves all but the first <paramref name="count"/> cards of the draw pile to the discards: a pile about to
    /// run out, for tests of the reshuffle.</summary>
    internal void LeaveInDeck(int count)
    {
        while (cardDeck.Count > count)
            discards.Add(cardDeck.Dequeue());
    }

    /// <summary>The blackjack value of the first <paramref name="length"/> cards (all when 0 or less): court cards
    /// count 10, numbers their number, aces 1, except one ace counts 11 while the total stays at 21 or below.</summary>
    public static int CalculateHandValue(IReadOnlyList<string> hand, int length)
    {
        if (length <= 0 || length > hand.Count)
            length = hand.Count;
        var total = 0;
        var aces = 0;
        for (var i = 0; i < length; i++)
        {
            var rank = hand[i][..^1];
            if (rank == "A")
                aces++;
            total += rank switch { "A" => 1, "J" or "Q" or "K" => 10, _ => int.Parse(rank) };
        }
        return aces > 0 && total + 10 <= 21 ? total + 10 : total;
    }

    /// <summary>Moves the discards, shuffled with the engine's random numbers, behind the cards still to draw; with
    /// <paramref name="printText"/>, narrates the reshuffle.</summary>
    public void ShuffleDiscardsIntoDeck(bool printText)
    {
        if (printText)
            NarrateReshuffle(atOnce: false);
        var random = LiveScene.Random;
        for (var n = discards.Count; n > 0; n--)
        {
            var index = random.Range(0, discards.Count);
            cardDeck.Enqueue(discards[index]);
            discards.RemoveAt(index);
        }
    }

    /// <summary>Dresses a card widget with the sprites of a card id.</summary>
    public void SetCard(BlackjackCard card, string cardString)
    {
        if (!cardSprites.TryGetValue(cardString, out var sprites))
            return;
        if (sprites.Length == 3)
            card.SetCardImages(sprites[0], sprites[1], sprites[2]);
        else
            card.SetCardImages(sprites[0], null, null);
    }

    /// <summary>Lays both hands out on the widgets, a hand's cards flying in a quarter of a second apart and each
    /// turning over 0.9 s after its flight began; the player's cards and the first <paramref name="dealerLength"/>
    /// dealer cards turn face up (-1: all), one already on the table at once.</summary>
    public void UpdateCardDisplay(int dealerLength)
    {
        LayOutHand(playerCards, playerHand, playerHand.Count);
        LayOutHand(dealerCards, dealerHand, dealerLength == -1 ? dealerHand.Count : dealerLength);
    }

    /// <remarks>A player's card on the table has turned over already, so only the dealer's ever turn at once.</remarks>
    private void LayOutHand(List<BlackjackCard> widgets, List<string> hand, int faceUpLength)
    {
        for (var i = 0; i < widgets.Count; i++)
        {
            var widget = widgets[i];
            widget.Owner.SetActive(i < hand.Count);
            if (i >= hand.Count)
                continue;
            SetCard(widget, hand[i]);
            var alreadyOnTable = widget.PlayFlyInAnimation(DealInterval * i);
            if (i < faceUpLength)
                widget.PlayFlipAnimation(alreadyOnTable ? 0f : DealInterval * i + FlipAfterFlight);
        }
    }

    /// <summary>The face sprites of every card id: a whole face for aces and numbers, a face, a letter mark and a
    /// suit mark for court cards.</summary>
    private void BuildSpriteTable()
    {
        cardSprites.Clear();
        foreach (var id in CardDeck.Ids)
        {
            var suit = id[^1] switch { 'C' => clubSprites, 'D' => diamondSprites, 'H' => heartSprites, _ => spadeSprites };
            var rank = id[..^1];
            var court = rank switch { "J" => 0, "Q" => 1, "K" => 2, _ => -1 };
            if (suit.Count < 13 || (court >= 0 && faceSprites.Count < 6))
                continue;
            cardSprites[id] = court >= 0
                ? [faceSprites[court], faceSprites[court + 3], suit[10 + court]]
                : [suit[rank == "A" ? 0 : int.Parse(rank) - 1]];
        }
    }
}
