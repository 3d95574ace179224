using Dustmere.Game.Localisation;

namespace Dustmere.Game.Story;

public sealed partial class VisualNovelManager
{
    private const string ChoiceContextFormat = "{0} Choice {1}";

    /// <summary>Whether the current node offers at least one choice that its keys do not hide.</summary>
    public bool ChoicesExist => CurrentDialogue is { ChoiceList.Length: > 0, ChoiceAvailable: true };

    /// <summary>True when the story key is present (exact, case-sensitive).</summary>
    public bool CheckChoiceKey(string choiceKey) => choicesList.Contains(choiceKey, StringComparer.Ordinal);

    /// <summary>Adds a story key unless it is already present; keys keep the order they were first added in.</summary>
    public void AddChoiceKey(string choiceKey)
    {
        if (!CheckChoiceKey(choiceKey))
            choicesList.Add(choiceKey);
    }

    /// <summary>Takes the current node's choice at <paramref name="choiceIndex"/>: adds its keys and loads its node.</summary>
    public void UseChoice(int choiceIndex)
    {
        if (CurrentDialogue is not { ChoiceList.Length: > 0 } dial)
            return;
        var choice = dial.ChoiceList[choiceIndex];
        foreach (var key in choice.SetChoiceKeys)
            AddChoiceKey(key);
        LoadDialogueWithAnimations(choice.NextDialogue);
    }

    /// <summary>At the end of a line: shows the open choices and stops fast-forward before them.</summary>
    public void TriggerChoicesOnTypewriterEnd()
    {
        if (leavingLine || !ChoicesExist)
            return;
        ShowChoices();
        settings.SetFastForward(false);
    }

    /// <summary>Fills the panel with a button per open choice, in list order.</summary>
    public void ShowChoices()
    {
        if (CurrentDialogue is not { } dial)
            return;
        choiceListPanel.SetActive(true);
        for (var i = 0; i < dial.ChoiceList.Length; i++)
        {
            var choice = dial.ChoiceList[i];
            if (choice.DoChoicesMatch())
                continue;
            var button = LiveScene.Instantiate(choiceButtonPrefab, choiceListPanel).GetComponent<ChoiceButton>();
            button?.SetChoice(ChoiceLabel(dial, i), i);
        }
    }

    /// <summary>Writes the labels of the choices on show again in the current language.</summary>
    private void RelabelChoices()
    {
        if (choiceListPanel is not { ActiveSelf: true } || CurrentDialogue is not { } dial)
            return;
        foreach (var button in choiceListPanel.GetComponentsInChildren<ChoiceButton>())
            if (!button.Owner.IsDestroyed && button.choiceIndex < dial.ChoiceList.Length)
                button.SetChoice(ChoiceLabel(dial, button.choiceIndex), button.choiceIndex);
    }

    private static string ChoiceLabel(DialogueObject dial, int index) =>
        StoryText.Translate(dial.ChoiceList[index].Name, string.Format(ChoiceContextFormat, dial.Title, index + 1));

    /// <summary>Removes every button (at the end of the frame) and hides the panel.</summary>
    public void ResetChoices()
    {
        for (var i = choiceListPanel.ChildCount - 1; i >= 0; i--)
            choiceListPanel.GetChild(i).Destroy();
        choiceListPanel.SetActive(false);
    }
}
