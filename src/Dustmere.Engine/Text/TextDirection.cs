namespace Dustmere.Engine.Text;

/// <summary>Which way a text runs.</summary>
public static class TextDirection
{
    /// <summary>Whether the first letter of the text outside rich-text tags belongs to a right-to-left script
    /// (Hebrew, Arabic and their kin); false for a text without letters.</summary>
    public static bool IsRightToLeftText(string? text)
    {
        if (string.IsNullOrEmpty(text))
            return false;
        foreach (var character in RichTextParser.StripTags(text))
            if (char.IsLetter(character))
                return Bidi.IsRightToLeft(character);
        return false;
    }
}
