namespace Dustmere.Game.Content.Files;

/// <summary>Where each field of each record stands in the story files, so that a problem with a field can point
/// at the field's own line rather than at the start of its record.</summary>
/// <remarks>Records are found by their file and the line they start on; a field of a list of names is found by its
/// element (<c>createAtStart[1]</c>) as well as by its name.</remarks>
public sealed class FieldLines
{
    private readonly Dictionary<(string File, int RecordLine), Dictionary<string, int>> records = new();

    /// <summary>Notes that the field <paramref name="field"/> of the record starting on <paramref name="recordLine"/> stands on <paramref name="line"/>.</summary>
    public void Add(string file, int recordLine, string field, int line)
    {
        if (!records.TryGetValue((file, recordLine), out var fields))
            records[(file, recordLine)] = fields = new Dictionary<string, int>(StringComparer.Ordinal);
        fields.TryAdd(field, line);
    }

    /// <summary>The line of a field path such as <c>choiceList[0].nextChoice</c> of the record starting on
    /// <paramref name="recordLine"/>, which is the record that holds the path's last field; the record's own line
    /// when the field was not written there.</summary>
    public int LineOf(string file, int recordLine, string? fieldPath)
    {
        if (fieldPath is null || !records.TryGetValue((file, recordLine), out var fields))
            return recordLine;
        var last = fieldPath[(fieldPath.LastIndexOf('.') + 1)..];
        if (fields.TryGetValue(last, out var line))
            return line;
        var index = last.IndexOf('[');
        return index > 0 && fields.TryGetValue(last[..index], out line) ? line : recordLine;
    }
}
