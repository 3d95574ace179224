using System.Text;

namespace Dustmere.Game.Persistence;

/// <summary>The layout of save and settings files: the UTF-16 little-endian byte-order mark, one line of text as
/// UTF-16 little-endian code units, and one line feed.</summary>
public static class OneLineFile
{
    /// <summary>Writes the file whole to a temporary file beside it, flushed to disk, then renamed over the old one,
    /// so that a crash or a full disk leaves the previous file intact.</summary>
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
        var temporary = Path.Combine(folder, "." + Path.GetFileName(path) + "." + Path.GetRandomFileName() + ".tmp");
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
    }

    /// <summary>The file's first line, read as UTF-16 little-endian text after its byte-order mark; empty for an
    /// empty file. The file must exist.</summary>
    public static string ReadFirstLine(string path)
    {
        using var reader = new StreamReader(path, Encoding.Unicode, detectEncodingFromByteOrderMarks: true);
        return reader.ReadLine() ?? "";
    }
}
