using System.Net.Sockets;
using System.Text;

namespace Dustmere.Desktop.Tests.Speech;

/// <summary>A stand-in for speech-dispatcher on a Unix socket: answers SSIP commands as the daemon does, records
/// what it was told, and sends begin and end events when a test asks.</summary>
public sealed class FakeSpeechDispatcher : IDisposable
{
    private readonly Socket listener = new(AddressFamily.Unix, SocketType.Stream, ProtocolType.Unspecified);
    private readonly Thread thread;
    private readonly object gate = new();
    private readonly ManualResetEventSlim answering = new(initialState: true);
    private Socket? client;
    private int nextMessageId = 40;

    public FakeSpeechDispatcher()
    {
        Folder = Path.Combine(Path.GetTempPath(), "dustmere-ssip", Guid.NewGuid().ToString("N")[..8]);
        Directory.CreateDirectory(Folder);
        SocketPath = Path.Combine(Folder, "speechd.sock");
        listener.Bind(new UnixDomainSocketEndPoint(SocketPath));
        listener.Listen(1);
        thread = new Thread(Serve) { IsBackground = true };
        thread.Start();
    }

    public string Folder { get; }

    public string SocketPath { get; }

    /// <summary>Every command line received, and the text of every message (as one entry "SPEAK: text").</summary>
    public List<string> Received { get; } = new();

    /// <summary>The commands so far, safe to read from the test's thread.</summary>
    public string[] Commands()
    {
        lock (gate)
            return Received.ToArray();
    }

    /// <summary>Waits until a command matching <paramref name="match"/> has arrived.</summary>
    public bool WaitFor(Func<string, bool> match, int milliseconds = 2000)
    {
        var deadline = DateTime.UtcNow.AddMilliseconds(milliseconds);
        while (DateTime.UtcNow < deadline)
        {
            if (Commands().Any(match))
                return true;
            Thread.Sleep(5);
        }
        return false;
    }

    /// <summary>From now on the daemon sits on its replies, as a stuck one does, until <see cref="Answer"/>.</summary>
    public void HoldReplies() => answering.Reset();

    /// <summary>Sends the replies held back, and answers at once again.</summary>
    public void Answer() => answering.Set();

    /// <summary>Sends an event (701 begin, 702 end, 703 cancelled) for a message.</summary>
    public void SendEvent(int code, int messageId)
    {
        var name = code switch { 701 => "BEGIN", 702 => "END", _ => "CANCELED" };
        client!.Send(Encoding.UTF8.GetBytes($"{code}-{messageId}\r\n{code}-1\r\n{code} {name}\r\n"));
    }

    private void Serve()
    {
        try
        {
            client = listener.Accept();
            var reader = new StreamReader(new NetworkStream(client), Encoding.UTF8);
            while (reader.ReadLine() is { } line)
            {
                if (line == "SPEAK")
                {
                    Reply("230 OK RECEIVING DATA");
                    var text = new StringBuilder();
                    while (reader.ReadLine() is { } body && body != ".")
                        text.Append(text.Length > 0 ? "\n" : "").Append(body.StartsWith("..") ? body[1..] : body);
                    Record("SPEAK: " + text);
                    Reply($"225-{nextMessageId++}\r\n225 OK MESSAGE QUEUED");
                    continue;
                }
                Record(line);
                Reply(line.StartsWith("SET self CLIENT_NAME") ? "208 OK CLIENT NAME SET" : "200 OK");
            }
        }
        catch (Exception exception) when (exception is SocketException or IOException or ObjectDisposedException)
        {
        }
    }

    private void Record(string line)
    {
        lock (gate)
            Received.Add(line);
    }

    private void Reply(string text)
    {
        answering.Wait();
        client!.Send(Encoding.UTF8.GetBytes(text + "\r\n"));
    }

    public void Dispose()
    {
        answering.Set();
        client?.Dispose();
        listener.Dispose();
        try
        {
            Directory.Delete(Folder, recursive: true);
        }
        catch (IOException)
        {
        }
    }
}
