using Dustmere.Game.Localisation;
using Dustmere.Game.Story;

namespace Dustmere.Game.Scenes;

public sealed partial class BlackjackMinigame
{
    private const string PlusNote = "Keep plus symbols in your translation. They will split the sentence and be replaced with spaces in-game";

    private static readonly InterfaceText startingHand = new("Player starting hand", "You've got the {0} and {1}, making your total {2}.");
    private static readonly InterfaceText natural = new("Natural win hand", "A natural!", "Drawing 21 in a game of Blackjack is called a natural");
    private static readonly InterfaceText dealerFaceUp = new("Dealer face up hand", "Dealer's face up card is the {0}, making his current total {1}.");
    private static readonly InterfaceText playerDraw = new("Player draw hand", "You draw the {0}.+Total is now {0}.", PlusNote);
    private static readonly InterfaceText dealerHandText = new("Dealer full hand", "Dealer's hand is the {0},+{0},+and {0},+making his total {0}.", PlusNote);
    private static readonly InterfaceText push = new("Draw result", "Push! No one wins, go again.");
    private static readonly InterfaceText playerWinByBust = new("Player win by bust", "Dealer's bust! You win this round.");
    private static readonly InterfaceText playerWinByTotal = new("Player win by total", "Your total is higher! You win this round.");
    private static readonly InterfaceText dealerWinByBust = new("Dealer win by bust", "You're bust! Dealer wins this round.");
    private static readonly InterfaceText dealerWinByTotal = new("Dealer win by total", "Dealer's total is higher! Dealer wins this round.");
    private static readonly InterfaceText pileEmpty = new("Card pile empty", "Ran out of cards... Joseph quickly shuffles the discard pile back into the deck.");
    private static readonly InterfaceText playerScoreFormat = new("Player score", "You\\nRounds won: {0}", "The player's plate at the card table: the rounds the player has won; \\n starts a new line; short");
    private static readonly InterfaceText dealerScoreFormat = new("Dealer score", "Dealer\\nRounds won: {0}", "The dealer's plate at the card table: the rounds the dealer has won; \\n starts a new line; short");

    /// <summary>The spoken name of each card, in deck order.</summary>
    private static readonly InterfaceText[] cardNames =
        CardDeck.Ids.Select(id => new InterfaceText("Card id " + id, EnglishCardName(id), "A card's name, as the narration says it")).ToArray();

    /// <summary>The pieces a sentence with "+" is looked up in, each "+" a blank at the end of its piece.</summary>
    private static readonly string[] playerDrawPieces = Pieces(playerDraw);
    /// <summary>
    /// Static initialisers run in textual order, so the piece arrays must stay below the sentences
    /// they split. NarrateDealerHand relies on four pieces here: first card, middle card, last
    /// card, total.
    /// </summary>
    private static readonly string[] dealerHandPieces = Pieces(dealerHandText);

    /// <summary>Whether the narration on screen tells of the reshuffle rather than of <see cref="printTurn"/>.</summary>
    private bool reshuffleShown;

    /// <summary>The minigame's translatable texts for a translation file: "key|note|text" or "key|text" lines, then
    /// the card names under "Card Names".</summary>
    public static List<string> GetAllText()
    {
        var narration = new[]
        {
            startingHand, natural, dealerFaceUp, playerDraw, dealerHandText, push, playerWinByBust, playerWinByTotal,
            dealerWinByBust, dealerWinByTotal, pileEmpty,
        };
        // The note column appears only where a note exists: "Draw result|Push! No one wins, go
        // again." has two columns, while the natural's line has its note between key and text.
        // Sentences with plus signs are listed whole.
        return narration.Select(t => t.Note.Length > 0 ? $"{t.Key}|{t.Note}|{t.Source}" : $"{t.Key}|{t.Source}")
            .Append("Card Names")
            .Concat(cardNames.Select(t => $"{t.Key}|{t.Source}"))
            .ToList();
    }

    /// <summary>The card's spoken name in the current language.</summary>
    public static string GetCardName(string cardID) => StoryText.Translate(EnglishCardName(cardID), "");

    /// <summary>Builds the narration of a step, shows it in the text box (at once when it re-narrates), adds it to
    /// the log and speaks it.</summary>
    public void PrintTurnStatus(bool usePassedTurn, TURN turnState)
    {
        var step = usePassedTurn ? turnState : turn;
        printTurn = step;
        reshuffleShown = false;
        turnBuilder.Clear();
        switch (step)
        {
            case TURN.Start:
                NarrateDeal();
                break;
            case TURN.Player:
                AppendTurn(playerDrawPieces[0], GetCardName(playerHand[^1]));
                AppendTurn(playerDrawPieces[1], Total(playerHand));
                break;
            case TURN.Dealer:
                NarrateDealerHand();
                break;
            case TURN.End:
                AppendTurn(playerWon
                    ? dealerWon ? push.Source : dealerBust ? playerWinByBust.Source : playerWinByTotal.Source
                    : playerBust ? dealerWinByBust.Source : dealerWinByTotal.Source);
                break;
        }
        Show(turnBuilder.ToString(), atOnce: usePassedTurn);
    }

    /// <summary>Tells of the reshuffle, which is no step of its own: a round about to be dealt, or a card about to be
    /// drawn, waits behind it, and the round before has been cleared away.</summary>
    private void NarrateReshuffle(bool atOnce)
    {
        reshuffleShown = true;
        Show(StoryText.Translate(pileEmpty.Source, ""), atOnce);
    }

    /// <summary>Shows the narration on screen again in the current language.</summary>
    private void NarrateAgain()
    {
        if (reshuffleShown)
            NarrateReshuffle(atOnce: true);
        else
            PrintTurnStatus(true, printTurn);
    }

    /// <summary>Appends a text in the current language.</summary>
    public void AppendTurn(string turnString) => turnBuilder.Append(StoryText.Translate(turnString, ""));

    /// <summary>Appends a format text in the current language, filled in with the values.</summary>
    public void AppendTurn(string turnString, params string[] formatArgs) =>
        turnBuilder.Append(FormatText.Fill(StoryText.Translate(turnString, ""), turnString, formatArgs));

    /// <summary>Writes both score displays.</summary>
    public void UpdateScoreDisplay()
    {
        youScoreText.Text = Score(playerScoreFormat, playerScore);
        dealerScoreText.Text = Score(dealerScoreFormat, dealerScore);
    }

    private void NarrateDeal()
    {
        var total = CalculateHandValue(playerHand, 0);
        AppendTurn(startingHand.Source, GetCardName(playerHand[0]), GetCardName(playerHand[^1]), total.ToString());
        turnBuilder.Append(' ');
        // A natural, such as ace and king (1 + 10, plus 10 for the ace), goes straight to the
        // dealer's step, so its sentence replaces the one about the dealer's card. Otherwise only
        // the first dealer card is named and counted, since the second still lies face down; an
        // ace there is announced as 11.
        if (total == 21)
            AppendTurn(natural.Source);
        else
            AppendTurn(dealerFaceUp.Source, GetCardName(dealerHand[0]), CalculateHandValue(dealerHand, 1).ToString());
    }

    /// <summary>The dealer's cards in order: the first, the others with a comma, the last of three or more with
    /// "and", then the total.</summary>
    private void NarrateDealerHand()
    {
        for (var i = 0; i < dealerHand.Count; i++)
        {
            // Two cards use pieces 0 and 1, three use 0, 1, 2, and four use 0, 1, 1, 2. The test
            // for i >= 2 keeps "and" out of a two-card hand.
            var piece = i == 0 ? dealerHandPieces[0] : i == dealerHand.Count - 1 && i >= 2 ? dealerHandPieces[2] : dealerHandPieces[1];
            AppendTurn(piece, GetCardName(dealerHand[i]));
        }
        AppendTurn(dealerHandPieces[3], Total(dealerHand));
    }

    /// <summary>Shows a narration that is not the story's: typed out (or at once), logged and spoken.</summary>
    private void Show(string text, bool atOnce)
    {
        // The reshuffle notice also comes through here, without touching turnBuilder or printTurn.
        if (atOnce)
            typewriter?.SetText(text);
        else
            typewriter?.StartText(text);
        VisualNovelManager.Instance?.History?.UpdateHistory(text, "");
        var reader = LiveScene.Platform.ScreenReader;
        if (reader.IsActive)
            reader.Say(text, canBeInterrupted: false, allowSystemVoice: true, SpeechInterrupt.Everything);
    }

    private string Total(List<string> hand) => CalculateHandValue(hand, 0).ToString();

    private static string Score(InterfaceText format, int score)
    {
        // The source holds a literal backslash and n, and the lookup needs it in that form, so the
        // line break is put in only after translating. The source handed to Fill gets the same
        // replacement to match; a score of 3 gives "You" with "3" below it.
        var translated = StoryText.Translate(format.Source, "").Replace("\\n", "\n");
        return FormatText.Fill(translated, format.Source.Replace("\\n", "\n"), score);
    }

    private static string[] Pieces(InterfaceText sentence) =>
        DialogueParser.SplitOnPlus(sentence.Source).Select(piece => piece.Replace('+', ' ')).ToArray();

    private static string EnglishCardName(string cardID)
    {
        // The last character is the suit and everything before it the rank, which lets "10H" keep
        // both digits. Number names come from the CardValueName members in lower case, so renaming
        // a member alters the text translations are looked up by.
        var rank = cardID[..^1];
        var rankName = int.TryParse(rank, out var number)
            ? ((CardValueName)number).ToString().ToLowerInvariant()
            : rank switch { "A" => "ace", "J" => "jack", "Q" => "queen", _ => "king" };
        var suit = cardID[^1] switch { 'C' => "clubs", 'D' => "diamonds", 'H' => "hearts", _ => "spades" };
        return $"{rankName} of {suit}";
    }
}
