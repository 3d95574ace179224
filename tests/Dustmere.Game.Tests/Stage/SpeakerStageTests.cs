/*
 * Covers where portraits stand, how they move and how they are reused on the speaker stage. Tests
 * either step through the camp story with Next or hand their own records to SetSprite and
 * AnimateSprite, then let the runner pass enough time for a move to end. A portrait is found by
 * its speaker's name among the active ones, so a test that follows one into the pool must fetch it
 * beforehand. Pooled portraits are taken out again in the order they went in.
 */
using Dustmere.Engine.Rendering;
using Dustmere.Game.Stage;
using Dustmere.Game.Tests.Support;
using static Dustmere.Game.Tests.Stage.SpeakerStory;

namespace Dustmere.Game.Tests.Stage;

public sealed class SpeakerStageTests
{
    /// <summary>
    /// The y of a speaker whose height modifier is 0.
    /// </summary>
    private const float Top = -0.5f;

    [Fact]
    public void A_speaker_comes_in_from_their_side_facing_their_way_and_stops_at_the_marker()
    {
        using var session = Start();
        session.Next();

        var joseph = session.Portrait("Joseph");
        Assert.True(joseph.ActiveSelf);
        Assert.True(joseph.LocalPosition.X > 4.6f, "Joseph starts right of his place");
        Assert.True(joseph.GetComponent<SpriteRenderer>()!.FlipX, "facing left, the portrait is mirrored");
        Assert.Equal("joseph", joseph.GetComponent<SpriteRenderer>()!.Sprite!.Name);
        // Joseph's node has a moveTimeModifier of 2, so he is still on his way after 1 s and has
        // arrived by 2.1 s.
        session.Runner.Seconds(1f);
        Assert.InRange(joseph.LocalPosition.X, 4.7f, OffscreenRight - 0.1f);
        session.Runner.Seconds(1.1f);
        Assert.Equal(At(4.6f, Top), joseph.LocalPosition);
        Assert.False(session.Portrait("Robin").GetComponent<SpriteRenderer>()!.FlipX);
        Assert.Equal(["Robin", "Joseph"], session.Layout.Speakers.CurrentSpeakers.Select(s => s.Name));
    }

    /// <summary>
    /// The modifier shifts x from the marker by that share of the 8.73 units between marker and
    /// off-screen place, and its sign is a direction on the x axis, not "outwards". So 0.5 takes
    /// the right marker out to 8.97 but the left one in to -0.23, and a left speaker needs -1 to
    /// leave. The height modifier is held between 0 and 1 and lowers the portrait by up to 3 units:
    /// 2 acts as 1, and -1 as 0.
    /// </summary>
    public static TheoryData<SPEAKER_SIDE, float, float, float, float> Places => new()
    {
        // side, position modifier, height modifier, x, y
        { SPEAKER_SIDE.RIGHT, 0f, 0f, 4.6f, Top },
        { SPEAKER_SIDE.RIGHT, 0.5f, 0f, (4.6f + OffscreenRight) / 2f, Top },
        { SPEAKER_SIDE.RIGHT, 1f, 1f, OffscreenRight, Top - 3f },
        { SPEAKER_SIDE.LEFT, 0.5f, 2f, -4.6f + (OffscreenRight - 4.6f) / 2f, Top - 3f },
        { SPEAKER_SIDE.LEFT, -1f, -1f, -OffscreenRight, Top },
        { SPEAKER_SIDE.LEFT, 0f, 0.5f, -4.6f, Top - 1.5f },
    };

    [Theory]
    [MemberData(nameof(Places))]
    public void A_speakers_place_lies_between_their_marker_and_their_off_screen_place(SPEAKER_SIDE side, float modifier,
        float height, float x, float y)
    {
        using var session = Start();

        var place = session.Layout.Speakers.GetDesiredPos(session.Speaker("Frankie", side, modifier, height));

        Assert.Equal(x, place.X, 3);
        Assert.Equal(y, place.Y, 3);
    }

    [Fact]
    public void Portraits_further_left_draw_in_front()
    {
        using var session = Start();
        var stage = session.Layout.Speakers;
        stage.SetSprite(session.Speaker("Right", SPEAKER_SIDE.RIGHT), true);
        stage.SetSprite(session.Speaker("Middle", SPEAKER_SIDE.LEFT, 0.5f), true);

        int Order(string name) => session.Portrait(name).GetComponent<SortingGroup>()!.SortingOrder;

        // The order is x negated with its fraction cut off: -4.6 gives 4, -0.23 gives 0 and 4.6
        // gives -4. Rounding would give 5 and -5 at the markers.
        Assert.Equal(4, Order("Robin"));
        Assert.Equal(0, Order("Middle"));
        Assert.Equal(-4, Order("Right"));
    }

    [Fact]
    public void Speakers_who_ride_off_go_back_to_the_pool_and_the_next_speaker_takes_a_portrait_from_it()
    {
        using var session = Start();
        session.Next();
        session.Runner.Seconds(2f);
        // Both are fetched now because the lookup by name fails once they are pooled, and a reused
        // portrait takes the new speaker's name.
        var robin = session.Portrait("Robin");
        var joseph = session.Portrait("Joseph");

        session.Next();
        // Half a second into the ride both must still be active; pooling them any earlier would
        // make them vanish in view.
        session.Runner.Seconds(0.5f);
        Assert.Equal(2, session.Layout.Speakers.ActivePortraits.Count);
        session.Runner.Seconds(0.6f);

        Assert.Empty(session.Layout.Speakers.CurrentSpeakers);
        Assert.Equal([robin, joseph], session.Layout.Speakers.PooledPortraits);
        Assert.False(robin.ActiveSelf);
        Assert.All(robin.GetChild(0).Children, slot => Assert.False(slot.ActiveSelf));

        session.Next();
        Assert.Same(robin, session.Portrait("Sheriff"));
        // Robin's portrait was left beyond the left edge, so it must be moved to the right-hand
        // off-screen place, x 13.33, before the sheriff rides in.
        Assert.True(robin.LocalPosition.X > 12f, "the sheriff comes in from the right");
        // The hat belongs to Robin and not to the portrait, so it must not turn up on the sheriff.
        Assert.All(robin.GetChild(0).Children, slot => Assert.False(slot.ActiveSelf));
        // The two markers and the two portraits: no portrait was made for the sheriff.
        Assert.Equal(4, session.Layout.Speakers.Owner.ChildCount);
    }

    [Fact]
    public void A_reset_pools_the_portraits_from_the_last_to_the_first_and_the_next_speaker_gets_the_last()
    {
        using var session = Start();
        var stage = session.Layout.Speakers;
        stage.SetSprite(session.Speaker("Joseph", SPEAKER_SIDE.RIGHT), true);
        stage.SetSprite(session.Speaker("Sheriff", SPEAKER_SIDE.RIGHT, 0.5f), false);
        // Copied before the reset, which empties the active list.
        var portraits = stage.ActivePortraits.ToArray();

        stage.ResetAllSprites();

        // Pooling from last to first puts the last portrait at the front of the pool, which is why
        // Frankie gets it below.
        Assert.Equal(portraits.Reverse(), stage.PooledPortraits);
        Assert.Empty(stage.CurrentSpeakers);
        stage.SetSprite(session.Speaker("Frankie", SPEAKER_SIDE.LEFT), true);
        Assert.Same(portraits[^1], session.Portrait("Frankie"));
    }

    [Fact]
    public void A_speaker_shown_again_keeps_one_portrait_with_the_newer_sprite_and_record()
    {
        using var session = Start();
        var stage = session.Layout.Speakers;
        var glad = session.Speaker("Robin", SPEAKER_SIDE.LEFT, sprite: "robin_glad");

        stage.SetSprite(glad, false);

        Assert.Equal("robin_glad", session.Portrait("Robin").GetComponent<SpriteRenderer>()!.Sprite!.Name);
        // Same asks for the very record passed in: the stage must swap out the old one, not copy
        // the new sprite into it.
        Assert.Same(glad, Assert.Single(stage.CurrentSpeakers));
        Assert.Single(stage.ActivePortraits);
    }

    [Fact]
    public void A_speaker_already_in_place_stays_even_off_screen()
    {
        using var session = Start();
        var stage = session.Layout.Speakers;
        var away = session.Speaker("Frankie", SPEAKER_SIDE.RIGHT, 1f);
        stage.SetSprite(away, false);
        stage.FindTargetSpeaker(away, out var portrait);
        // Puts the portrait exactly where its record wants it, so there is no distance left to
        // animate. Arriving off screen normally sends a portrait to the pool; here no move starts,
        // so nothing may pool it, even after 1.5 s.
        portrait.LocalPosition = At(OffscreenRight, Top);

        stage.AnimateSprite(away, false);
        session.Runner.Seconds(1.5f);

        Assert.Contains(portrait, stage.ActivePortraits);
        Assert.False(session.Runner.Scene.Tweens.IsTweening(portrait));
    }

    [Fact]
    public void A_saved_sprite_name_that_matches_no_portrait_leaves_the_speakers_sprite_as_it_was()
    {
        using var session = Start();
        using var log = new LogRecorder();
        var robin = session.Speaker("Robin", SPEAKER_SIDE.LEFT);
        robin.SpriteName = "robin_old";

        session.Layout.Speakers.AssignSpriteByName(robin);

        Assert.Equal("robin", robin.Sprite!.Name);
        Assert.Contains(log.Lines, line => line.Contains("robin_old"));
        // The same record with a known name does change, which shows that the lookup works and the
        // first name was the cause.
        robin.SpriteName = "joseph";
        session.Layout.Speakers.AssignSpriteByName(robin);
        Assert.Equal("joseph", robin.Sprite!.Name);
    }

    [Fact]
    public void A_leaving_speaker_goes_to_the_edge_of_the_view_as_it_is_now()
    {
        using var session = Start();
        session.Layout.Camera.OrthographicSize = 6f;
        // Comes to 16, against 13.33 for the size of 5 at the start. An edge worked out once and
        // kept would stop the portrait at -13.33, inside the new off-screen place.
        var wideOffscreen = 1.5f * 6f * 16f / 9f;

        var robin = session.Portrait("Robin");

        session.Layout.Speakers.AnimateSprite(session.Speaker("Robin", SPEAKER_SIDE.LEFT, -1f), false);
        session.Runner.Seconds(1.1f);

        Assert.Equal(-wideOffscreen, robin.LocalPosition.X, 3);
        Assert.Contains(robin, session.Layout.Speakers.PooledPortraits);
    }
}
