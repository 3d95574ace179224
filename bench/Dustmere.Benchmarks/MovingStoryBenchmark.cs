using BenchmarkDotNet.Attributes;
using Dustmere.Engine;
using Dustmere.Engine.Platform;
using Dustmere.Engine.Testing;
using Dustmere.Game.Content;
using Dustmere.Game.Content.Layout;

namespace Dustmere.Benchmarks;

/// <summary>One frame of the story's scene on the headless platform while something moves: the measuring story's
/// last line (tools/measure-story), with its speaker's name plate and two choices offered, under the dust overlay
/// that pulses without end, and the pointer resting on the screen.</summary>
/// <remarks>Every such frame is drawn; this is the main thread's share of it before the backend issues the drawing:
/// input, the hit test, the updates, the tweens and the layouts.</remarks>
[MemoryDiagnoser]
public class MovingStoryBenchmark
{
    private string gameData = "";
    private SceneRunner run = null!;

    [GlobalSetup]
    public void PlayToTheOverlay()
    {
        Log.EchoToStandardError = false;
        gameData = MeasuringGameData();
        run = new SceneRunner(gameData: gameData);
        var layout = StoryGame.Start(run.Scene);
        for (var line = 0; !layout.ChoicePanel.ActiveSelf; line++)
        {
            if (line == 10)
                throw new InvalidOperationException("The measuring story offers no choices.");
            run.Until(() => layout.TextBox.Owner.ActiveSelf && !layout.Typewriter.IsUpdatingText && !layout.Driver.IsTransitioning,
                what: "a complete line");
            if (!layout.ChoicePanel.ActiveSelf)
                run.Press(Key.Space);
        }
        run.Input.MovePointer(960f, 540f);
        run.Frames(120);
        var drawn = run.Headless.Renderer.FramesDrawn;
        run.Frames(10);
        if (run.Headless.Renderer.FramesDrawn - drawn != 10)
            throw new InvalidOperationException("The overlay does not move: its frames are not drawn.");
    }

    [GlobalCleanup]
    public void Leave()
    {
        run.Dispose();
        Directory.Delete(gameData, recursive: true);
    }

    [Benchmark]
    public void Frame() => run.Frames();

    /// <summary>A copy of the shipped game data folder with the measuring story in place of the shipped story.</summary>
    private static string MeasuringGameData()
    {
        var folder = GameDataCopy.WithoutStory();
        var story = Path.Combine(RepositoryFolders.Root(), "tools", "measure-story");
        foreach (var file in Directory.EnumerateFiles(story, "*.yaml", SearchOption.AllDirectories))
            GameDataCopy.CopyFile(file, Path.Combine(folder, "story", Path.GetRelativePath(story, file)));
        return folder;
    }
}
