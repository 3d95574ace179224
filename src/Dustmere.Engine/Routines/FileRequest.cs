using System.Text;
using Dustmere.Engine.Platform;

namespace Dustmere.Engine.Routines;

/// <summary>A fetch of a text file from the game data folder, completed on a later frame with its text or an error.</summary>
public sealed class FileRequest
{
    /// <summary>The most a fetched file may hold: far above any text the game ships.</summary>
    public const long MaxBytes = 64L * 1024 * 1024;

    private readonly Task<string> reading;
    private readonly long startFrame;

    internal FileRequest(string fullPath, string relativePath, long startFrame)
    {
        Path = relativePath;
        this.startFrame = startFrame;
        reading = Task.Run(() => Decode(BoundedFile.ReadAllBytes(fullPath, MaxBytes)));
    }

    /// <summary>The path asked for, relative to the game data folder.</summary>
    public string Path { get; }

    /// <summary>Whether the fetch has completed, with a text or an error.</summary>
    public bool IsDone { get; private set; }

    /// <summary>The file's text once done; none on error.</summary>
    public string? Text { get; private set; }

    /// <summary>Why the fetch failed; none on success.</summary>
    public string? Error { get; private set; }

    /// <summary>The text in the encoding its byte-order mark names, UTF-8 without one.</summary>
    private static string Decode(byte[] bytes)
    {
        using var reader = new StreamReader(new MemoryStream(bytes), Encoding.UTF8, detectEncodingFromByteOrderMarks: true);
        return reader.ReadToEnd();
    }

    /// <summary>Completes the fetch on the first frame after the one that asked for it.</summary>
    /// <remarks>The read runs in the background, but its result is always handed over on the next frame, so
    /// the game behaves the same whatever the disk's speed.</remarks>
    internal bool Poll(long frame)
    {
        if (IsDone)
            return true;
        if (frame <= startFrame)
            return false;
        try
        {
            Text = reading.GetAwaiter().GetResult();
        }
        catch (Exception exception)
        {
            Error = exception.Message;
        }
        IsDone = true;
        return true;
    }
}
