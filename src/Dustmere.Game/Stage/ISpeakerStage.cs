using Dustmere.Game.Story;

namespace Dustmere.Game.Stage;

/// <summary>What the story driver asks of the stage that shows the speakers' portraits.</summary>
public interface ISpeakerStage
{
    /// <summary>Registers and dresses a speaker's portrait; places it at once only when <paramref name="instantAnimate"/>.</summary>
    void SetSprite(SpeakerData data, bool instantAnimate);

    /// <summary>Moves a speaker's portrait to its place, at once or by a tween.</summary>
    void AnimateSprite(SpeakerData data, bool instant);

    /// <summary>Takes every portrait off the stage at once.</summary>
    void ResetAllSprites();

    /// <summary>Forgets the decals put on speakers.</summary>
    void ClearSpriteDecals();
}
