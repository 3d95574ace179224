using Dustmere.Game.Content.Files;

namespace Dustmere.StoryCheck.Paths;

/// <summary>One thing a player meets on a way through the story.</summary>
public abstract record PathStep;

/// <summary>A node's line, shown with the player's name once it has been given, else with the default name.</summary>
public sealed record LineStep(NodeEntry Node, bool NameGiven) : PathStep;

/// <summary>The choices a node offers (their places in its list) and the one taken.</summary>
public sealed record ChoiceStep(NodeEntry Node, IReadOnlyList<int> Offered, int Taken) : PathStep;

/// <summary>What happens between lines on the way: a scene played, the credits, the story coming back on itself;
/// with the story key it sets, for a scene's outcome.</summary>
public sealed record NoteStep(string Text, string? Key = null) : PathStep;

/// <summary>What the steps of a way tell about it.</summary>
public static class PathSteps
{
    /// <summary>The keys its choices and scenes set, in order: the way told in short.</summary>
    public static IEnumerable<string> ChosenKeys(this IEnumerable<PathStep> way) =>
        way.SelectMany(step => step switch
        {
            ChoiceStep choice => choice.Node.ChoiceList[choice.Taken].SetChoiceKeys,
            NoteStep { Key: { } key } => [key],
            _ => [],
        }).Distinct(StringComparer.Ordinal);
}
