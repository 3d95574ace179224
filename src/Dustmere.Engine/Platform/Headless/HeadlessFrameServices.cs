namespace Dustmere.Engine.Platform.Headless;

/// <summary>The headless machine's work in a frame: a display given a new size by a test is drawn again, as a resized
/// window is on the desktop.</summary>
public sealed class HeadlessFrameServices(HeadlessDisplay display) : IFrameServices
{
    private (int Width, int Height) size = (display.Width, display.Height);

    public void Update(Scene scene)
    {
        if ((display.Width, display.Height) == size)
            return;
        size = (display.Width, display.Height);
        scene.MarkChanged();
    }
}
