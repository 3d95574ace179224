namespace Dustmere.Engine.Text;

/// <summary>The styles that rich-text tags switch on for a run of characters.</summary>
[Flags]
public enum TextStyle
{
    None = 0,
    Bold = 1,
    Italic = 2,
    Underline = 4,
    Strikethrough = 8,
}
