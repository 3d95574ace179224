namespace Dustmere.Engine;

/// <summary>The engine's clock: the duration of this frame and the game time since start.</summary>
/// <remarks>Advanced once at the start of every frame; components read it, never wall time.</remarks>
public sealed class GameTime
{
    /// <summary>Seconds that the current frame stands for.</summary>
    public float DeltaTime { get; private set; }

    /// <summary>Seconds of game time since the scene started, at the start of this frame.</summary>
    public double Time { get; private set; }

    /// <summary>Frames stepped so far, counting the current one.</summary>
    public long FrameCount { get; private set; }

    internal void Advance(float deltaTime)
    {
        DeltaTime = deltaTime;
        Time += deltaTime;
        FrameCount++;
    }
}
