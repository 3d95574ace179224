/*
 * Checks how StoryStart works out where a story begins: At takes a story document and a node's
 * name, From takes a save. Both tests write the small story below into a StoryFolder, read it
 * back, start the game through StoryGame.Start and compare the start with what the running driver
 * reports. The folder is declared before the runner that plays from it, so it is disposed after
 * it.
 */
using Dustmere.Engine.Testing;
using Dustmere.Game.Content;

namespace Dustmere.Game.Tests.Content;

public sealed class StoryStartTests
{
    /// <summary>
    /// The nodes form one chain, Rest 1, Rest 2, Riding 1, Riding 2, and a choice makes the step
    /// into Riding 1. Rest 1 gives camp and only that choice gives rode, so the keys of a start
    /// show how far along the chain it lies.
    /// </summary>
    private const string Nodes = """
        - asset: Rest 1
          words: The fire is out.
          bgSprite: camp
          setVisitedKeys: [camp]
          nextDialogue: Rest 2
        - asset: Rest 2
          words: Let's ride.
          choiceList:
            - name: Ride on.
              setChoiceKeys: [rode]
              nextChoice: Riding 1
        - asset: Riding 1
          words: The trail runs on.
          bgSprite: town
          nextDialogue: Riding 2
        - asset: Riding 2
          words: Onward.
        """;

    [Fact]
    public void An_author_starts_at_a_node_with_the_keys_section_and_background_of_the_shortest_way_to_it()
    {
        using var folder = new StoryFolder(driver: "startDialogue: Rest 1\nsectionStarters: [Rest 1, Riding 1]", nodes: Nodes);
        using var runner = new SceneRunner(gameData: folder.Root);

        var start = StoryStart.At(StoryReading.Read(folder.Root).Document, "Riding 2")!;
        var layout = StoryGame.Start(runner.Scene, start);
        runner.Until(() => layout.Typewriter.IsUpdatingText, 10f, "the line to reveal");

        // Sections count from 0: Riding 1 is the second section starter, so Riding 2, reached
        // through it, is in section 1.
        Assert.Equal(("Riding 2", 1), (start.Node, start.Section));
        Assert.Equal(["camp", "rode"], start.Keys);
        Assert.Equal("Riding 2", layout.Driver.CurrentDialogue?.AssetName);
        Assert.True(layout.Driver.CheckChoiceKey("camp") && layout.Driver.CheckChoiceKey("rode"));
        Assert.Equal(1, layout.Driver.GetSave().dialogueSectionNumber);
        // The node names no background of its own: it is shown on the one it would be reached on.
        Assert.Equal("town", layout.Background.sprite?.Name);
    }

    [Fact]
    public void A_node_the_story_does_not_have_is_refused_and_a_save_gives_the_start_of_its_node()
    {
        using var folder = new StoryFolder(driver: "startDialogue: Rest 1\nsectionStarters: [Rest 1, Riding 1]", nodes: Nodes);
        using var runner = new SceneRunner(gameData: folder.Root);
        var layout = StoryGame.Start(runner.Scene, StoryStart.At(StoryReading.Read(folder.Root).Document, "Rest 2"));
        runner.Until(() => layout.Driver.CurrentDialogue is not null, 10f, "the first line");
        layout.Driver.SetPlayerName("Ada");

        Assert.Null(StoryStart.At(StoryReading.Read(folder.Root).Document, "Rest 9"));
        var again = StoryStart.From(layout.Driver.GetSave());
        Assert.Equal(("Rest 2", 0, "Ada"), (again.Node, again.Section, again.PlayerName));
        // rode is absent because the choice that sets it leads out of Rest 2 and has not been
        // picked.
        Assert.Equal(["camp"], again.Keys);
    }
}
