/*
 * Plays the blackjack table inside a headless story session that BlackjackFixture.Deal has brought
 * to the first deal. Tests that need known cards call NextRound, which plays on to the start of a
 * round, stacks the deck and deals; they then use Press for the table's buttons and Advance for
 * the story's steps, and check words, hands, scores and the flight of the cards. A click while
 * narration still types only completes it, so the helpers look at session.Revealing before they
 * count a click as a step.
 */
using System.Numerics;
using Dustmere.Engine.Platform;
using Dustmere.Engine.Rendering;
using Dustmere.Engine.Ui;
using Dustmere.Game.Scenes;
using Dustmere.Game.Tests.Support;

namespace Dustmere.Game.Tests.Scenes;

public sealed class BlackjackTests
{
    /// <summary>
    /// A length of 0 counts the whole hand, and 1 only its first card. With AS, 6H and 5D an ace of
    /// eleven would make 22, so it counts one and the hand is 12; the first card alone is 11. With
    /// two aces and a nine, one ace stays at eleven: 11 + 1 + 9 = 21.
    /// </summary>
    public static TheoryData<string[], int, int> Hands => new()
    {
        { ["AS", "KH"], 0, 21 },
        { ["AS", "AH"], 0, 12 },
        { ["AS", "AH", "10D"], 0, 12 },
        { ["AS", "AH", "9D"], 0, 21 },
        { ["AS", "6H", "5D"], 0, 12 },
        { ["AS", "6H", "5D"], 1, 11 },
        { ["QC", "7H"], 1, 10 },
        { [], 0, 0 },
    };

    [Theory]
    [MemberData(nameof(Hands))]
    public void An_ace_counts_eleven_while_the_hand_stays_at_21_or_below(string[] hand, int length, int value) =>
        Assert.Equal(value, BlackjackMinigame.CalculateHandValue(hand, length));

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void A_whole_game_is_played_to_five_rounds_and_its_result_leads_the_story_on(int seed)
    {
        var (session, game) = BlackjackFixture.Deal(seed);
        // The session comes out of a tuple, so this extra variable is what disposes of it at the
        // end of the test, even after a failed assertion.
        using var _ = session;
        var driver = session.Layout.Driver;

        // The cap turns a game that never finishes into a failed wait below instead of an endless
        // loop.
        for (var steps = 0; !game.IsFinished && steps < 2000; steps++)
        {
            AssertEveryCardOnce(game);
            // The hit button shows only while the player may choose. Drawing below 17 and standing
            // from there on lets a game contain both moves.
            if (game.hitButton.Owner.ActiveSelf)
                Press(session, BlackjackMinigame.CalculateHandValue(game.PlayerHand, 0) < 17 ? game.hitButton : game.standButton);
            else
                session.Click();
        }
        session.Runner.Until(() => session.Current is "Won 1" or "Lost 1", 10f, "the story to go on");

        var won = game.playerScore == 5;
        // Exclusive or: exactly one side has five rounds, so a game that ran on until both had
        // five would fail.
        Assert.True(won ^ (game.dealerScore == 5));
        Assert.Equal(won ? "Won 1" : "Lost 1", session.Current);
        Assert.True(driver.CheckChoiceKey(won ? BlackjackMinigame.PlayerWonKey : BlackjackMinigame.DealerWonKey));
        // The loser's key must be unset as well, since the story picks its next node by these
        // keys.
        Assert.False(driver.CheckChoiceKey(won ? BlackjackMinigame.DealerWonKey : BlackjackMinigame.PlayerWonKey));
        Assert.False(driver.PreventDialogueProgressing);
        Assert.Contains(won ? "You win this round." : "Dealer wins this round.", session.Layout.History.Text);
    }

    [Fact]
    public void A_natural_goes_straight_to_the_dealer_who_stands_and_the_round_is_the_players()
    {
        var (session, game) = BlackjackFixture.Deal();
        using var _ = session;
        // A stacked deck deals its first two cards to the player and the next two to the dealer.
        // Any further cards are the ones drawn later.
        NextRound(session, game, ["AS", "KH", "9D", "7C"]);

        Assert.Equal("You've got the ace of spades and king of hearts, making your total 21. A natural!", session.Words);
        Assert.Equal(TURN.Dealer, game.turn);
        Assert.False(game.hitButton.Owner.ActiveSelf);
        Advance(session);
        Assert.Equal("Dealer's hand is the nine of diamonds, seven of clubs, making his total 16.", session.Words);
        // The dealer keeps two cards at a total of 16, as no draw follows a natural.
        Assert.Equal(2, game.DealerHand.Count);
        // Read before the step that settles the round, because the point is added only there.
        var before = game.playerScore;
        Advance(session);
        Assert.Equal("Your total is higher! You win this round.", session.Words);
        Assert.Equal(before + 1, game.playerScore);
    }

    [Fact]
    public void A_bust_never_turns_the_dealers_second_card_and_loses_the_round()
    {
        var (session, game) = BlackjackFixture.Deal();
        using var _ = session;
        // The fifth card is the one the hit draws: 10 + 9 + 10 = 29.
        NextRound(session, game, ["10S", "9H", "8D", "7C", "KS"]);
        session.Runner.Seconds(2f);

        Press(session, game.hitButton);
        Assert.Equal("You draw the king of spades. Total is now 29.", session.Words);
        // The bust ends the round without a turn for the dealer, which is why his second card is
        // still face down at the end of the test.
        Assert.Equal(TURN.End, game.turn);
        var before = game.dealerScore;
        Advance(session);
        Assert.Equal("You're bust! Dealer wins this round.", session.Words);
        Assert.Equal(before + 1, game.dealerScore);
        Assert.False(game.dealerCards[1].faceUp);
    }

    [Fact]
    public void Equal_totals_are_a_push_and_after_standing_a_dealer_card_on_the_table_turns_over_at_once()
    {
        var (session, game) = BlackjackFixture.Deal();
        using var _ = session;
        // Both hands make 18, so neither score may move.
        NextRound(session, game, ["10S", "8H", "10D", "8C"]);
        // Gives the dealer's cards time to land, so that standing finds the second one already on
        // the table.
        session.Runner.Seconds(2f);
        var scores = (game.playerScore, game.dealerScore);

        Press(session, game.standButton);
        Assert.True(game.dealerCards[1].faceUp);
        Assert.Equal("Dealer's hand is the ten of diamonds, eight of clubs, making his total 18.", session.Words);
        Advance(session);
        Assert.Equal("Push! No one wins, go again.", session.Words);
        Assert.Equal(scores, (game.playerScore, game.dealerScore));
    }

    [Fact]
    public void Cards_fly_in_a_quarter_second_apart_and_turn_over_nine_tenths_after_their_flight_begins()
    {
        var (session, game) = BlackjackFixture.Deal();
        using var _ = session;
        // Does not wait for the narration, as the times below count from the deal.
        NextRound(session, game, ["2S", "3H", "4D", "5C", "6S"], quick: true);
        var (first, second) = (game.playerCards[0], game.playerCards[1]);

        session.Runner.Seconds(0.2f);
        Assert.True(first.Owner.LocalPosition.Y > second.Owner.LocalPosition.Y + 100f);
        // At 0.2 seconds the second card has not started and still lies FlyInDrop below its
        // resting place, while the first is already on its way up.
        Assert.Equal(second.restingPlace.Y - BlackjackCard.FlyInDrop, second.Owner.LocalPosition.Y, 0.01f);
        session.Runner.Seconds(1.0f);
        // 1.2 seconds after the deal the first card still shows its back. At 1.45 its face is up
        // but the second's is not, which reflects the quarter second between their starts.
        Assert.False(first.faceImage.Owner.ActiveSelf);
        session.Runner.Seconds(0.25f);
        Assert.True(first.faceImage.Owner.ActiveSelf);
        Assert.False(second.faceImage.Owner.ActiveSelf);
        session.Runner.Seconds(1.5f);
        Assert.True(second.faceImage.Owner.ActiveSelf);
        // By 2.95 seconds both cards must lie exactly at rest. The dealer's first card is open by
        // then and his second stays closed.
        Assert.All(game.playerCards.Take(2), card => Assert.Equal(card.restingPlace, card.Owner.LocalPosition));
        Assert.True(game.dealerCards[0].faceImage.Owner.ActiveSelf);
        Assert.False(game.dealerCards[1].faceImage.Owner.ActiveSelf);

        Press(session, game.hitButton);
        var third = game.playerCards[2];
        session.Runner.Seconds(0.45f);
        // A drawn card also waits before it flies: 0.45 seconds after the hit it has not left its
        // starting point.
        Assert.Equal(third.restingPlace.Y - BlackjackCard.FlyInDrop, third.Owner.LocalPosition.Y, 0.01f);
        session.Runner.Seconds(1.1f);
        // At 1.55 seconds the card is narrowed in the middle of its turn, with the face not yet
        // shown. At 2.0 seconds the face is up.
        Assert.True(third.Owner.LocalScale.X < 1f);
        Assert.False(third.faceImage.Owner.ActiveSelf);
        session.Runner.Seconds(0.45f);
        Assert.True(third.faceImage.Owner.ActiveSelf);
        // Drawing a card must not make those already on the table turn over again.
        Assert.True(first.faceImage.Owner.ActiveSelf && first.Owner.LocalScale.X == 1f);
    }

    [Fact]
    public void A_court_card_shows_its_face_letter_and_suit_and_a_number_its_whole_face_alone()
    {
        var (session, game) = BlackjackFixture.Deal();
        using var _ = session;
        NextRound(session, game, ["JH", "7C", "4D", "5C"]);
        var (jack, seven) = (game.playerCards[0], game.playerCards[1]);

        // The face and letter pictures are named by rank alone and the suit picture by rank and
        // suit, so a court card is put together from three sprites.
        Assert.Equal(("J_face", "J_letter", "JH_suit"), (jack.faceImage.Sprite!.Name, jack.faceLetterImage.Sprite!.Name, jack.faceSuitImage.Sprite!.Name));
        Assert.True(jack.faceLetterImage.Owner.ActiveSelf && jack.faceSuitImage.Owner.ActiveSelf);
        Assert.Equal("7C", seven.faceImage.Sprite!.Name);
        // Both extra pictures must be off, or the sprites of an earlier court card would show on
        // top of the seven.
        Assert.False(seven.faceLetterImage.Owner.ActiveSelf || seven.faceSuitImage.Owner.ActiveSelf);
    }

    [Fact]
    public void Rounds_dealt_faster_than_the_cards_fly_leave_every_card_at_its_own_resting_place()
    {
        var (session, game) = BlackjackFixture.Deal();
        using var _ = session;
        // ToList takes the places now. A lazy query would read them only at the comparison below
        // and so compare the later values with themselves.
        var restingPlaces = game.playerCards.Concat(game.dealerCards).Select(card => card.restingPlace).ToList();

        // Bust at once every round, clicking as fast as frames come, so that each redeal lands mid-flight.
        for (var round = 0; round < 3; round++)
        {
            NextRound(session, game, ["10S", "9H", "8D", "7C", "KS"], quick: true);
            // Completes the narration at once, so that the hit button shows while the cards are
            // still flying.
            session.Click();
            Press(session, game.hitButton);
        }
        session.Runner.Seconds(3f);

        Assert.Equal(restingPlaces, game.playerCards.Concat(game.dealerCards).Select(card => card.restingPlace));
        // A flight cut short by a redeal could leave a card displaced, tilted or narrowed, so
        // position, rotation and scale are all checked.
        Assert.All(game.playerCards.Concat(game.dealerCards).Where(card => card.Owner.ActiveSelf), card =>
        {
            Assert.Equal(card.restingPlace, card.Owner.LocalPosition);
            Assert.Equal(0f, card.Owner.LocalRotation);
            Assert.Equal(1f, card.Owner.LocalScale.X);
        });
        Assert.False(game.dealerCards[1].faceImage.Owner.ActiveSelf);
    }

    [Fact]
    public void A_language_change_after_a_reshuffle_at_a_rounds_start_tells_of_the_reshuffle_not_of_a_winner()
    {
        // The columns are separated by tabs. Both winner lines are translated too, so that a
        // wrongly chosen message would turn up in German and be caught.
        const string german = "Key\tCharacter\tSource\tTranslation\tNotes\n"
            + "Language name key\t\tLanguage name in English\tGerman\t\n"
            + "Language name own key\t\tLanguage name in language\tDeutsch\t\n"
            + "Card pile empty\t\tRan out of cards... Joseph quickly shuffles the discard pile back into the deck.\tKeine Karten mehr.\t\n"
            + "Player win by total\t\tYour total is higher! You win this round.\tDu gewinnst.\t\n"
            + "Dealer win by total\t\tDealer's total is higher! Dealer wins this round.\tDer Geber gewinnt.\t\n";
        // The files are written before the session is created, so the language is there when the
        // story starts.
        var (session, game) = BlackjackFixture.Deal(addFiles: folder =>
        {
            folder.Write("manifest.txt", "german.tsv|German|Deutsch\n");
            folder.Write("Translations/german.tsv", german);
        });
        using var _ = session;
        NextRound(session, game, ["AS", "KH", "9D", "7C"]);
        Advance(session);
        Advance(session);
        Assert.Equal("Your total is higher! You win this round.", session.Words);
        // Two cards are too few for the four of a deal, so the next step has to reshuffle before
        // it can go on.
        game.LeaveInDeck(2);
        Advance(session);
        Assert.Equal("Ran out of cards... Joseph quickly shuffles the discard pile back into the deck.", session.Words);

        var translations = session.Layout.Translations;
        translations.ChangeLanguage("German");
        session.Runner.Until(() => translations.IsLanguageLoaded("German") && translations.IsTranslationActive, 5f, "German");
        // One more frame lets the words on screen follow the language that has just become active.
        session.Runner.Frames();

        Assert.Equal("Keine Karten mehr.", session.Words);
        // The history has to be retold along with the words on screen, and must not gain a result
        // that no round had.
        Assert.Contains("Keine Karten mehr.", session.Layout.History.Text);
        Assert.DoesNotContain("Der Geber gewinnt.", session.Layout.History.Text);
    }

    [Fact]
    public void The_plates_count_rounds_won_and_neither_cards_nor_plates_cover_the_face_of_the_speaker_at_the_left()
    {
        var (session, game) = BlackjackFixture.Deal();
        using var _ = session;
        // The player starts with 5 and draws to 11, 18 and 26, so the third hit busts with five
        // cards on the table.
        NextRound(session, game, ["2S", "3H", "4D", "5C", "6S", "7H", "8D"]);
        Press(session, game.hitButton);
        Press(session, game.hitButton);
        Press(session, game.hitButton);
        // The cards must have landed, as their rectangles are measured where they lie.
        session.Runner.Seconds(3f);

        Assert.Equal($"You\nRounds won: {game.playerScore}", game.youScoreText.Text);
        Assert.Equal($"Dealer\nRounds won: {game.dealerScore}", game.dealerScoreText.Text);
        var robin = session.Layout.Speakers.Owner.FindChild("Robin")!.GetComponent<SpriteRenderer>()!;
        var face = FaceOnWindow(session, robin);
        // Only cards in use count. The plates are the parents of the two score texts.
        var covering = game.playerCards.Concat(game.dealerCards).Where(card => card.Owner.ActiveSelf).Select(card => card.Owner)
            .Append(game.youScoreText.Owner.Parent!).Append(game.dealerScoreText.Owner.Parent!);
        Assert.Equal(5, game.playerCards.Count(card => card.Owner.ActiveSelf));
        Assert.All(covering, widget => Assert.False(Overlap(widget.GetComponent<RectTransform>()!.WindowRect!.Value, face),
            $"{widget.Name} covers the face at {face}"));
    }

    /// <summary>Where a portrait's face is drawn, in window pixels: the painted speakers stand in their pictures with the
    /// face across the middle of the width, from under half to four fifths of the height.</summary>
    private static UiRect FaceOnWindow(StorySession session, SpriteRenderer portrait)
    {
        var (center, size) = portrait.Bounds;
        var corner = center - size / 2f;
        var camera = session.Layout.Camera;
        var display = new Vector2(session.Runner.Headless.Display.Width, session.Runner.Headless.Display.Height);
        // The corner is the lower left one. A portrait 4 wide and 10 high centred on the origin
        // has it at (-2, -5), so the face runs from (-0.8, -0.5) to (0.8, 3) in the world.
        // Multiplying the viewport position by the display size then gives pixels.
        var low = camera.WorldToViewport(corner + size * new Vector2(0.3f, 0.45f)) * display;
        var high = camera.WorldToViewport(corner + size * new Vector2(0.7f, 0.8f)) * display;
        return new UiRect(low.X, low.Y, high.X - low.X, high.Y - low.Y);
    }

    /// <summary>
    /// The comparisons are strict, so rectangles that only share an edge do not overlap.
    /// </summary>
    private static bool Overlap(UiRect a, UiRect b) => a.X < b.Max.X && b.X < a.Max.X && a.Y < b.Max.Y && b.Y < a.Max.Y;

    [Fact]
    public void Space_and_Enter_pressed_to_read_on_never_press_the_tables_buttons()
    {
        var (session, game) = BlackjackFixture.Deal();
        using var _ = session;
        // The hand of 12 can't end the turn by itself. A button pressed by mistake would show as a
        // third card or as a turn that is no longer the player's.
        NextRound(session, game, ["10S", "2H", "9D", "7C"]);
        session.Runner.Until(() => game.hitButton.Owner.ActiveInHierarchy, 10f, "the buttons");

        // The keys come several times and in both orders, as the first may only complete the
        // narration and a later one might still reach a button.
        foreach (var key in new[] { Key.Space, Key.Space, Key.Enter, Key.Space, Key.Enter })
            session.Runner.Press(key);
        session.Runner.Seconds(1f);

        Assert.Equal(2, game.PlayerHand.Count);
        Assert.Equal(TURN.Player, game.turn);
        Assert.True(game.hitButton.Owner.ActiveInHierarchy);
    }

    [Fact]
    public void With_a_screen_over_the_table_the_keys_never_reach_the_tables_buttons()
    {
        var (session, game) = BlackjackFixture.Deal();
        using var _ = session;
        NextRound(session, game, ["10S", "2H", "9D", "7C"]);
        session.Runner.Until(() => game.hitButton.Owner.ActiveInHierarchy, 10f, "the buttons");
        session.Layout.MenuBar.ToggleMenuScreen(Game.Menus.MenuScreen.Language);
        session.Runner.Frames(2);

        var reached = new List<Selectable?>();
        for (var tab = 0; tab < 30; tab++)
        {
            session.Runner.Press(Key.Tab);
            reached.Add(UiSystem.Of(session.Runner.Scene).Selected);
            // If the focus does get to the hit button, Enter presses it, so the fault also shows
            // in the number of cards below.
            if (reached[^1] == game.hitButton)
                session.Runner.Press(Key.Enter);
        }
        session.Runner.Press(Key.Escape);
        session.Runner.Seconds(1f);

        Assert.DoesNotContain(game.hitButton, reached);
        Assert.DoesNotContain(game.standButton, reached);
        Assert.Equal(2, game.PlayerHand.Count);
    }

    [Fact]
    public void A_finished_game_ignores_the_advance_signal_so_a_later_node_that_holds_the_story_stays_held()
    {
        var (session, game) = BlackjackFixture.Deal();
        using var _ = session;
        // Always standing is enough to finish, as only the end of the game matters here and not
        // who wins.
        for (var steps = 0; !game.IsFinished && steps < 2000; steps++)
            if (game.hitButton.Owner.ActiveSelf)
                Press(session, game.standButton);
            else
                session.Click();
        session.Runner.Until(() => session.Current is "Won 1" or "Lost 1", 10f, "the story to go on");
        var driver = session.Layout.Driver;
        var node = session.Current;

        // A later node holds the story, as the name entry does; the finished game's object is still there.
        driver.PreventDialogueProgressing = true;
        session.Next();
        session.Next();

        Assert.Equal(node, session.Current);
        // A game that still listened could force the input or lift the hold, so both flags are
        // checked besides the node.
        Assert.False(driver.ForceInput);
        Assert.True(driver.PreventDialogueProgressing);
        // Shows that the game's object was really there to hear the signals. The story destroys it
        // only at Rest 1.
        Assert.False(game.IsDestroyed);
    }

    [Fact]
    public void A_player_sitting_on_a_hand_costs_no_drawing_and_no_garbage()
    {
        var (session, game) = BlackjackFixture.Deal();
        using var _ = session;
        NextRound(session, game, ["2S", "3H", "4D", "5C"]);
        session.Runner.Until(() => game.hitButton.Owner.ActiveSelf, 10f, "the buttons");
        // Lets the cards and the narration come to rest first, since their motion would draw
        // frames and spoil both measurements.
        session.Runner.Seconds(2f);
        var drawn = session.Runner.Headless.Renderer.FramesDrawn;

        Assert.Equal(0L, SteadyState.FewestBytesAllocated(session.Runner));
        // Compared after the allocation check, so the frames run for that check must not have been
        // drawn either.
        Assert.Equal(drawn, session.Runner.Headless.Renderer.FramesDrawn);
    }

    [Fact]
    public void The_translatable_texts_list_the_narration_then_the_card_names_in_deck_order()
    {
        var texts = BlackjackMinigame.GetAllText();

        // An entry is a key and its text parted by a bar, with a note for translators between them
        // where one is needed.
        Assert.Equal("Player starting hand|You've got the {0} and {1}, making your total {2}.", texts[0]);
        Assert.Equal("Player draw hand|Keep plus symbols in your translation. They will split the sentence and be replaced with spaces in-game|You draw the {0}.+Total is now {0}.", texts[3]);
        Assert.Equal("Card Names", texts[11]);
        Assert.Equal("Card id AD|ace of diamonds", texts[12]);
        Assert.Equal("Card id KS|king of spades", texts[^1]);
        // Eleven texts of narration, the heading at index 11 and 52 cards make 64.
        Assert.Equal(64, texts.Count);
    }

    /// <summary>Plays on to the start of a round, stacks the deck with these cards and deals the round from it.</summary>
    private static void NextRound(StorySession session, BlackjackMinigame game, string[] cards, bool quick = false)
    {
        // The cards of the round before go back to the discards only as the next is dealt: play rounds until
        // the round before holds none of the cards to stack.
        for (var steps = 0; steps < 400; steps++)
        {
            // Stops only at the start of a round, the one moment when the next click deals. If 400
            // steps do not get there, the assertion after the loop fails.
            if (game.turn == TURN.Start && !cards.Any(card => game.PlayerHand.Contains(card) || game.DealerHand.Contains(card)))
                break;
            if (game.hitButton.Owner.ActiveSelf)
                Press(session, game.standButton);
            else
                session.Click();
        }
        Assert.Equal(TURN.Start, game.turn);
        // Stacking has to come before the click that deals, and after the loop has made sure that
        // no hand still holds one of these cards.
        game.StackDeck(cards);
        // At the start of a round the narration may still be typing. This click completes it, and
        // the next one deals.
        if (session.Revealing)
            session.Click();
        session.Click();
        Assert.Equal(cards[..2], game.PlayerHand);
        // A quick caller gets control with the cards in flight and the narration typing. The
        // others can compare session.Words with a whole sentence.
        if (!quick)
            session.Runner.Until(() => !session.Revealing, 10f, "the narration");
    }

    /// <summary>Completes the narration if it still types, then performs the next step.</summary>
    private static void Advance(StorySession session)
    {
        if (session.Revealing)
            session.Click();
        session.Click();
        // Waits for the new narration to finish, so callers can compare the whole text and the
        // next call starts from complete words.
        session.Runner.Until(() => !session.Revealing, 10f, "the narration");
    }

    /// <summary>Clicks a button of the table once it shows (the narration before it complete).</summary>
    private static void Press(StorySession session, Button button)
    {
        // Waits on ActiveInHierarchy, which is false while any parent is hidden, so the click
        // can't go to a button that is not on show.
        session.Runner.Until(() => button.Owner.ActiveInHierarchy, 10f, "the button");
        session.Runner.Frames();
        session.Runner.ClickOn(button);
    }

    /// <summary>Every card of the deck is in exactly one place: a hand, the draw pile or the discards.</summary>
    private static void AssertEveryCardOnce(BlackjackMinigame game)
    {
        var all = game.PlayerHand.Concat(game.DealerHand).Concat(game.Deck).Concat(game.Discards).ToList();
        Assert.Equal(52, all.Count);
        // The count alone would miss one card lost while another is doubled, so the distinct cards
        // must also number 52.
        Assert.Equal(52, all.Distinct().Count());
    }
}
