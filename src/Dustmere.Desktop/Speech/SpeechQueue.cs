using Dustmere.Engine.Platform;

namespace Dustmere.Desktop.Speech;

/// <summary>One announcement waiting or being spoken.</summary>
/// <param name="Text">What to say.</param>
/// <param name="CanBeInterrupted">Whether later speech may cut it off; such announcements count as the interface's
/// own (a control's name, a value), the others as content (a line of the story).</param>
internal sealed record Announcement(string Text, bool CanBeInterrupted);

/// <summary>The game's own queue of announcements, spoken one at a time so that each can be cut off or kept as its
/// options say.</summary>
/// <remarks>speech-dispatcher gets one message at a time; the next goes when it reports the last one ended or was
/// cancelled. A new announcement interrupts: nothing (it waits its turn); the interface's queued announcements and
/// the one speaking if it may be interrupted; or everything queued and the one speaking if it may be interrupted.</remarks>
internal sealed class SpeechQueue
{
    private readonly LinkedList<Announcement> waiting = new();

    /// <summary>The announcement being spoken, if any.</summary>
    public Announcement? Speaking { get; private set; }

    /// <summary>The announcements waiting, in order.</summary>
    public IEnumerable<Announcement> Waiting => waiting;

    /// <summary>Whether anything is being spoken or waits to be.</summary>
    public bool IsBusy => Speaking is not null || waiting.Count > 0;

    /// <summary>Adds an announcement; returns whether the one speaking must be cut off.</summary>
    public bool Add(Announcement announcement, SpeechInterrupt interrupt)
    {
        if (interrupt == SpeechInterrupt.Everything)
            waiting.Clear();
        else if (interrupt == SpeechInterrupt.InterfaceAnnouncements)
            RemoveWaiting(static queued => queued.CanBeInterrupted);
        waiting.AddLast(announcement);
        return interrupt != SpeechInterrupt.Nothing && Speaking is { CanBeInterrupted: true };
    }

    /// <summary>Takes the next announcement to speak once nothing is speaking; none when nothing waits.</summary>
    public Announcement? TakeNext()
    {
        if (Speaking is not null || waiting.First is not { } first)
            return null;
        waiting.RemoveFirst();
        return Speaking = first.Value;
    }

    /// <summary>The announcement speaking has ended, or was cut off.</summary>
    public void Finished() => Speaking = null;

    /// <summary>Forgets everything, speaking or waiting.</summary>
    public void Clear()
    {
        waiting.Clear();
        Speaking = null;
    }

    private void RemoveWaiting(Func<Announcement, bool> match)
    {
        for (var node = waiting.First; node is not null;)
        {
            var next = node.Next;
            if (match(node.Value))
                waiting.Remove(node);
            node = next;
        }
    }
}
