using System.Globalization;

namespace Dustmere.Engine.Ui;

/// <summary>Whole characters of a text as a reader sees them (text elements: a surrogate pair, a letter with its
/// combining marks, an emoji sequence), so that editing never splits one and leaves half a character behind.</summary>
internal static class TextElements
{
    /// <summary>The number of whole characters.</summary>
    public static int Count(string text) => new StringInfo(text).LengthInTextElements;

    /// <summary>The text's first <paramref name="count"/> whole characters.</summary>
    public static string First(string text, int count)
    {
        if (text.Length <= count)
            return text;
        var enumerator = StringInfo.GetTextElementEnumerator(text);
        for (var i = 0; i < count; i++)
            if (!enumerator.MoveNext())
                return text;
        return enumerator.MoveNext() ? text[..enumerator.ElementIndex] : text;
    }

    /// <summary>The start of the whole character that ends at or spans <paramref name="index"/>.</summary>
    public static int Before(string text, int index)
    {
        var previous = 0;
        for (var at = 0; at < index && at < text.Length; at += StringInfo.GetNextTextElementLength(text, at))
            previous = at;
        return previous;
    }

    /// <summary>The end of the whole character that starts at or spans <paramref name="index"/>.</summary>
    public static int After(string text, int index)
    {
        var at = 0;
        while (at <= index && at < text.Length)
            at += StringInfo.GetNextTextElementLength(text, at);
        return Math.Max(at, Math.Min(index, text.Length));
    }

    /// <summary><paramref name="index"/>, or the start of the whole character it falls inside.</summary>
    public static int Boundary(string text, int index)
    {
        var at = 0;
        while (at < index && at < text.Length)
        {
            var next = at + StringInfo.GetNextTextElementLength(text, at);
            if (next > index)
                return at;
            at = next;
        }
        return index;
    }
}
