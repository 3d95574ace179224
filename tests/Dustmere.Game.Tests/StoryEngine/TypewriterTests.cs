/*
 * Checks the timing of the typewriter's reveal by running a headless session frame by frame and
 * reading how many characters are visible. Start gives each test a session whose opening line is
 * already complete, a chosen speed and fresh counts of the start and end events. The expected
 * numbers rest on 60 frames a second, so a speed of 60 reveals one character a frame. A timed
 * reveal ends one frame after its last character appears, which is why several tests run one more
 * frame before they check the end.
 */
using Dustmere.Game.Story;
using Dustmere.Game.Tests.Content;
using Dustmere.Game.Tests.Support;

namespace Dustmere.Game.Tests.StoryEngine;

public sealed class TypewriterTests
{
    private const string Quiet = """
        - asset: Rest 1
          words: Quiet.
        """;

    /// <summary>A session whose typewriter reveals <paramref name="speed"/> characters a second, counting the
    /// reveals that start and end from now on.</summary>
    private static (StorySession Session, TypewriterEffect Typewriter, Counts Counts) Start(float speed = 60f)
    {
        var session = new StorySession(new StoryFolder(nodes: Quiet));
        var typewriter = session.Layout.Typewriter;
        // The opening line is completed before the handlers are attached, so its own start and end
        // are not counted.
        typewriter.SkipToEnd();
        // The multiplier scales textDisplaySpeed, so dividing by it makes the product the speed
        // asked for.
        typewriter.TextSpeedMultiplier = speed / typewriter.textDisplaySpeed;
        var counts = new Counts();
        typewriter.TypewriterStart += () => counts.Starts++;
        typewriter.TypewriterEnd += () => counts.Ends++;
        return (session, typewriter, counts);
    }

    /// <summary>
    /// A class, so that the event handlers and the test share one instance; a struct would be
    /// copied into the returned tuple and the test would not see later counts.
    /// </summary>
    private sealed class Counts
    {
        public int Starts;
        public int Ends;
    }

    [Fact]
    public void Thirty_characters_at_thirty_a_second_take_one_second_and_end_the_frame_after()
    {
        var (session, typewriter, counts) = Start(speed: 30f);
        // Here the underscore is a real local variable, not a discard, so the session is disposed
        // when the test ends.
        using var _ = session;

        typewriter.StartText("abcdefghijklmnopqrstuvwxyz1234");
        Assert.Equal(1, counts.Starts);
        session.Runner.Frames(59);
        // At half a character a frame, 59 frames give 29.5, shown as 29; the 60th completes the
        // text and the 61st ends the reveal.
        Assert.Equal(29, session.Layout.Words.MaxVisibleCharacters);
        session.Runner.Frames();
        Assert.Equal(30, session.Layout.Words.MaxVisibleCharacters);
        Assert.True(typewriter.IsUpdatingText);
        session.Runner.Frames();
        Assert.False(typewriter.IsUpdatingText);
        Assert.Equal(1, counts.Ends);
    }

    /// <summary>
    /// At one character a frame, "a b" shows the letter and its space in frame 1 and b in frame 2.
    /// Of two spaces only the first comes with the letter; the second takes a frame of its own.
    /// </summary>
    [Theory]
    [InlineData("a b", new[] { 2, 3 })]
    [InlineData("a  b", new[] { 2, 3, 4 })]
    [InlineData("<b>ab</b>", new[] { 1, 2 })]
    public void A_space_shows_with_the_letter_before_it_and_tags_do_not_count(string text, int[] visiblePerFrame)
    {
        var (session, typewriter, _) = Start(speed: 60f);
        using var _ = session;

        typewriter.StartText(text);
        foreach (var visible in visiblePerFrame)
        {
            session.Runner.Frames();
            Assert.Equal(visible, session.Layout.Words.MaxVisibleCharacters);
        }
        Assert.True(typewriter.IsUpdatingText);
        session.Runner.Frames();
        Assert.False(typewriter.IsUpdatingText);
    }

    [Fact]
    public void Fast_forward_reveals_any_line_in_three_tenths_of_a_second()
    {
        var (session, typewriter, counts) = Start(speed: 10f);
        using var _ = session;
        // Every line of this story is new: fast-forward skips it only with unseen text skipped too.
        session.Layout.Settings.SkipUnseenChanged(true);
        session.Layout.Settings.SetFastForward(true);

        // At 10 characters a second this text would take 40 seconds, so only fast-forward can
        // complete it in 0.3.
        typewriter.StartText(new string('x', 400));
        session.Runner.Seconds(0.3f);
        Assert.Equal(400, session.Layout.Words.MaxVisibleCharacters);
        session.Runner.Frames();
        Assert.Equal(1, counts.Ends);
    }

    [Fact]
    public void The_show_at_once_multiplier_ends_the_reveal_in_the_next_frame()
    {
        var (session, typewriter, counts) = Start();
        using var _ = session;
        typewriter.TextSpeedMultiplier = TypewriterEffect.ShowAtOnce;

        typewriter.StartText("The whole line at once.");
        session.Runner.Frames();

        // Unlike a timed reveal, this one shows the text and ends in the same frame.
        Assert.Equal(1, counts.Ends);
        Assert.Equal("The whole line at once.".Length, session.Layout.Words.MaxVisibleCharacters);
    }

    [Fact]
    public void An_absent_text_changes_nothing_and_an_empty_one_ends_in_the_next_frame()
    {
        var (session, typewriter, counts) = Start();
        using var _ = session;

        typewriter.StartText(null);
        session.Runner.Frames();
        // A null text raises neither event and leaves the opening line on screen.
        Assert.Equal((0, 0), (counts.Starts, counts.Ends));
        Assert.Equal("Quiet.", session.Words);

        typewriter.StartText("");
        Assert.Equal(1, counts.Starts);
        session.Runner.Frames();
        Assert.Equal(1, counts.Ends);
    }

    [Fact]
    public void Replacing_the_text_keeps_the_revealed_fraction_and_blank_text_is_ignored()
    {
        var (session, typewriter, counts) = Start(speed: 60f);
        using var _ = session;
        typewriter.StartText(new string('a', 40));
        session.Runner.Frames(20);
        Assert.Equal(20, session.Layout.Words.MaxVisibleCharacters);

        // Text of spaces alone does not replace the words, even in the middle of a reveal.
        typewriter.SetText("   ");
        Assert.Equal(new string('a', 40), session.Words);

        typewriter.SetText(new string('b', 20));
        // Half of the 40 characters were visible, so half of the new 20 are. Ten more frames show
        // the rest and the eleventh ends the reveal; the start count stays at 1 because SetText
        // carries on the same reveal.
        Assert.Equal(10, session.Layout.Words.MaxVisibleCharacters);
        Assert.True(typewriter.IsUpdatingText);
        session.Runner.Frames(11);
        Assert.False(typewriter.IsUpdatingText);
        Assert.Equal(1, counts.Starts);
    }

    [Fact]
    public void Every_skip_to_the_end_raises_the_end()
    {
        var (session, typewriter, counts) = Start();
        using var _ = session;

        // Start has already completed the line, so nothing is being revealed here, yet both calls
        // raise the end. A handler of TypewriterEnd must therefore cope with an end that has no
        // start before it.
        typewriter.SkipToEnd();
        typewriter.SkipToEnd();

        Assert.Equal(2, counts.Ends);
    }
}
