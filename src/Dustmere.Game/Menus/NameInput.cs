using Dustmere.Engine;
using Dustmere.Engine.Ui;
using Dustmere.Game.Localisation;
using Dustmere.Game.Story;

namespace Dustmere.Game.Menus;

/// <summary>The player-name entry, a template that a node creates: it holds the story until the player confirms a
/// name that is not blank, then gives the name to the story driver for the "$Player" token and lets the story move
/// on once.</summary>
/// <remarks>Enter in the field confirms as the button does. A later confirm, while the entry is still shown, only
/// changes the name: one more click must not skip a line. The entry does not remove itself; the node lists do.</remarks>
public sealed class NameInput : Component
{
    /// <summary>The caption over the field, also the field's name for the screen reader.</summary>
    public static readonly InterfaceText Caption = new("Name entry caption", "Your name", "Over the field where the player types a name");

    /// <summary>The confirm button's label.</summary>
    public static readonly InterfaceText ConfirmLabel = new("Name entry button", "Confirm", "The button that accepts the typed name; short");

    internal Button? confirmButton;
    internal InputField? inputField;

    private bool confirmed;
    private string suggestedName = "";
    private string shownSuggestion = "";
    private TranslationManager? translations;

    /// <summary>Takes the typed name when it is not blank: the first time, the story advances once.</summary>
    public void ConfirmName()
    {
        var text = inputField?.Text ?? "";
        if (string.IsNullOrWhiteSpace(text) || VisualNovelManager.Instance is not { } driver)
            return;
        if (!confirmed)
        {
            confirmed = true;
            driver.PreventDialogueProgressing = false;
            driver.ForceInput = true;
        }
        driver.SetPlayerName(text);
    }

    protected override void Start()
    {
        if (VisualNovelManager.Instance is { } driver)
            driver.PreventDialogueProgressing = true;
        confirmButton?.OnClick.AddListener(ConfirmName);
        if (inputField is null)
            return;
        inputField.OnTextSubmitted.AddListener(ConfirmTyped);
        inputField.ActivateInputField();
        suggestedName = inputField.Text;
        ShowSuggestion(inputField);
        translations = TranslationManager.Instance;
        if (translations is not null)
            translations.LanguageChanged += HandleLanguageChange;
    }

    /// <summary>The suggested name follows the language while the field still holds it as suggested; a name the
    /// player has begun to type stays theirs.</summary>
    private void HandleLanguageChange(bool isEnglish)
    {
        if (inputField is not null && inputField.Text == shownSuggestion)
            ShowSuggestion(inputField);
    }

    private void ShowSuggestion(InputField field)
    {
        shownSuggestion = StoryText.Translate(suggestedName, "");
        field.Text = shownSuggestion;
        field.CaretPosition = shownSuggestion.Length;
    }

    protected override void OnDestroy()
    {
        if (translations is not null)
            translations.LanguageChanged -= HandleLanguageChange;
        confirmButton?.OnClick.RemoveAllListeners();
        inputField?.OnTextSubmitted.RemoveListener(ConfirmTyped);
    }

    private void ConfirmTyped(string _) => ConfirmName();
}
