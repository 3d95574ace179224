using BenchmarkDotNet.Attributes;
using Dustmere.Engine;
using Dustmere.Engine.Testing;

namespace Dustmere.Benchmarks;

/// <summary>One frame of the shipped story's scene on the headless platform while the player sits still, on the first
/// line once it is complete, or on the first choices offered (the player's name given on the way), with the pointer resting on the screen.</summary>
/// <remarks>Such a frame draws nothing; what is left is reading input, the hit test under the pointer, the updates
/// and the layouts.</remarks>
[MemoryDiagnoser]
public class StillStoryBenchmark
{
    private const string ChoicesMoment = "offered choices";

    private SceneRunner run = null!;

    /// <summary>Where in the story the player sits.</summary>
    [Params("finished line", ChoicesMoment)]
    public string Moment { get; set; } = "";

    [GlobalSetup]
    public void PlayToTheMoment()
    {
        Log.EchoToStandardError = false;
        run = new SceneRunner();
        var layout = ShippedStoryPlay.ToFirstLine(run);
        if (Moment == ChoicesMoment)
            ShippedStoryPlay.ToFirstChoices(run, layout);
        run.Input.MovePointer(960f, 540f);
        run.Frames(120);
    }

    [GlobalCleanup]
    public void Leave() => run.Dispose();

    [Benchmark]
    public void Frame() => run.Frames();
}
