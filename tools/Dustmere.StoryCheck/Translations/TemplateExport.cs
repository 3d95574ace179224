using System.Text;

namespace Dustmere.StoryCheck.Translations;

/// <summary>Writes a translation template: every text of the game, one row each, in the keyed table layout (Key,
/// Character, Source, Translation, Notes) that the game reads, with what an existing translation already has.</summary>
/// <remarks>Rows without a translation are passed over by the game until a translator fills them in. Entries of the
/// existing translation that the game no longer has are kept at the end, on rows the game skips, so no
/// translator's work is lost.</remarks>
public static class TemplateExport
{
    /// <summary>The column-header line.</summary>
    public const string Header = "Key\tCharacter\tSource\tTranslation\tNotes";

    /// <summary>The template's text for <paramref name="texts"/>, filled from <paramref name="existing"/> where it
    /// translates a text; the language names come from it too, or are left for the translator.</summary>
    public static string Write(IReadOnlyList<GameText> texts, TranslationFile? existing)
    {
        var table = existing?.Table() ?? new Dictionary<string, string>();
        var (english, own) = existing?.Names ?? ("", "");
        var output = new StringBuilder().Append(Header).Append('\n');
        Row(output, "Language name key", "", "Language name in English", english, "The language's name in English");
        Row(output, "Language name own key", "", "Language name in language", own, "The language's name in the language itself");
        foreach (var text in texts)
            Row(output, text.Key, text.Character, text.Source, text.In(table) ?? "", text.Note);
        if (existing is not null)
        {
            var stale = CoverageReport.Of(existing, texts).Stale;
            if (stale.Count > 0)
                output.Append("---- No longer in the game; kept for reference, these rows are not read.\n");
            foreach (var (source, _) in stale)
                Row(output, "---- " + source, "", source, table[source], "");
        }
        return output.ToString();
    }

    private static void Row(StringBuilder output, string key, string character, string source, string translation, string note) =>
        output.Append(Cell(key)).Append('\t').Append(Cell(character)).Append('\t').Append(Cell(source)).Append('\t')
            .Append(Cell(translation)).Append('\t').Append(Cell(note)).Append('\n');

    /// <summary>A text as one cell: a line break or tab inside it would start a new row or cell.</summary>
    private static string Cell(string text) => text.Replace("\r", "").Replace("\n", "\\n").Replace('\t', ' ');
}
