/*
 * Runs SsipConnection against a FakeSpeechDispatcher on a real Unix socket, covering opening,
 * speaking, message encoding and events. xUnit builds a new instance of the class per test, so
 * each test has its own daemon, socket folder and message numbering, and Dispose removes them.
 */
using Dustmere.Desktop.Speech;

namespace Dustmere.Desktop.Tests.Speech;

public sealed class SsipConnectionTests : IDisposable
{
    private readonly FakeSpeechDispatcher daemon = new();

    [Fact]
    public void OpeningIntroducesTheGameAndAsksForEvents()
    {
        using var connection = SsipConnection.Open(daemon.SocketPath);

        Assert.NotNull(connection);
        var commands = daemon.Commands();
        Assert.StartsWith("SET self CLIENT_NAME ", commands[0]);
        Assert.EndsWith(":dustmere:main", commands[0]);
        Assert.Equal("SET self NOTIFICATION ALL on", commands[1]);
    }

    [Fact]
    public void NoSocketMeansNoConnection() =>
        Assert.Null(SsipConnection.Open(Path.Combine(daemon.Folder, "absent.sock")));

    [Fact]
    public void SpeakingSendsTheTextAndReturnsItsMessageId()
    {
        using var connection = SsipConnection.Open(daemon.SocketPath)!;

        var id = connection.Speak("Howdy, stranger.\n.Dots lead the second line.");

        // The fake numbers its messages from 40, so the id must have been read from the 225 reply.
        Assert.Equal(40, id);
        // The fake strips one of two leading dots, so the second line matches only if the client
        // had doubled its dot.
        Assert.Contains("SPEAK: Howdy, stranger.\n.Dots lead the second line.", daemon.Commands());
    }

    [Theory]
    [InlineData("one line", "one line\r\n.\r\n")]
    [InlineData("a\nb", "a\r\nb\r\n.\r\n")]
    [InlineData(".", "..\r\n.\r\n")]
    [InlineData("first\r\n.hidden", "first\r\n..hidden\r\n.\r\n")]
    public void AMessageBodyDoublesLeadingDotsAndEndsWithALoneDot(string text, string body) =>
        Assert.Equal(body, SsipConnection.EncodeMessage(text));

    [Fact]
    public void EventsArriveBetweenRepliesAndAreKeptUntilRead()
    {
        using var connection = SsipConnection.Open(daemon.SocketPath)!;
        var id = connection.Speak("Hello")!.Value;
        daemon.SendEvent(701, id);
        daemon.SendEvent(702, id);
        // Gives the events time to reach the client's socket, so that they lie ahead of the next
        // command's reply.
        Thread.Sleep(50);

        // A command in between reads the events off the socket before its own reply.
        Assert.True(connection.Command("SET self LANGUAGE fr"));
        var events = connection.ReadEvents();

        Assert.Equal([(SpeechEvent.Begin, id), (SpeechEvent.End, id)], events);
        // Reading hands the events over and empties the store.
        Assert.Empty(connection.ReadEvents());
    }

    public void Dispose() => daemon.Dispose();
}
