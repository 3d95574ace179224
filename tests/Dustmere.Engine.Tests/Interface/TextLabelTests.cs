using System.Numerics;
using Dustmere.Engine.Testing;
using Dustmere.Engine.Ui;

namespace Dustmere.Engine.Tests.Interface;

public class TextLabelTests
{
    private static TextLabel AddLabel(SceneRunner run, string text, int windowWidth = 1920)
    {
        var canvas = run.AddCanvas();
        var label = canvas.Owner.AddRect("Label", new Vector2(960f, 540f), new Vector2(400f, 200f)).Owner.AddComponent<TextLabel>();
        label.Font = run.Headless.Fonts.Default;
        label.FontSize = 20f;
        label.Text = text;
        return label;
    }

    [Fact]
    public void The_link_under_a_window_pixel_is_found_through_the_canvas_scale()
    {
        using var run = new SceneRunner(width: 1280, height: 720);
        var label = AddLabel(run, "Go <link=\"https://example.org/map\">west</link> now");
        // The label's top left is canvas (760, 640); "west" covers canvas x 790 to 830 on the first line.
        var canvas = label.Canvas!;
        // FindLinkAt takes window pixels, and in this smaller window they differ from canvas
        // points, so both test points are converted first.
        var overWest = canvas.CanvasToWindow(new Vector2(800f, 630f));
        var overNow = canvas.CanvasToWindow(new Vector2(850f, 630f));

        var index = label.FindLinkAt(overWest);

        Assert.Equal(0, index);
        Assert.Equal("https://example.org/map", label.GetLink(index).Id);
        Assert.Equal("west", label.GetLink(index).Text);
        Assert.Equal(-1, label.FindLinkAt(overNow));
        // Three visible characters leave only "Go " shown, and a link that is not yet revealed
        // cannot be hit.
        label.MaxVisibleCharacters = 3;
        Assert.Equal(-1, label.FindLinkAt(overWest));
    }

    [Fact]
    public void The_label_lays_out_at_its_width_and_only_again_when_something_that_shapes_it_changes()
    {
        using var run = new SceneRunner();
        var label = AddLabel(run, "<b>Howdy</b> partner, the town is quiet tonight and");
        Assert.Equal("Howdy partner, the town is quiet tonight and", label.ParsedText);
        // The parsed text has 44 characters and a line holds 40, so only "and" wraps.
        Assert.Equal(2, label.Layout.Lines.Count);
        run.Frames(3);
        label.Color = Color.Black;
        label.ForceMeshUpdate();
        // Neither frames, a colour change nor a forced mesh update may lay the text out again.
        Assert.Equal(1, label.Layout.BuildCount);

        label.RectTransform.Width = 100f;
        // Ten characters per line give "Howdy", "partner,", "the town", "is quiet", "tonight" and
        // "and". The preferred width ignores wrapping, hence 44 x 10, and reading all three values
        // costs one more build.
        Assert.Equal(6, label.Layout.Lines.Count);
        Assert.Equal(6 * 24f, label.PreferredHeight);
        Assert.Equal(44 * 10f, label.PreferredWidth);
        Assert.Equal(2, label.Layout.BuildCount);
    }

    [Fact]
    public void A_label_copied_from_a_template_lays_out_on_its_own()
    {
        using var run = new SceneRunner();
        var template = AddLabel(run, "template");
        // Reading the parsed text builds the template's layout before the copy is made, so a
        // layout shared between the two would show up.
        _ = template.ParsedText;
        var copy = run.Scene.Instantiate(template.Owner, template.Owner.Parent).GetComponent<TextLabel>()!;

        copy.Text = "copy";

        Assert.Equal("copy", copy.ParsedText);
        Assert.Equal("template", template.ParsedText);
    }
}
