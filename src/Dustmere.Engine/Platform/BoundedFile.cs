namespace Dustmere.Engine.Platform;

/// <summary>Reads files that come from outside the program (saves, settings, translations, the manifest) whole,
/// refusing before it opens it a file larger than its kind may be.</summary>
/// <remarks>Pipes, devices and the like report no length, so a file of no length is read as empty without being
/// opened: opening a pipe would wait for a writer for ever, and a device can be endless. A link is judged by what it
/// finally points at.</remarks>
public static class BoundedFile
{
    /// <summary>The file's bytes; none for a file of no length.</summary>
    /// <exception cref="IOException">The file is missing or longer than <paramref name="maxBytes"/>; the message says
    /// which.</exception>
    public static byte[] ReadAllBytes(string path, long maxBytes)
    {
        FileSystemInfo info = new FileInfo(path);
        if (info.LinkTarget is not null)
            info = info.ResolveLinkTarget(returnFinalTarget: true) ?? info;
        if (info is not FileInfo { Exists: true } file)
            throw new FileNotFoundException($"Could not find file '{path}'.", path);
        if (file.Length == 0)
            return [];
        if (file.Length > maxBytes)
            throw new IOException($"{path} holds {file.Length} bytes, more than the {maxBytes} a file of its kind may hold");
        using var stream = new FileStream(file.FullName, FileMode.Open, FileAccess.Read, FileShare.Read);
        // Read no more than the limit even if the file grows meanwhile.
        var bytes = new byte[file.Length];
        var read = stream.ReadAtLeast(bytes, bytes.Length, throwOnEndOfStream: false);
        return read == bytes.Length ? bytes : bytes[..read];
    }
}
