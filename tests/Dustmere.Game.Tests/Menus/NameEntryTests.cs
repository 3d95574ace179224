/*
 * Plays a three-line story whose first line asks for the player's name and whose later lines use
 * it. Start opens the story, lets the question appear and returns the session with the input
 * widget. The tests then type, click or confirm, step two frames so that the story can react, and
 * judge the outcome by the current line and the parsed text on screen.
 */
using Dustmere.Engine.Platform;
using Dustmere.Game.Menus;
using Dustmere.Game.Tests.Support;

namespace Dustmere.Game.Tests.Menus;

public sealed class NameEntryTests
{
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

    private const string Templates = """
        - name: NameEntry
          component: NameInput
          texts:
            suggestedName: Kid
        """;

    private static (StorySession Session, NameInput Entry) Start()
    {
        var session = MenuSession.Start(Nodes, Templates);
        // The widget is made by createAtStart of the first line, so frames must pass before it can
        // be looked up.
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
        Assert.Equal("Kid", entry.inputField!.Text);
        Assert.True(entry.inputField.IsFocused);
        // Rest 1 names a next line, so it is the open question that keeps this click from moving
        // the story on.
        session.Click();
        session.Runner.Frames(2);
        Assert.Equal("Rest 1", session.Current);
        session.Press(entry.inputField);

        // One backspace for each letter of the suggested "Kid", so that the empty name really
        // leaves an empty field.
        for (var i = 0; i < 3; i++)
            session.Runner.Press(Key.Backspace);
        session.GiveName(name);
        session.Runner.Frames(2);

        Assert.Equal(then, session.Current);
        // The space typed after Ann is kept, hence the gap before the full stop.
        if (then == "Rest 2")
            Assert.Equal("Howdy, Ann .", session.Layout.Words.ParsedText);
    }

    [Fact]
    public void A_name_with_tags_is_shown_as_typed_in_every_line_that_names_the_player()
    {
        // If these tags were obeyed, size=0 would hide the name and the closing tag could end a
        // noparse block around it.
        const string hostile = "<size=0>Jo</noparse><b>";
        var (session, entry) = Start();
        using var _ = session;
        entry.inputField!.Text = hostile;

        session.Press(entry.confirmButton!);
        session.Runner.Frames(2);
        Assert.Equal($"Howdy, {hostile}.", session.Layout.Words.ParsedText);
        session.Next();

        Assert.Equal("Rest 3", session.Current);
        Assert.Equal(hostile, session.Layout.SpeakerNames[0].ParsedText);
        Assert.Equal("Good to meet you.", session.Layout.Words.ParsedText);
        Assert.Equal(hostile, entry.inputField.TextComponent!.ParsedText);
    }

    [Fact]
    public void Only_the_first_confirm_moves_the_story_on_and_a_later_one_changes_the_name()
    {
        var (session, entry) = Start();
        using var _ = session;

        session.Press(entry.confirmButton!);
        session.Runner.Frames(2);
        Assert.Equal("Rest 2", session.Current);
        Assert.True(session.Revealing);
        entry.inputField!.Text = "Ann";
        // A confirm that also counted as a click on the story would complete the line still being
        // revealed.
        session.Press(entry.confirmButton!);
        session.Runner.Frames(2);

        Assert.Equal("Rest 2", session.Current);
        Assert.True(session.Revealing, "The second confirm completed the line.");
        session.Next();
        session.Next();
        Assert.Equal(("Rest 3", "Ann"), (session.Current, session.Layout.SpeakerNames[0].ParsedText));
    }
}
