using Dustmere.Game.Localisation;
using Dustmere.Game.Story;

namespace Dustmere.Game.Menus;

/// <summary>The one yes/no question box: shows a question with the actions for yes and for no, answers once and
/// hides itself.</summary>
/// <remarks>While it shows, the story behind it gets no advance signal, and Escape (or a right click, through the
/// menu bar) answers no. A new question replaces the listeners of one still showing, so that one answer never runs
/// the actions of two questions.</remarks>
public sealed class ConfirmationPrompt : Component
{
    private static readonly InterfaceText yes = new("Prompt: yes", "Yes", "The answer that goes ahead: quit, overwrite, delete");
    private static readonly InterfaceText no = new("Prompt: no", "No", "The answer that keeps things as they are");

    public required TextLabel promptText { get; init; }
    public required Button yesButton { get; init; }
    public required Button noButton { get; init; }
    private bool asking;

    /// <summary>The prompt that <see cref="ShowPrompt"/> uses: the one created last.</summary>
    public static ConfirmationPrompt? Instance => Singleton<ConfirmationPrompt>.Instance;

    /// <summary>Whether a question is showing.</summary>
    public bool IsShowing => Owner.ActiveSelf;

    /// <summary>Shows the question; yes runs <paramref name="yesAction"/> and no <paramref name="noAction"/> (either
    /// may be none), each after the prompt has hidden. The caller translates the question.</summary>
    public static void ShowPrompt(string promptString, Action? yesAction, Action? noAction)
    {
        if (Instance is not { } prompt)
            return;
        prompt.RemoveListeners();
        prompt.asking = true;
        prompt.Owner.SetActive(true);
        if (prompt.promptText is not null)
            prompt.promptText.Text = promptString;
        Label(prompt.yesButton, yes);
        Label(prompt.noButton, no);
        prompt.Wire(prompt.yesButton, yesAction);
        prompt.Wire(prompt.noButton, noAction);
        prompt.Announce(promptString);
        // No is the safe answer for a key pressed without looking.
        prompt.noButton?.Select();
    }

    /// <summary>Hides the prompt and forgets the actions of both buttons.</summary>
    public void HidePrompt()
    {
        asking = false;
        Owner.SetActive(false);
        RemoveListeners();
    }

    /// <summary>Answers no, as the no button would.</summary>
    public void AnswerNo() => noButton.Press();

    protected override void Awake() => Singleton<ConfirmationPrompt>.Take(this);

    protected override void OnEnable() => PlayerInput.HoldAdvance(this);

    /// <remarks>The prompt hides itself when the scene starts, unless a question came first.</remarks>
    protected override void Start()
    {
        if (!asking)
            HidePrompt();
    }

    protected override void OnDisable() => PlayerInput.ReleaseAdvance(this);

    private void Wire(Button? button, Action? action)
    {
        if (button is null)
            return;
        button.OnClick.AddListener(HidePrompt);
        if (action is not null)
            button.OnClick.AddListener(action);
    }

    /// <summary>Writes an answer on its button in the player's language.</summary>
    private static void Label(Button? button, InterfaceText answer)
    {
        if (button?.Owner.GetComponentInChildren<TextLabel>() is { } label)
            label.Text = StoryText.Translate(answer.Source, "");
    }

    private void RemoveListeners()
    {
        yesButton.OnClick.RemoveAllListeners();
        noButton.OnClick.RemoveAllListeners();
    }

    private void Announce(string question)
    {
        var reader = LiveScene.Platform.ScreenReader;
        if (reader.IsActive)
            reader.Say(question, canBeInterrupted: true, allowSystemVoice: true, SpeechInterrupt.Everything);
    }
}
