namespace Dustmere.Game.Story;

/// <summary>One button of the choice panel: shows a choice's label and takes that choice, once, when clicked.</summary>
public sealed class ChoiceButton : Component
{
    public required RtlTextLabel choiceText { get; init; }
    public required Button choiceButton { get; init; }
    /// <summary>The index of the choice in the node's choice list, hidden choices counted.</summary>
    internal int choiceIndex { get; private set; }

    /// <summary>Shows <paramref name="name"/> and makes a click take the choice at <paramref name="index"/>.</summary>
    public void SetChoice(string name, int index)
    {
        choiceText.Text = name;
        choiceIndex = index;
        choiceButton.OnClick.RemoveAllListeners();
        choiceButton.OnClick.AddListener(ChoiceButtonClicked);
    }

    /// <summary>Takes the choice; the button then stops responding.</summary>
    public void ChoiceButtonClicked()
    {
        VisualNovelManager.Instance?.UseChoice(choiceIndex);
        choiceButton.OnClick.RemoveAllListeners();
    }
}
