/*
 * Tests the story graph, its dot export and its shortest-path search against the fixture's default
 * story. Each test gets its own fixture folder, since xUnit creates a new instance of the class
 * per test, and the expected values follow from FixtureGame.Nodes.
 */
using Dustmere.Game.Content;
using Dustmere.Game.Content.Files;
using Dustmere.StoryCheck.Graph;

namespace Dustmere.Tools.Tests.Authoring;

public sealed class StoryGraphToolTests : IDisposable
{
    private readonly FixtureGame game = new();

    /// <summary>
    /// Reads the story folder again at each use, so a test with several questions keeps the graph
    /// in a local.
    /// </summary>
    private StoryGraph Graph => StoryGraph.Of(StoryReader.Read(game.PathOf("story"), []));

    [Fact]
    public void Unreachable_nodes_and_nodes_that_never_reach_an_end_are_found_and_a_cycle_back_is_neither()
    {
        var graph = Graph;

        Assert.Equal(["Quiet 1", "Rest 1", "Rest 2", "Rest 3", "Rest 4", "Rest 5", "Rest 6"], graph.Reachable().Order());
        // An end is a node with no way onward, reachable or not, which is why Rest 7 counts.
        Assert.Equal(["Rest 4", "Rest 7"], graph.Ends.Order());
        Assert.DoesNotContain("Rest 5", graph.CanReachAnEnd());
        Assert.DoesNotContain("Rest 6", graph.CanReachAnEnd());
        Assert.Contains("Quiet 1", graph.CanReachAnEnd());
    }

    [Fact]
    public void The_dot_export_clusters_sections_labels_choices_and_keys_and_marks_the_faulty_nodes()
    {
        var dot = DotExport.Write(Graph);

        Assert.StartsWith("digraph story {", dot);
        Assert.Contains("label=\"Rest\"", dot);
        Assert.Contains("label=\"Quiet\"", dot);
        // The escaped backslash expects the two characters \n in the file, which dot itself turns
        // into a line break.
        Assert.Contains("\"Rest 2\" -> \"Rest 3\" [label=\"Ride on.\\nsets rode\", color=blue]", dot);
        Assert.Contains("\"Rest 2\" -> \"Quiet 1\" [label=\"Stay.\", color=blue]", dot);
        Assert.Contains("\"Quiet 1\" -> \"Rest 1\";", dot);
        Assert.Contains("\"Rest 3\" -> \"Rest 5\" [label=\"if rode\", style=dashed]", dot);
        Assert.Contains("\"Rest 7\" [style=\"rounded,dashed\", color=grey50, fontcolor=grey50, xlabel=\"unreachable\"]", dot);
        Assert.Contains("\"Rest 5\" [color=red, fontcolor=red, xlabel=\"no way to an end\"]", dot);
    }

    [Fact]
    public void The_shortest_way_to_a_node_gives_the_keys_its_choices_nodes_and_alternatives_set()
    {
        // Rest 3 leads to Rest 5 only through its alternative, which needs rode from the choice
        // "Ride on."; visiting Rest 5 then adds lost. Both lists are compared unsorted, as their
        // order matters.
        var (path, keys) = Graph.ShortestPath("Rest 6")!.Value;

        Assert.Equal(["Rest 1", "Rest 2", "Rest 3", "Rest 5", "Rest 6"], path);
        Assert.Equal(["rode", "lost"], keys);
        Assert.Null(Graph.ShortestPath("Rest 7"));
    }

    public void Dispose() => game.Dispose();
}
