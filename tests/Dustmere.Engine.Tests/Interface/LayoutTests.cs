/*
 * Checks the exact rectangles that the vertical layout, the grid and the size fitter give their
 * children or themselves. Rectangles read as left, bottom, width and height with y pointing up, so
 * stacking downwards lowers the second number. Text sizes rest on the headless default font, which
 * at size 20 gives 10 units per character and 24 per line.
 */
using System.Numerics;
using Dustmere.Engine.Testing;
using Dustmere.Engine.Ui;

namespace Dustmere.Engine.Tests.Interface;

public class LayoutTests
{
    [Fact]
    public void A_vertical_layout_stacks_children_at_their_preferred_heights_when_asked_now()
    {
        using var run = new SceneRunner();
        var panel = run.AddCanvas().Owner.AddRect("Panel", new Vector2(960f, 540f), new Vector2(220f, 800f));
        var layout = panel.Owner.AddComponent<VerticalLayout>();
        layout.Padding = new UiPadding(10f, 10f, 20f, 0f);
        layout.Spacing = 5f;
        var first = panel.Owner.AddRect("First", Vector2.Zero, new Vector2(50f, 30f));
        var label = panel.Owner.AddRect("Label", Vector2.Zero, new Vector2(50f, 30f)).Owner.AddComponent<TextLabel>();
        label.Font = run.Headless.Fonts.Default;
        label.FontSize = 20f;
        // The 25 characters need 250 units and the inner width is 200, so the label wraps to two
        // lines, 48 high.
        label.Text = "two lines of wrapped text";
        var hidden = panel.Owner.AddRect("Hidden", Vector2.Zero, new Vector2(50f, 30f));
        hidden.Owner.SetActive(false);

        // Recomputing directly places the children without a frame being run.
        layout.RecomputeNow();

        // The panel's top is 940; less 20 padding and 30 height, the first child's bottom is 890.
        // Less 5 spacing and 48, the label's is 837. The hidden child adds neither height nor
        // spacing.
        Assert.Equal(new UiRect(860f, 890f, 200f, 30f), first.GlobalRect);
        Assert.Equal(new UiRect(860f, 837f, 200f, 48f), label.RectTransform.GlobalRect);
        Assert.Equal(20f + 30f + 5f + 48f, layout.PreferredHeight);
    }

    [Fact]
    public void A_grid_fills_rows_from_the_top_left_with_as_many_cells_as_fit()
    {
        using var run = new SceneRunner();
        var panel = run.AddCanvas().Owner.AddRect("Grid", new Vector2(960f, 540f), new Vector2(600f, 600f));
        var grid = panel.Owner.AddComponent<GridLayout>();
        grid.CellSize = new Vector2(200f, 100f);
        grid.Spacing = new Vector2(50f, 20f);
        var cells = Enumerable.Range(0, 4).Select(i => panel.Owner.AddRect($"Cell {i}", Vector2.Zero, Vector2.One)).ToList();

        run.Frames();

        // Two cells take 200 + 50 + 200 = 450 of the 600 units; a third would need 700. The second
        // row starts 100 + 20 lower, at 620.
        Assert.Equal(2, grid.Columns);
        Assert.Equal(new UiRect(660f, 740f, 200f, 100f), cells[0].GlobalRect);
        Assert.Equal(new UiRect(910f, 740f, 200f, 100f), cells[1].GlobalRect);
        Assert.Equal(new UiRect(660f, 620f, 200f, 100f), cells[2].GlobalRect);
        Assert.Equal(220f, grid.PreferredHeight);
    }

    [Fact]
    public void A_size_fitter_gives_a_label_the_height_of_its_text()
    {
        using var run = new SceneRunner();
        var label = run.AddCanvas().Owner.AddRect("Label", new Vector2(960f, 540f), new Vector2(80f, 10f)).Owner.AddComponent<TextLabel>();
        label.Font = run.Headless.Fonts.Default;
        label.FontSize = 20f;
        label.Text = "one two three four";
        label.Owner.AddComponent<ContentSizeFitter>();

        run.Frames();

        // At 80 units a line holds 8 characters: "one two", "three", "four", so 3 x 24 = 72.
        Assert.Equal(72f, label.RectTransform.Height);
    }
}
