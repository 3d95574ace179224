namespace Dustmere.Game.Story;

public sealed partial class VisualNovelManager
{
    /// <summary>The text-speed setting changed: the multiplier of the chosen speed.</summary>
    private void HandleTextSpeed(float newSpeedMult)
    {
        typewriter.TextSpeedMultiplier = newSpeedMult;
    }

    /// <summary>Fast-forward switched: the typewriter takes the settings' multiplier, and speech stops when it came on.</summary>
    private void HandleFastForward(bool isFastForward)
    {
        typewriter.TextSpeedMultiplier = settings.TextSpeedMultiplier;
        var reader = LiveScene.Platform.ScreenReader;
        if (isFastForward && reader.IsActive)
            reader.Stop();
    }

    /// <summary>The palette setting changed: the text box takes the palette of that name (none when none has it).</summary>
    private void HandleTextboxPalette(string paletteName) => boxesHolder.SetPalette(settings.ConvertNameToPalette(paletteName));

    /// <summary>The language changed: the text box, name plates and log show the current line in the new language,
    /// keeping how much of it is revealed; a hidden box is not shown by it.</summary>
    private void HandleLanguageChange(bool isEnglish)
    {
        var rightToLeft = IsRightToLeft;
        if (typewriter.textBoxText is { } label)
            label.Alignment = rightToLeft ? TextAlignment.TopRight : TextAlignment.TopJustified;
        speakerNameTexts[0]?.Owner.Parent?.SetActive(!rightToLeft);
        speakerNameTexts[1]?.Owner.Parent?.SetActive(rightToLeft);
        historyDisplay.ClearHistory();
        loggedNodes.Clear();
        if (CurrentDialogue is not null)
            LogLine(CurrentDialogue);
        RelabelChoices();
        if (IsTransitioning)
            return;
        if (TextboxShown)
            ActivateTextBox(true);
        else
            ShowLineInLanguage();
    }

    /// <summary>A box held hidden (by a click pause or a scene) stays hidden: the line changes language under it.</summary>
    private void ShowLineInLanguage()
    {
        SetSpeakerName();
        if (CurrentDialogue is not null)
            typewriter.SetText(CurrentDialogue.Words);
    }

    /// <summary>Accessibility mode switched: when it came on and nothing is being said, the line is spoken.</summary>
    private void HandleAccessibilityChange(bool isEnabled)
    {
        if (isEnabled && !LiveScene.Platform.ScreenReader.IsSpeaking)
            SpeakText();
    }
}
