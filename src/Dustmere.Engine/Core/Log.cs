namespace Dustmere.Engine;

/// <summary>The engine log: every line goes to standard error, to the log file once one is opened,
/// and to the listeners of <see cref="LineLogged"/>.</summary>
public static class Log
{
    private static readonly object gate = new();
    private static StreamWriter? file;

    /// <summary>Raised with every line, on the thread that logged it.</summary>
    public static event Action<string>? LineLogged;

    /// <summary>Whether lines are echoed to standard error (the default).</summary>
    public static bool EchoToStandardError { get; set; } = true;

    /// <summary>Writes every later line to <paramref name="path"/> too, replacing the file of an earlier run.</summary>
    public static void OpenFile(string path)
    {
        lock (gate)
        {
            file?.Dispose();
            Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
            file = new StreamWriter(path, append: false) { AutoFlush = true };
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
        lock (gate)
        {
            if (EchoToStandardError)
                Console.Error.WriteLine(line);
            file?.WriteLine(line);
        }
        LineLogged?.Invoke(line);
    }
}
