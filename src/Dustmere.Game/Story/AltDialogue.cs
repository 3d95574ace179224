namespace Dustmere.Game.Story;

/// <summary>An alternative continuation, taken instead of the node's default next node when its match keys hold.</summary>
public sealed class AltDialogue : ChoiceBased
{
    internal DialogueObject? nextDialogue { get; init; }

    /// <summary>The node that follows when this alternative is taken; none ends the story there.</summary>
    public DialogueObject? NextDialogue => nextDialogue;
}
