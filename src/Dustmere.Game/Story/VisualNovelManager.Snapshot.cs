using Dustmere.Game.Persistence;

namespace Dustmere.Game.Story;

public sealed partial class VisualNovelManager
{
    /// <summary>Where the story stands and how the stage looks: the section, the current node, the keys, the
    /// player's name, the speakers, decals, background and live templates.</summary>
    /// <remarks>The speakers on stage get their <see cref="SpeakerData.SpriteName"/> written; the record holds copies
    /// of them, so a later change on stage cannot reach a save kept in memory.</remarks>
    public SaveData GetSave()
    {
        var speakers = speakerDisplay.CurrentSpeakers;
        foreach (var speaker in speakers)
            speaker.SpriteName = speaker.Sprite?.Name ?? "";
        return new SaveData
        {
            choices = choicesList.ToArray(),
            dialogueSectionNumber = dialogueSectionIndex,
            dialogueName = CurrentDialogue?.AssetName ?? "",
            playerName = playerName,
            speakers = speakers.Select(speaker => speaker.Copy()).ToArray(),
            backgroundName = backgroundImage.sprite?.Name ?? "",
            decalNames = speakerDisplay.DecalNames,
            decalSpeakers = speakerDisplay.DecalSpeakers,
            prefabs = prefabControl.CurrentPrefabNames,
            recordFormat = SaveData.NamesWhatIsShown,
            musicName = musicPlayer.MusicName,
            overlayName = backgroundImage.OverlayName ?? "",
            historyNodes = loggedNodes.ToArray(),
            sceneStates = prefabControl.SavedStates(),
        };
    }

    /// <summary>Rebuilds the story from a save: goes straight to the saved node with the saved keys, log, music, stage
    /// and scene states, and shows the saved line complete. A record of an earlier version, which names less, is
    /// restored by walking from the start of the saved section to the saved node without animation instead.</summary>
    /// <param name="keepModalTween">Lets a running transition finish: its fade-out then reveals the restored line.</param>
    /// <returns>False, with a log line and nothing changed, when the record cannot be restored in this story.</returns>
    public bool LoadGameStateFromSave(SaveData loadSave, bool keepModalTween)
    {
        if (RefusalOf(loadSave) is { } reason)
        {
            Log.Warning($"The save of '{loadSave?.dialogueName}' cannot be restored: {reason}.");
            return false;
        }
        loadingSave = true;
        try
        {
            Restore(loadSave, keepModalTween);
        }
        finally
        {
            loadingSave = false;
        }
        Restored?.Invoke();
        return true;
    }

    /// <remarks>The walk loads the saved node too; the saved stage then replaces what the walk put up, so the
    /// speakers, decals and templates are exactly those of the save, whatever the nodes on the way did. The sounds
    /// of the stage left behind stop, so that only the restored templates' sounds play.</remarks>
    private void Restore(SaveData loadSave, bool keepModalTween)
    {
        ResetVN();
        var keepFade = keepModalTween && KeepRunningTransition();
        if (!keepFade)
            StopTransition();
        musicPlayer.StopSounds();
        dialogueSectionIndex = loadSave.dialogueSectionNumber;
        choicesList = new List<string>(loadSave.choices);
        playerName = loadSave.playerName;
        if (loadSave.recordFormat >= SaveData.NamesWhatIsShown)
            GoStraightTo(loadSave);
        else
        {
            var node = WalkTo(sectionStarters[dialogueSectionIndex], loadSave.dialogueName);
            MakeCurrent(node);
            LoadDialogue(node);
        }
        RestoreStage(loadSave);
        prefabControl.RestoreStates(loadSave.sceneStates);
        if (keepFade)
        {
            // The kept fade-out reveals the line; until then the text box stays down, so that no reveal of the line
            // before can end with the restored node current and offer its choices twice.
            boxesHolder.Owner.SetActive(false);
            modalImage.BlocksPointer = true;
            return;
        }
        AnimateStory();
        typewriter.SkipToEnd();
    }

    /// <summary>Makes the saved node current with the saved log and music, as the node was shown; its own stage
    /// changes and keys are not applied again, since the record holds their outcome.</summary>
    private void GoStraightTo(SaveData loadSave)
    {
        MakeCurrent(storyNodes[loadSave.dialogueName]);
        var node = CurrentDialogue!;
        ResetChoices();
        shouldIgnoreNextTransition = node.IgnoreNextTransition;
        foreach (var name in loadSave.historyNodes)
            if (storyNodes.TryGetValue(name, out var logged))
                LogLine(logged);
        musicPlayer.RestoreMusic(loadSave.musicName);
    }

    private void RestoreStage(SaveData loadSave)
    {
        var stage = speakerDisplay;
        stage.ResetAllSprites();
        stage.ClearSpriteDecals();
        for (var i = 0; i < loadSave.decalNames.Length; i++)
            stage.ApplySpriteDecalsByName(loadSave.decalSpeakers[i], loadSave.decalNames[i]);
        foreach (var saved in loadSave.speakers)
        {
            // The stage gets a copy, so the record stays as saved and no authored record is changed by the
            // lookup; the saved decal pairs already hold what its libraries did, so they are not applied again.
            var speaker = saved.Copy();
            speaker.applyDecalLibrary = null;
            speaker.undoDecalLibrary = null;
            stage.AssignSpriteByName(speaker);
            stage.SetSprite(speaker, true);
        }
        // The background first: an overlay still live from before reacts to the change by removing itself, which must
        // not take the name of the instance that the save makes anew.
        backgroundImage.ChangeBackground(loadSave.backgroundName);
        prefabControl.ClearPrefabs();
        prefabControl.CreateDesiredPrefabsByName(loadSave.prefabs);
    }

    /// <summary>Whether the transition's fade-out is still to come; if so it is kept to reveal the restored line, and
    /// the fade-in's callback, which would swap in the background of the node before, is dropped.</summary>
    private bool KeepRunningTransition()
    {
        if (LiveScene.Tweens.Find(fadeOutTween) is not { } fadeOut)
            return false;
        fadeOut.SetOnComplete(AnimateStory);
        LiveScene.Tweens.Find(fadeInTween)?.SetOnComplete(null);
        return true;
    }

    /// <summary>Cancels the transition's fades and uncovers the screen, which a cancelled fade would leave dark, as
    /// would a story never started (the modal image is authored opaque).</summary>
    private void StopTransition()
    {
        LiveScene.Tweens.Cancel(fadeInTween);
        LiveScene.Tweens.Cancel(fadeOutTween);
        modalImage.Color = modalImage.Color with { A = 0f };
    }
}
