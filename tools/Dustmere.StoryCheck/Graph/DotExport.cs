using System.Text;
using Dustmere.Game.Content;

namespace Dustmere.StoryCheck.Graph;

/// <summary>Writes the story's graph in Graphviz's DOT language: each section a cluster, choices labelled with their
/// text and the keys they set, alternatives with the keys they read, scenes with their template; nodes that cannot
/// be reached from the start are drawn dashed and grey, nodes from which no end can be reached red.</summary>
/// <remarks>Top to bottom: a story is a long chain with branches, read by scrolling down.</remarks>
public static class DotExport
{
    /// <summary>The DOT text of <paramref name="graph"/>.</summary>
    public static string Write(StoryGraph graph)
    {
        var reachable = graph.Reachable();
        var canEnd = graph.CanReachAnEnd();
        var dot = new StringBuilder("digraph story {\n  rankdir=TB;\n  node [shape=box, style=rounded, fontname=\"sans-serif\"];\n  edge [fontname=\"sans-serif\", fontsize=10];\n");
        var clusters = graph.Nodes.GroupBy(n => StoryGraph.SectionOf(n.Value.Node) ?? "(no section)", StringComparer.Ordinal);
        var index = 0;
        foreach (var section in clusters)
        {
            dot.Append($"  subgraph cluster_{index++} {{\n    label={Quote(section.Key)};\n    style=dashed;\n");
            foreach (var (name, (_, node)) in section)
                dot.Append($"    {Quote(name)} [{Look(name, reachable, canEnd, name == graph.Start)}];\n");
            dot.Append("  }\n");
        }
        foreach (var edge in graph.Edges)
            dot.Append($"  {Quote(edge.From)} -> {Quote(edge.To)}{EdgeLook(edge)};\n");
        return dot.Append("}\n").ToString();
    }

    private static string Look(string name, HashSet<string> reachable, HashSet<string> canEnd, bool isStart)
    {
        var looks = new List<string>();
        if (isStart)
            looks.Add("penwidth=2");
        if (!reachable.Contains(name))
            looks.Add("style=\"rounded,dashed\", color=grey50, fontcolor=grey50, xlabel=\"unreachable\"");
        else if (!canEnd.Contains(name))
            looks.Add("color=red, fontcolor=red, xlabel=\"no way to an end\"");
        return looks.Count == 0 ? "" : string.Join(", ", looks);
    }

    private static string EdgeLook(StoryEdge edge)
    {
        var label = edge.Kind switch
        {
            StoryEdgeKind.Choice => Join(edge.Label, Keys("sets", edge.SetsKeys), Keys("if", edge.NeedsKeys)),
            StoryEdgeKind.Alternative => Keys("if", edge.NeedsKeys),
            StoryEdgeKind.Scene => $"scene {edge.Label}",
            _ => "",
        };
        var style = edge.Kind switch
        {
            StoryEdgeKind.Choice => ", color=blue",
            StoryEdgeKind.Alternative => ", style=dashed",
            StoryEdgeKind.Scene => ", style=dotted",
            _ => "",
        };
        return label.Length == 0 && style.Length == 0 ? "" : $" [label={Quote(label)}{style}]";
    }

    private static string Keys(string word, List<string> keys) => keys.Count == 0 ? "" : $"{word} {string.Join(", ", keys)}";

    private static string Join(params string?[] parts) => string.Join("\n", parts.Where(p => !string.IsNullOrEmpty(p)));

    private static string Quote(string text) => "\"" + text.Replace("\\", "\\\\").Replace("\"", "\\\"").Replace("\n", "\\n") + "\"";
}
