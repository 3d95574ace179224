namespace Dustmere.Game.Localisation;

public static partial class DialogueParser
{
    /// <summary>Where a layout keeps its cells (positions counted from 1, 0 for none), from which line its rows
    /// start, and which rows it skips.</summary>
    private readonly record struct LayoutCells(int Source, int Translation, int Key, int FirstRow, string SkipPrefix)
    {
        public static LayoutCells Of(TableLayout layout) => layout switch
        {
            TableLayout.NamePrefixed => new(2, 3, 0, 1, "#"),
            TableLayout.Keyed => new(3, 4, 1, 1, "----"),
            TableLayout.SourceTarget => new(2, 3, 6, 1, "----"),
            _ => new(1, 2, 0, 0, "----"),
        };
    }

    /// <summary>What the first pass did with an entry's plus signs, so that the second pass treats its translation
    /// the same way.</summary>
    private enum PlusHandling : byte
    {
        None,
        Split,
        CountsDiffer,
    }

    /// <summary>Reads the table format: rows of tab-separated cells, then a pass that cleans the sources (filing
    /// dialogue entries under their keys and splitting plus pieces) and a pass that cleans the translations.</summary>
    private static void ReadTable(string text, TextLines lines, TableLayout layout, Entries entries)
    {
        var cells = LayoutCells.Of(layout);
        var keys = cells.Key > 0 ? new List<string>(lines.Count) : null;
        ReadRows(text, lines, cells, entries, keys, cleanKeys: layout == TableLayout.SourceTarget);

        var namePrefixed = layout == TableLayout.NamePrefixed;
        var handling = new List<PlusHandling>(entries.Sources.Count);
        CleanSources(entries, keys, handling, namePrefixed);
        CleanTranslations(entries, keys, handling, namePrefixed);
    }

    private static void ReadRows(string text, TextLines lines, LayoutCells cells, Entries entries, List<string>? keys, bool cleanKeys)
    {
        var needed = Math.Max(cells.Translation, cells.Key);
        Span<Range> row = stackalloc Range[needed];
        for (var i = cells.FirstRow; i < lines.Count; i++)
        {
            var line = text.AsSpan(lines[i]);
            if (line.StartsWith(cells.SkipPrefix, StringComparison.Ordinal) || !TryReadCells(line, row))
                continue;
            var translation = line[row[cells.Translation - 1]];
            if (translation.IsWhiteSpace())
                continue;
            // Rows are read raw; "You" is derived only in the second pass.
            entries.Sources.Add(line[row[cells.Source - 1]].ToString());
            entries.Translations.Add(translation.ToString());
            if (keys is not null)
                keys.Add(cleanKeys ? CleanSourceTargetKey(line[row[cells.Key - 1]]) : line[row[cells.Key - 1]].ToString());
        }
    }

    /// <summary>Finds the first cells of a row (as many as <paramref name="row"/> holds); false when it has fewer.</summary>
    private static bool TryReadCells(ReadOnlySpan<char> line, Span<Range> row)
    {
        var start = 0;
        for (var cell = 0; cell < row.Length; cell++)
        {
            if (start > line.Length)
                return false;
            var tab = line[start..].IndexOf('\t');
            var end = tab < 0 ? line.Length : start + tab;
            row[cell] = start..end;
            start = end + 1;
        }
        return true;
    }

    /// <summary>First pass, over the sources; entries appended on the way are visited too.</summary>
    private static void CleanSources(Entries entries, List<string>? keys, List<PlusHandling> handling, bool namePrefixed)
    {
        var sources = entries.Sources;
        for (var i = 0; i < sources.Count; i++)
        {
            var source = sources[i];
            var isDialogueKey = keys is not null && IsTableDialogueKey(keys[i]);
            var cleaned = Clean(isDialogueKey ? keys![i] : source, namePrefixed, source);
            var plusHandling = PlusHandling.None;
            if (keys is not null && !isDialogueKey && source.Contains('+') && entries.Translations[i].Contains('+'))
            {
                plusHandling = CountPlus(source) == CountPlus(entries.Translations[i]) ? PlusHandling.Split : PlusHandling.CountsDiffer;
                if (plusHandling == PlusHandling.Split)
                    foreach (var piece in SplitOnPlus(cleaned))
                    {
                        sources.Add(PieceText(piece));
                        keys.Add(keys[i]);
                    }
            }
            else
                sources[i] = cleaned;
            handling.Add(plusHandling);
        }
    }

    /// <summary>Second pass, over the translations; pieces appended here match the sources' pieces one to one.</summary>
    private static void CleanTranslations(Entries entries, List<string>? keys, List<PlusHandling> handling, bool namePrefixed)
    {
        var translations = entries.Translations;
        var hasYou = entries.Sources.Contains(You);
        for (var i = 0; i < translations.Count; i++)
        {
            var cleaned = Clean(translations[i], namePrefixed);
            switch (handling[i])
            {
                case PlusHandling.Split:
                    foreach (var piece in SplitOnPlus(cleaned))
                        translations.Add(PieceText(piece));
                    break;
                case PlusHandling.None:
                    translations[i] = cleaned;
                    if (!hasYou && entries.Sources[i] == YouGreeting && FirstNonEmptyPart(cleaned) is { } name)
                    {
                        entries.Insert(i + 1, You, name);
                        keys?.Insert(i + 1, "You key");
                        handling.Insert(i + 1, PlusHandling.None);
                        hasYou = true;
                        i++;
                    }
                    break;
            }
        }
    }

    /// <summary>A table key names a dialogue node when the word before its first blank is a section name; a key
    /// without a blank, or beginning with one, has no first word.</summary>
    public static bool IsTableDialogueKey(string key)
    {
        var blank = key.IndexOf(' ');
        return blank > 0 && IsDialogueKey(key.AsSpan(0, blank), key);
    }
}
