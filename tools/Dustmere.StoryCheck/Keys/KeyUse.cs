using Dustmere.Game.Content;
using Dustmere.Game.Content.Files;
using Dustmere.Game.Scenes;

namespace Dustmere.StoryCheck.Keys;

/// <summary>Where the story sets its keys and where it reads them: a key set and never read is a choice that
/// changes nothing a player sees, and a key read and never set is an alternative never taken (or a choice never
/// hidden), most often a misspelt key.</summary>
public static class KeyUse
{
    /// <summary>One fault for each key set but never read (where it is first set) and for each key read but never
    /// set (where it is first read), in file order.</summary>
    /// <remarks>The scenes' own keys count as set where the story uses the scene; that a scene sets a key the story
    /// does not read is no fault of the story's.</remarks>
    public static List<string> Faults(StoryDocument document)
    {
        var set = new List<(string Key, string Where)>();
        var read = new List<(string Key, string Where)>();
        foreach (var (file, node) in document.Nodes)
        {
            set.AddRange(node.SetVisitedKeys.Select(key => (key, $"{file}:{node.Line}: '{node.Asset}'")));
            foreach (var choice in node.ChoiceList)
            {
                set.AddRange(choice.SetChoiceKeys.Select(key => (key, $"{file}:{choice.Line}: a choice of '{node.Asset}'")));
                read.AddRange(choice.MatchChoiceKeys.Select(key => (key.TrimStart('!'), $"{file}:{choice.Line}: a choice of '{node.Asset}'")));
            }
            foreach (var alternative in node.AlternateDialogues)
                read.AddRange(alternative.MatchChoiceKeys.Select(key => (key.TrimStart('!'), $"{file}:{alternative.Line}: an alternative of '{node.Asset}'")));
        }
        var readKeys = read.Select(r => r.Key).ToHashSet(StringComparer.Ordinal);
        var setKeys = set.Select(s => s.Key).Concat(SceneKeys(document)).ToHashSet(StringComparer.Ordinal);
        return set.Where(s => !readKeys.Contains(s.Key)).DistinctBy(s => s.Key)
            .Select(s => $"{s.Where} sets the key '{s.Key}', which nothing reads")
            .Concat(read.Where(r => !setKeys.Contains(r.Key)).DistinctBy(r => r.Key)
                .Select(r => $"{r.Where} reads the key '{r.Key}', which nothing sets"))
            .ToList();
    }

    /// <summary>The keys the scenes a story declares set by themselves: the card game's outcome, the credits seen.</summary>
    private static IEnumerable<string> SceneKeys(StoryDocument document)
    {
        foreach (var template in document.Templates)
        {
            switch (template)
            {
                case BlackjackEntry:
                    yield return BlackjackMinigame.PlayerWonKey;
                    yield return BlackjackMinigame.DealerWonKey;
                    break;
                case EndingEntry:
                    yield return TheEnd.CreditsSeenKey;
                    break;
            }
        }
    }
}
