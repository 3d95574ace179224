namespace Dustmere.Game.Story;

/// <summary>What choices and alternative continuations share: a name and the story keys they are matched by.</summary>
public abstract class ChoiceBased
{
    internal string name { get; init; } = "";
    internal string[] matchChoiceKeys { get; init; } = [];

    /// <summary>A choice's label, or an alternative's descriptive name.</summary>
    public string Name => name;

    /// <summary>The match keys; a key with a leading "!" holds when the key is absent.</summary>
    public string[] MatchChoiceKeys => matchChoiceKeys;

    /// <summary>True when there are match keys and every one of them holds against the story keys.</summary>
    /// <remarks>For an alternative a match selects it; for a choice a match hides it.</remarks>
    public bool DoChoicesMatch()
    {
        if (matchChoiceKeys is not { Length: > 0 })
            return false;
        foreach (var matchKey in matchChoiceKeys)
        {
            var key = matchKey.TrimStart('!');
            var negated = key.Length != matchKey.Length;
            var present = VisualNovelManager.Instance?.CheckChoiceKey(key) ?? false;
            if (present == negated)
                return false;
        }
        return true;
    }
}
