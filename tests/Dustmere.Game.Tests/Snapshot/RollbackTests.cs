/*
 * Checks stepping back and forward through the lines already played, with the wheel and with the
 * page keys. Most tests start from PlayedToRun2, which leaves four complete lines behind it, then
 * step with Back and Forward and compare the line, choices, keys and speakers shown. The rest
 * cover the limits: the number of steps kept, a reveal in progress, a held story, a transition and
 * a loaded save.
 */
using Dustmere.Engine.Platform;
using Dustmere.Game.Tests.Content;
using Dustmere.Game.Tests.Support;

namespace Dustmere.Game.Tests.Snapshot;

public sealed class RollbackTests
{
    /// <summary>Steps back with the wheel or Page Up, forward with the wheel or Page Down.</summary>
    private static void Back(StorySession session, bool keys)
    {
        if (keys)
            session.Runner.Press(Key.PageUp);
        else
        {
            session.Runner.Input.Scroll(1f);
            session.Runner.Frames();
        }
    }

    private static void Forward(StorySession session, bool keys)
    {
        if (keys)
            session.Runner.Press(Key.PageDown);
        else
        {
            session.Runner.Input.Scroll(-1f);
            session.Runner.Frames();
        }
    }

    /// <summary>Plays Rest 1, Rest 2 (taking Run.), Run 1 and Run 2, each line complete.</summary>
    private static StorySession PlayedToRun2()
    {
        var session = SnapshotStory.Start();
        // A click completes the line being revealed and Next then moves on; at the fork Choose
        // takes the place of Next.
        session.Click();
        session.Next();
        session.Click();
        session.Choose("Run.");
        session.Click();
        session.Next();
        session.Click();
        Assert.Equal("Run 2", session.Current);
        return session;
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Stepping_back_shows_each_line_as_it_was_and_stepping_forward_returns_to_the_newest(bool keys)
    {
        using var session = PlayedToRun2();
        var driver = session.Layout.Driver;

        Back(session, keys);
        Assert.Equal("Run 1", session.Current);
        Back(session, keys);
        Assert.Equal("Rest 2", session.Current);
        Assert.False(session.Revealing);
        Assert.Equal(["Stay.", "Run."], session.Choices);
        // The run key was set by the choice made on this line, so stepping back to before the
        // choice takes it away. Joseph, who enters at Run 1, goes with it.
        Assert.False(driver.CheckChoiceKey("run"));
        Assert.Equal(["Robin"], session.Stage().CurrentSpeakers.Select(s => s.Name));

        Forward(session, keys);
        Assert.Equal("Run 1", session.Current);
        // Stepping forward brings the key back without the choice being made again.
        Assert.True(driver.CheckChoiceKey("run"));
        Assert.True(driver.CanRollForward);
        Forward(session, keys);
        session.Runner.Frames();
        Assert.Equal("Run 2", session.Current);
        Assert.False(driver.CanRollForward);
        Assert.Equal(["Robin", "Joseph"], session.Stage().CurrentSpeakers.Select(s => s.Name));

        // On the newest line the wheel advances as a click does; Page Down has nothing further to show.
        Forward(session, keys);
        Assert.Equal(keys ? "Run 2" : "Town 1", session.Current);
    }

    [Fact]
    public void A_choice_made_after_stepping_back_replaces_the_lines_after_it()
    {
        using var session = PlayedToRun2();
        Back(session, keys: false);
        Back(session, keys: false);

        // Two steps back from Run 2 stand on Rest 2, where taking the other choice drops Run 1 and
        // Run 2 from the lines ahead.
        session.Choose("Stay.");
        session.Click();
        Assert.Equal("Stay 1", session.Current);
        Assert.False(session.Layout.Driver.CanRollForward);

        Back(session, keys: false);
        Assert.Equal("Rest 2", session.Current);
        Forward(session, keys: false);
        Assert.Equal("Stay 1", session.Current);
        Assert.False(session.Layout.Driver.CheckChoiceKey("run"));
    }

    [Fact]
    public void Stepping_back_during_a_reveal_shows_the_line_before()
    {
        using var session = SnapshotStory.Start();
        // Next leaves Rest 2 in the middle of its reveal, and the step back shows Rest 1 already
        // complete.
        session.Next();
        Assert.True(session.Revealing);

        Back(session, keys: false);

        Assert.Equal("Rest 1", session.Current);
        Assert.False(session.Revealing);
    }

    [Fact]
    public void The_player_steps_back_a_hundred_lines_and_no_further()
    {
        // The nodes form one chain, and the last gets no nextDialogue because there is no Rest 111
        // to name.
        var nodes = string.Concat(Enumerable.Range(1, 110).Select(i =>
            $"- asset: Rest {i}\n  words: Line {i}.\n" + (i < 110 ? $"  nextDialogue: Rest {i + 1}\n" : "")));
        using var session = new StorySession(new StoryFolder(nodes: nodes));
        for (var i = 1; i < 110; i++)
            session.Next();
        session.Click();
        Assert.Equal("Rest 110", session.Current);

        // This is one step more than the limit: 100 steps lead from Rest 110 to Rest 10, and the
        // last changes nothing.
        for (var i = 0; i < 101; i++)
            Back(session, keys: true);

        Assert.Equal("Rest 10", session.Current);
    }

    [Fact]
    public void Rollback_rests_while_a_scene_holds_the_story_or_a_transition_runs()
    {
        using var session = PlayedToRun2();
        var driver = session.Layout.Driver;

        driver.PreventDialogueProgressing = true;
        Back(session, keys: false);
        Assert.Equal("Run 2", session.Current);

        // Releasing the hold lets the click advance to Town 1, whose new background starts the
        // transition needed for the second half.
        driver.PreventDialogueProgressing = false;
        session.Click();
        Assert.Equal("Town 1", session.Current);
        Assert.True(driver.IsTransitioning);
        Back(session, keys: true);
        Assert.Equal("Town 1", session.Current);
    }

    [Fact]
    public void A_loaded_save_starts_the_lines_anew()
    {
        using var session = PlayedToRun2();

        session.Layout.Driver.LoadGameStateFromSave(SnapshotStory.Record(1, "Town 2"), false);
        // Town 2 lies one line into its section, yet there is nothing to step back to: only lines
        // played after the load count as steps.
        Back(session, keys: false);

        Assert.Equal("Town 2", session.Current);
        session.Next();
        Back(session, keys: false);
        Assert.Equal("Town 2", session.Current);
    }
}
