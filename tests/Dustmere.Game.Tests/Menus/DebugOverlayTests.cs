/*
 * Checks that a line given to the static DebugGUI.Log reaches a label inside the overlay, and that
 * the overlay keeps its minimum size.
 */
using Dustmere.Engine.Ui;
using Dustmere.Game.Menus;

namespace Dustmere.Game.Tests.Menus;

public sealed class DebugOverlayTests
{
    [Fact]
    public void A_logged_line_shows_in_a_scroll_view_of_at_least_200_by_300()
    {
        using var session = MenuSession.Start();
        var overlay = session.Layout.AddDebugOverlay();
        // The GUID makes the line unique, so text logged elsewhere cannot satisfy the search.
        var line = "Warning: a line of this test alone " + Guid.NewGuid();

        DebugGUI.Log(line);
        session.Runner.Frames(2);

        var rect = overlay.GetComponent<RectTransform>()!;
        Assert.True(rect.Width >= DebugGUI.MinWidth && rect.Height >= DebugGUI.MinHeight, $"The overlay is {rect.Size}.");
        Assert.Contains(line, overlay.lines.Owner.GetComponentsInChildren<RtlTextLabel>().Select(label => label.OriginalText));
    }
}
