/*
 * Pins down the order in which SpeechQueue hands out announcements and what a new one may push
 * aside. A test adds announcements, calls TakeNext to make one the announcement being spoken, and
 * calls Finished to free the queue for the next. Add does two separate things: it clears waiting
 * entries according to the SpeechInterrupt value, and it returns whether the one now speaking
 * should be cut off.
 */
using Dustmere.Desktop.Speech;
using Dustmere.Engine.Platform;

namespace Dustmere.Desktop.Tests.Speech;

public sealed class SpeechQueueTests
{
    /// <summary>
    /// Shared by the tests as story content, which an interface-only interrupt must leave in the
    /// queue; the button and slider below are the kind it may drop.
    /// </summary>
    private static readonly Announcement line = new("A line of the story", CanBeInterrupted: false);
    private static readonly Announcement button = new("Save button", CanBeInterrupted: true);
    private static readonly Announcement slider = new("Volume, 80 percent", CanBeInterrupted: true);

    [Fact]
    public void AnnouncementsAreSpokenOneAtATimeInOrder()
    {
        var queue = new SpeechQueue();
        queue.Add(line, SpeechInterrupt.Nothing);
        queue.Add(button, SpeechInterrupt.Nothing);

        Assert.Same(line, queue.TakeNext());
        // Null here although the button is waiting: nothing more is handed out until Finished
        // reports that the current one has ended.
        Assert.Null(queue.TakeNext());
        queue.Finished();
        Assert.Same(button, queue.TakeNext());
        queue.Finished();
        Assert.False(queue.IsBusy);
    }

    [Theory]
    [InlineData(SpeechInterrupt.Nothing, new[] { "Save button", "Volume, 80 percent", "A line of the story" })]
    [InlineData(SpeechInterrupt.InterfaceAnnouncements, new[] { "A line of the story" })]
    [InlineData(SpeechInterrupt.Everything, new[] { "A line of the story" })]
    public void WhatANewAnnouncementClearsFromTheWaitingOnes(SpeechInterrupt interrupt, string[] waitingAfter)
    {
        var queue = new SpeechQueue();
        queue.Add(new Announcement("Speaking now", CanBeInterrupted: false), SpeechInterrupt.Nothing);
        // Taking the first one moves it out of Waiting, so the expected lists below hold just what
        // was queued behind it.
        queue.TakeNext();
        queue.Add(button, SpeechInterrupt.Nothing);
        queue.Add(slider, SpeechInterrupt.Nothing);

        // The last two rows end alike because both waiting entries may be interrupted; the next
        // test queues content as well to tell the two values apart.
        queue.Add(line, interrupt);

        Assert.Equal(waitingAfter, queue.Waiting.Select(announcement => announcement.Text));
    }

    [Fact]
    public void EverythingClearsContentTooButNoInterfaceOnlyInterruptKeepsIt()
    {
        var queue = new SpeechQueue();
        queue.Add(new Announcement("Speaking now", CanBeInterrupted: false), SpeechInterrupt.Nothing);
        queue.TakeNext();
        queue.Add(new Announcement("Earlier line", CanBeInterrupted: false), SpeechInterrupt.Nothing);

        queue.Add(button, SpeechInterrupt.InterfaceAnnouncements);
        Assert.Equal(["Earlier line", "Save button"], queue.Waiting.Select(announcement => announcement.Text));

        queue.Add(line, SpeechInterrupt.Everything);
        Assert.Equal(["A line of the story"], queue.Waiting.Select(announcement => announcement.Text));
    }

    [Theory]
    [InlineData(true, SpeechInterrupt.Everything, true)]
    [InlineData(true, SpeechInterrupt.InterfaceAnnouncements, true)]
    [InlineData(true, SpeechInterrupt.Nothing, false)]
    [InlineData(false, SpeechInterrupt.Everything, false)]
    public void TheOneSpeakingIsCutOffOnlyWhenItMayBeAndTheNewOneInterrupts(bool speakingMayBeInterrupted, SpeechInterrupt interrupt, bool cutOff)
    {
        var queue = new SpeechQueue();
        queue.Add(new Announcement("Speaking now", speakingMayBeInterrupted), SpeechInterrupt.Nothing);
        queue.TakeNext();

        // In the last row even Everything returns false, since the one speaking has
        // CanBeInterrupted false. That flag shields an announcement from Everything while it is
        // spoken, but not while it waits.
        Assert.Equal(cutOff, queue.Add(line, interrupt));
    }
}
