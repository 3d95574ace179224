/*
 * Builds a translation text in memory without randomness, so equal arguments give equal texts.
 * Make writes the header line, where the format has one, and hands each entry to Entry, which lays
 * out its cells. A new format needs a case in Entry: that switch has no default, so its entries
 * would otherwise be left out silently.
 */
using System.Text;

namespace Dustmere.Benchmarks;

/// <summary>Translation texts of a given size in each format the parser reads, with the mix of entries a real file
/// has: dialogue lines filed under node titles, interface texts, quoted cells, and sentences in plus pieces.</summary>
public static class TranslationTextMaker
{
    /// <summary>The formats and layouts of translation texts.</summary>
    public enum Format
    {
        Header,
        KeyedHeader,
        Plain,
        NamePrefixed,
        Keyed,
        SourceTarget,
    }

    private static readonly string[] sections = ["Intro", "Town", "Saloon", "Hideout", "Ending"];

    /// <summary>A text with the two language-name entries and then <paramref name="entries"/> entries.</summary>
    public static string Make(Format format, int entries)
    {
        // Only a starting capacity: 20,000 entries reserve 3.2 million characters, and the builder
        // grows if the text needs more.
        var text = new StringBuilder(entries * 160);
        text.Append(format switch
        {
            Format.Header or Format.KeyedHeader => "# DUSTMERE TRANSLATION FILE\n",
            Format.NamePrefixed => "Character\tSource\tTranslation\tNotes\n",
            Format.Keyed => "Key\tCharacter\tSource\tTranslation\tNotes\n",
            Format.SourceTarget => "location\tsource\ttarget\tid\tfuzzy\tcontext\n",
            _ => "",
        });
        Entry(text, format, "Language name key", "Language name in English", "Benchmark");
        Entry(text, format, "Language name own key", "Language name in language", "Benchmarkisch");
        for (var i = 0; i < entries; i++)
        {
            // Four consecutive entries hold one of each kind. As 4 and 5 share no factor, the
            // dialogue titles still reach all five sections: i = 0, 4, 8, 12, 16 gives Intro,
            // Ending, Hideout, Saloon, Town. The number i keeps keys and sources distinct.
            var (key, source, translation) = (i % 4) switch
            {
                0 => ($"{sections[i % sections.Length]} {i}", $"Robin: The dust settles on line number {i}, and the town holds its breath.",
                    $"Robin: Der Staub legt sich auf Zeile {i}, und die Stadt hält den Atem an."),
                1 => ($"Interface text {i}", $"\"Menu entry {i}\"", $"\"Menüeintrag {i}\""),
                2 => ($"Player draw hand {i}", $"You draw the {{0}} of row {i}.+Total is now {{0}}.", $"Du ziehst {{0}} aus Reihe {i}.+Die Summe ist jetzt {{0}}."),
                _ => ($"Sheriff line {i}", $"Sheriff: Nobody leaves town before the {i}th bell rings.", $"Sheriff: Niemand verlässt die Stadt vor der {i}. Glocke."),
            };
            Entry(text, format, key, source, translation);
        }
        return text.ToString();
    }

    private static void Entry(StringBuilder text, Format format, string key, string source, string translation)
    {
        switch (format)
        {
            case Format.Header:
                // The key is not written here, nor for Plain and NamePrefixed, so only the source
                // text tells such entries apart.
                text.Append("\tOriginal: ").Append(source).Append("\n\tTranslated: ").Append(translation).Append('\n');
                break;
            case Format.KeyedHeader:
                text.Append("Key: ").Append(key).Append("\n\tOriginal: ").Append(source).Append("\n\tTranslated: ").Append(translation).Append('\n');
                break;
            case Format.Plain:
                text.Append(source).Append('\t').Append(translation).Append('\n');
                break;
            case Format.NamePrefixed:
                // The trailing tab leaves the Notes cell empty, giving the row as many cells as
                // its header.
                text.Append("Robin\t").Append(source).Append('\t').Append(translation).Append("\t\n");
                break;
            case Format.Keyed:
                text.Append(key).Append("\tRobin\t").Append(source).Append('\t').Append(translation).Append("\t\n");
                break;
            case Format.SourceTarget:
                // Six cells as in the header, with fuzzy empty; the key sits inside the quoted
                // context cell, for example "# Town 16, line".
                text.Append("game\t").Append(source).Append('\t').Append(translation).Append("\t1\t\t\"# ").Append(key).Append(", line\"\n");
                break;
        }
    }
}
