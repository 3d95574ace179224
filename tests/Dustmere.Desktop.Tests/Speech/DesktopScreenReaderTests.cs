/*
 * Drives a DesktopScreenReader through a real socket and a real D-Bus connection, with the test
 * playing both the speech server and the desktop. Speech commands go out to the fake daemon, which
 * records them but sends begin, end or cancel events only when a test calls SendEvent. The
 * desktop's screen reader flag is switched on the private bus. What comes back takes effect
 * through the reader's Update, so tests poll with UpdateUntil after each outside change instead of
 * asserting at once.
 */
using Dustmere.Desktop.Speech;
using Dustmere.Engine.Platform;

namespace Dustmere.Desktop.Tests.Speech;

/// <summary>The screen reader against a stand-in speech-dispatcher and a private session bus with AT-SPI's status.</summary>
public sealed class DesktopScreenReaderTests : IDisposable
{
    /// <summary>
    /// The fake numbers its messages from 40 upwards, so in each test the first spoken text is
    /// message 40 and the second is 41; the SendEvent calls rely on this.
    /// </summary>
    private readonly FakeSpeechDispatcher daemon = new();
    /// <summary>
    /// Null where dbus-daemon is missing. Tests that reach Open must therefore carry
    /// SkippableBusFact, which is what makes the bus! dereferences hold.
    /// </summary>
    private readonly PrivateSessionBus? bus = PrivateSessionBus.Available ? PrivateSessionBus.Start() : null;
    private readonly List<bool> modeChanges = new();
    private DesktopScreenReader? reader;

    [Fact]
    public void WithoutSpeechDispatcherItStaysInactiveAndSilentWithOneLogLine()
    {
        var lines = new List<string>();
        // LineLogged outlives this test, so the handler is removed in the finally block; otherwise
        // later log lines would keep landing in this list.
        Engine.Log.LineLogged += lines.Add;
        try
        {
            using var silent = new DesktopScreenReader(null, null, "speech-dispatcher is not running");
            silent.Update();
            silent.Say("Hello", false, true, SpeechInterrupt.Everything);

            Assert.False(silent.IsActive);
            Assert.False(silent.IsSpeaking);
            Assert.Single(lines, line => line.Contains("screen reader is unavailable"));
        }
        finally
        {
            Engine.Log.LineLogged -= lines.Add;
        }
    }

    [SkippableBusFact]
    public void AccessibilityModeFollowsTheDesktopsScreenReaderFlag()
    {
        var screenReader = Open();
        Assert.False(screenReader.IsActive);

        bus!.SetScreenReaderEnabled(true);
        UpdateUntil(() => screenReader.IsActive);
        bus.SetScreenReaderEnabled(false);
        UpdateUntil(() => !screenReader.IsActive);

        // The list holds changes only: the first Update in Open, with the flag still off, must not
        // add a leading false.
        Assert.Equal([true, false], modeChanges);
    }

    [SkippableBusFact]
    public void ALineIsSpokenAndTheNextWaitsUntilItEnds()
    {
        var screenReader = ActiveReader();

        screenReader.Say("Robin says, howdy.", canBeInterrupted: false, allowSystemVoice: true, SpeechInterrupt.Everything);
        screenReader.Say("Sheriff says, evening.", canBeInterrupted: false, allowSystemVoice: true, SpeechInterrupt.Nothing);

        Assert.True(daemon.WaitFor(line => line == "SPEAK: Robin says, howdy."));
        Assert.True(screenReader.IsSpeaking);
        Assert.DoesNotContain("SPEAK: Sheriff says, evening.", daemon.Commands());

        // The end event for message 40 is what releases the second line; until it arrives the
        // reader keeps that line to itself.
        daemon.SendEvent(702, 40);
        UpdateUntil(() => daemon.Commands().Contains("SPEAK: Sheriff says, evening."));
        daemon.SendEvent(702, 41);
        UpdateUntil(() => !screenReader.IsSpeaking);
    }

    [SkippableBusFact]
    public void AnInterruptingAnnouncementCancelsOneThatMayBeInterrupted()
    {
        var screenReader = ActiveReader();
        screenReader.Say("Save button", canBeInterrupted: true, allowSystemVoice: true, SpeechInterrupt.Nothing);

        screenReader.Say("Robin says, howdy.", canBeInterrupted: false, allowSystemVoice: true, SpeechInterrupt.Everything);

        Assert.True(daemon.WaitFor(line => line == "CANCEL self"));
        // The fake answers CANCEL with a plain 200 and sends no event of its own, so the test must
        // report message 40 as cancelled before the next text can go out.
        daemon.SendEvent(703, 40);
        UpdateUntil(() => daemon.Commands().Contains("SPEAK: Robin says, howdy."));
    }

    [SkippableBusFact]
    public void StopCancelsAndForgetsTheQueueAndTheLanguageGoesByItsCode()
    {
        var screenReader = ActiveReader();
        screenReader.Say("One", false, true, SpeechInterrupt.Nothing);
        screenReader.Say("Two", false, true, SpeechInterrupt.Nothing);

        screenReader.Stop();
        screenReader.SetLanguage("French");

        Assert.False(screenReader.IsSpeaking);
        Assert.True(daemon.WaitFor(line => line == "CANCEL self"));
        Assert.True(daemon.WaitFor(line => line == "SET self LANGUAGE fr"));
        // The late cancel event for the stopped message must not start the next one, because Stop
        // has already emptied the queue.
        daemon.SendEvent(703, 40);
        screenReader.Update();
        Assert.DoesNotContain("SPEAK: Two", daemon.Commands());
    }

    [SkippableBusFact]
    public void The_players_rate_goes_as_a_percentage_and_speech_switched_off_says_nothing()
    {
        var screenReader = ActiveReader();

        screenReader.SetSpeech(false, 0.5f);
        screenReader.Say("Unheard", false, true, SpeechInterrupt.Nothing);
        screenReader.SetSpeech(true, -1f);
        screenReader.Say("Heard", false, true, SpeechInterrupt.Nothing);

        // The rate is scaled by 100: 0.5 becomes 50 and -1 becomes -100. The first is sent even
        // though the same call switches speech off.
        Assert.True(daemon.WaitFor(line => line == "SET self RATE 50"));
        Assert.True(daemon.WaitFor(line => line == "SET self RATE -100"));
        Assert.True(daemon.WaitFor(line => line == "SPEAK: Heard"));
        Assert.DoesNotContain("SPEAK: Unheard", daemon.Commands());
    }

    [SkippableBusFact]
    public void A_speech_server_that_sits_on_its_replies_never_holds_the_game()
    {
        // Replies are waited for without end here, so a frame that waited on one would never come back.
        var screenReader = ActiveReader(Timeout.InfiniteTimeSpan);
        daemon.HoldReplies();

        // The frames run on another thread so that a blocked one fails the test after 30 seconds
        // instead of hanging the run.
        var frames = Task.Run(() =>
        {
            for (var frame = 0; frame < 5; frame++)
            {
                screenReader.Say($"Line {frame}.", canBeInterrupted: true, allowSystemVoice: true, SpeechInterrupt.Everything);
                screenReader.SetLanguage("German");
                screenReader.Update();
            }
        });

        Assert.True(frames.Wait(TimeSpan.FromSeconds(30)), "A frame waited on the speech server's reply.");
        Assert.True(screenReader.IsSpeaking);
        daemon.Answer();
        Assert.True(daemon.WaitFor(line => line == "SPEAK: Line 0."));
        daemon.SendEvent(703, 40);
        UpdateUntil(() => daemon.Commands().Contains("SPEAK: Line 4."));
    }

    private DesktopScreenReader ActiveReader(TimeSpan? replyTimeout = null)
    {
        var screenReader = Open(replyTimeout);
        bus!.SetScreenReaderEnabled(true);
        UpdateUntil(() => screenReader.IsActive);
        return screenReader;
    }

    /// <summary>
    /// Stores the reader in the field that UpdateUntil and Dispose use, and subscribes before the
    /// first Update so that no mode change raised there is missed.
    /// </summary>
    private DesktopScreenReader Open(TimeSpan? replyTimeout = null)
    {
        reader = new DesktopScreenReader(SsipConnection.Open(daemon.SocketPath, replyTimeout), AccessibilityStatus.Start(bus!.Address), null);
        reader.AccessibilityModeChanged += modeChanges.Add;
        reader.Update();
        return reader;
    }

    private void UpdateUntil(Func<bool> condition)
    {
        var deadline = DateTime.UtcNow.AddSeconds(5);
        while (!condition() && DateTime.UtcNow < deadline)
        {
            Thread.Sleep(10);
            reader!.Update();
        }
        // Checks the condition once more, so a last Update that met it just as the deadline passed
        // still counts.
        Assert.True(condition(), "The screen reader did not get there within 5 seconds.");
    }

    public void Dispose()
    {
        // The reader goes first, while the bus and the daemon it is connected to still exist.
        reader?.Dispose();
        bus?.Dispose();
        daemon.Dispose();
    }
}

/// <summary>A test that needs dbus-daemon for a private session bus; skipped where it is not installed.</summary>
public sealed class SkippableBusFactAttribute : FactAttribute
{
    public SkippableBusFactAttribute()
    {
        if (!PrivateSessionBus.Available)
            Skip = "dbus-daemon is not installed.";
    }
}
