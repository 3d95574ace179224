/*
 * Plays the question for the player's name, from the input field that a story line creates to the
 * lines that use the answer. Start opens a three-line story and reveals the question. The tests
 * then fill the field, by keys or by setting its text, confirm, and read the name back from the
 * text and speaker labels. The field outlives its question by one line, which lets the tests
 * confirm a second time and check who gets the keys meanwhile.
 */
using Dustmere.Engine.Platform;
using Dustmere.Game.Menus;
using Dustmere.Game.Tests.Support;

namespace Dustmere.Game.Tests.Menus;

public sealed class NameEntryTests
{
    /// <summary>
    /// The first line creates the entry and only the third destroys it, so it is still on screen
    /// through "Rest 2". The name is used in both places where it can appear: within the words of
    /// the second line and as the speaker of the third.
    /// </summary>
    private const string Nodes = """
        - asset: Rest 1
          words: What do folks call you?
          createAtStart: [NameEntry]
          nextDialogue: Rest 2
        - asset: Rest 2
          words: Howdy, $Player.
          nextDialogue: Rest 3
        - asset: Rest 3
          speakerName: $Player
          destroyAtStart: [NameEntry]
          words: Good to meet you.
        """;

    /// <summary>
    /// The suggested name has three letters, which is why tests that need an empty field press
    /// Backspace three times.
    /// </summary>
    private const string Templates = """
        - name: NameEntry
          component: NameInput
          texts:
            suggestedName: Kid
        """;

    /// <summary>
    /// The caller owns the session and has to dispose of it, as each test does with its "using var
    /// _". Two frames pass first, so that the line has created the entry before it is looked up.
    /// </summary>
    private static (StorySession Session, NameInput Entry) Start()
    {
        var session = MenuSession.Start(Nodes, Templates);
        session.Runner.Frames(2);
        // The question is read before the player answers it.
        session.Layout.Typewriter.SkipToEnd();
        return (session, session.Layout.Templates.Owner.GetComponentInChildren<NameInput>()!);
    }

    [Theory]
    [InlineData("   ", "Rest 1")]
    [InlineData("", "Rest 1")]
    [InlineData("Ann ", "Rest 2")]
    public void The_story_waits_for_a_name_that_is_not_blank_and_takes_it_as_typed(string name, string then)
    {
        var (session, entry) = Start();
        using var _ = session;
        Assert.Equal("Kid", entry.inputField.Text);
        Assert.True(entry.inputField.IsFocused);
        // A click on the story must not pass over the question, even with a usable name already
        // suggested in the field.
        session.Click();
        session.Runner.Frames(2);
        Assert.Equal("Rest 1", session.Current);
        session.Press(entry.inputField);

        for (var i = 0; i < 3; i++)
            session.Runner.Press(Key.Backspace);
        session.GiveName(name);
        session.Runner.Frames(2);

        Assert.Equal(then, session.Current);
        // "Ann " was given with a blank at its end, yet the line reads "Howdy, Ann.", so the blank
        // is dropped before the name is used.
        if (then == "Rest 2")
            Assert.Equal("Howdy, Ann.", session.Layout.Words.ParsedText);
    }

    /// <summary>
    /// Each row closes a noparse span in a different letter case and then opens a tag. If the name
    /// could end the span around it, that last tag would take effect and be missing from
    /// ParsedText.
    /// </summary>
    [Theory]
    [InlineData("<size=0>Jo</noparse><b>")]
    [InlineData("Jo</NOPARSE><b>")]
    [InlineData("<i>Jo</NoParse><size=0>")]
    public void A_name_with_tags_is_shown_as_typed_in_every_line_that_names_the_player(string hostile)
    {
        var (session, entry) = Start();
        using var _ = session;
        entry.inputField.Text = hostile;

        session.Press(entry.confirmButton);
        session.Runner.Frames(2);
        Assert.Equal($"Howdy, {hostile}.", session.Layout.Words.ParsedText);
        session.Next();

        Assert.Equal("Rest 3", session.Current);
        Assert.Equal(hostile, session.Layout.SpeakerNames[0].ParsedText);
        Assert.Equal("Good to meet you.", session.Layout.Words.ParsedText);
        // The third line has removed the entry, but the reference held here still gives the text
        // its field last showed, which must also contain the tags as plain characters.
        Assert.Equal(hostile, entry.inputField.TextComponent!.ParsedText);
    }

    [Fact]
    public void Only_the_first_confirm_moves_the_story_on_and_a_later_one_changes_the_name()
    {
        var (session, entry) = Start();
        using var _ = session;

        session.Press(entry.confirmButton);
        session.Runner.Frames(2);
        Assert.Equal("Rest 2", session.Current);
        Assert.True(session.Revealing);
        // The story has moved on under the suggested name. Confirming again during "Rest 2" stores
        // the new one, and the speaker label of "Rest 3" then reads "Ann".
        entry.inputField.Text = "Ann";
        session.Press(entry.confirmButton);
        session.Runner.Frames(2);

        Assert.Equal("Rest 2", session.Current);
        Assert.True(session.Revealing, "The second confirm completed the line.");
        session.Next();
        session.Next();
        Assert.Equal(("Rest 3", "Ann"), (session.Current, session.Layout.SpeakerNames[0].ParsedText));
    }

    [Fact]
    public void Backspace_and_the_length_limit_take_whole_characters_so_a_save_never_holds_half_of_one()
    {
        var (session, entry) = Start();
        using var _ = session;
        var field = entry.inputField;
        for (var i = 0; i < 3; i++)
            session.Runner.Press(Key.Backspace);

        // The last character takes two UTF-16 units. One Backspace has to remove both, or half a
        // pair would remain after "Jo".
        session.Runner.Type("Jo\U0001F920");
        session.Runner.Press(Key.Backspace);
        Assert.Equal("Jo", field.Text);
        // Each repetition is a base character with a modifier, which makes one text element of
        // four UTF-16 units. With "Jo" that would be 32 elements. The limit of 24 leaves room for
        // 22 of them, and the last must be whole.
        session.Runner.Type(string.Concat(Enumerable.Repeat("\U0001F44D\U0001F3FD", 30)));

        Assert.Equal(24, new System.Globalization.StringInfo(field.Text).LengthInTextElements);
        Assert.EndsWith("\U0001F44D\U0001F3FD", field.Text);
        var saved = entry.SaveState()[0];
        // UTF-8 cannot carry half a surrogate pair and puts a replacement character in its place,
        // so a broken name would differ after the round trip.
        Assert.Equal(saved, System.Text.Encoding.UTF8.GetString(System.Text.Encoding.UTF8.GetBytes(saved)));
    }

    [Fact]
    public void Until_a_name_is_given_the_field_keeps_the_keyboard_through_a_click_on_the_text_box_and_a_menu_screen()
    {
        var (session, entry) = Start();
        using var _ = session;
        var field = entry.inputField;

        session.Click();
        session.Runner.Type("a");
        session.Layout.MenuBar.ToggleMenuScreen(MenuScreen.Settings);
        session.Runner.Frames(2);
        session.Runner.Press(Key.Escape);
        session.Runner.Frames(2);
        // Typed without pressing the field again, so it arrives only if the focus outlasted the
        // screen. "Kidab" is the suggested name, one letter from before the screen and one from
        // after it.
        session.Runner.Type("b");

        Assert.True(field.IsFocused);
        Assert.Equal("Kidab", field.Text);
        Assert.Equal("Rest 1", session.Current);
    }

    [Fact]
    public void A_confirmed_entry_that_stays_on_screen_lets_the_keys_read_on()
    {
        var (session, entry) = Start();
        using var _ = session;
        session.Runner.Press(Key.Enter);
        session.Runner.Frames(2);
        Assert.Equal("Rest 2", session.Current);

        // The line is still being revealed, so the first Space completes it and the second reads
        // on. Were the field still focused, both would go into the name.
        session.Runner.Press(Key.Space);
        session.Runner.Press(Key.Space);

        Assert.Equal("Rest 3", session.Current);
        Assert.False(entry.inputField.IsFocused);
    }

    [Fact]
    public void The_Space_that_reads_on_to_the_question_types_nothing_and_blanks_round_the_name_are_dropped()
    {
        // A line is put before the question here, so that the very Space that reads on brings the
        // field up while the key is still down.
        using var session = new StorySession(new Content.StoryFolder(driver: "startDialogue: Rest 0\nsectionStarters: [Rest 0]",
            nodes: "- asset: Rest 0\n  words: Well.\n  nextDialogue: Rest 1\n" + Nodes, templates: Templates));
        session.Runner.Frames(2);
        session.Layout.Typewriter.SkipToEnd();
        // Space goes down to read on, with its character, and stays down a moment: the keyboard repeats it.
        session.Runner.Input.Hold(Key.Space);
        session.Runner.Type(" ");
        Assert.Equal("Rest 1", session.Current);
        for (var repeat = 0; repeat < 3; repeat++)
            session.Runner.Type(" ");
        session.Runner.Input.Release(Key.Space);
        session.Runner.Frames(2);
        var entry = session.Layout.Templates.Owner.GetComponentInChildren<NameInput>()!;
        // Four blanks were typed while the key was held. One that reached the field would show as
        // a longer text than "Kid".
        Assert.Equal("Kid", entry.inputField.Text);
        Assert.True(entry.inputField.IsFocused);

        session.Layout.Typewriter.SkipToEnd();
        // Nothing is deleted first, so the blanks are added to the suggested name, and the
        // greeting shows that they are cut off again.
        session.GiveName("  ");
        session.Runner.Frames(2);

        Assert.Equal("Rest 2", session.Current);
        Assert.Equal("Howdy, Kid.", session.Layout.Words.ParsedText);
    }
}
