using System.Text.RegularExpressions;
using Dustmere.Game.Story;

namespace Dustmere.Game.Content;

/// <summary>What a translation must keep of its English text: its rich-text tags, balanced (they may move with the
/// words), the player's name and every numbered placeholder, as many times each.</summary>
/// <remarks>For the authors' tools and the checks of the shipped translations; the game itself shows what it is given.</remarks>
public static partial class TranslationFaults
{
    /// <summary>Every fault of <paramref name="translation"/> against <paramref name="english"/>; none when it is sound.</summary>
    public static IEnumerable<string> Of(string english, string translation)
    {
        if (!TagsBalanced(translation))
            yield return "the tags of the translation do not balance";
        else if (!Tags(translation).SequenceEqual(Tags(english)))
            yield return $"the tags {string.Concat(Tags(english))} became {string.Concat(Tags(translation))}";
        foreach (var token in Tokens(english).Union(Tokens(translation)))
            if (Count(english, token) != Count(translation, token))
                yield return $"{token} appears {Count(english, token)} time(s) in the English, {Count(translation, token)} in the translation";
    }

    /// <summary>The placeholders a translation must keep: the player's name and the numbered ones.</summary>
    private static IEnumerable<string> Tokens(string text) =>
        Placeholder().Matches(text).Select(m => m.Value).Append(VisualNovelManager.PLAYER_TOKEN).Where(t => text.Contains(t, StringComparison.Ordinal));

    private static int Count(string text, string token) => Regex.Count(text, Regex.Escape(token));

    /// <summary>The rich-text tags of a text, sorted, so that a translation may move them with the words.</summary>
    private static IEnumerable<string> Tags(string text) => RichTextTag().Matches(text).Select(tag => tag.Value).Order(StringComparer.Ordinal);

    /// <summary>Whether every closing tag closes the tag opened last; a line break tag needs no closing.</summary>
    private static bool TagsBalanced(string text)
    {
        var open = new Stack<string>();
        foreach (Match tag in RichTextTag().Matches(text))
        {
            var name = tag.Groups["name"].Value;
            if (name == "br")
                continue;
            if (tag.Groups["closing"].Length == 0)
                open.Push(name);
            else if (!open.TryPop(out var last) || last != name)
                return false;
        }
        return open.Count == 0;
    }

    [GeneratedRegex("<(?<closing>/?)(?<name>[a-z]+)(=[^<>]*)?>")]
    private static partial Regex RichTextTag();

    [GeneratedRegex(@"\{\d+\}")]
    private static partial Regex Placeholder();
}
