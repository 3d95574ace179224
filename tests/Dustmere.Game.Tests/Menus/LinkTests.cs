/*
 * Checks links within the story's words: the underline under the pointer, and what a click or the
 * space key does to a link. Each test starts a two-line story whose first link has a given
 * address, skips the typewriter to the end, and finds a point over a link by sweeping the label.
 * The opened addresses are read from the headless application, so no browser is involved.
 */
using System.Numerics;
using Dustmere.Engine.Platform;
using Dustmere.Game.Tests.Support;

namespace Dustmere.Game.Tests.Menus;

public sealed class LinkTests
{
    /// <summary>
    /// The second line is there so that a click or key that wrongly moves the story on would show
    /// as "Rest 2".
    /// </summary>
    private static StorySession Start(string address) => MenuSession.Start($"""
        - asset: Rest 1
          words: See the <link={address}>town map</link> or the <link=https://example.org/news>news</link>.
          nextDialogue: Rest 2
        - asset: Rest 2
          words: Onward.
        """);

    /// <summary>A window point over the first character of a link, found by sweeping the words' label.</summary>
    private static Vector2 Over(StorySession session, string visible)
    {
        var words = session.Layout.Words;
        var rect = words.RectTransform.WindowRect!.Value;
        // Sweeps from the top edge down in steps of 4, starting 2 inside the edges, and returns
        // the first point whose link has the wanted text. Links must be larger than a step to be
        // found.
        for (var y = rect.Max.Y - 2f; y > rect.Min.Y; y -= 4f)
            for (var x = rect.Min.X + 2f; x < rect.Max.X; x += 4f)
                if (words.FindLinkAt(new Vector2(x, y)) is var index and >= 0 && words.GetLink(index).Text == visible)
                    return new Vector2(x, y);
        throw new InvalidOperationException($"No link {visible} is shown.");
    }

    [Fact]
    public void The_link_under_the_pointer_is_underlined_and_the_underline_follows_the_pointer()
    {
        using var session = Start("https://example.org/map");
        // Skipped to the end first, so that both links are fully shown before the sweep looks for
        // them.
        session.Layout.Typewriter.SkipToEnd();
        var map = Over(session, "town map");
        var news = Over(session, "news");

        session.Runner.Input.MovePointer(map.X, map.Y);
        session.Runner.Frames();
        Assert.Contains("><u>town map</u><", session.Layout.Words.OriginalText);
        session.Runner.Input.MovePointer(news.X, news.Y);
        session.Runner.Frames();
        Assert.Contains("><u>news</u><", session.Layout.Words.OriginalText);
        Assert.DoesNotContain("<u>town map", session.Layout.Words.OriginalText);
        // A point away from both links, which must leave no underline behind.
        session.Runner.Input.MovePointer(200f, 700f);
        session.Runner.Frames();
        Assert.DoesNotContain("<u>", session.Layout.Words.OriginalText);
    }

    [Theory]
    [InlineData("https://example.org/map", true)]
    [InlineData("javascript:alert(1)", false)]
    [InlineData("file:///etc/passwd", false)]
    public void A_click_opens_an_http_link_and_space_never_does(string address, bool opens)
    {
        using var log = new LogRecorder();
        using var session = Start(address);
        session.Layout.Typewriter.SkipToEnd();
        var map = Over(session, "town map");
        session.Runner.Input.MovePointer(map.X, map.Y);
        session.Runner.Frames();

        // Space is pressed while the pointer rests on the link, the case in which it could be
        // taken for a click.
        session.Runner.Press(Key.Space);
        Assert.Empty(session.Runner.Headless.Application.OpenedUrls);
        session.Runner.ClickAt(map.X, map.Y);

        Assert.Equal(opens ? [address] : [], session.Runner.Headless.Application.OpenedUrls);
        // Holds for refused addresses too: a click on a link is used up by the link and does not
        // advance the story.
        Assert.Equal("Rest 1", session.Current);
        // The log has the refusal exactly when nothing was opened, so a refused click is never
        // silent.
        Assert.Equal(!opens, log.Lines.Any(line => line.Contains("Refused to open the address")));
    }
}
