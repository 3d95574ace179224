namespace Dustmere.Engine.Text;

/// <summary>A link of a rich text: its id (the tag's value) and the text it encloses as drawn.</summary>
/// <param name="Id">The value of the link tag, such as an address.</param>
/// <param name="Text">The drawn text between the opening and the closing tag.</param>
/// <param name="FirstIndex">The index of its first character in the drawn text.</param>
public readonly record struct TextLink(string Id, string Text, int FirstIndex);
