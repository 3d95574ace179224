namespace Dustmere.Engine.Text;

/// <summary>One laid-out line: where it stands and which glyphs it holds.</summary>
/// <param name="FirstGlyph">The index of its first glyph in <see cref="RichTextLayout.Glyphs"/>.</param>
/// <param name="GlyphCount">How many glyphs it holds (in drawing order, left to right).</param>
/// <param name="Top">The top of the line, from the top of the box.</param>
/// <param name="Height">The line's height: the tallest line height of its glyphs.</param>
/// <param name="Baseline">The baseline, from the top of the box.</param>
/// <param name="Left">The left edge of its first glyph.</param>
/// <param name="Width">The width of its glyphs, trailing spaces left out.</param>
public readonly record struct TextLine(int FirstGlyph, int GlyphCount, float Top, float Height, float Baseline, float Left, float Width);
