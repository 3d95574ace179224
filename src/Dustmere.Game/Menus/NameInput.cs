using Dustmere.Game.Localisation;
using Dustmere.Game.Stage;
using Dustmere.Game.Story;

namespace Dustmere.Game.Menus;

/// <summary>The player-name entry, a template that a node creates: it holds the story until the player confirms a
/// name that is not blank, then gives the name to the story driver for the "$Player" token and lets the story move
/// on once.</summary>
/// <remarks>Enter in the field confirms as the button does. A later confirm, while the entry is still shown, only
/// changes the name: one more click must not skip a line. The entry does not remove itself; the node lists do.
/// Until a name is confirmed the field keeps the keyboard: it takes it back after a click elsewhere or a menu
/// screen, but only once Space and Enter are up, so that the press that read on to the question types nothing.
/// Once confirmed it lets the keyboard go, so that the keys read on again. Blanks around the name are dropped.</remarks>
public sealed class NameInput : Component, ISavedState
{
    /// <summary>The caption over the field, also the field's name for the screen reader.</summary>
    public static readonly InterfaceText Caption = new("Name entry caption", "Your name", "Over the field where the player types a name");

    /// <summary>The confirm button's label.</summary>
    public static readonly InterfaceText ConfirmLabel = new("Name entry button", "Confirm", "The button that accepts the typed name; short");

    public required Button confirmButton { get; init; }
    public required InputField inputField { get; init; }

    /// <summary>The longest typed text a save may hand back to the field.</summary>
    private const int MaxSavedLength = 256;

    private bool confirmed;
    private string suggestedName = "";
    private string shownSuggestion = "";
    private TranslationManager? translations;
    private string[]? restoredState;

    /// <summary>Whether a name has been confirmed: from then on the entry no longer holds the story.</summary>
    public bool Confirmed => confirmed;

    /// <summary>The text in the field and whether a name has been confirmed.</summary>
    public string[] SaveState() => [inputField.Text, confirmed ? "1" : "0"];

    public bool CanRestoreState(string[] state) => state is [{ Length: <= MaxSavedLength }, "0" or "1"];

    /// <summary>Takes the typed text back into the field; a confirmed entry no longer holds the story.</summary>
    public void RestoreState(string[] state) => restoredState = state;

    /// <summary>Takes the typed name when it is not blank: the first time, the story advances once.</summary>
    public void ConfirmName()
    {
        var text = inputField.Text.Trim();
        if (text.Length == 0 || VisualNovelManager.Instance is not { } driver)
            return;
        if (!confirmed)
        {
            confirmed = true;
            driver.PreventDialogueProgressing = false;
            driver.ForceInput = true;
        }
        driver.SetPlayerName(text);
        inputField.DeactivateInputField();
    }

    protected override void Update()
    {
        if (confirmed || inputField is not { IsInteractable: true } field || field.IsFocused)
            return;
        var ui = UiSystem.Of(LiveScene);
        var input = LiveScene.Platform.Input;
        if (ui.Selected is null && !ui.IsCovered(field) && !input.IsKeyHeld(Key.Space) && !input.IsKeyHeld(Key.Enter))
            field.ActivateInputField();
    }

    protected override void Start()
    {
        confirmed = restoredState is [_, "1"];
        if (VisualNovelManager.Instance is { } driver && !confirmed)
            driver.PreventDialogueProgressing = true;
        confirmButton.OnClick.AddListener(ConfirmName);
        inputField.OnTextSubmitted.AddListener(ConfirmTyped);
        suggestedName = inputField.Text;
        ShowSuggestion(inputField);
        if (restoredState is [var typed, _] && typed != shownSuggestion)
        {
            inputField.Text = typed;
            inputField.CaretPosition = typed.Length;
        }
        translations = TranslationManager.Instance;
        if (translations is not null)
            translations.LanguageChanged += HandleLanguageChange;
    }

    /// <summary>The suggested name follows the language while the field still holds it as suggested; a name the
    /// player has begun to type stays theirs.</summary>
    private void HandleLanguageChange(bool isEnglish)
    {
        if (inputField.Text == shownSuggestion)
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
        confirmButton.OnClick.RemoveAllListeners();
        inputField.OnTextSubmitted.RemoveListener(ConfirmTyped);
    }

    private void ConfirmTyped(string _) => ConfirmName();
}
