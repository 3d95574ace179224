using System.Text.RegularExpressions;
using Dustmere.Game.Localisation;
using Dustmere.Game.Story;

namespace Dustmere.StoryCheck.Translations;

/// <summary>How far one translation covers the game: which texts it translates, which it misses, which of its entries
/// no longer stand for any text (stale), and which are broken.</summary>
public sealed partial class CoverageReport
{
    private CoverageReport(TranslationFile file) => File = file;

    /// <summary>The translation file.</summary>
    public TranslationFile File { get; }

    /// <summary>The game's texts the file translates.</summary>
    public List<GameText> Translated { get; } = new();

    /// <summary>The game's texts the file lacks: the game shows them in English.</summary>
    public List<GameText> Missing { get; } = new();

    /// <summary>Entries that match no text of the game, with their lines.</summary>
    public List<(string Source, int Line)> Stale { get; } = new();

    /// <summary>Faults a translator must mend, each with its line.</summary>
    public List<(int Line, string Fault)> Broken { get; } = new();

    /// <summary>The stale entries filed under a dialogue key: a line or choice that the story no longer has, so the
    /// entry can never be shown.</summary>
    public IEnumerable<(string Source, int Line)> NeverMatching => Stale.Where(s => DialogueParser.IsTableDialogueKey(s.Source));

    /// <summary>Compares a translation file with the game's texts.</summary>
    public static CoverageReport Of(TranslationFile file, IReadOnlyList<GameText> texts)
    {
        var report = new CoverageReport(file);
        var table = file.Table();
        foreach (var text in texts)
        {
            if (text.In(table) is { } translation)
            {
                report.Translated.Add(text);
                report.CheckTranslation(text, text.ByKey && table.ContainsKey(text.Key) ? text.Key : text.Source, translation);
            }
            else
            {
                report.Missing.Add(text);
            }
        }
        var known = texts.Select(t => t.Source).Concat(texts.Where(t => t.ByKey).Select(t => t.Key)).ToHashSet(StringComparer.Ordinal);
        foreach (var (source, _, line) in file.Entries)
            if (!known.Contains(source) && !IsPieceOfKnownText(source, known))
                report.Stale.Add((source, line));
        report.FindUnpairedLabels();
        return report;
    }

    /// <summary>A piece of a sentence cut at "+" belongs to the sentence it was cut from.</summary>
    private static bool IsPieceOfKnownText(string source, HashSet<string> known) =>
        known.Any(text => text.Contains('+') && DialogueParser.SplitOnPlus(text).Any(piece => piece.Replace('+', ' ') == source));

    private void CheckTranslation(GameText text, string filedUnder, string translation)
    {
        var line = File.Entries.LastOrDefault(e => e.Source == filedUnder).Line;
        if (!TagsBalanced(translation))
            Broken.Add((line, $"'{text.Key}': the tags of the translation do not balance"));
        else if (!Tags(translation).SequenceEqual(Tags(text.Source)))
            Broken.Add((line, $"'{text.Key}': the tags {string.Concat(Tags(text.Source))} became {string.Concat(Tags(translation))}"));
        foreach (var token in Tokens(text.Source).Union(Tokens(translation)))
            if (Count(text.Source, token) != Count(translation, token))
                Broken.Add((line, $"'{text.Key}': {token} appears {Count(text.Source, token)} time(s) in the English, {Count(translation, token)} in the translation"));
    }

    /// <summary>A header-format "Original:" line must be followed by its "Translated:" line, or the entry is lost.</summary>
    private void FindUnpairedLabels()
    {
        var lines = File.Lines;
        for (var i = 0; i < lines.Length; i++)
        {
            if (!lines[i].TrimStart().StartsWith("Original:", StringComparison.Ordinal))
                continue;
            var next = i + 1;
            while (next < lines.Length && (lines[next].Trim().Length == 0 || lines[next].TrimStart().StartsWith('#')))
                next++;
            if (next >= lines.Length || !lines[next].TrimStart().StartsWith("Translated:", StringComparison.Ordinal))
                Broken.Add((i + 1, $"'Original:' without its 'Translated:' line: {lines[i].Trim()}"));
        }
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
