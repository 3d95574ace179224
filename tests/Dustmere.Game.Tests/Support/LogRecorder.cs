using Dustmere.Engine;

namespace Dustmere.Game.Tests.Support;

/// <summary>Collects the engine log's lines logged on the test's own thread while it lives.</summary>
/// <remarks>Test classes run side by side and the log is shared: the lines of other tests, logged on their threads,
/// must neither land in this list nor be added to it while the test reads it.</remarks>
public sealed class LogRecorder : IDisposable
{
    private readonly int thread = Environment.CurrentManagedThreadId;
    private readonly List<string> lines = new();

    public LogRecorder() => Log.LineLogged += Note;

    public IReadOnlyList<string> Lines => lines;

    public void Dispose() => Log.LineLogged -= Note;

    private void Note(string line)
    {
        if (Environment.CurrentManagedThreadId == thread)
            lines.Add(line);
    }
}
