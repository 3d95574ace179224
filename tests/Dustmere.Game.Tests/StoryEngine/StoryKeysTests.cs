/*
 * Checks what each key, button and wheel movement does to a running story, and that one press has
 * only one effect. Start hands over a session whose first line is complete, so an accepted press
 * moves on at once and a refused one leaves Rest 1 current. The tests then cover fast-forward on
 * Ctrl, hiding the interface, the choice buttons and a focused text field, each of which changes
 * what a press means. Calls on the runner's Input are followed by frames, in which the story
 * reacts to them.
 */
using Dustmere.Engine.Platform;
using Dustmere.Engine.Testing;
using Dustmere.Engine.Ui;
using Dustmere.Game.Settings;
using Dustmere.Game.Story;
using Dustmere.Game.Tests.Content;
using Dustmere.Game.Tests.Support;

namespace Dustmere.Game.Tests.StoryEngine;

public sealed class StoryKeysTests
{
    /// <summary>
    /// Three lines give held Ctrl a line to pass through and a last one to stop at.
    /// </summary>
    private const string ThreeLines = """
        - asset: Rest 1
          words: One.
          nextDialogue: Rest 2
        - asset: Rest 2
          words: Two.
          nextDialogue: Rest 3
        - asset: Rest 3
          words: Three.
        """;

    /// <summary>A session whose first line is complete, waiting for the player.</summary>
    private static StorySession Start(string nodes = ThreeLines)
    {
        var session = new StorySession(new StoryFolder(nodes: nodes));
        // Without this the first press of a test would only complete the reveal, and Rest 1 would
        // stay current for the advancing keys too.
        session.Layout.Typewriter.SkipToEnd();
        return session;
    }

    /// <summary>
    /// Pairs each action with the node expected after it. Scrolling down reads on but scrolling up
    /// does not, and Tab, H and the right button have uses that must not advance the story.
    /// </summary>
    public static TheoryData<string, string> Actions => new()
    {
        { "instant click", "Rest 2" },
        { "click", "Rest 2" },
        { "Space", "Rest 2" },
        { "Enter", "Rest 2" },
        { "wheel down", "Rest 2" },
        { "wheel up", "Rest 1" },
        { "Tab", "Rest 1" },
        { "H", "Rest 1" },
        { "right click", "Rest 1" },
    };

    [Theory]
    [MemberData(nameof(Actions))]
    public void Each_press_moves_the_story_on_by_one_line_or_not_at_all(string action, string expected)
    {
        using var session = Start();
        var input = session.Runner.Input;

        switch (action)
        {
            // The point (200, 700) is outside the menu-bar zone, where a click would be refused
            // whatever the button does.
            case "instant click": input.Tap(200f, 700f); break;
            case "click": input.Click(200f, 700f); break;
            case "Space": input.Press(Key.Space); break;
            case "Enter": input.Press(Key.Enter); break;
            case "wheel down": input.Scroll(-1f); break;
            case "wheel up": input.Scroll(1f); break;
            case "Tab": input.Press(Key.Tab); break;
            case "H": input.Press(Key.H); break;
            case "right click": input.ClickButton(PointerButton.Secondary, 200f, 700f); break;
        }
        // Five frames leave room for a late reaction, so that an action expected to do nothing is
        // not passed merely because it was checked too early.
        session.Runner.Frames(5);

        Assert.Equal(expected, session.Current);
    }

    [Fact]
    public void Ctrl_held_fast_forwards_without_switching_the_setting_and_letting_go_stops_it()
    {
        using var session = Start();
        var settings = session.Layout.Settings;
        var heard = new List<bool>();
        // The listener is registered for the FastForward setting but also hears fast-forwarding
        // caused by Ctrl, although the setting's own value stays false.
        settings.AddBoolSettingListener(EditableSettings.FastForward, heard.Add);

        settings.SkipUnseenChanged(true);
        // Drops whatever was heard during the setup, so that the list holds only what Ctrl causes:
        // true when it goes down and false when it is let go.
        heard.Clear();
        session.Runner.Input.Hold(Key.LeftControl);
        // The lines are new, so the story gets this far only because unseen text is skipped as
        // well.
        session.Runner.Until(() => session.Current == "Rest 3", maxSeconds: 2f, what: "the story to run to its last line");
        Assert.True(settings.IsFastForwarding);
        Assert.False(settings.FastForward);

        session.Runner.Input.Release(Key.LeftControl);
        session.Runner.Frames(2);
        Assert.False(settings.IsFastForwarding);
        Assert.Equal([true, false], heard);
    }

    [Theory]
    [InlineData("H")]
    [InlineData("middle click")]
    public void Hiding_the_interface_lasts_until_the_next_click_which_does_not_advance(string how)
    {
        using var session = Start();
        // The alpha is read at the text box, so it includes the fading of the groups above it.
        var box = session.Layout.TextBox.Owner;
        if (how == "H")
            session.Runner.Press(Key.H);
        else
        {
            session.Runner.Input.ClickButton(PointerButton.Middle, 200f, 700f);
            session.Runner.Frames();
        }
        // Frames without input must not bring the interface back by themselves.
        session.Runner.Frames(5);
        Assert.True(PlayerInput.InterfaceHidden);
        Assert.Equal(0f, CanvasGroup.AlphaAt(box));

        // This click is used up by showing the interface. The line is already complete, so the
        // same click would otherwise have moved to Rest 2, as the second one does.
        session.Runner.ClickAt(200f, 700f);
        session.Runner.Frames(5);
        Assert.False(PlayerInput.InterfaceHidden);
        Assert.Equal(1f, CanvasGroup.AlphaAt(box));
        Assert.Equal("Rest 1", session.Current);

        session.Runner.ClickAt(200f, 700f);
        Assert.Equal("Rest 2", session.Current);
    }

    [Fact]
    public void While_hidden_the_choices_cannot_be_pressed_and_a_key_shows_them_again()
    {
        using var session = Start("""
            - asset: Rest 1
              words: Which way?
              choiceList:
                - name: Left
                  nextChoice: Rest 2
            - asset: Rest 2
              words: Left.
            """);
        // The line was completed in Start, so this click brings up its choices; the frame after it
        // lays the buttons out.
        session.Click();
        session.Runner.Frames();
        var button = session.Layout.ChoicePanel.GetComponentInChildren<Button>()!;
        // Taken while the interface is visible, so that the same spot can be tapped both while it
        // is hidden and after it is back.
        var centre = SceneRunner.CentreOf(button);

        session.Runner.Press(Key.H);
        // The tap lands exactly on the hidden button, yet it only shows the interface again. Rest
        // 1 stays current until the next tap on the same spot takes the choice.
        session.Runner.Input.Tap(centre.X, centre.Y);
        session.Runner.Frames(3);
        Assert.Equal("Rest 1", session.Current);
        Assert.False(PlayerInput.InterfaceHidden);

        session.Runner.Input.Tap(centre.X, centre.Y);
        session.Runner.Frames(3);
        Assert.Equal("Rest 2", session.Current);
    }

    /// <summary>
    /// Each choice leads to its own node, so the node reached tells which button was pressed. Their
    /// lines are long enough to be still revealing two frames later.
    /// </summary>
    private const string Fork = """
        - asset: Rest 1
          words: Which way?
          choiceList:
            - name: Left
              nextChoice: Stay 1
            - name: Right
              nextChoice: Run 1
        - asset: Stay 1
          words: Left, and a long way round the hill.
        - asset: Run 1
          words: Right, and a long way down to the creek.
        """;

    /// <summary>The press that chooses must not also complete the chosen line, which starts revealing in that frame.</summary>
    [Theory]
    [InlineData("Space", "Stay 1")]
    [InlineData("Enter", "Stay 1")]
    [InlineData("instant click on the second", "Run 1")]
    public void A_choice_taken_by_key_or_instant_click_leaves_the_next_line_revealing(string how, string expected)
    {
        using var session = OfferFork();

        if (how == "instant click on the second")
        {
            var second = ButtonCentre(session, 1);
            session.Runner.Input.Tap(second.X, second.Y);
        }
        else
        {
            // With nothing selected yet, Down selects the first choice, which is why both keys
            // lead to Stay 1.
            session.Runner.Press(Key.Down);
            session.Runner.Input.Press(how == "Space" ? Key.Space : Key.Enter);
        }
        session.Runner.Frames(2);

        Assert.Equal(expected, session.Current);
        // If the press were also taken as an advance, the new line would already be complete here.
        Assert.True(session.Revealing);
    }

    [Fact]
    public void Pointer_and_keyboard_never_both_highlight_a_choice()
    {
        using var session = OfferFork();
        var buttons = session.Layout.ChoicePanel.GetComponentsInChildren<Button>().ToArray();
        // Reads the states anew on each call, so it can be compared after every input.
        string[] Looks() => buttons.Select(b => b.State.ToString()).ToArray();

        session.Runner.Press(Key.Down);
        Assert.Equal(["Selected", "Normal"], Looks());
        var second = ButtonCentre(session, 1);
        // The pointer takes the highlight to the second choice and clears the selection made by
        // the keyboard on the first.
        session.Runner.Input.MovePointer(second.X, second.Y);
        session.Runner.Frames();
        Assert.Equal(["Normal", "Highlighted"], Looks());
        // The pointer still rests on the second choice, but the key press takes the highlight away
        // from it until only the first is marked.
        session.Runner.Press(Key.Up);
        Assert.Equal(["Selected", "Normal"], Looks());
    }

    /// <summary>A session showing the two choices of <see cref="Fork"/>, laid out.</summary>
    private static StorySession OfferFork()
    {
        var session = Start(Fork);
        session.Click();
        // The buttons need this frame to get their places; ButtonCentre would otherwise measure
        // them before they are laid out.
        session.Runner.Frames();
        return session;
    }

    /// <summary>
    /// The index follows the order of the buttons under the panel, counted from 0. An index past
    /// the last button throws.
    /// </summary>
    private static System.Numerics.Vector2 ButtonCentre(StorySession session, int index) =>
        SceneRunner.CentreOf(session.Layout.ChoicePanel.GetComponentsInChildren<Button>().ElementAt(index));

    [Fact]
    public void A_text_field_with_the_focus_takes_the_keys_and_no_shortcut_applies()
    {
        using var session = Start();
        var field = session.Layout.Canvas.Owner.CreateChild("Name").AddComponent<InputField>();
        field.Owner.AddComponent<RectTransform>();
        // Selecting the field gives it the focus, and that alone is what turns the shortcuts off
        // here.
        field.Select();

        // Each of these would otherwise advance the story or hide the interface. Press sends the
        // key without a character, so the field's text comes from Type alone.
        foreach (var key in new[] { Key.Space, Key.Enter, Key.H })
            session.Runner.Press(key);
        session.Runner.Type("h j");
        // Held for thirty frames, so that fast-forwarding would have had time to begin if the
        // field did not hold it back.
        session.Runner.Input.Hold(Key.LeftControl);
        session.Runner.Frames(30);

        Assert.Equal("h j", field.Text);
        Assert.Equal("Rest 1", session.Current);
        Assert.False(PlayerInput.InterfaceHidden);
        Assert.False(session.Layout.Settings.IsFastForwarding);
    }
}
