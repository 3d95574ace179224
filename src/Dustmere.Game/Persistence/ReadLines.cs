using System.Text.Json;

namespace Dustmere.Game.Persistence;

/// <summary>The story lines the player has been shown, by their node's asset name, kept across runs in a file of the
/// per-user data folder, so that skipping can stop at the first line not read before.</summary>
/// <remarks>The file has the layout of the settings file, with a JSON list of names for its line, and is written whole
/// through a temporary file as saves are: a crash leaves the old list or the new one. A new name is written at once
/// unless the last write was under a second ago (skipping reads many lines a second); the rest goes out with the next
/// write or when the program ends. A file that cannot be read is named once in the log and the list starts empty; a
/// folder that cannot be written is named once, and the lines are still known for this run.</remarks>
public sealed class ReadLines
{
    /// <summary>The file's name in the per-user data folder.</summary>
    public const string FileName = "read_lines.dat";

    private const double WriteInterval = 1.0;

    private readonly HashSet<string> names;
    private readonly string path;
    private bool unwritten;
    private bool writeFailed;
    private double lastWrite = double.NegativeInfinity;

    private ReadLines(string path, HashSet<string> names)
    {
        this.path = path;
        this.names = names;
    }

    /// <summary>How many lines have been read.</summary>
    public int Count => names.Count;

    /// <summary>Reads the list from <paramref name="userFolder"/>; an empty one when there is none yet.</summary>
    public static ReadLines Load(string userFolder)
    {
        var path = Path.Combine(userFolder, FileName);
        var names = new HashSet<string>(StringComparer.Ordinal);
        if (!File.Exists(path))
            return new ReadLines(path, names);
        try
        {
            var read = JsonSerializer.Deserialize(OneLineFile.ReadFirstLine(path), RecordJson.Default.StringArray) ?? [];
            names.UnionWith(read.Where(name => name is not null));
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException or JsonException)
        {
            Log.Warning($"The list of lines read, {path}, could not be read; skipping starts again from no line read: {exception.Message}");
        }
        return new ReadLines(path, names);
    }

    /// <summary>The names of the lines read, in ordinal order.</summary>
    public IEnumerable<string> Read() => names.Order(StringComparer.Ordinal);

    /// <summary>Whether the line has been shown before.</summary>
    public bool Contains(string assetName) => names.Contains(assetName);

    /// <summary>Notes a line as shown at <paramref name="now"/> (the game's clock, in seconds).</summary>
    /// <returns>Whether the line had not been shown before.</returns>
    public bool MarkRead(string assetName, double now)
    {
        if (!names.Add(assetName))
            return false;
        unwritten = true;
        if (now - lastWrite >= WriteInterval)
            Write(now);
        return true;
    }

    /// <summary>Writes what is not written yet once a second has passed since the last write.</summary>
    public void WriteIfDue(double now)
    {
        if (unwritten && now - lastWrite >= WriteInterval)
            Write(now);
    }

    /// <summary>Writes what is not written yet: the program ends.</summary>
    public void Flush()
    {
        if (unwritten)
            Write(lastWrite + WriteInterval);
    }

    private void Write(double now)
    {
        lastWrite = now;
        try
        {
            OneLineFile.Write(path, JsonSerializer.Serialize(Read().ToArray(), RecordJson.Default.StringArray));
            unwritten = false;
            writeFailed = false;
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            if (!writeFailed)
                Log.Warning($"Could not write the list of lines read, {path}; it is tried again with the next new line: {exception.Message}");
            writeFailed = true;
        }
    }
}
