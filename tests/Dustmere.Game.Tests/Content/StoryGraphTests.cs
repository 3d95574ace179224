/*
 * Builds a small story folder in a temporary place, reads it into a graph and checks which nodes
 * play can reach. A scene made by a node's createAtStart has to count as a way from that node to
 * the dialogues its template names.
 */
using Dustmere.Game.Content;
using Dustmere.Game.Content.Files;

namespace Dustmere.Game.Tests.Content;

public sealed class StoryGraphTests
{
    [Fact]
    public void The_nodes_a_scene_plays_are_reached_from_the_node_that_makes_it()
    {
        using var folder = new StoryFolder(
            nodes: """
                - asset: Rest 1
                  words: The store.
                  createAtStart: [Store]
                - asset: Rest Lamp 1
                  words: A lamp.
                - asset: Rest Leave 1
                  words: Out.
                - asset: Rest Door 1
                  words: Knock knock.
                  createAtStart: [Door]
                - asset: Rest Hidden 1
                  words: Inside.
                """,
            templates: """
                - name: Store
                  component: PointNClickManager
                  dialogues: { leaveDialogue: Rest Leave 1 }
                  clickObjects:
                    - { objectName: Lamp, clickImage: camp, rectangle: [0, 0, 10, 10], clickDialogue: Rest Lamp 1 }
                - name: Door
                  component: DoorEgg
                  dialogues: { eggStartDialogue: Rest Hidden 1, eggEndDialogue: Rest Hidden 1, zoomBartDialogue: Rest Hidden 1 }
                """);

        var graph = StoryGraph.Of(StoryReader.Read(Path.Combine(folder.Root, StoryCheck.StoryFolder), []));

        // Rest 1 makes Store, whose leave and click dialogues add two more nodes. Nothing leads to
        // Rest Door 1, so it and Rest Hidden 1 stay out.
        Assert.Equal(["Rest 1", "Rest Lamp 1", "Rest Leave 1"], graph.Reachable().Order(StringComparer.Ordinal));
        // The door's edge is asked for directly, since an unreached node still has its edges.
        Assert.Contains(graph.From("Rest Door 1"), edge => edge.To == "Rest Hidden 1");
    }
}
