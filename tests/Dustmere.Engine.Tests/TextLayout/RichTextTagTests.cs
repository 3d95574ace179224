/*
 * Checks how RichTextLayout reads tags: which it takes out of the text, which it leaves standing,
 * and what the accepted ones do to the glyphs. ParsedText shows what remains to be drawn, and the
 * glyphs carry the style, colour, size and link in force at their place. What the parser does not
 * accept is drawn as written, not dropped or reported as an error.
 */
using Dustmere.Engine.Text;
using static Dustmere.Engine.Tests.TextLayout.LayoutFixture;

namespace Dustmere.Engine.Tests.TextLayout;

public class RichTextTagTests
{
    /// <summary>
    /// Tag names ignore case, and br becomes a line break. Colours come as hex digits or names,
    /// sizes as a percentage, a number or a signed step, and links with or without quotes. Inside
    /// noparse other tags are plain text.
    /// </summary>
    [Theory]
    [InlineData("<b>ab</b>", "ab")]
    [InlineData("<B>ab</B>", "ab")]
    [InlineData("one<br>two", "one\ntwo")]
    [InlineData("<color=#FF000080>red</color> <color=blue>blue</color>", "red blue")]
    [InlineData("<size=50%>small</size><size=40>big</size><size=+4>more</size>", "smallbigmore")]
    [InlineData("<link=\"https://example.org\">site</link>", "site")]
    [InlineData("<link=plain>site</link>", "site")]
    [InlineData("<noparse><b>bold</b></noparse>", "<b>bold</b>")]
    [InlineData("<u><s><i>x</i></s></u>", "x")]
    public void Tags_are_left_out_of_the_drawn_text(string text, string drawn) =>
        Assert.Equal(drawn, Lay(text).ParsedText);

    /// <summary>
    /// A known tag with a bad value counts as text too, and its closing tag then has nothing to
    /// close, so both are drawn: "&lt;color=#GG0000&gt;bad colour&lt;/color&gt;" keeps all its
    /// characters.
    /// </summary>
    [Theory]
    [InlineData("</b>closing only")]
    [InlineData("<unknown>tag")]
    [InlineData("<color=#GG0000>bad colour</color>")]
    [InlineData("<size=-50%>bad size</size>")]
    [InlineData("a < b and c > d")]
    [InlineData("<")]
    [InlineData("<b")]
    [InlineData("<>")]
    [InlineData("</>")]
    [InlineData("<b=1>value on a style</b>")]
    [InlineData("</link>")]
    [InlineData("<noparse>never closed")]
    public void Malformed_or_unbalanced_tags_are_drawn_as_text(string text)
    {
        var layout = Lay(text);
        // An opening noparse is a valid tag even when never closed, so it is the one piece that
        // disappears here.
        var expected = text.Replace("<noparse>", "");
        Assert.Equal(expected, layout.ParsedText);
        // Spaces get glyphs as well, and at the default width these texts stay on one line, so no
        // space is lost at a break and the two counts agree.
        Assert.Equal(expected.Length, layout.Glyphs.Length);
    }

    [Fact]
    public void A_tag_left_open_runs_to_the_end()
    {
        var layout = Lay("a<b>bc");
        Assert.Equal("abc", layout.ParsedText);
        Assert.Equal(TextStyle.None, layout.Glyphs[0].Style);
        // A missing closing tag is no error: bold holds from the "b" to the last glyph.
        Assert.Equal(TextStyle.Bold, layout.Glyphs[2].Style);
    }

    [Fact]
    public void Glyphs_carry_the_styles_colours_sizes_and_links_of_their_tags()
    {
        // The drawn text is "biusgrSLp", so the glyph indexes below run from 0 for "b" to 8 for
        // "p".
        var layout = Lay("<b>b<i>i</i></b><u>u</u><s>s</s><color=#00FF00>g</color><color=red>r</color><size=200%>S</size><link=\"id\">L</link>p");
        var glyphs = layout.Glyphs;
        Assert.Equal(TextStyle.Bold, glyphs[0].Style);
        // Nested styles add up, so the inner glyph is both bold and italic.
        Assert.Equal(TextStyle.Bold | TextStyle.Italic, glyphs[1].Style);
        Assert.Equal(TextStyle.Underline, glyphs[2].Style);
        Assert.Equal(TextStyle.Strikethrough, glyphs[3].Style);
        Assert.Equal(new Color(0, 1, 0), glyphs[4].Color);
        Assert.Equal(new Color(1, 0, 0), glyphs[5].Color);
        // The "L" follows the closed colour tags and is back to the white it started with.
        Assert.Equal(Color.White, glyphs[7].Color);
        Assert.Equal(2 * Size, glyphs[6].Size);
        // A size of 200% widens the glyph along with its height, from 10 units to 20.
        Assert.Equal(2 * Glyph, glyphs[6].Advance);
        // Link is an index into the layout's links, so 0 is a real link and -1 marks a glyph
        // outside any.
        Assert.Equal(0, glyphs[7].Link);
        Assert.Equal(-1, glyphs[8].Link);
    }

    [Fact]
    public void Drawn_indexes_count_drawn_characters_only()
    {
        var layout = Lay("<b>ab</b> <color=red>c</color>");
        Assert.Equal("ab c", layout.ParsedText);
        var indexes = new List<int>();
        foreach (var glyph in layout.Glyphs)
            indexes.Add(glyph.DrawnIndex);
        // The tags around "ab" and "c" use up no indexes, while the space between them does and
        // takes index 2.
        Assert.Equal([0, 1, 2, 3], indexes);
    }

    [Fact]
    public void Plain_text_mode_draws_tags_as_they_stand()
    {
        var layout = new RichTextLayout();
        // With RichText off the parser leaves even well-formed tags in the drawn text.
        layout.Update(TextLayoutSettings.For("<b>x</b>", Font, Size, 1000f) with { RichText = false });
        Assert.Equal("<b>x</b>", layout.ParsedText);
    }
}
