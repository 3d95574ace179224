/*
 * Plays the story of ForkStory to a chosen line and checks that what the player had there comes
 * back. Two tests send a save through ThroughFile and load it into a second session, started after
 * the first is disposed, so the record alone carries the state over. The others stay in one
 * session, step with Back and Forward, and compare what is shown after the steps. PlayedTo takes
 * the right way at the fork, so the expected values follow that branch.
 */
using Dustmere.Game.Persistence;
using Dustmere.Game.Scenes;
using Dustmere.Game.Stage;
using Dustmere.Game.Tests.Scenes;
using static Dustmere.Game.Tests.Snapshot.ForkStory;

namespace Dustmere.Game.Tests.Snapshot;

public sealed class ExactRestoreTests
{
    [Theory]
    [InlineData("Town 1")]
    [InlineData("Town 2")]
    public void A_save_after_two_ways_have_met_comes_back_at_its_line_with_its_keys_music_and_overlay_in_a_new_game(string node)
    {
        SaveData save;
        using (var first = PlayedTo(node))
            save = ThroughFile(first.Layout.Driver.GetSave());

        using var second = Start();
        Assert.True(second.Layout.Driver.LoadGameStateFromSave(save, false));
        second.Runner.Frames();

        Assert.Equal(node, second.Current);
        // Both ways lead to the town lines, so the node does not tell which was taken; the key has
        // to come from the record.
        Assert.True(second.Layout.Driver.CheckChoiceKey("right"));
        Assert.False(second.Layout.Driver.CheckChoiceKey("left"));
        // Neither town line sets music or an overlay. Both began at Run 1, so the node's own
        // fields are not enough to restore them.
        Assert.Equal("ride", Music(second));
        Assert.Equal("haze", Overlay(second));
        // At Town 2 the log has a fifth entry, that line's own, so the first four serve both
        // cases.
        Assert.Equal(["Dawn.", "Which way?", "The right way.", "Both ways meet at the town."], second.Log().Take(4));
    }

    [Fact]
    public void Stepping_back_over_the_fork_and_forward_again_shows_each_line_with_the_music_and_overlay_it_had()
    {
        using var session = PlayedTo("Town 2");
        var seen = new List<(string?, string, string)>();
        for (var i = 0; i < 4; i++)
        {
            Back(session);
            seen.Add((session.Current, Music(session), Overlay(session)));
        }
        // Run 1 starts the ride music and the haze, so stepping back past it must return to theme
        // and no overlay.
        Assert.Equal([("Town 1", "ride", "haze"), ("Run 1", "ride", "haze"), ("Rest 2", "theme", ""), ("Rest 1", "theme", "")], seen);

        // These steps pass the fork at Rest 2 without a choice being made again, and still follow
        // the right way.
        for (var i = 0; i < 4; i++)
            Forward(session);
        Assert.Equal(("Town 2", "ride", "haze"), (session.Current, Music(session), Overlay(session)));
    }

    [Fact]
    public void The_cards_are_no_lines_of_their_own_and_stepping_back_over_the_finished_game_lands_on_the_line_before_it()
    {
        using var session = PlayedTo("Quiet 1");
        // Rules 1 branches on this key, so the expected line is taken from how the game ended and
        // the test holds for a win or a loss.
        var after = session.Layout.Driver.CheckChoiceKey(BlackjackMinigame.PlayerWonKey) ? "Won 1" : "Lost 1";

        Back(session);
        Assert.Equal(after, session.Current);
        // Rules 1, which opens the card table, is skipped in both directions: the result steps
        // back to Meeting 2, and Meeting 2 steps forward to the result.
        Back(session);
        Assert.Equal("Meeting 2", session.Current);
        Assert.DoesNotContain("Blackjack", session.Layout.Templates.CurrentPrefabNames);

        Forward(session);
        session.Runner.Frames(2);
        Assert.Equal(after, session.Current);
        Assert.True(BlackjackFixture.Game(session) is { IsFinished: true });
        Assert.False(session.Layout.Driver.PreventDialogueProgressing);
        Forward(session);
        Assert.Equal("Quiet 1", session.Current);
    }

    [Fact]
    public void Stepping_back_over_the_name_entry_keeps_the_name_and_rollback_goes_on()
    {
        using var session = PlayedTo("Meeting 2");
        Assert.Equal("Howdy, Ann.", session.Words);

        // Meeting 1, which asks the name, is skipped as well, so two steps forward from Town 1 are
        // enough to reach Meeting 2.
        Back(session);
        Assert.Equal("Town 2", session.Current);
        Assert.False(session.NameAsked);
        Back(session);
        Assert.Equal("Town 1", session.Current);

        Forward(session);
        Forward(session);
        Assert.Equal(("Meeting 2", "Howdy, Ann."), (session.Current, session.Words));
        Assert.False(session.NameAsked);
        session.Next();
        Assert.Equal("Rules 1", session.Current);
    }

    [Fact]
    public void A_game_of_cards_saved_in_the_middle_comes_back_with_its_score_hands_and_turn_in_a_new_game()
    {
        SaveData save;
        (int, int, TURN, string, string) shown;
        using (var first = PlayedTo("Rules 1"))
        {
            // Plays until at least two points are scored and the player may hit or stand, so that
            // scores, hands and turn all have something to lose. The bound of 500 steps keeps a
            // stuck game from looping forever.
            for (var step = 0; step < 500 && !(BlackjackFixture.Game(first) is { } g && g.playerScore + g.dealerScore >= 2
                && g.hitButton.Owner.ActiveInHierarchy); step++)
                PlayCards(first);
            var game = BlackjackFixture.Game(first)!;
            // The hands are joined into strings because strings in a tuple compare by content.
            shown = (game.playerScore, game.dealerScore, game.turn, string.Join(' ', game.PlayerHand), string.Join(' ', game.DealerHand));
            save = ThroughFile(first.Layout.Driver.GetSave());
        }

        using var second = Start();
        Assert.True(second.Layout.Driver.LoadGameStateFromSave(save, false));
        second.Runner.Frames(2);

        var again = BlackjackFixture.Game(second)!;
        Assert.Equal(shown, (again.playerScore, again.dealerScore, again.turn, string.Join(' ', again.PlayerHand), string.Join(' ', again.DealerHand)));
        Assert.True(second.Layout.Driver.PreventDialogueProgressing);
        Assert.True(again.hitButton.Owner.ActiveInHierarchy);
        Assert.StartsWith("You", again.youScoreText.Text);
    }

    [Fact]
    public void Steps_back_and_forth_over_a_line_with_sounds_leave_one_copy_of_its_template_and_a_bounded_pool()
    {
        using var session = PlayedTo("Quiet 2");

        for (var i = 0; i < 10; i++)
        {
            Back(session);
            session.Runner.Frames(3);
            Forward(session);
            session.Runner.Frames(3);
        }
        session.Runner.Frames(2);

        // Quiet 1 makes the crickets and Quiet 2 keeps them, so after ten rounds between the two
        // just one live copy may remain; inactive ones count too.
        var copies = session.Layout.Templates.Owner.GetComponentsInChildren<PlaySFX>(includeInactive: true).Count(s => !s.IsDestroyed);
        Assert.Equal(1, copies);
        var audio = session.Layout.Audio;
        Assert.InRange(audio.SoundSources.Count(source => source.IsPlaying), 0, 2);
        Assert.InRange(audio.SoundSources.Count, 1, AudioPlayer.MaxSoundSources);
    }
}
