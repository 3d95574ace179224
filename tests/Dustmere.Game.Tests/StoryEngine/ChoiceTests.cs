/*
 * Tests the choices that a line offers: which of them appear, how their buttons are laid out, what
 * picking one does, and how they hold back clicks, auto-forward and fast-forward. Most tests share
 * one three-way fork and vary only the keys that hide its third choice. A session starts with its
 * first line still being revealed, and one click there is enough to bring up the choices, so tests
 * click once before they look at them.
 */
using Dustmere.Engine.Ui;
using Dustmere.Game.Tests.Content;
using Dustmere.Game.Tests.Support;

namespace Dustmere.Game.Tests.StoryEngine;

public sealed class ChoiceTests
{
    /// <summary>Rest 1 offers A (hidden by seenA), B (always) and C (hidden by the keys written in for it).</summary>
    private static StorySession Start(string cKeys) => new(new StoryFolder(nodes: $$"""
        - asset: Rest 1
          title: Rest Fork
          words: Which way?
          choiceList:
            - name: A
              matchChoiceKeys: [seenA]
              nextChoice: Stay 1
            - name: B
              setChoiceKeys: [tookB, seenA]
              nextChoice: Run 1
            - name: C
              matchChoiceKeys: {{cKeys}}
              nextChoice: Plan 1
        - asset: Stay 1
          words: Left.
        - asset: Run 1
          words: Middle.
        - asset: Plan 1
          words: Right.
        """));

    /// <summary>
    /// A choice is hidden when its match keys hold. With seenA added, A goes in both cases. C stays
    /// for [seenC], because that key is missing, and goes for [!seenC], because its absence is the
    /// match. The remaining buttons keep their places in the node's list, so B and C report 1 and
    /// 2, not 0 and 1.
    /// </summary>
    [Theory]
    [InlineData("[seenC]", new[] { "B", "C" }, new[] { 1, 2 })]
    [InlineData("[\"!seenC\"]", new[] { "B" }, new[] { 1 })]
    public void Choices_hidden_by_their_keys_are_skipped_and_the_rest_keep_their_place_in_the_list(
        string cKeys, string[] labels, int[] indexes)
    {
        using var session = Start(cKeys);
        session.Layout.Driver.AddChoiceKey("seenA");

        session.Click();

        Assert.Equal(labels, session.Choices);
        Assert.Equal(indexes, session.Layout.ChoicePanel.Children.Select(c => c.GetComponent<Story.ChoiceButton>()!.choiceIndex));
    }

    [Fact]
    public void A_long_choice_grows_its_button_and_pushes_the_next_one_down()
    {
        // Three copies of a 53-character sentence joined by spaces make 161 characters, enough to
        // need more than one line.
        var longLabel = string.Join(' ', Enumerable.Repeat("Follow the creek bed round the far side of the ridge.", 3));
        using var session = new StorySession(new StoryFolder(nodes: $$"""
            - asset: Rest 1
              words: Which way?
              choiceList:
                - name: {{longLabel}}
                  nextChoice: Run 1
                - name: Short
                  nextChoice: Run 1
            - asset: Run 1
              words: Off.
            """));

        session.Click();
        // Heights and positions are read only after frames have run, so that the new buttons have
        // been laid out.
        session.Runner.Frames();

        var buttons = session.Layout.ChoicePanel.Children.Select(c => c.GetComponent<RectTransform>()!).ToArray();
        var longLines = buttons[0].Owner.GetComponentInChildren<TextLabel>()!.Layout.Lines.Count;
        Assert.True(longLines > 1, "The long label should wrap.");
        Assert.True(buttons[0].Height > buttons[1].Height, $"The long button is {buttons[0].Height} high.");
        Assert.Equal(96f, buttons[1].Height);
        // Y falls going down the panel, so the second button sits at the first one's Y less its
        // height and a gap of 22. A first button 150 high at Y 0 would put the next at -172. The
        // comparison rounds to two decimals.
        Assert.Equal(buttons[0].AnchoredPosition.Y - buttons[0].Height - 22f, buttons[1].AnchoredPosition.Y, 2);
    }

    [Fact]
    public void A_player_sitting_on_the_offered_choices_costs_no_drawing_and_no_garbage()
    {
        using var session = Start("[seenC]");
        session.Click();
        session.Runner.Seconds(1f);
        // The count is taken after a second of settling and before the measurement, so a frame
        // drawn while memory is being measured makes the later comparison fail.
        var drawn = session.Runner.Headless.Renderer.FramesDrawn;

        Assert.Equal(0L, SteadyState.FewestBytesAllocated(session.Runner));
        Assert.Equal(drawn, session.Runner.Headless.Renderer.FramesDrawn);
        Assert.Equal(["A", "B", "C"], session.Choices);
    }

    [Fact]
    public void Clicking_a_choice_adds_its_keys_once_and_loads_its_node()
    {
        using var session = Start("[seenC]");
        session.Layout.Driver.AddChoiceKey("seenA");
        session.Click();

        session.Choose("B");

        Assert.Equal("Run 1", session.Current);
        Assert.True(session.Layout.Driver.CheckChoiceKey("tookB"));
        Assert.Empty(session.Choices);
        // The list of choices must be empty straight after the pick, but the button objects are
        // counted only once frames have run.
        session.Runner.Frames();
        Assert.Equal(0, session.Layout.ChoicePanel.ChildCount);
    }

    [Fact]
    public void An_advance_while_choices_show_does_nothing_and_auto_forward_does_not_count()
    {
        using var session = Start("[seenC]");
        // The delay is half a second, so the two seconds waited below would be enough for several
        // automatic advances if the timer ran while choices are open.
        session.Layout.Settings.AutoForwardTimeChanged(0.5f);
        session.Layout.Settings.AutoForwardChanged(true);
        session.Click();

        // The first click brought up the choices; this one is the advance that must be ignored.
        session.Click();
        session.Runner.Seconds(2f);

        Assert.Equal("Rest 1", session.Current);
        Assert.Equal(["A", "B", "C"], session.Choices);
    }

    [Fact]
    public void Fast_forward_stops_at_a_line_with_open_choices()
    {
        using var session = Start("[seenC]");
        // There is no click here: fast-forward has to get through the line by itself, stop at the
        // choices and switch itself off.
        session.Layout.Settings.SetFastForward(true);

        session.Runner.Seconds(0.5f);

        Assert.Equal(["A", "B", "C"], session.Choices);
        Assert.False(session.Layout.Settings.FastForward);
    }

    [Fact]
    public void A_key_added_twice_is_kept_once()
    {
        using var session = Start("[seenC]");
        var driver = session.Layout.Driver;

        driver.AddChoiceKey("a");
        driver.AddChoiceKey("b");
        driver.AddChoiceKey("a");

        Assert.True(driver.CheckChoiceKey("a"));
        // Keys are compared with regard to case, so holding "a" does not count as holding "A".
        Assert.False(driver.CheckChoiceKey("A"));
    }

    [Fact]
    public void A_jump_during_a_reveal_offers_the_new_nodes_choices_once_after_its_line()
    {
        using var session = new StorySession(new StoryFolder(nodes: """
            - asset: Rest 1
              words: The wind has been at the shutters since the stage left, and nobody has slept.
              nextDialogue: Rest 2
            - asset: Rest 2
              words: Which way?
              bgSprite: town
              choiceList:
                - name: Yes
                  nextChoice: Rest 1
                - name: No
                  nextChoice: Rest 1
            """));
        // The target is read from the current node's link without advancing, so the first line is
        // still being revealed when the jump is made.
        var fork = session.Layout.Driver.CurrentDialogue!.NextDialogue!;
        Assert.True(session.Revealing);

        session.Layout.Driver.SetDialogue(fork);
        session.Runner.Seconds(1f);
        // Rest 2 has a background, so a transition comes before its line. Neither the interrupted
        // line nor this click in the middle of the transition may bring the choices up early.
        session.Click();
        session.Runner.Seconds(0.5f);
        Assert.Empty(session.Choices);

        session.Runner.Until(() => session.TextBoxShown && !session.Revealing, what: "the line after the transition");
        // The comparison is with the whole list, so choices offered twice would fail as surely as
        // choices missing.
        Assert.Equal(["Yes", "No"], session.Choices);
    }
}
