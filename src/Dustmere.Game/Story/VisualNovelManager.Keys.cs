namespace Dustmere.Game.Story;

public sealed partial class VisualNovelManager
{
    /// <summary>True when the story key is present (exact, case-sensitive).</summary>
    public bool CheckChoiceKey(string choiceKey) => choicesList.Contains(choiceKey, StringComparer.Ordinal);

    /// <summary>Adds a story key unless it is already present; keys keep the order they were first added in.</summary>
    public void AddChoiceKey(string choiceKey)
    {
        if (!CheckChoiceKey(choiceKey))
            choicesList.Add(choiceKey);
    }
}
