namespace Dustmere.Engine.Text;

/// <summary>A run of drawn characters that share one style, as the tags left it.</summary>
/// <param name="Start">The index of its first character in the drawn text.</param>
/// <param name="Length">How many characters it covers.</param>
/// <param name="Style">Bold, italic, underline, strikethrough.</param>
/// <param name="Size">The font size.</param>
/// <param name="Color">The colour tag's colour, or none for the label's colour.</param>
/// <param name="Link">The index of the enclosing link, or -1.</param>
internal readonly record struct TextSegment(int Start, int Length, TextStyle Style, float Size, Color? Color, int Link);
