/*
 * Each test plays a chain of five short lines and checks which nodes count as read, either in the
 * list the driver holds or in the file in the user folder. Start can put a list and a settings
 * file into that folder before the story begins, which stands for what an earlier run left behind.
 * Skipping is then started by Ctrl or by the switch, and the node it stops at shows which lines
 * were taken as read.
 */
using Dustmere.Engine.Platform;
using Dustmere.Game.Persistence;
using Dustmere.Game.Tests.Content;
using Dustmere.Game.Tests.Support;

namespace Dustmere.Game.Tests.StoryEngine;

/// <summary>Skipping what has been read: lines shown are kept across runs, and Ctrl and the fast-forward switch stop at
/// the first line not read before unless "Skip unseen text" is on.</summary>
public sealed class ReadLinesTests
{
    /// <summary>
    /// With the first three lines marked as read, Rest 4 is the first unread line and Rest 5 the
    /// last of the story, so the two possible stopping points differ by one node.
    /// </summary>
    private const string Nodes = """
        - asset: Rest 1
          words: The fire is out.
          nextDialogue: Rest 2
        - asset: Rest 2
          words: The coffee has gone cold.
          nextDialogue: Rest 3
        - asset: Rest 3
          words: Joseph snores.
          nextDialogue: Rest 4
        - asset: Rest 4
          words: A coyote calls from the ridge.
          nextDialogue: Rest 5
        - asset: Rest 5
          words: Robin sits up.
        """;

    /// <summary>A run whose per-user folder already holds a list of lines read from an earlier one.</summary>
    private static StorySession Start(string? readLines, bool skipUnseen = false) =>
        new(new StoryFolder(nodes: Nodes), configure: runner =>
        {
            // Null writes no file, which is a first run with no list. The files are written in the
            // configure step so that they are there when the session loads them.
            if (readLines is not null)
                OneLineFile.Write(Path.Combine(runner.UserData, ReadLines.FileName), readLines);
            if (skipUnseen)
                OneLineFile.Write(Path.Combine(runner.UserData, "settings.dat"),
                    """{"musicVolume":0.7,"soundVolume":0.6,"fullscreen":false,"resolution":"1920 x 1080","font":"Default","palette":"Black, Brown","textSpeed":1,"autoForward":false,"autoForwardTime":5,"skipUnseen":true}""");
        });

    [Fact]
    public void The_lines_shown_are_written_to_the_user_folder_and_read_by_the_next_run()
    {
        string text;
        using (var first = Start(null))
        {
            first.Runner.Frames(2);
            first.Next();
            first.Next();
            first.Runner.Seconds(1.5f);
            Assert.Equal("Rest 3", first.Current);
            // Loads the list afresh from the user folder, so this proves what was written and not
            // merely what the driver holds in memory.
            Assert.Equal(["Rest 1", "Rest 2", "Rest 3"], ReadLines.Load(first.Runner.UserData).Read());
            // The raw text is taken while the first session is alive, because the second one gets
            // it through Start, which writes it into its own user folder.
            text = OneLineFile.ReadFirstLine(Path.Combine(first.Runner.UserData, ReadLines.FileName));
        }

        using var second = Start(text);

        // The second run has only shown its first line, so Rest 3 can be known only from the file.
        // Rest 4 was reached by neither run.
        Assert.True(second.Layout.Driver.ReadLines!.Contains("Rest 3"));
        Assert.False(second.Layout.Driver.ReadLines.Contains("Rest 4"));
    }

    [Theory]
    [InlineData("ctrl", false, "Rest 4")]
    [InlineData("switch", false, "Rest 4")]
    [InlineData("ctrl", true, "Rest 5")]
    [InlineData("switch", true, "Rest 5")]
    public void Skipping_stops_at_the_first_unread_line_unless_unseen_text_is_skipped_too(string how, bool skipUnseen, string stopsAt)
    {
        // The list is a JSON array of node names on a single line.
        using var session = Start("""["Rest 1","Rest 2","Rest 3"]""", skipUnseen);
        session.Runner.Frames(2);
        var settings = session.Layout.Settings;
        Assert.Equal(skipUnseen, settings.SkipUnseen);

        if (how == "ctrl")
            session.Runner.Input.Hold(Key.LeftControl);
        else
            settings.FastForwardClicked();
        session.Runner.Seconds(6f);

        Assert.Equal(stopsAt, session.Current);
        if (!skipUnseen)
        {
            // Fast-forwarding has ended although Ctrl may still be held down, and the switch has
            // turned itself off.
            Assert.False(settings.IsFastForwarding);
            Assert.False(settings.FastForward);
            // Read on by hand: the line read now is passed again only by a later skip.
            session.Next();
            session.Runner.Frames(2);
            Assert.Equal("Rest 5", session.Current);
        }
        // True in both cases: a line counts as read when it is shown, whether skipping stopped at
        // it or ran past it.
        Assert.True(session.Layout.Driver.ReadLines!.Contains("Rest 4"));
    }

    [Fact]
    public void A_broken_list_is_named_once_and_the_story_plays_on_with_nothing_read()
    {
        // The recorder has to exist before the session, since the broken list is reported while
        // the session starts.
        using var log = new LogRecorder();
        using var session = Start("{ not a list");
        session.Runner.Frames(2);

        Assert.Single(log.Lines, line => line.Contains(ReadLines.FileName));
        Assert.Equal("Rest 1", session.Current);
        // The one entry is Rest 1, which was added when it was shown; nothing was taken from the
        // broken text.
        Assert.Equal(1, session.Layout.Driver.ReadLines!.Count);
    }
}
