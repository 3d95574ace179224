namespace Dustmere.Game.Scenes;

/// <summary>The 52 cards of a blackjack deck by id: the rank ("A", "2" to "10", "J", "Q", "K") and a suit letter.</summary>
public static class CardDeck
{
    /// <summary>The suit letters in deck order: diamonds, hearts, clubs, spades.</summary>
    public static readonly IReadOnlyList<char> Suits = ['D', 'H', 'C', 'S'];

    /// <summary>The ranks in deck order within a suit.</summary>
    public static readonly IReadOnlyList<string> Ranks = ["A", "2", "3", "4", "5", "6", "7", "8", "9", "10", "J", "Q", "K"];

    /// <summary>Every card id in deck order: each suit's ranks in turn.</summary>
    public static readonly IReadOnlyList<string> Ids = Suits.SelectMany(suit => Ranks.Select(rank => rank + suit)).ToArray();
}
