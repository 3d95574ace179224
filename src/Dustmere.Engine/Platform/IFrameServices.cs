namespace Dustmere.Engine.Platform;

/// <summary>The machine's own work in each frame, beside the scene's: the window's shortcuts and changes, streaming
/// sound, speech.</summary>
/// <remarks>Called by <see cref="Scene.Step"/> once a frame, right after the input is read, so that a window resized
/// or toggled to fullscreen by this frame's input is drawn at its new size in this frame.</remarks>
public interface IFrameServices
{
    /// <summary>Does this frame's work for <paramref name="scene"/>; marks it changed when the picture must be drawn
    /// again.</summary>
    void Update(Scene scene);
}
