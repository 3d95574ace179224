namespace Dustmere.Game.Story;

public sealed partial class VisualNovelManager
{
    /// <summary>Loads each node from <paramref name="start"/> up to, not including, the one named
    /// <paramref name="target"/> without animation, and returns the node the walk ends on: the target, or the last
    /// node it could reach, which is not loaded yet either.</summary>
    /// <remarks>At a choice the walk follows the first choice whose node starts with the target's first word and its
    /// space. It stops where the story ends, and at a node whose next node it has already met, so a branch that
    /// leads back cannot hold it for ever. The keys are those of the save, so the way is the same whether a node's
    /// next is asked before or after the node is loaded.</remarks>
    private DialogueObject WalkTo(DialogueObject start, string target)
    {
        var met = new HashSet<DialogueObject>();
        var node = start;
        while (!string.Equals(node.AssetName, target, StringComparison.Ordinal))
        {
            met.Add(node);
            var next = NextOnTheWayTo(node, target);
            if (next is null || met.Contains(next))
            {
                Log.Warning(next is null
                    ? $"The story no longer leads from '{start.AssetName}' to '{target}'; the save is restored at '{node.AssetName}'."
                    : $"The way from '{start.AssetName}' to '{target}' meets '{next.AssetName}' twice; the save is restored at '{node.AssetName}'.");
                return node;
            }
            CurrentDialogue = node;
            LoadDialogue(node);
            node = next;
        }
        return node;
    }

    private static DialogueObject? NextOnTheWayTo(DialogueObject node, string target)
    {
        var space = target.IndexOf(' ');
        foreach (var choice in node.ChoiceList)
        {
            if (choice.NextDialogue is not { } chosen)
                continue;
            var onTheWay = space < 0
                ? string.Equals(chosen.AssetName, target, StringComparison.Ordinal)
                : chosen.AssetName.StartsWith(target.AsSpan(0, space + 1), StringComparison.Ordinal);
            if (onTheWay)
                return chosen;
        }
        return node.NextDialogue;
    }
}
