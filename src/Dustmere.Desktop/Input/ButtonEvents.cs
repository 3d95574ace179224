namespace Dustmere.Desktop.Input;

/// <summary>The downs and ups of one button in the order they arrived, handed to the game a frame at a time.</summary>
/// <remarks>A frame takes a lone up, or a down together with the up that follows it: a click shorter than a frame is
/// still a press and a release in the same frame, over the same widget. A second click that arrived in the same gap
/// waits for the next frame instead of being merged into the first.</remarks>
internal sealed class ButtonEvents
{
    private readonly Queue<bool> arrived = new();
    private bool lastArrivedDown;

    /// <summary>The button went down this frame.</summary>
    public bool Pressed { get; private set; }

    /// <summary>The button went up this frame.</summary>
    public bool Released { get; private set; }

    /// <summary>The button is down at the end of this frame's events.</summary>
    public bool Held { get; private set; }

    /// <summary>Whether the button is down after everything that has arrived, taken or not.</summary>
    public bool DownAfterArrivals => lastArrivedDown;

    /// <summary>Records a down or an up; one that repeats the button's last state is not a change and is dropped.</summary>
    public void Arrive(bool down)
    {
        if (down == lastArrivedDown)
            return;
        lastArrivedDown = down;
        arrived.Enqueue(down);
    }

    /// <summary>Takes this frame's share of what arrived; true when the button changed.</summary>
    public bool TakeFrame()
    {
        Pressed = Released = false;
        if (arrived.TryDequeue(out var down))
        {
            Pressed = down;
            Released = !down;
            if (down && arrived.TryPeek(out var next) && !next)
                Released = arrived.Dequeue() is false;
        }
        Held = Pressed ? !Released : Held && !Released;
        return Pressed || Released;
    }
}
