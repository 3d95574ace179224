namespace Dustmere.Engine.Tests;

/// <summary>The engine log's lines logged on the test's own thread while it is open.</summary>
/// <remarks>Test classes run in parallel and the log is shared: the lines of other tests, logged on their threads,
/// must neither land in this list nor be added to it while the test reads it.</remarks>
internal sealed class LoggedLines : IDisposable
{
    private readonly int thread = Environment.CurrentManagedThreadId;
    private readonly List<string> lines = new();

    public LoggedLines() => Log.LineLogged += Note;

    public IReadOnlyList<string> Lines => lines;

    public void Dispose() => Log.LineLogged -= Note;

    private void Note(string line)
    {
        if (Environment.CurrentManagedThreadId == thread)
            lines.Add(line);
    }
}
