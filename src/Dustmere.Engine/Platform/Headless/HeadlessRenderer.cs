namespace Dustmere.Engine.Platform.Headless;

/// <summary>Draws nothing; counts the frames it was asked to draw.</summary>
public sealed class HeadlessRenderer : IRenderer
{
    /// <summary>Frames drawn so far.</summary>
    public int FramesDrawn { get; private set; }

    public void Render(Scene scene) => FramesDrawn++;
}
