/*
 * Fills the history with forty entries, opens its screen and scrolls it in several ways. The
 * scroll position runs from 0 at the newest entry to 1 at the oldest, and the tests judge each
 * move by it. The constructor prepares a fresh session for each test, and Move turns a named way
 * of scrolling into input followed by a frame.
 */
using Dustmere.Engine.Platform;
using Dustmere.Engine.Ui;
using Dustmere.Game.Menus;
using Dustmere.Game.Tests.Support;

namespace Dustmere.Game.Tests.Menus;

/// <summary>The history screen holding more than a screenful, read back by the wheel, the keys and the pointer.</summary>
public sealed class HistoryScrollTests : IDisposable
{
    /// <summary>
    /// Must be enough to overflow the view, or the position would have no room to change.
    /// </summary>
    private const int Entries = 40;
    private readonly StorySession session = MenuSession.Start();

    public HistoryScrollTests()
    {
        session.Runner.Frames(3);
        var history = session.Layout.History;
        // Removes anything the story has already logged, so that the count is exactly Entries and
        // the text begins with Entry 1.
        history.ClearHistory();
        for (var i = 1; i <= Entries; i++)
            history.UpdateHistory($"Entry {i}: the trail bends round the butte and the dust settles behind the horses again.", "Robin");
        session.Bar().ToggleMenuScreen(MenuScreen.History);
        session.Runner.Until(() => session.Bar().CurrentScreen == MenuScreen.History, 5f, "the history to open");
        session.Runner.Frames(3);
    }

    private ScrollView Scroll => session.Layout.History.historyScroll;

    private float Position => Scroll.VerticalNormalizedPosition;

    private UiRect View => Scroll.Owner.GetComponent<RectTransform>()!.WindowRect!.Value;

    [Fact]
    public void It_opens_at_the_newest_entry_and_home_brings_the_first_whole_to_the_top()
    {
        Assert.Equal(0f, Position);
        Assert.True(Scroll.ScrollableHeight > View.Height, "forty entries reach far above the view");
        Assert.StartsWith("Robin: Entry 1:", session.Layout.History.historyText.OriginalText);

        session.Runner.Press(Key.Home);
        session.Runner.Frames();

        Assert.Equal(1f, Position);
        // With no offset left, the first entry is not cut off at the top edge.
        Assert.Equal(0f, Scroll.Content!.AnchoredPosition.Y);

        session.Runner.Press(Key.End);
        session.Runner.Frames();
        Assert.Equal(0f, Position);
    }

    public static TheoryData<string> Moves => new() { "wheel", "page up", "arrow up", "drag" };

    [Theory]
    [MemberData(nameof(Moves))]
    public void Each_way_of_scrolling_moves_towards_older_entries_and_back(string move)
    {
        var view = View;
        // Rests the pointer on the history and runs a frame, so that a wheel turn or drag lands
        // there.
        session.Runner.Input.MovePointer(view.Center.X, view.Center.Y);
        session.Runner.Frames();

        // The screen opens at 0, where only older entries leave room to move, so this direction
        // has to come first.
        Move(move, older: true);
        var moved = Position;
        Assert.True(moved > 0f, $"{move} shows older entries");
        // An unchanged count shows that the input scrolled the history and did not read the story
        // on.
        Assert.Equal(Entries, session.Layout.History.EntryCount);

        Move(move, older: false);
        // Coming part of the way back is enough; the position need not return to exactly 0.
        Assert.True(Position < moved, $"{move} comes back towards the newest");
        Assert.Equal(MenuScreen.History, session.Bar().CurrentScreen);
    }

    private void Move(string move, bool older)
    {
        var input = session.Runner.Input;
        var view = View;
        switch (move)
        {
            case "wheel":
                input.Scroll(older ? 1f : -1f);
                break;
            case "page up":
                input.Press(older ? Key.PageUp : Key.PageDown);
                break;
            case "arrow up":
                input.Press(older ? Key.Up : Key.Down);
                break;
            case "drag":
                // Pulling the text down brings what lies above into view, as on a touch screen.
                var from = view.Center.Y + (older ? -150f : 150f);
                input.MovePointer(view.Center.X, from);
                session.Runner.Frames();
                // The press waits for the frame after the move, so the drag begins at the chosen
                // point.
                input.PressPointer();
                session.Runner.Frames();
                // Six steps of 50 cover 300 units: an older drag runs from 150 short of the centre
                // to 150 past it (-150 + 300), and a newer one the other way. A frame after each
                // step makes it a gradual pull.
                for (var step = 1; step <= 6; step++)
                {
                    input.MovePointer(view.Center.X, from + (older ? 50f : -50f) * step);
                    session.Runner.Frames();
                }
                input.ReleasePointer();
                break;
        }
        session.Runner.Frames();
    }

    public void Dispose() => session.Dispose();
}
