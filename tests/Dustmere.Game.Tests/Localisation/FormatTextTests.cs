/*
 * Checks the fallback of FormatText.Fill: a translation whose placeholders do not fit the values
 * gives way to the English pattern, and the log gets one warning for it.
 */
using Dustmere.Game.Localisation;
using Dustmere.Game.Tests.Support;

namespace Dustmere.Game.Tests.Localisation;

public class FormatTextTests
{
    /// <summary>
    /// The dash shows which pattern was used: "–" is the translation's, "-" the English one's. With
    /// two values, {2} is out of range.
    /// </summary>
    [Theory]
    [InlineData("Platz {0} – {1}", "Platz 3 – heute")]
    [InlineData("Platz {2} – {1}", "Slot 3 - heute")]
    [InlineData("Platz {0 – {1}", "Slot 3 - heute")]
    [InlineData("Platz } {0}", "Slot 3 - heute")]
    [InlineData("Platz {x}", "Slot 3 - heute")]
    public void A_translation_that_cannot_take_the_values_gives_the_english_filled_in(string translated, string shown)
    {
        Assert.Equal(shown, FormatText.Fill(translated, "Slot {0} - {1}", 3, "heute"));
    }

    [Fact]
    public void A_broken_translation_is_logged_once()
    {
        using var log = new LogRecorder();
        // The random part makes this text new to the process, so no earlier warning about it can
        // affect the count.
        var broken = "Platz {7} " + Guid.NewGuid().ToString("N");

        FormatText.Fill(broken, "Slot {0}", 1);
        FormatText.Fill(broken, "Slot {0}", 2);

        Assert.Single(log.Lines, line => line.StartsWith("Warning") && line.Contains(broken));
    }
}
