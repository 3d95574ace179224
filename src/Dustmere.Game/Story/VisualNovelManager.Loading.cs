using Dustmere.Game.Localisation;

namespace Dustmere.Game.Story;

public sealed partial class VisualNovelManager
{
    private static readonly InterfaceText saysFormat = new("Screen reader line", "{0} says, {1}", "Spoken: {0} is the speaker, {1} the line");

    /// <summary>Loads a node and reveals its line at once, or when its transition's fade-out completes.</summary>
    private void LoadDialogueWithAnimations(DialogueObject? dial)
    {
        if (dial is null)
            return;
        EndLineLeftWhileRevealing();
        MakeCurrent(dial);
        NoteShown(dial);
        LoadDialogue(dial);
        if (!LiveScene.Tweens.IsTweening(modalImage.Owner))
            AnimateStory();
    }

    /// <summary>A jump to another node (<see cref="SetDialogue"/>) while the line still reveals ends that line first, so
    /// that its end templates are its own and not those of the node jumped to; its choices are not
    /// offered, since the story has left it.</summary>
    private void EndLineLeftWhileRevealing()
    {
        if (typewriter is not { IsUpdatingText: true })
            return;
        leavingLine = true;
        typewriter.SkipToEnd();
        leavingLine = false;
    }

    /// <summary>Makes the node current; a section starter also becomes the section a save records.</summary>
    private void MakeCurrent(DialogueObject dial)
    {
        CurrentDialogue = dial;
        storyOver = false;
        var section = sectionStarters.IndexOf(dial);
        if (section >= 0)
            dialogueSectionIndex = section;
    }

    /// <summary>The stage changes, keys and log entry of a node; it does not make the node current.</summary>
    private void LoadDialogue(DialogueObject? dial)
    {
        if (dial is null)
            return;
        SetTransition(dial);
        ResetChoices();
        SetBackground(dial);
        SetMusic(dial);
        SetSpeakerSprites(dial);
        foreach (var key in dial.SetVisitedKeys)
            AddChoiceKey(key);
        LogLine(dial);
        shouldIgnoreNextTransition = dial.IgnoreNextTransition;
    }

    /// <summary>Appends the node's line to the log, and its name to the log's list that a save keeps.</summary>
    private void LogLine(DialogueObject dial)
    {
        historyDisplay.UpdateHistory(dial);
        loggedNodes.Add(dial.AssetName);
        if (loggedNodes.Count > historyDisplay.maxHistoryLines)
            loggedNodes.RemoveAt(0);
    }

    /// <summary>Shows the line and moves the speakers in.</summary>
    private void AnimateStory()
    {
        ActivateTextBox(false);
        if (CurrentDialogue is null)
            return;
        foreach (var speaker in CurrentDialogue.Speakers)
            speakerDisplay.AnimateSprite(speaker, loadingSave);
    }

    private void ActivateTextBox(bool suppressTypewriter)
    {
        boxesHolder.Owner.SetActive(true);
        SetSpeakerName();
        if (CurrentDialogue is not null)
        {
            if (suppressTypewriter)
                typewriter.SetText(CurrentDialogue.Words);
            else
            {
                startingOwnLine = true;
                typewriter.StartText(CurrentDialogue.Words);
                startingOwnLine = false;
            }
        }
        SpeakText();
        modalImage.BlocksPointer = false;
    }

    private void DeactivateTextBox()
    {
        speakerDisplay.ResetAllSprites();
        boxesHolder.Owner.SetActive(false);
        modalImage.BlocksPointer = true;
    }

    private void SetSpeakerName()
    {
        if (CurrentDialogue is null)
            return;
        var label = speakerNameTexts[IsRightToLeft ? 1 : 0];
        if (label is null)
            return;
        var name = CurrentDialogue.SpeakerName;
        label.Owner.Parent?.SetActive(!string.IsNullOrEmpty(name));
        label.Text = name;
    }

    private void SpeakText()
    {
        var reader = LiveScene.Platform.ScreenReader;
        if (!reader.IsActive || settings is { IsFastForwarding: true } || CurrentDialogue is null)
            return;
        var text = CurrentDialogue.Words;
        var speaker = CurrentDialogue.SpeakerName;
        if (!string.IsNullOrEmpty(speaker))
            text = FormatText.Fill(saysFormat, speaker, text);
        reader.Say(text, canBeInterrupted: false, allowSystemVoice: true, SpeechInterrupt.Everything);
    }

    private void HandlePrefabsAtStart()
    {
        if (CurrentDialogue is { } dial && !loadingSave)
            HandlePrefabs(dial.ShouldDestroyAtStart, dial.PrefabsToDeleteAtStart, dial.ShouldPrefabAtStart, dial.PrefabsToMakeAtStart);
    }

    private void HandlePrefabsAtEnd()
    {
        if (CurrentDialogue is { } dial && !loadingSave)
            madeAtLineEnd.AddRange(HandlePrefabs(dial.ShouldDestroyAtEnd, dial.PrefabsToDeleteAtEnd, dial.ShouldPrefabAtEnd, dial.PrefabsToMakeAtEnd));
    }

    /// <summary>Whether something made at a line's end has not started yet. A component made during a frame starts
    /// at the beginning of the next, so a scene that takes over the story (the card game, the name entry) cannot
    /// hold it in the frame its line ends: until it has started, nothing advances past that line.</summary>
    private bool LineEndStarting
    {
        get
        {
            if (madeAtLineEnd.Count > 0)
                madeAtLineEnd.RemoveAll(instance => instance.IsDestroyed
                    || instance.GetComponentsInChildren<Component>().TrueForAll(c => c.HasStarted || !c.IsActiveAndEnabled));
            return madeAtLineEnd.Count > 0;
        }
    }

    /// <summary>Notes whether the reveal that starts is the node's own line or a scene's narration in the text box.</summary>
    private void NoteWhoseLine() => revealingOwnLine = startingOwnLine;

    private void RaiseLineCompleted()
    {
        if (CurrentDialogue is not null && !loadingSave && revealingOwnLine)
            LineCompleted?.Invoke();
    }

    /// <summary>Destroys, then creates, the templates of one end of a line; returns the instances made.</summary>
    private List<SceneObject> HandlePrefabs(bool shouldDestroy, List<ObjectTemplate> toDestroy, bool shouldCreate, List<ObjectTemplate> toCreate)
    {
        if (shouldDestroy)
            prefabControl.DestroyDesiredPrefabs(toDestroy);
        return shouldCreate ? prefabControl.CreateDesiredPrefabs(toCreate) : [];
    }

    private static bool IsRightToLeft => TranslationManager.Instance?.IsCurrentLanguageRTL() ?? false;
}
