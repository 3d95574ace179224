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

    /// <summary>A new array of the speaker records on stage, in stage order; the records are shared.</summary>
    SpeakerData[] CurrentSpeakers { get; }

    /// <summary>The names of the decal libraries applied, in order of application.</summary>
    string[] DecalNames { get; }

    /// <summary>For each entry of <see cref="DecalNames"/>, the speaker that carries it.</summary>
    string[] DecalSpeakers { get; }

    /// <summary>Applies the decal library of this name to a speaker; a name that matches no library is skipped.</summary>
    void ApplySpriteDecalsByName(string speakerName, string decalLibraryName);

    /// <summary>Whether a speaker who comes on stage now comes in stretched and springs back to its width.</summary>
    bool StretchEntrances { get; set; }

    /// <summary>Gives the record the portrait sprite named by its <see cref="SpeakerData.SpriteName"/>.</summary>
    void AssignSpriteByName(SpeakerData data);
}
