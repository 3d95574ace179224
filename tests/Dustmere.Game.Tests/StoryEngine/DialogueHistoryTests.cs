/*
 * Checks the dialogue log: how an entry is written, how old entries are dropped and what the panel
 * shows. UpdateHistory appends to the text at once, while the panel takes its copy of that text
 * when ShowHistory opens it. Tests therefore read Text for the log itself and historyText for what
 * the player sees.
 */
using Dustmere.Game.Tests.Content;
using Dustmere.Game.Tests.Support;

namespace Dustmere.Game.Tests.StoryEngine;

public sealed class DialogueHistoryTests
{
    private static StorySession Start()
    {
        var session = new StorySession(new StoryFolder(nodes: """
            - asset: Rest 1
              speakerName: Robin
              words: Howdy
            """));
        // The opening node may already have logged Robin's line, so the log is emptied to let the
        // counts and texts below start from nothing.
        session.Layout.History.ClearHistory();
        return session;
    }

    [Theory]
    [InlineData("Howdy", "Robin", "Robin: Howdy\n\n")]
    [InlineData("Howdy", "", "Howdy\n\n")]
    [InlineData("", "", "\n\n")]
    public void An_entry_is_the_speaker_and_words_followed_by_an_empty_line(string words, string speaker, string expected)
    {
        using var session = Start();

        session.Layout.History.UpdateHistory(words, speaker);

        Assert.Equal(expected, session.Layout.History.Text);
    }

    [Fact]
    public void The_seventy_first_entry_drops_exactly_the_first()
    {
        using var session = Start();
        var history = session.Layout.History;

        for (var i = 1; i <= 71; i++)
            history.UpdateHistory($"Line {i}", i % 2 == 0 ? "Joseph" : "");

        Assert.Equal(70, history.EntryCount);
        Assert.StartsWith("Joseph: Line 2\n\nLine 3\n\n", history.Text);
        Assert.EndsWith("Line 71\n\n", history.Text);
    }

    [Fact]
    public void A_thousand_entries_leave_seventy_whole_ones()
    {
        using var session = Start();
        var history = session.Layout.History;

        // Every 13th entry has no words. Entry 949 has no speaker either and is just two line
        // breaks, so trimming that looked for blank lines in the text could miscount it.
        for (var i = 1; i <= 1000; i++)
            history.UpdateHistory(new string('w', i % 13), i % 3 == 0 ? "Sheriff" : "");

        Assert.Equal(70, history.EntryCount);
        // The last 70 of 1000 entries run from 931 to 1000.
        var expected = string.Concat(Enumerable.Range(931, 70)
            .Select(i => (i % 3 == 0 ? "Sheriff: " : "") + new string('w', i % 13) + "\n\n"));
        Assert.Equal(expected, history.Text);
    }

    [Fact]
    public void The_panel_shows_the_entries_present_when_it_was_opened()
    {
        using var session = Start();
        var history = session.Layout.History;
        history.UpdateHistory("One", "");
        history.ShowHistory();
        Assert.True(history.IsVisible);
        Assert.Equal("One\n\n", history.historyText.Text);

        history.UpdateHistory("Two", "");
        Assert.Equal("One\n\n", history.historyText.Text);

        history.HideHistory();
        history.ShowHistory();
        Assert.Equal("One\n\nTwo\n\n", history.historyText.Text);
    }

    [Fact]
    public void An_opened_log_jumps_to_its_newest_entries_once_then_scrolls_freely()
    {
        using var session = Start();
        var history = session.Layout.History;
        // Forty entries stay below the limit of 70, so none is dropped, and are long enough to
        // leave something to scroll.
        for (var i = 0; i < 40; i++)
            history.UpdateHistory($"A line of the story, number {i}, long enough to fill the panel.", "Joseph");

        history.ShowHistory();
        session.Runner.Frames(3);
        Assert.Equal(0f, history.historyScroll.VerticalNormalizedPosition);

        // Stands for the player scrolling up. A jump repeated on later frames would pull the
        // position back to 0.
        history.historyScroll.VerticalNormalizedPosition = 0.5f;
        session.Runner.Frames(3);
        Assert.Equal(0.5f, history.historyScroll.VerticalNormalizedPosition);
    }
}
