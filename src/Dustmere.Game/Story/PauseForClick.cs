using Dustmere.Game.Localisation;
using Dustmere.Game.Stage;

namespace Dustmere.Game.Story;

/// <summary>A template that stops the story until the player clicks: it hides the text box, shows its prompt
/// after a wait, and removes itself on the click without letting that click advance the story or complete its line.
/// The line goes on revealing while the box is hidden.</summary>
public sealed class PauseForClick : Component
{
    private static readonly InterfaceText promptSpeech = new("Click prompt", "Click to continue", "Spoken by the screen reader while the story waits for a click");

    internal float waitTime { get; init; } = 1f;
    public required SceneObject inputPrompt { get; init; }
    private PrefabControl? prefabControl;
    private float waitLeft;

    protected override void Start()
    {
        SetTextboxShown(false);
        inputPrompt.SetActive(false);
        waitLeft = waitTime;
        prefabControl = Owner.GetComponentInParent<PrefabControl>();
    }

    protected override void Update()
    {
        // A menu screen freezes the story with the driver's object: the pause, its wait and the line under it wait too.
        if (VisualNovelManager.Instance is { IsActiveAndEnabled: false })
            return;
        // The box is down, but the line goes on revealing under it.
        if (VisualNovelManager.Instance?.typewriter is { IsActiveAndEnabled: false } typewriter)
            typewriter.Reveal(LiveScene.Time.DeltaTime);
        if (PlayerInput.Go)
        {
            SetTextboxShown(true);
            prefabControl?.RemoveCachedPrefab(Owner);
            PlayerInput.ConsumeInput();
            return;
        }
        if (waitLeft > 0f)
        {
            waitLeft -= LiveScene.Time.DeltaTime;
            return;
        }
        if (inputPrompt.ActiveSelf)
            return;
        inputPrompt.SetActive(true);
        var reader = LiveScene.Platform.ScreenReader;
        if (reader.IsActive)
            reader.Say(StoryText.Translate(promptSpeech.Source, ""), canBeInterrupted: true, allowSystemVoice: true,
                SpeechInterrupt.InterfaceAnnouncements);
    }

    private static void SetTextboxShown(bool shown) => VisualNovelManager.Instance?.Textbox?.Owner.SetActive(shown);
}
