using System.Net.Sockets;
using System.Text;

namespace Dustmere.Desktop.Speech;

/// <summary>What speech-dispatcher reports about a message it speaks.</summary>
internal enum SpeechEvent
{
    /// <summary>The message was taken and given its id.</summary>
    Queued,
    Begin,
    End,
    Cancelled,
}

/// <summary>A connection to speech-dispatcher over its SSIP socket: commands with their replies, messages to speak,
/// and the events of messages begun, ended or cancelled.</summary>
/// <remarks>SSIP is a line protocol: each command ends with CR LF and is answered by lines "NNN-text" and a last line
/// "NNN text"; codes 2xx mean success. Events (7xx) arrive on the same socket between replies; they are kept until
/// <see cref="ReadEvents"/> takes them, which never blocks.</remarks>
internal sealed class SsipConnection : IDisposable
{
    /// <summary>How long a command waits for its reply before the exchange is given up.</summary>
    public static readonly TimeSpan DefaultReplyTimeout = TimeSpan.FromSeconds(1);

    private readonly Socket socket;
    private readonly TimeSpan replyTimeout;
    private readonly StringBuilder received = new();
    private readonly List<string> eventLines = new();
    private readonly Queue<(SpeechEvent Event, int MessageId)> events = new();
    private readonly byte[] buffer = new byte[4096];
    private List<string>? replyLines;

    private SsipConnection(Socket socket, TimeSpan replyTimeout)
    {
        this.socket = socket;
        this.replyTimeout = replyTimeout;
    }

    /// <summary>The usual place of speech-dispatcher's socket: <c>$XDG_RUNTIME_DIR/speech-dispatcher/speechd.sock</c>.</summary>
    public static string? DefaultSocketPath() =>
        Environment.GetEnvironmentVariable("XDG_RUNTIME_DIR") is { Length: > 0 } runtime
            ? Path.Combine(runtime, "speech-dispatcher", "speechd.sock")
            : null;

    /// <summary>Connects and introduces the game, asking for begin and end events; none when nothing listens there.
    /// <paramref name="replyTimeout"/> is <see cref="DefaultReplyTimeout"/> unless given; infinite waits for ever.</summary>
    public static SsipConnection? Open(string socketPath, TimeSpan? replyTimeout = null)
    {
        if (!File.Exists(socketPath))
            return null;
        var socket = new Socket(AddressFamily.Unix, SocketType.Stream, ProtocolType.Unspecified);
        try
        {
            socket.Connect(new UnixDomainSocketEndPoint(socketPath));
        }
        catch (SocketException)
        {
            socket.Dispose();
            return null;
        }
        var connection = new SsipConnection(socket, replyTimeout ?? DefaultReplyTimeout);
        var user = Environment.UserName;
        if (!connection.Command($"SET self CLIENT_NAME {user}:dustmere:main") || !connection.Command("SET self NOTIFICATION ALL on"))
        {
            connection.Dispose();
            return null;
        }
        return connection;
    }

    /// <summary>Whether speech-dispatcher closed the connection.</summary>
    public bool IsClosed { get; private set; }

    /// <summary>Sends a command and waits for its reply; true when it succeeded.</summary>
    public bool Command(string command) => Exchange(command + "\r\n") is { Code: >= 200 and < 300 };

    /// <summary>Queues a text to be spoken and returns its message id; none when it was refused.</summary>
    public int? Speak(string text)
    {
        if (Exchange("SPEAK\r\n") is not { Code: 230 })
            return null;
        var reply = Exchange(EncodeMessage(text));
        return reply is { Code: 225 } && reply.Value.Lines.Count > 1 && int.TryParse(reply.Value.Lines[0], out var id) ? id : null;
    }

    /// <summary>The events that arrived since the last call, oldest first.</summary>
    public IReadOnlyList<(SpeechEvent Event, int MessageId)> ReadEvents()
    {
        Receive(blocking: false);
        TakeLines(replyWanted: false);
        var taken = events.ToArray();
        events.Clear();
        return taken;
    }

    /// <summary>A message body: its lines with a leading dot doubled, ended by a line holding one dot.</summary>
    public static string EncodeMessage(string text)
    {
        var body = new StringBuilder();
        foreach (var line in text.Replace("\r\n", "\n").Split('\n'))
        {
            if (line.StartsWith('.'))
                body.Append('.');
            body.Append(line).Append("\r\n");
        }
        return body.Append(".\r\n").ToString();
    }

    private (int Code, List<string> Lines)? Exchange(string data)
    {
        if (IsClosed)
            return null;
        try
        {
            socket.Send(Encoding.UTF8.GetBytes(data));
            var deadline = replyTimeout == Timeout.InfiniteTimeSpan ? DateTime.MaxValue : DateTime.UtcNow + replyTimeout;
            while (DateTime.UtcNow < deadline && !IsClosed)
            {
                if (TakeLines(replyWanted: true) is { } reply)
                    return reply;
                Receive(blocking: true);
            }
        }
        catch (SocketException)
        {
        }
        catch (ObjectDisposedException)
        {
        }
        return null;
    }

    private void Receive(bool blocking)
    {
        try
        {
            if (!blocking && socket.Available == 0)
                return;
            if (blocking && !socket.Poll(TimeSpan.FromMilliseconds(100), SelectMode.SelectRead))
                return;
            var count = socket.Receive(buffer);
            if (count == 0)
                IsClosed = true;
            received.Append(Encoding.UTF8.GetString(buffer, 0, count));
        }
        catch (SocketException)
        {
            IsClosed = true;
        }
    }

    /// <summary>Takes whole lines from what was received: event lines become events, reply lines build a reply; returns
    /// the first complete reply when one is wanted.</summary>
    private (int Code, List<string> Lines)? TakeLines(bool replyWanted)
    {
        while (true)
        {
            var text = received.ToString();
            var end = text.IndexOf("\r\n", StringComparison.Ordinal);
            if (end < 0)
                return null;
            var line = text[..end];
            received.Remove(0, end + 2);
            if (line.Length < 4 || !int.TryParse(line.AsSpan(0, 3), out var code))
                continue;
            var last = line[3] == ' ';
            var content = line[4..];
            if (code is >= 700 and < 800)
            {
                eventLines.Add(content);
                if (last)
                    TakeEvent(code);
                continue;
            }
            (replyLines ??= new List<string>()).Add(content);
            if (!last)
                continue;
            var reply = (code, replyLines);
            replyLines = null;
            if (replyWanted)
                return reply;
        }
    }

    /// <summary>An event's lines are its message id, its client id and its name.</summary>
    private void TakeEvent(int code)
    {
        var kind = code switch { 701 => SpeechEvent.Begin, 702 => SpeechEvent.End, 703 => SpeechEvent.Cancelled, _ => (SpeechEvent?)null };
        if (kind is { } known && eventLines.Count >= 1 && int.TryParse(eventLines[0], out var messageId))
            events.Enqueue((known, messageId));
        eventLines.Clear();
    }

    public void Dispose() => socket.Dispose();
}
