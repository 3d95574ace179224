using System.Text;
using System.Text.RegularExpressions;

namespace Dustmere.Game.Persistence;

/// <summary>The layout of save and settings files: the UTF-16 little-endian byte-order mark, one line of text as
/// UTF-16 little-endian code units, and one line feed.</summary>
public static partial class OneLineFile
{
    /// <summary>The most a save or settings file may hold: a save with its preview is some tens of kilobytes.</summary>
    public const long MaxBytes = 4L * 1024 * 1024;

    private const string TemporarySuffix = ".tmp";

    /// <summary>Writes the file whole to a temporary file beside it, flushed to disk, then renamed over the old one,
    /// and flushes the folder so that the new name holds too: a crash, a power cut or a full disk leaves the previous
    /// file or the new one, never a part. Temporary files that an earlier crash left in the folder are removed first.</summary>
    /// <remarks>Any failure is thrown to the caller unchanged, after the temporary file has been removed.</remarks>
    public static void Write(string path, string line)
    {
        var bytes = new byte[2 + line.Length * 2 + 2];
        bytes[0] = 0xFF;
        bytes[1] = 0xFE;
        Encoding.Unicode.GetBytes(line, 0, line.Length, bytes, 2);
        bytes[^2] = 0x0A;
        bytes[^1] = 0x00;

        var folder = Path.GetDirectoryName(Path.GetFullPath(path))!;
        Directory.CreateDirectory(folder);
        RemoveStaleTemporaryFiles(folder);
        var temporary = Path.Combine(folder, "." + Path.GetFileName(path) + "." + Path.GetRandomFileName() + TemporarySuffix);
        try
        {
            using (var stream = new FileStream(temporary, FileMode.CreateNew, FileAccess.Write, FileShare.None))
            {
                stream.Write(bytes);
                stream.Flush(flushToDisk: true);
            }
            File.Move(temporary, path, overwrite: true);
        }
        catch
        {
            File.Delete(temporary);
            throw;
        }
        FolderSync.Flush(folder);
    }

    /// <summary>The file's first line, read as UTF-16 little-endian text after its byte-order mark; empty for an
    /// empty file, or for a pipe or device, which is not opened.</summary>
    /// <exception cref="IOException">The file is missing or longer than <see cref="MaxBytes"/>.</exception>
    public static string ReadFirstLine(string path)
    {
        var bytes = BoundedFile.ReadAllBytes(path, MaxBytes);
        using var reader = new StreamReader(new MemoryStream(bytes), Encoding.Unicode, detectEncodingFromByteOrderMarks: true);
        return reader.ReadLine() ?? "";
    }

    /// <summary>Removes the temporary files of this naming (".name.xxxxxxxx.xxx.tmp") that a write cut short by a crash
    /// left behind; only the main thread writes, so none of them belongs to a write still running.</summary>
    private static void RemoveStaleTemporaryFiles(string folder)
    {
        foreach (var file in Directory.EnumerateFiles(folder, "." + "*" + TemporarySuffix))
        {
            if (!OwnTemporaryName().IsMatch(Path.GetFileName(file)))
                continue;
            try
            {
                File.Delete(file);
            }
            catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
            {
                Log.Warning($"A temporary file of an earlier write could not be removed: {exception.Message}");
            }
        }
    }

    [GeneratedRegex(@"^\..+\.[a-z0-9]{8}\.[a-z0-9]{3}\.tmp$")]
    private static partial Regex OwnTemporaryName();
}
