namespace Dustmere.Game.Story;

/// <summary>One of the player's choices at the end of a line.</summary>
public sealed class ChoiceData : ChoiceBased
{
    internal string[] setChoiceKeys = [];
    internal DialogueObject? nextChoice;

    /// <summary>Story keys added when the player picks this choice.</summary>
    public string[] SetChoiceKeys => setChoiceKeys;

    /// <summary>The node loaded when the player picks this choice; none loads nothing.</summary>
    public DialogueObject? NextDialogue => nextChoice;
}
