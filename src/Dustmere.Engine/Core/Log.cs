namespace Dustmere.Engine;

/// <summary>The engine log: every line goes to standard error, to the log file once one is opened,
/// and to the listeners of <see cref="LineLogged"/>.</summary>
/// <remarks>Logging never fails the program: a log file that cannot be opened or written is let go with one warning,
/// and the lines after it go to standard error and the listeners only.</remarks>
public static class Log
{
    private static readonly object gate = new();
    private static TextWriter? file;
    private static string? filePath;

    /// <summary>Raised with every line, on the thread that logged it.</summary>
    public static event Action<string>? LineLogged;

    /// <summary>Whether lines are echoed to standard error (the default).</summary>
    public static bool EchoToStandardError { get; set; } = true;

    /// <summary>Writes every later line to a new file at <paramref name="path"/> too; the file of the run before is kept
    /// beside it (<see cref="LogFile.PreviousOf"/>). A path that cannot take a log is skipped with one warning.</summary>
    public static void OpenFile(string path)
    {
        string? refused = null;
        lock (gate)
        {
            CloseFile();
            try
            {
                file = LogFile.Create(path);
                filePath = path;
            }
            catch (Exception exception) when (exception is IOException or UnauthorizedAccessException or NotSupportedException or ArgumentException)
            {
                refused = $"The log file {path} cannot be opened ({exception.Message}); the log goes to standard error only.";
            }
        }
        if (refused is not null)
            Warning(refused);
    }

    /// <summary>Stops writing to the log file.</summary>
    public static void CloseFile()
    {
        lock (gate)
            LetGoOfFile();
    }

    /// <summary>Writes every later line to <paramref name="writer"/> as the log file; for tests of a file that fails.</summary>
    internal static void UseFile(TextWriter writer, string path)
    {
        lock (gate)
        {
            LetGoOfFile();
            file = writer;
            filePath = path;
        }
    }

    /// <summary>Logs one line.</summary>
    public static void Info(string message) => Write(message);

    /// <summary>Logs a problem that the game survives.</summary>
    public static void Warning(string message) => Write("Warning: " + message);

    /// <summary>Logs a failure with its exception.</summary>
    public static void Error(string message, Exception? exception = null) =>
        Write(exception is null ? "Error: " + message : $"Error: {message}: {exception}");

    private static void Write(string line)
    {
        string? failed = null;
        lock (gate)
        {
            if (EchoToStandardError)
                ToStandardError(line);
            try
            {
                file?.WriteLine(line);
            }
            catch (Exception exception) when (exception is IOException or UnauthorizedAccessException or ObjectDisposedException)
            {
                failed = $"The log file {filePath} could not be written ({exception.Message}); the log goes to standard error only.";
                LetGoOfFile();
            }
        }
        LineLogged?.Invoke(line);
        // The file is gone by now, so this line cannot fail in its turn.
        if (failed is not null)
            Warning(failed);
    }

    private static void ToStandardError(string line)
    {
        try
        {
            Console.Error.WriteLine(line);
        }
        catch (IOException)
        {
            // Nowhere left to say it.
        }
    }

    private static void LetGoOfFile()
    {
        try
        {
            file?.Dispose();
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException or ObjectDisposedException)
        {
            // What was still unwritten cannot be written either; the file is closed all the same.
        }
        file = null;
        filePath = null;
    }
}
