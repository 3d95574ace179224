using Dustmere.Engine;
using Dustmere.Engine.Platform;

namespace Dustmere.Desktop.Window;

/// <summary>Runs the scene at 60 frames a second until the window closes or the game quits.</summary>
/// <remarks>Every frame steps the scene (which reads input, lets the platform's services do their part, runs the
/// components and draws only when something visible changed) and sleeps until the next frame is due. A still picture
/// therefore costs one input poll and a sleep per frame.</remarks>
internal sealed class FrameLoop(Scene scene, DesktopPlatform platform)
{
    /// <summary>Frames a second.</summary>
    public const int FrameRate = 60;

    private readonly FramePacer pacer = new(FrameRate, new SystemPacingClock());

    /// <summary>Called after each frame, with the number of frames stepped so far; returns false to stop the loop.</summary>
    public Func<long, bool>? AfterFrame { get; init; }

    /// <summary>Steps frames until the window is closed, the game quits, or <see cref="AfterFrame"/> says stop.</summary>
    public void Run()
    {
        pacer.BeginFrame();
        while (!GameWindow.CloseRequested && !platform.Application.QuitRequested)
        {
            scene.Step(pacer.BeginFrame());
            if (AfterFrame is { } after && !after(scene.Time.FrameCount))
                break;
            pacer.WaitForNextFrame();
        }
    }
}
