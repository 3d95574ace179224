using BenchmarkDotNet.Attributes;
using Dustmere.Engine;
using Dustmere.Engine.Platform;
using Dustmere.Engine.Rendering.Drawing;
using Dustmere.Engine.Testing;
using Dustmere.Game.Content;
using Dustmere.Game.Content.Layout;
using Dustmere.Game.Menus;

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
        var layout = StoryGame.Start(run.Scene);
        bool LineComplete() => layout.TextBox.Owner.ActiveSelf && !layout.Typewriter.IsUpdatingText && !layout.Driver.IsTransitioning;
        run.Until(LineComplete, what: "the first line");
        for (var step = 0; !layout.ChoicePanel.ActiveSelf; step++)
        {
            if (step == 200)
                throw new InvalidOperationException("The story offers no choices.");
            if (layout.Templates.Owner.GetComponentInChildren<NameInput>() is not null && layout.Driver.PreventDialogueProgressing)
            {
                run.Type("Ann");
                run.Press(Key.Enter);
            }
            else
                run.Press(Key.Space);
            run.Until(LineComplete, what: "the next line");
        }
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
