using Dustmere.Game.Content.Files;
using Dustmere.Game.Persistence;

namespace Dustmere.Game.Content;

/// <summary>Where an author starts the story part-way: a node, the story keys and section it is reached with, the
/// background and music it would be shown with, and the player's name.</summary>
/// <param name="Node">The asset name of the node to start on.</param>
/// <param name="Keys">The story keys set before it.</param>
/// <param name="Section">The section the node lies in, as an index into the section starters.</param>
/// <param name="Background">The sprite name of the background shown at the node, or none.</param>
/// <param name="Music">The clip name of the music playing at the node, or none.</param>
/// <param name="PlayerName">The player's name, or none for the default.</param>
public sealed record StoryStart(string Node, IReadOnlyList<string> Keys, int Section, string? Background = null,
    string? Music = null, string? PlayerName = null)
{
    /// <summary>The start at <paramref name="node"/> of the story read in <paramref name="document"/>, with the keys that
    /// the shortest way to it from the story's start sets, in the last section entered on that way; none, logged, when
    /// the story has no such node. A node no way leads to is started with no keys.</summary>
    public static StoryStart? At(StoryDocument document, string node)
    {
        var graph = StoryGraph.Of(document);
        if (!graph.Nodes.ContainsKey(node))
        {
            Log.Error($"The story has no node named \"{node}\" to start at.");
            return null;
        }
        if (graph.ShortestPath(node) is not var (path, keys))
        {
            Log.Warning($"No way leads from the start to \"{node}\"; it starts with no story keys.");
            return new StoryStart(node, [], 0);
        }
        var starters = document.Driver.SectionStarters;
        var section = path.Select(n => starters.IndexOf(n)).LastOrDefault(i => i >= 0, 0);
        var nodes = path.Select(n => graph.Nodes[n].Node).ToList();
        return new StoryStart(node, keys, section,
            nodes.LastOrDefault(n => n.BgSprite is not null)?.BgSprite, nodes.LastOrDefault(n => n.BgMusic is not null)?.BgMusic);
    }

    /// <summary>The start at the node a save stands on, with its keys, section, background and player's name.</summary>
    public static StoryStart From(SaveData save) =>
        new(save.dialogueName, save.choices, save.dialogueSectionNumber, save.backgroundName is "" ? null : save.backgroundName,
            PlayerName: save.playerName);
}
