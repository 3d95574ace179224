/*
 * Checks how the story driver moves from node to node: reveal, advance, alternatives chosen by
 * keys, auto-forward, the log and speech. Most tests run on the same four nodes, where an advance
 * during a reveal completes the line and the next one leaves it. A click is therefore one such
 * step, while Next passes a whole line. The route depends on keys kept by the driver: Rest 2 sets
 * met as it is shown, so by default the story runs from Rest 1 through 2 to 4 and ends there.
 */
using Dustmere.Game.Story;
using Dustmere.Game.Tests.Content;
using Dustmere.Game.Tests.Support;

namespace Dustmere.Game.Tests.StoryEngine;

public sealed class StoryDriverTests
{
    /// <summary>Rest 1 and 2 are plain lines; Rest 2 sets the key met, and its alternative (met and not angry)
    /// leads to Rest 4, else it goes on to Rest 3; Rest 4's alternative on met leads nowhere.</summary>
    private const string Nodes = """
        - asset: Rest 1
          speakerName: Robin
          words: Howdy, $Player.
          nextDialogue: Rest 2
        - asset: Rest 2
          words: The fire is low.
          setVisitedKeys: [met]
          alternateDialogues:
            - name: Met and calm
              matchChoiceKeys: [met, "!angry"]
              nextDialogue: Rest 4
          nextDialogue: Rest 3
        - asset: Rest 3
          words: Angry words.
        - asset: Rest 4
          words: Kind words.
          alternateDialogues:
            - name: The end for those who met
              matchChoiceKeys: [met]
          nextDialogue: Rest 3
        """;

    private static StorySession Start() => new(new StoryFolder(nodes: Nodes));

    [Fact]
    public void A_line_without_a_background_starts_revealing_in_the_frame_it_loads()
    {
        // No frame is run after the start, so all that follows has to be in place as soon as the
        // first node has loaded.
        using var session = Start();

        Assert.Equal("Rest 1", session.Current);
        Assert.True(session.TextBoxShown);
        Assert.True(session.Revealing);
        Assert.Equal("Howdy, You.", session.Words);
        Assert.Equal("Robin", session.Layout.SpeakerNames[0].Text);
        Assert.True(session.Layout.SpeakerNames[0].Owner.Parent!.ActiveSelf);
    }

    [Fact]
    public void An_advance_during_the_reveal_completes_the_line_and_the_next_one_moves_on()
    {
        using var session = Start();
        var ends = 0;
        // Counts the end event so that a completed reveal is shown to report itself exactly once.
        session.Layout.Typewriter.TypewriterEnd += () => ends++;

        session.Click();
        Assert.False(session.Revealing);
        Assert.Equal(1, ends);
        Assert.Equal("Rest 1", session.Current);

        session.Click();
        Assert.Equal("Rest 2", session.Current);
        Assert.True(session.Revealing);
        // Rest 2 has no speakerName, so the plate, which is the parent of the name text, has to
        // go.
        Assert.False(session.Layout.SpeakerNames[0].Owner.Parent!.ActiveSelf);
    }

    [Fact]
    public void Space_advances_like_a_click()
    {
        using var session = Start();

        // The first press completes Rest 1 and the second moves on, the same two steps a click
        // needs.
        session.Runner.Press(Engine.Platform.Key.Space);
        session.Runner.Press(Engine.Platform.Key.Space);

        Assert.Equal("Rest 2", session.Current);
    }

    /// <summary>
    /// Rest 2 has set met by the time its alternatives are tried. Without angry both conditions
    /// hold and the way leads to Rest 4; with it "!angry" fails and the node's own nextDialogue,
    /// Rest 3, is used.
    /// </summary>
    [Theory]
    [InlineData(false, "Rest 4")]
    [InlineData(true, "Rest 3")]
    public void An_alternative_holds_when_its_keys_and_negated_keys_hold(bool angry, string expected)
    {
        using var session = Start();
        if (angry)
            session.Layout.Driver.AddChoiceKey("angry");

        session.Next();
        session.Next();

        Assert.Equal(expected, session.Current);
    }

    [Fact]
    public void An_alternative_that_leads_nowhere_ends_the_story_although_a_next_node_is_set()
    {
        using var session = Start();
        session.Next();
        session.Next();
        Assert.Equal("Rest 4", session.Current);

        // The alternative on met matches but names no next node. A match decides the way even
        // then, so the nextDialogue Rest 3 is not used as a fallback.
        session.Next();

        // The last node stays current after the end. The hidden box and the transition are what
        // show that the story is over.
        Assert.Equal("Rest 4", session.Current);
        Assert.False(session.TextBoxShown);
        Assert.True(session.Layout.Driver.IsTransitioning);
    }

    [Fact]
    public void Auto_forward_waits_its_time_on_a_full_line_and_a_hand_advance_leaves_the_rest_to_the_next()
    {
        using var session = Start();
        var settings = session.Layout.Settings;
        settings.AutoForwardTimeChanged(2f);
        settings.AutoForwardChanged(true);
        // Completes the line, because the waiting time counts only while a line is fully shown.
        session.Click();

        // The wait is 2 seconds: 1.95 leaves the line standing, and 2.05 has moved it on.
        session.Runner.Seconds(1.95f);
        Assert.Equal("Rest 1", session.Current);
        session.Runner.Seconds(0.1f);
        Assert.Equal("Rest 2", session.Current);

        session.Click();
        // Of the 2 seconds 1.5 are used up on Rest 2 before the click advances by hand. The
        // remaining 0.5 carry over to Rest 4, which still stands after 0.45 seconds and is left by
        // 0.55.
        session.Runner.Seconds(1.5f);
        session.Click();
        Assert.Equal("Rest 4", session.Current);
        session.Click();
        session.Runner.Seconds(0.45f);
        Assert.Equal("Rest 4", session.Current);
        session.Runner.Seconds(0.1f);
        // Rest 4 leads nowhere, so the automatic advance from it shows as the text box closing and
        // not as a new node.
        Assert.False(session.TextBoxShown);
    }

    [Fact]
    public void Prevented_progress_ignores_clicks_but_a_forced_advance_moves_once()
    {
        using var session = Start();
        var driver = session.Layout.Driver;
        // Completes the reveal first, so that the clicks below would move the story if they were
        // not held back.
        session.Click();
        driver.PreventDialogueProgressing = true;

        session.Click();
        session.Click();
        Assert.Equal("Rest 1", session.Current);

        // The forced advance works although progress is still prevented. It is used up by the
        // frame that acts on it, so it cannot carry the story further.
        driver.ForceInput = true;
        session.Runner.Frames();
        Assert.Equal("Rest 2", session.Current);
        Assert.False(driver.ForceInput);
    }

    [Fact]
    public void The_player_name_fills_later_lines_while_the_log_keeps_the_old_one()
    {
        using var session = Start();

        session.Layout.Driver.SetPlayerName("Ann");
        session.Layout.Typewriter.SkipToEnd();
        // Setting the same node again makes its text afresh with the new name. The log only gains
        // an entry, so the earlier one keeps "You".
        session.Layout.Driver.SetDialogue(session.Layout.Driver.CurrentDialogue!);

        Assert.Equal("Howdy, Ann.", session.Words);
        Assert.StartsWith("Robin: Howdy, You.\n\nRobin: Howdy, Ann.", session.Layout.History.Text);
    }

    [Fact]
    public void A_node_listed_twice_among_the_section_starters_records_its_first_index()
    {
        // Rest 2 stands at indexes 1 and 3 of the section starters, and the first of them has to
        // be recorded.
        using var session = new StorySession(new StoryFolder(
            driver: "startDialogue: Rest 1\nsectionStarters: [Rest 3, Rest 2, Rest 1, Rest 2]",
            nodes: Nodes));

        session.Next();

        Assert.Equal(1, session.Layout.Driver.dialogueSectionIndex);
    }

    [Fact]
    public void With_the_screen_reader_on_each_line_is_spoken_with_its_speaker_but_not_while_fast_forwarding()
    {
        using var session = Start();
        var reader = session.Runner.Headless.ScreenReader;

        // The session began with the reader off. Turning it on speaks the line already on screen,
        // without waiting for the next one.
        reader.IsActive = true;
        Assert.Equal("Robin says, Howdy, You.", reader.Spoken[^1].Text);
        Assert.Equal(Engine.Platform.SpeechInterrupt.Everything, reader.Spoken[^1].Interrupt);
        Assert.False(reader.Spoken[^1].CanBeInterrupted);

        session.Next();
        // A line without a speaker is spoken as its bare words, with no "says" before them.
        Assert.Equal("The fire is low.", reader.Spoken[^1].Text);

        reader.IsSpeaking = true;
        var stops = reader.StopCount;
        var spoken = reader.Spoken.Count;
        // The lines ahead have not been read yet, and fast-forward would stop at them unless
        // unseen text is skipped too.
        session.Layout.Settings.SkipUnseenChanged(true);
        session.Layout.Settings.SetFastForward(true);
        // Speech still under way is cut off once when fast-forward begins. After that the story
        // reaches Rest 4 without a single new utterance.
        Assert.Equal(stops + 1, reader.StopCount);
        session.Runner.Seconds(1f);
        Assert.Equal("Rest 4", session.Current);
        Assert.Equal(spoken, reader.Spoken.Count);
    }

    [Fact]
    public void A_finished_line_draws_nothing_more_until_the_player_acts()
    {
        using var session = Start();
        session.Click();
        // The first click outside the menu-bar zone also slides the bar, shown at the start, out of view.
        session.Runner.Seconds(0.5f);
        // The count is taken only once the bar has come to rest, since its slide draws frames of
        // its own.
        var drawn = session.Runner.Headless.Renderer.FramesDrawn;

        session.Runner.Seconds(2f);

        Assert.Equal(drawn, session.Runner.Headless.Renderer.FramesDrawn);
    }

    [Fact]
    public void A_second_driver_removes_itself_and_leaves_the_story_where_it_is()
    {
        using var session = Start();
        session.Next();
        // The words are compared in full further down, so the reveal has to be over before the
        // copy is made.
        session.Runner.Until(() => !session.Revealing);

        // Copies the driver's whole object, which brings a second VisualNovelManager into the same
        // scene. The frames after it give the copy time to remove itself.
        var second = session.Runner.Scene.Instantiate(session.Layout.Driver.Owner).GetComponent<VisualNovelManager>()!;
        session.Runner.Frames(3);

        Assert.True(second.IsDestroyed);
        Assert.Same(session.Layout.Driver, VisualNovelManager.Instance);
        Assert.Equal("Rest 2", session.Current);
        Assert.Equal("The fire is low.", session.Words);
        Assert.True(session.Layout.Driver.CheckChoiceKey("met"));
        Assert.True(session.TextBoxShown);
    }
}
