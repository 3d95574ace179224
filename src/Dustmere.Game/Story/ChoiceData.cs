namespace Dustmere.Game.Story;

/// <summary>One of the player's choices at the end of a line.</summary>
public sealed class ChoiceData : ChoiceBased
{
    internal string[] setChoiceKeys { get; init; } = [];
    internal DialogueObject? nextChoice { get; init; }

    /// <summary>Story keys added when the player picks this choice.</summary>
    public string[] SetChoiceKeys => setChoiceKeys;

    /// <summary>The node loaded when the player picks this choice; none loads nothing.</summary>
    public DialogueObject? NextDialogue => nextChoice;
}
