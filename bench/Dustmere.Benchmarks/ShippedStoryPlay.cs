using Dustmere.Engine.Platform;
using Dustmere.Engine.Testing;
using Dustmere.Game.Content;
using Dustmere.Game.Content.Layout;
using Dustmere.Game.Menus;

namespace Dustmere.Benchmarks;

/// <summary>Plays the shipped story on the headless platform to the moments the benchmarks measure.</summary>
internal static class ShippedStoryPlay
{
    /// <summary>Builds the story's scene and plays it to its first line, complete.</summary>
    public static StoryLayout ToFirstLine(SceneRunner run)
    {
        var layout = StoryGame.Start(run.Scene);
        run.Until(() => LineComplete(layout), what: "the first line");
        return layout;
    }

    /// <summary>Plays on, line by line, to the first choices offered, giving the player's name on the way.</summary>
    public static void ToFirstChoices(SceneRunner run, StoryLayout layout)
    {
        for (var step = 0; !layout.ChoicePanel.ActiveSelf; step++)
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
            run.Until(() => LineComplete(layout), what: "the next line");
        }
    }

    private static bool LineComplete(StoryLayout layout) =>
        layout.TextBox.Owner.ActiveSelf && !layout.Typewriter.IsUpdatingText && !layout.Driver.IsTransitioning;
}
