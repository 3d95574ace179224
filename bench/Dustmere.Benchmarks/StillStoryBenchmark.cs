using BenchmarkDotNet.Attributes;
using Dustmere.Engine;
using Dustmere.Engine.Platform;
using Dustmere.Engine.Testing;
using Dustmere.Game.Content;
using Dustmere.Game.Content.Layout;
using Dustmere.Game.Menus;

namespace Dustmere.Benchmarks;

/// <summary>One frame of the shipped story's scene on the headless platform while the player sits still, past the
/// title screen: on the first line once it is complete, or on the first choices offered (the player's name given on
/// the way), with the pointer resting on the screen.</summary>
/// <remarks>Such a frame draws nothing; what is left is reading input, the hit test under the pointer, the updates
/// and the layouts.</remarks>
[MemoryDiagnoser]
public class StillStoryBenchmark
{
    private const string ChoicesMoment = "offered choices";

    private SceneRunner run = null!;
    private StoryLayout layout = null!;

    /// <summary>Where in the story the player sits.</summary>
    [Params("finished line", ChoicesMoment)]
    public string Moment { get; set; } = "";

    [GlobalSetup]
    public void PlayToTheMoment()
    {
        Log.EchoToStandardError = false;
        run = new SceneRunner();
        layout = StoryGame.Start(run.Scene);
        // The game opens on its title screen; the story begins behind it.
        layout.TitleScreen.NewGameClicked();
        run.Until(LineComplete, what: "the first line");
        for (var step = 0; Moment == ChoicesMoment && !layout.ChoicePanel.ActiveSelf; step++)
        {
            if (step == 200)
                throw new InvalidOperationException("The story offers no choices.");
            // A line that asks the player's name waits for it, typed into its field and confirmed.
            if (run.Scene.FindComponent<NameInput>() is not null)
            {
                run.Frames(2);
                run.Type("Kid");
            }
            run.Press(Key.Enter);
            run.Until(LineComplete, what: "the next line");
        }
        run.Input.MovePointer(960f, 540f);
        run.Frames(120);
    }

    [GlobalCleanup]
    public void Leave() => run.Dispose();

    [Benchmark]
    public void Frame() => run.Frames();

    private bool LineComplete() =>
        layout.TextBox.Owner.ActiveSelf && !layout.Typewriter.IsUpdatingText && !layout.Driver.IsTransitioning;
}
