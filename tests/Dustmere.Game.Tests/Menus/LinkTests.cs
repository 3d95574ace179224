/*
 * Shows a line with two links and checks when a link is underlined, when a click opens it and when
 * input goes to the story instead. Start builds the story around a given address, and Over finds a
 * window point on a link by its visible text. Tests finish the typewriter before calling Over, so
 * that the whole line is shown. Opened addresses are read from the headless application, which
 * records them.
 */
using System.Numerics;
using Dustmere.Engine.Platform;
using Dustmere.Game.Menus;
using Dustmere.Game.Tests.Support;

namespace Dustmere.Game.Tests.Menus;

public sealed class LinkTests
{
    /// <summary>
    /// Only the first link takes the address. The second line, Rest 2, is there so that the current
    /// line tells whether an input read on.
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
        // Tries points 4 units apart, starting 2 units inside the edges, and returns the first on
        // the wanted link. A negative index means that no link lies there.
        for (var y = rect.Max.Y - 2f; y > rect.Min.Y; y -= 4f)
            for (var x = rect.Min.X + 2f; x < rect.Max.X; x += 4f)
                if (words.FindLinkAt(new Vector2(x, y)) is var index and >= 0 && words.GetLink(index).Text == visible)
                    return new Vector2(x, y);
        // Fails by naming the link, so a test never goes on with a point that misses it.
        throw new InvalidOperationException($"No link {visible} is shown.");
    }

    [Fact]
    public void The_link_under_the_pointer_is_underlined_and_the_underline_follows_the_pointer()
    {
        using var session = Start("https://example.org/map");
        session.Layout.Typewriter.SkipToEnd();
        // Both points are found before the pointer moves, while the text holds no underline tags.
        var map = Over(session, "town map");
        var news = Over(session, "news");

        session.Runner.Input.MovePointer(map.X, map.Y);
        session.Runner.Frames();
        // The outer brackets belong to the link's own tags, so this also checks that the underline
        // sits inside the link and covers exactly its text.
        Assert.Contains("><u>town map</u><", session.Layout.Words.OriginalText);
        session.Runner.Input.MovePointer(news.X, news.Y);
        session.Runner.Frames();
        Assert.Contains("><u>news</u><", session.Layout.Words.OriginalText);
        Assert.DoesNotContain("<u>town map", session.Layout.Words.OriginalText);
        // This point lies on neither link, so the last underline must go.
        session.Runner.Input.MovePointer(200f, 700f);
        session.Runner.Frames();
        Assert.DoesNotContain("<u>", session.Layout.Words.OriginalText);
    }

    [Theory]
    [InlineData("https://example.org/map", true)]
    [InlineData("javascript:alert(1)", false)]
    [InlineData("file:///etc/passwd", false)]
    public void A_click_opens_an_http_link_and_leaves_the_line_where_it_is(string address, bool opens)
    {
        // Created before the session, so it is already recording when the address is refused.
        using var log = new LogRecorder();
        using var session = Start(address);
        session.Layout.Typewriter.SkipToEnd();
        var map = Over(session, "town map");
        session.Runner.Input.MovePointer(map.X, map.Y);
        session.Runner.Frames();

        session.Runner.ClickAt(map.X, map.Y);

        Assert.Equal(opens ? [address] : [], session.Runner.Headless.Application.OpenedUrls);
        // Holds for refused addresses too: a click on a link counts as the link's and does not
        // read on.
        Assert.Equal("Rest 1", session.Current);
        // The refusal must be logged exactly when nothing opens; an http link must not log it.
        Assert.Equal(!opens, log.Lines.Any(line => line.Contains("Refused to open the address")));
    }

    [Theory]
    [InlineData(Key.Space)]
    [InlineData(Key.Enter)]
    public void With_the_pointer_on_a_link_Space_and_Enter_read_on_and_open_nothing(Key key)
    {
        using var session = Start("https://example.org/map");
        session.Layout.Typewriter.SkipToEnd();
        var map = Over(session, "town map");
        session.Runner.Input.MovePointer(map.X, map.Y);
        session.Runner.Frames();

        // The typewriter has already finished, so a single press is enough to reach Rest 2.
        session.Runner.Press(key);

        Assert.Empty(session.Runner.Headless.Application.OpenedUrls);
        Assert.Equal("Rest 2", session.Current);
    }

    [Theory]
    [InlineData(MenuScreen.Settings)]
    [InlineData(MenuScreen.Save)]
    [InlineData(MenuScreen.Quit)]
    public void A_link_under_a_screen_lying_over_the_text_box_neither_underlines_nor_opens(MenuScreen screen)
    {
        using var session = Start("https://example.org/map");
        session.Layout.Typewriter.SkipToEnd();
        // The point is found before the screen opens. The words stay where they are beneath it, so
        // the pointer is still over the link and only the covering screen can stop it from
        // reacting.
        var map = Over(session, "town map");
        session.Layout.MenuBar.ToggleMenuScreen(screen);
        session.Runner.Frames(2);

        session.Runner.Input.MovePointer(map.X, map.Y);
        session.Runner.Frames();
        Assert.DoesNotContain("<u>", session.Layout.Words.OriginalText);
        session.Runner.ClickAt(map.X, map.Y);
        session.Runner.Frames();

        // Checked a frame after the click, so an address opened late would be caught as well.
        Assert.Empty(session.Runner.Headless.Application.OpenedUrls);
    }
}
