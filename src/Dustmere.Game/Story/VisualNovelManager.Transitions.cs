namespace Dustmere.Game.Story;

public sealed partial class VisualNovelManager
{
    /// <summary>Covers the screen with the modal image and uncovers it again, for a node that names a background
    /// (unless the node before asked to skip it, or a save is being restored); the line is revealed when the fade-out
    /// completes.</summary>
    private void SetTransition(DialogueObject d)
    {
        if (d.BackgroundSprite is null || shouldIgnoreNextTransition || loadingSave)
            return;
        DeactivateTextBox();
        var fadeIn = d.Transition?.FadeIn ?? defaultFadeIn;
        var fadeOut = d.Transition?.FadeOut ?? defaultFadeOut;
        var delay = d.Transition?.Delay ?? 0f;
        fadeInTween = Fade(fadeIn).Id;
        fadeOutTween = Fade(fadeOut).SetDelay(delay + fadeIn.FadeTime).SetOnComplete(AnimateStory).Id;
    }

    private Engine.Tweens.Tween Fade(FadeOptions fade)
    {
        var image = modalImage;
        return LiveScene.Tweens.Color(image.Owner, () => image.Color, fade.FadeColour, fade.FadeTime, c => image.Color = c)
            .SetEase(fade.TweenType);
    }

    /// <summary>Swaps the background now, or at the moment the screen is fully covered.</summary>
    /// <remarks>A restore swaps it now even while a kept fade runs, whose callback must not bring the old one back.</remarks>
    private void SetBackground(DialogueObject d)
    {
        if (d.BackgroundSprite is not { } sprite)
            return;
        var background = backgroundImage;
        if (!loadingSave && LiveScene.Tweens.IsTweening(modalImage.Owner)
            && LiveScene.Tweens.Find(fadeInTween) is { } covering)
            covering.SetOnComplete(() => background.ChangeBackground(sprite));
        else
            background.ChangeBackground(sprite);
    }

    /// <summary>Switches the music when the node names a clip; the switch starts together with the fade-in, and is
    /// made at once, without fades, during a restore.</summary>
    private void SetMusic(DialogueObject d)
    {
        if (d.BackgroundMusic is { } clip)
            musicPlayer.PlayMusic(clip, loadingSave);
    }

    /// <summary>Prepares the node's speakers; they move to their places when the line is shown, or are placed at
    /// once during a restore.</summary>
    private void SetSpeakerSprites(DialogueObject d)
    {
        foreach (var speaker in d.Speakers)
            speakerDisplay.SetSprite(speaker, loadingSave);
    }
}
