namespace Dustmere.Engine.Platform;

/// <summary>Draws a scene: its sprites, then its canvases.</summary>
public interface IRenderer
{
    /// <summary>Draws and presents one frame.</summary>
    /// <remarks>Called by the frame loop after the late updates, only when something visible changed.</remarks>
    void Render(Scene scene);
}
