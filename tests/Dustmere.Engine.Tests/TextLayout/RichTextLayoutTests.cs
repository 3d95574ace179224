using System.Numerics;
using Dustmere.Engine.Text;
using static Dustmere.Engine.Tests.TextLayout.LayoutFixture;

namespace Dustmere.Engine.Tests.TextLayout;

public class RichTextLayoutTests
{
    /// <summary>
    /// A width of 100 holds ten glyphs. "aaaa bbbb" takes 90 and fits, while adding " cccc" would
    /// take 140, so the line breaks there. A text that fills the width exactly still fits, as
    /// "exactly10!" does. A word wider than the whole line is cut where it overflows, spaces at a
    /// break belong to neither line, and tags take no width.
    /// </summary>
    [Theory]
    [InlineData("aaaa bbbb cccc", 100f, new[] { "aaaa bbbb", "cccc" })]
    [InlineData("aaa bbbbbbbb", 100f, new[] { "aaa", "bbbbbbbb" })]
    [InlineData("aaaaaaaaaaaaaaa", 100f, new[] { "aaaaaaaaaa", "aaaaa" })]
    [InlineData("aa   bb", 40f, new[] { "aa", "bb" })]
    [InlineData("one\n\ntwo", 1000f, new[] { "one", "", "two" })]
    [InlineData("<b>wrap</b> <i>with</i> tags", 90f, new[] { "wrap with", "tags" })]
    [InlineData("exactly10! next", 100f, new[] { "exactly10!", "next" })]
    public void Lines_break_at_spaces_and_never_split_a_word_that_fits(string text, float width, string[] lines) =>
        Assert.Equal(lines, LineTexts(Lay(text, width)));

    [Fact]
    public void Wrapping_off_keeps_each_paragraph_on_one_line()
    {
        var layout = new RichTextLayout();
        // The first paragraph needs 200 units and has 50, yet stays whole; the line break in the
        // text still starts a new line.
        layout.Update(TextLayoutSettings.For("a long line of words\nsecond", Font, Size, 50f) with { WordWrap = false });
        Assert.Equal(["a long line of words", "second"], LineTexts(layout));
    }

    [Fact]
    public void Lines_stack_by_the_font_line_height_and_the_tallest_size_on_them()
    {
        var layout = Lay("small <size=40>BIG</size>\nnext");
        Assert.Equal(0f, layout.Lines[0].Top);
        // One word at size 40 doubles the whole line to 48, so the next line starts at 48 and the
        // content ends at 72.
        Assert.Equal(2 * Line, layout.Lines[0].Height);
        Assert.Equal(2 * Line, layout.Lines[1].Top);
        Assert.Equal(3 * Line, layout.ContentHeight);
        // Glyph 0 is small, but its baseline comes from the size 40 text, because all sizes on a
        // line stand on one baseline.
        Assert.Equal(40f * FixedMetricsFontFace.AscenderEm, layout.Glyphs[0].Baseline);
    }

    /// <summary>
    /// "abc" is 30 wide and leaves 70 of the 100 units: half of that goes before a centred line,
    /// all of it before a right-aligned one.
    /// </summary>
    [Theory]
    [InlineData(TextAlignment.TopLeft, 0f)]
    [InlineData(TextAlignment.TopCenter, 35f)]
    [InlineData(TextAlignment.TopRight, 70f)]
    public void Lines_stand_where_the_alignment_says(TextAlignment alignment, float firstX)
    {
        var layout = Lay("abc", 100f, alignment);
        Assert.Equal(firstX, layout.Glyphs[0].X);
    }

    [Fact]
    public void Justified_lines_stretch_their_spaces_except_the_last_line_of_a_paragraph()
    {
        var layout = Lay("aa bb cc dddd", 90f, TextAlignment.TopJustified);
        Assert.Equal(["aa bb cc", "dddd"], LineTexts(layout));
        var glyphs = layout.Glyphs;
        var lastOfFirstLine = glyphs[layout.Lines[0].GlyphCount - 1];
        // "aa bb cc" is 80 wide, so its two spaces share the missing 10 units and the last glyph
        // ends exactly at 90.
        Assert.Equal(90f, lastOfFirstLine.X + lastOfFirstLine.Advance, 3);
        Assert.Equal(0f, glyphs[layout.Lines[1].FirstGlyph].X);
    }

    /// <summary>
    /// One line of 24 leaves 76 of the 100 units above it at the bottom, and half of that, 38, in
    /// the middle.
    /// </summary>
    [Theory]
    [InlineData(TextAlignment.MiddleLeft, 38f)]
    [InlineData(TextAlignment.BottomLeft, 76f)]
    public void Vertical_alignment_places_the_lines_in_the_box_height(TextAlignment alignment, float top) =>
        Assert.Equal(top, Lay("one line", 1000f, alignment, height: 100f).Lines[0].Top);

    [Fact]
    public void The_link_under_a_point_is_found_with_its_id_and_visible_text()
    {
        var layout = Lay("<link=\"first\">one</link> and <link=\"second\">two</link>");
        // The drawn text is "one and two", so x = 95 lies on glyph 9, the "w" of the second link,
        // whose text starts at index 8.
        var overTwo = new Vector2(9 * Glyph + 5f, 10f);
        var index = layout.FindLink(overTwo);
        Assert.Equal(1, index);
        Assert.Equal(new TextLink("second", "two", 8), layout.Links[index]);
        Assert.Equal(0, layout.FindLink(new Vector2(5f, 10f)));
        // Glyph 5 belongs to "and", outside both links. The next point lies one unit below the
        // only line.
        Assert.Equal(-1, layout.FindLink(new Vector2(5 * Glyph, 10f)));
        Assert.Equal(-1, layout.FindLink(new Vector2(5f, Line + 1f)));
        // With eight characters visible, indexes 0 to 7 are shown. The link starts at 8 and must
        // not be found while it is hidden.
        Assert.Equal(-1, layout.FindLink(overTwo, maxVisible: 8));
    }

    /// <summary>
    /// NaN has a case of its own because every ordered comparison with it is false, so a check such
    /// as width &lt;= 0 does not catch it.
    /// </summary>
    [Theory]
    [InlineData("", "Test", 100f)]
    [InlineData(null, "Test", 100f)]
    [InlineData("text", null, 100f)]
    [InlineData("text", "Test", 0f)]
    [InlineData("text", "Test", -5f)]
    [InlineData("text", "Test", float.NaN)]
    public void Nothing_to_lay_out_gives_no_glyphs_and_no_error(string? text, string? font, float width)
    {
        var layout = new RichTextLayout();
        layout.Update(TextLayoutSettings.For(text, font is null ? null : Font, Size, width));
        Assert.Equal(0, layout.Glyphs.Length);
        Assert.Equal(0, layout.FindLink(Vector2.Zero) + 1);
        // The text is still reported when the font or width rules out any glyphs, and null becomes
        // an empty text.
        Assert.Equal(text ?? "", layout.ParsedText);
    }

    [Fact]
    public void The_layout_is_built_again_only_when_its_shape_changes()
    {
        var layout = new RichTextLayout();
        var settings = TextLayoutSettings.For("<b>some</b> text to lay out", Font, Size, 100f);
        Assert.True(layout.Update(settings));
        // A new string with the same characters counts as unchanged, so callers may pass freshly
        // built text in each frame without causing a rebuild.
        Assert.False(layout.Update(settings with { Text = new string("<b>some</b> text to lay out".AsSpan()) }));
        Assert.Equal((1, 1), (layout.BuildCount, layout.PlacementCount));

        // Colour and alignment leave the line breaks alone, so the glyphs are only placed again:
        // Update returns false, yet the new colour has reached them.
        Assert.False(layout.Update(settings with { Color = Color.Black, Alignment = TextAlignment.TopRight }));
        Assert.Equal((1, 2), (layout.BuildCount, layout.PlacementCount));
        Assert.Equal(Color.Black, layout.Glyphs[^1].Color);

        // Width and font size can each move the line breaks, so each change costs a full build,
        // which brings the count to 3.
        Assert.True(layout.Update(settings with { Width = 50f }));
        Assert.True(layout.Update(settings with { Width = 50f, FontSize = 10f }));
        Assert.Equal(3, layout.BuildCount);
    }

    [Fact]
    public void The_caret_stands_before_a_character_or_after_the_last()
    {
        var layout = Lay("ab\ncd");
        Assert.Equal((Glyph, 0f, Line), layout.CaretPosition(1));
        // The line break holds index 2, so index 3 is the "c" at the start of the second line.
        // Index 5, one past the last character, stands behind the "d".
        Assert.Equal((0f, Line, Line), layout.CaretPosition(3));
        Assert.Equal((2 * Glyph, Line, Line), layout.CaretPosition(5));
    }
}
