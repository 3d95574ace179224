/*
 * Checks right-to-left text in three stages: ArabicShaper picks joined letter forms, TextDirection
 * decides a text's direction, and the layout orders glyphs on the line. The layout tests go
 * through Lay and read the result with LineTexts, which lists glyphs from left to right. An
 * expected right-to-left line is therefore the input's reverse, except for numbers and Latin
 * words.
 */
using Dustmere.Engine.Text;
using static Dustmere.Engine.Tests.TextLayout.LayoutFixture;

namespace Dustmere.Engine.Tests.TextLayout;

public class RightToLeftTests
{
    /// <summary>
    /// The second row shows the forms by position: first letter FE91, middle FEF4, last FE96. Lam
    /// and alef merge into one character, as 0644 0627 gives FEFB. Tags and vowel marks do not
    /// break a join, but a space does.
    /// </summary>
    [Theory]
    [InlineData("\u0628", "\uFE8F")]
    [InlineData("\u0628\u064A\u062A", "\uFE91\uFEF4\uFE96")]
    [InlineData("\u0645\u0631\u062D\u0628\u0627", "\uFEE3\uFEAE\uFEA3\uFE92\uFE8E")]
    [InlineData("\u0633\u0644\u0627\u0645", "\uFEB3\uFEFC\uFEE1")]
    [InlineData("\u0644\u0627", "\uFEFB")]
    [InlineData("\u0644\u0623\u0646", "\uFEF7\uFEE5")]
    [InlineData("\u0628\u064E\u0628", "\uFE91\u064E\uFE90")]
    [InlineData("\u0628\u0640\u0628", "\uFE91\u0640\uFE90")]
    [InlineData("\u067E\u0627\u06CC", "\uFB58\uFE8E\uFBFC")]
    [InlineData("<b>\u0628</b>\u0628", "<b>\uFE91</b>\uFE90")]
    [InlineData("\u0628 \u0628", "\uFE8F \uFE8F")]
    [InlineData("\u05E9\u05DC\u05D5\u05DD", "\u05E9\u05DC\u05D5\u05DD")]
    [InlineData("plain text", "plain text")]
    public void Arabic_letters_take_their_joined_presentation_forms(string text, string shaped)
    {
        Assert.Equal(shaped, ArabicShaper.Shape(text));
        // Shaping text that is already shaped must leave it alone.
        Assert.Equal(shaped, ArabicShaper.Shape(shaped));
    }

    /// <summary>
    /// Digits do not decide, so "42" before Arabic is still right to left and "42" alone is not.
    /// The Latin letters inside a tag are passed over.
    /// </summary>
    [Theory]
    [InlineData("\u0645\u0631\u062D\u0628\u0627", true)]
    [InlineData("<b>\u05E9\u05DC\u05D5\u05DD</b>", true)]
    [InlineData("42 \u0645\u0631\u062D\u0628\u0627", true)]
    [InlineData("<color=red>\uFEE3\uFEAE</color>", true)]
    [InlineData("Hello \u0645\u0631\u062D\u0628\u0627", false)]
    [InlineData("42", false)]
    [InlineData("", false)]
    [InlineData(null, false)]
    public void A_text_is_right_to_left_when_its_first_letter_outside_tags_is(string? text, bool rightToLeft) =>
        Assert.Equal(rightToLeft, TextDirection.IsRightToLeftText(text));

    [Fact]
    public void A_right_to_left_line_runs_from_the_right_with_latin_words_and_numbers_kept_left_to_right()
    {
        // The Arabic words swap ends and reverse, while "Bob (42)" between them reads as typed.
        var layout = Lay("\u0645\u0631\u062D\u0628\u0627 Bob (42) \u064A\u0627", rightToLeft: true);
        Assert.Equal(["\u0627\u064A Bob (42) \u0627\u0628\u062D\u0631\u0645"], LineTexts(layout));
    }

    [Theory]
    // A save slot's label: the number beside the word, then the date, then the time at the far left.
    [InlineData("\u0627\u0644\u062E\u0627\u0646\u0629 1 - 04/01/2027 17:16:48", "17:16:48 04/01/2027 - 1 \u0629\u0646\u0627\u062E\u0644\u0627")]
    [InlineData("5 \u062B\u0648\u0627\u0646\u064D", "\u064D\u0646\u0627\u0648\u062B 5")]
    // A hyphen before a number is no part of it: it runs with the text around it, as the standard has it.
    [InlineData("\u0627 -5 \u0628", "\u0628 5- \u0627")]
    [InlineData("\u0627 \u0661\u0662\u0663 \u0628", "\u0628 \u0661\u0662\u0663 \u0627")]
    public void Numbers_and_their_separators_in_a_right_to_left_line_stand_where_the_standard_puts_them(string text, string visual) =>
        Assert.Equal([visual], LineTexts(Lay(text, rightToLeft: true)));

    [Fact]
    public void Brackets_around_right_to_left_text_are_mirrored_to_face_the_right_way()
    {
        var layout = Lay("\u0627 (\u0628) \u062A", rightToLeft: true);
        // The opening bracket comes first in reading order and so lands on the right, where it has
        // to be drawn as a closing one.
        Assert.Equal(["\u062A (\u0628) \u0627"], LineTexts(layout));
    }

    [Fact]
    public void An_arabic_word_inside_a_left_to_right_line_is_reversed_in_place()
    {
        // The line's base direction is left to right here, so only the letters inside the Arabic
        // word change places.
        var layout = Lay("Say \u0633\u0644\u0645 twice");
        Assert.Equal(["Say \u0645\u0644\u0633 twice"], LineTexts(layout));
    }

    [Fact]
    public void Right_to_left_lines_wrap_in_reading_order_and_each_line_is_ordered_on_its_own()
    {
        // Glyphs are 10 wide, so two words and a space take 50 of the 55 and the third word wraps.
        // Lines are broken before they are ordered; otherwise the last word would come out on the
        // first line.
        var layout = Lay("\u0627\u0628 \u062A\u062B \u062C\u062D", width: 55f, rightToLeft: true);
        Assert.Equal(["\u062B\u062A \u0628\u0627", "\u062D\u062C"], LineTexts(layout));
    }

    [Fact]
    public void The_first_drawn_character_of_a_right_to_left_line_stands_at_its_right_end()
    {
        var layout = Lay("\u0627\u0628\u062A", width: 100f, alignment: TextAlignment.TopRight, rightToLeft: true);
        var glyphs = layout.Glyphs;
        // Glyphs are stored from left to right, so the last one is the first character read, and
        // its right edge meets the width of 100.
        Assert.Equal(0, glyphs[^1].DrawnIndex);
        Assert.Equal(100f, glyphs[^1].X + glyphs[^1].Advance);
        Assert.Equal(2, glyphs[0].DrawnIndex);
    }
}
