using System.Text.RegularExpressions;

namespace Dustmere.Engine.Text;

/// <summary>Text from outside the authored content (a typed name, a field of a save file) made safe to put in a rich
/// text label: it shows as written, never read as tags.</summary>
public static class PlainText
{
    private const string Open = "<noparse>";
    private const string Close = "</noparse>";

    /// <summary><paramref name="text"/> wrapped so that a label shows every "&lt;" as written; a closing noparse tag
    /// inside it, in any letter case (tag names are read so), is split so that it stays text too, as typed. Text
    /// without "&lt;" is returned as it is.</summary>
    public static string Escaped(string text) =>
        text.Contains('<')
            ? Open + closing.Replace(text, tag => "<" + Close + Open + tag.Value[1..]) + Close
            : text;

    private static readonly Regex closing = new(Regex.Escape(Close), RegexOptions.IgnoreCase | RegexOptions.CultureInvariant);
}
