using Dustmere.Game.Content;
using Dustmere.Game.Localisation;

namespace Dustmere.StoryCheck.Translations;

/// <summary>How far one translation covers the game: which texts it translates, which it misses, which of its entries
/// no longer stand for any text (stale), and which are broken.</summary>
public sealed class CoverageReport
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
        foreach (var fault in TranslationFaults.Of(text.Source, translation))
            Broken.Add((line, $"'{text.Key}': {fault}"));
        foreach (var piece in RunTimeLookup.FallingBack(text, File.Table()))
            Broken.Add((line, $"'{text.Key}': the game looks up the piece '{piece}' on its own and finds no entry for it, so it shows it in English (cut the translation at as many '+' as the English)"));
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
}
