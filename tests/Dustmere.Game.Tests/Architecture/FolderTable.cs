namespace Dustmere.Game.Tests.Architecture;

/// <summary>The table of the folders each of the game's folders may use, as the game's README writes it: a row
/// <c>| Folder | May use | ... |</c> per folder, the folders it may use separated by commas, or a dash for
/// none.</summary>
internal static class FolderTable
{
    private const string Header = "| Folder | May use |";

    /// <summary>Each folder of the table with the folders it may use.</summary>
    public static IReadOnlyDictionary<string, IReadOnlySet<string>> Read(string readme)
    {
        var lines = File.ReadAllLines(readme);
        var header = Array.FindIndex(lines, line => line.StartsWith(Header, StringComparison.Ordinal));
        if (header < 0)
            throw new InvalidDataException($"{readme} has no table starting '{Header}'");
        var table = new Dictionary<string, IReadOnlySet<string>>();
        foreach (var row in lines.Skip(header + 2).TakeWhile(line => line.StartsWith('|')))
        {
            var cells = row.Split('|').Select(cell => cell.Trim()).ToArray();
            var folder = Unquoted(cells[1]);
            var uses = cells[2] is "-" or "—" ? [] : cells[2].Split(',').Select(Unquoted);
            if (!table.TryAdd(folder, uses.ToHashSet()))
                throw new InvalidDataException($"{readme} lists {folder} twice");
        }
        return table;
    }

    private static string Unquoted(string cell) => cell.Trim().Trim('`');
}
