using Dustmere.Game.Content.Files;
using Dustmere.Game.Localisation;

namespace Dustmere.Game.Content;

/// <summary>The story's nodes and the ways between them, as written: for the authors' graph, for the check of
/// nodes that cannot be reached or cannot reach an end, and for starting the story part-way.</summary>
/// <remarks>A scene that a node creates (a template whose dialogues name nodes, such as a scene's leaving line)
/// counts as a way from that node to each node it plays.</remarks>
public sealed class StoryGraph
{
    private readonly Dictionary<string, List<StoryEdge>> outgoing = new(StringComparer.Ordinal);

    private StoryGraph(string? start) => Start = start;

    /// <summary>The start node's asset name.</summary>
    public string? Start { get; }

    /// <summary>Every node by asset name, with its file and line.</summary>
    public Dictionary<string, (string File, NodeEntry Node)> Nodes { get; } = new(StringComparer.Ordinal);

    /// <summary>Every way from one node to another, in file order.</summary>
    public List<StoryEdge> Edges { get; } = new();

    /// <summary>The graph of a story document; references to nodes that do not exist are left out.</summary>
    public static StoryGraph Of(StoryDocument document)
    {
        var graph = new StoryGraph(document.Driver.StartDialogue);
        foreach (var (file, node) in document.Nodes)
            if (node.Asset is { } name)
                graph.Nodes.TryAdd(name, (file, node));
        var templateTargets = document.Templates.Where(t => t.Name is not null)
            .GroupBy(t => t.Name!, StringComparer.Ordinal)
            .ToDictionary(g => g.Key, g => g.First().Nodes().OfType<string>().Where(graph.Nodes.ContainsKey).ToList(), StringComparer.Ordinal);
        foreach (var (name, (_, node)) in graph.Nodes)
            graph.AddEdges(name, node, templateTargets);
        return graph;
    }

    /// <summary>The ways out of a node.</summary>
    public IReadOnlyList<StoryEdge> From(string node) => outgoing.TryGetValue(node, out var edges) ? edges : [];

    /// <summary>The nodes with no way out: where the story ends.</summary>
    public IEnumerable<string> Ends => Nodes.Keys.Where(n => From(n).Count == 0);

    /// <summary>The nodes the start node leads to, itself included.</summary>
    public HashSet<string> Reachable()
    {
        var seen = new HashSet<string>(StringComparer.Ordinal);
        if (Start is null || !Nodes.ContainsKey(Start))
            return seen;
        var queue = new Queue<string>([Start]);
        seen.Add(Start);
        while (queue.TryDequeue(out var node))
            foreach (var edge in From(node))
                if (seen.Add(edge.To))
                    queue.Enqueue(edge.To);
        return seen;
    }

    /// <summary>The nodes from which some way leads to an end.</summary>
    public HashSet<string> CanReachAnEnd()
    {
        var incoming = Edges.ToLookup(e => e.To, StringComparer.Ordinal);
        var seen = new HashSet<string>(Ends, StringComparer.Ordinal);
        var queue = new Queue<string>(seen);
        while (queue.TryDequeue(out var node))
            foreach (var edge in incoming[node])
                if (seen.Add(edge.From))
                    queue.Enqueue(edge.From);
        return seen;
    }

    /// <summary>The shortest way from the start node to <paramref name="target"/>, as the nodes on it (the target
    /// last) and the story keys set on the way: the visited keys of the nodes before the target, the keys of the
    /// choices taken, and the keys an alternative taken asks for; none when the target cannot be reached.</summary>
    public (List<string> Path, List<string> Keys)? ShortestPath(string target)
    {
        if (Start is null || !Nodes.ContainsKey(Start) || !Nodes.ContainsKey(target))
            return null;
        var cameBy = new Dictionary<string, StoryEdge?>(StringComparer.Ordinal) { [Start] = null };
        var queue = new Queue<string>([Start]);
        while (queue.TryDequeue(out var node) && node != target)
            foreach (var edge in From(node))
                if (cameBy.TryAdd(edge.To, edge))
                    queue.Enqueue(edge.To);
        if (!cameBy.ContainsKey(target))
            return null;
        var path = new List<string>();
        var keys = new List<string>();
        for (var node = target; ; )
        {
            path.Insert(0, node);
            if (cameBy[node] is not { } edge)
                break;
            keys.InsertRange(0, Nodes[edge.From].Node.SetVisitedKeys.Concat(edge.SetsKeys).Concat(edge.NeedsKeys.Where(k => !k.StartsWith('!'))));
            node = edge.From;
        }
        return (path, keys.Distinct(StringComparer.Ordinal).ToList());
    }

    /// <summary>The section a node belongs to: the longest section name its title begins with.</summary>
    public static string? SectionOf(NodeEntry node)
    {
        var title = node.Title ?? node.Asset ?? "";
        return DialogueParser.dialogueSectionNames
            .Where(s => title == s || title.StartsWith(s + " ", StringComparison.Ordinal))
            .MaxBy(s => s.Length);
    }

    private void AddEdges(string name, NodeEntry node, Dictionary<string, List<string>> templateTargets)
    {
        foreach (var alternative in node.AlternateDialogues)
            Add(name, alternative.NextDialogue, StoryEdgeKind.Alternative, null, [], alternative.MatchChoiceKeys);
        foreach (var choice in node.ChoiceList)
            Add(name, choice.NextChoice, StoryEdgeKind.Choice, choice.Name, choice.SetChoiceKeys, choice.MatchChoiceKeys);
        Add(name, node.NextDialogue, StoryEdgeKind.Next, null, [], []);
        foreach (var template in node.CreateAtStart.Concat(node.CreateAtEnd))
            foreach (var target in templateTargets.GetValueOrDefault(template) ?? [])
                Add(name, target, StoryEdgeKind.Scene, template, [], []);
    }

    private void Add(string from, string? to, StoryEdgeKind kind, string? label, List<string> setsKeys, List<string> needsKeys)
    {
        if (to is null || !Nodes.ContainsKey(to))
            return;
        var edge = new StoryEdge(from, to, kind, label, setsKeys, needsKeys);
        Edges.Add(edge);
        if (!outgoing.TryGetValue(from, out var edges))
            outgoing[from] = edges = new List<StoryEdge>();
        edges.Add(edge);
    }

}

/// <summary>How one node leads to another.</summary>
public enum StoryEdgeKind
{
    /// <summary>The node's next node, taken when no alternative matches.</summary>
    Next,

    /// <summary>An alternative continuation, taken when its keys match.</summary>
    Alternative,

    /// <summary>A choice the player makes.</summary>
    Choice,

    /// <summary>A scene the node creates, which hands back to the story at this node.</summary>
    Scene,
}

/// <summary>One way from a node to another.</summary>
/// <param name="Label">The choice's label, or the scene's template name.</param>
/// <param name="SetsKeys">The story keys the way sets (a choice's keys).</param>
/// <param name="NeedsKeys">The keys the way asks for (an alternative's or a choice's match keys; "!" negates).</param>
public sealed record StoryEdge(string From, string To, StoryEdgeKind Kind, string? Label, List<string> SetsKeys, List<string> NeedsKeys);
