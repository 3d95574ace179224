/*
 * Checks how a right-to-left label keeps the text it was given apart from the shaped text it
 * shows. Setting Text stores the original and shapes it, while SetTextUnshaped replaces only what
 * is shown. The tests compare both versions and the glyphs laid out from them.
 */
using System.Numerics;
using Dustmere.Engine.Testing;
using Dustmere.Engine.Text;
using Dustmere.Engine.Ui;

namespace Dustmere.Engine.Tests.Interface;

public class RtlTextLabelTests
{
    private const string Salam = "\u0633\u0644\u0627\u0645";

    private static RtlTextLabel AddLabel(SceneRunner run)
    {
        var label = run.AddCanvas().Owner.AddRect("Label", new Vector2(960f, 540f), new Vector2(400f, 200f))
            .Owner.AddComponent<RtlTextLabel>();
        label.Font = run.Headless.Fonts.Default;
        label.FontSize = 20f;
        return label;
    }

    [Fact]
    public void Setting_the_text_keeps_the_original_and_shows_it_shaped_right_to_left()
    {
        using var run = new SceneRunner();
        var label = AddLabel(run);

        label.Text = $"<b>{Salam}</b> Bob";

        Assert.Equal($"<b>{Salam}</b> Bob", label.OriginalText);
        // Four letters become three characters because the middle two join into U+FEFC. Tags and
        // Latin text pass through, and the shaped letters stay in reading order; only the layout
        // turns them round.
        Assert.Equal("<b>\uFEB3\uFEFC\uFEE1</b> Bob", label.Text);
        Assert.Equal("\uFEB3\uFEFC\uFEE1 Bob", label.ParsedText);
        Assert.True(label.IsRightToLeft);
    }

    [Fact]
    public void The_reveal_counts_shaped_characters_and_uncovers_a_right_to_left_line_from_its_right_end()
    {
        using var run = new SceneRunner();
        var label = AddLabel(run);
        label.Alignment = TextAlignment.TopRight;
        label.Text = Salam;
        label.MaxVisibleCharacters = 1;

        var shown = new List<LaidOutGlyph>();
        // DrawnIndex counts in reading order, so a limit of 1 keeps the first letter read.
        foreach (var glyph in label.Layout.Glyphs)
            if (glyph.DrawnIndex < label.MaxVisibleCharacters)
                shown.Add(glyph);

        Assert.Equal(3, label.ParsedText.Length);
        var first = Assert.Single(shown);
        Assert.Equal(0xFEB3, first.CodePoint);
        // The glyph's right edge lies at the label's full width of 400, where a right-aligned line
        // begins.
        Assert.Equal(400f, first.X + first.Advance);
    }

    [Fact]
    public void Text_set_unshaped_is_shown_as_it_stands_and_the_original_stays()
    {
        using var run = new SceneRunner();
        var label = AddLabel(run);
        label.Text = "Credits";

        label.SetTextUnshaped($"Credits {Salam}");

        Assert.Equal("Credits", label.OriginalText);
        Assert.Equal($"Credits {Salam}", label.Text);
        // The shown text does contain right-to-left letters; the flag stays false because shaping
        // was bypassed.
        Assert.False(label.IsRightToLeft);
    }
}
