using BenchmarkDotNet.Attributes;
using Dustmere.Engine;
using Dustmere.Engine.Rendering.Drawing;
using Dustmere.Engine.Testing;

namespace Dustmere.Benchmarks;

/// <summary>Building the draw list of the shipped story's busiest frame on the headless platform and comparing it
/// with the frame before, as the renderer does for every frame that something moved in: the first choices offered,
/// over the background, two portraits, the text box and its line, with the menu bar shown under the pointer.</summary>
[MemoryDiagnoser]
public class DrawListBenchmark
{
    private readonly DrawListBuilder builder = new();
    private readonly FrameDamage damage = new();
    private SceneRunner run = null!;
    private DrawList last = new(), next = new();

    [GlobalSetup]
    public void PlayToTheChoices()
    {
        Log.EchoToStandardError = false;
        run = new SceneRunner();
        ShippedStoryPlay.ToFirstChoices(run, ShippedStoryPlay.ToFirstLine(run));
        // The menu bar slides in under the pointer in the top right.
        run.Input.MovePointer(1800f, 40f);
        run.Frames(120);
        builder.Build(run.Scene, 1920, 1080, last);
        Console.WriteLine($"// The frame lists {last.Items.Length} entries.");
    }

    [GlobalCleanup]
    public void Leave() => run.Dispose();

    [Benchmark]
    public bool BuildAndCompare()
    {
        builder.Build(run.Scene, 1920, 1080, next);
        damage.Compare(last, next);
        (last, next) = (next, last);
        return damage.None;
    }
}
