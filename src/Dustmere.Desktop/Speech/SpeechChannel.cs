using System.Collections.Concurrent;

namespace Dustmere.Desktop.Speech;

/// <summary>speech-dispatcher's connection, worked on a thread of its own: the game hands it commands and texts and
/// takes back what came of them, never waiting on the socket.</summary>
/// <remarks>Every exchange waits for its reply (up to a second), several a line; on the game's thread a slow or stuck
/// speech server would hold the frame. Requests go out in the order given, and what comes back keeps the order it
/// happened in: a message's id before its events.</remarks>
internal sealed class SpeechChannel : IDisposable
{
    private static readonly TimeSpan idlePoll = TimeSpan.FromMilliseconds(30);

    private readonly SsipConnection connection;
    private readonly BlockingCollection<(string? Command, string? Text)> requests = new();
    private readonly ConcurrentQueue<(SpeechEvent Event, int? MessageId)> reports = new();
    private readonly Thread thread;
    private volatile bool closed;

    public SpeechChannel(SsipConnection connection)
    {
        this.connection = connection;
        thread = new Thread(Work) { IsBackground = true, Name = "speech-dispatcher" };
        thread.Start();
    }

    /// <summary>Whether speech-dispatcher closed the connection.</summary>
    public bool IsClosed => closed;

    /// <summary>Sends a command; its reply is not waited for.</summary>
    public void Command(string command) => requests.Add((command, null));

    /// <summary>Queues a text to be spoken; its id comes back as a <see cref="SpeechEvent.Queued"/> report (none when
    /// it was refused).</summary>
    public void Speak(string text) => requests.Add((null, text));

    /// <summary>The next thing that came back, oldest first; false when nothing waits.</summary>
    public bool TryTake(out (SpeechEvent Event, int? MessageId) report) => reports.TryDequeue(out report);

    private void Work()
    {
        while (!requests.IsCompleted)
        {
            try
            {
                if (requests.TryTake(out var request, idlePoll))
                {
                    if (request.Text is { } text)
                        reports.Enqueue((SpeechEvent.Queued, connection.Speak(text)));
                    else
                        connection.Command(request.Command!);
                }
            }
            catch (InvalidOperationException)
            {
                // Completed while waiting: the channel is closing.
            }
            foreach (var (kind, messageId) in connection.ReadEvents())
                reports.Enqueue((kind, messageId));
            closed = connection.IsClosed;
        }
    }

    public void Dispose()
    {
        requests.CompleteAdding();
        thread.Join(TimeSpan.FromSeconds(2));
        connection.Dispose();
        requests.Dispose();
    }
}
