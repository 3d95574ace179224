using Dustmere.Desktop.Input;

namespace Dustmere.Desktop.Tests.Input;

public sealed class ButtonEventsTests
{
    /// <summary>Arrivals between frames as "d" (down) and "u" (up), frames separated by "|"; each frame is seen as
    /// P (pressed), R (released), H (held at its end) or "-" for nothing.</summary>
    [Theory]
    [InlineData("du", "PR")]
    [InlineData("du|", "PR -")]
    [InlineData("d|u", "PH R")]
    [InlineData("d||u", "PH H R")]
    [InlineData("dudu||", "PR PR -")]
    [InlineData("d|udu|", "PH R PR")]
    [InlineData("dd|uu", "PH R")]
    [InlineData("u|", "- -")]
    public void Every_press_is_seen_once_as_a_press_and_a_release_however_short(string arrivals, string seen)
    {
        var button = new ButtonEvents();
        var frames = new List<string>();

        foreach (var between in arrivals.Split('|'))
        {
            foreach (var change in between)
                button.Arrive(change == 'd');
            button.TakeFrame();
            var look = (button.Pressed ? "P" : "") + (button.Released ? "R" : "") + (button.Held ? "H" : "");
            frames.Add(look.Length > 0 ? look : "-");
        }

        Assert.Equal(seen, string.Join(' ', frames));
    }
}
