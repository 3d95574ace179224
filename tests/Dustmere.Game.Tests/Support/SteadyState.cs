using Dustmere.Engine.Testing;

namespace Dustmere.Game.Tests.Support;

/// <summary>What a scene allocates while nothing happens in it.</summary>
internal static class SteadyState
{
    /// <summary>The fewest bytes the test thread allocated in any of three windows of one second of game time.</summary>
    /// <remarks>Garbage made every frame shows in every window. A one-off allocation by the runtime (a cache filled
    /// for the first time while other tests run side by side) can fall into one window, and is not the scene's.</remarks>
    public static long FewestBytesAllocated(SceneRunner runner)
    {
        var fewest = long.MaxValue;
        for (var window = 0; window < 3; window++)
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            runner.Seconds(1f);
            fewest = Math.Min(fewest, GC.GetAllocatedBytesForCurrentThread() - before);
        }
        return fewest;
    }
}
