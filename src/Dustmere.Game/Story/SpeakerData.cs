using Dustmere.Engine.Rendering;
using Dustmere.Game.Stage;

namespace Dustmere.Game.Story;

/// <summary>One speaker that a node places on stage: who, which portrait, where and how fast.</summary>
public sealed class SpeakerData
{
    internal string name = "";
    internal Sprite? speakerSprite;
    internal SPEAKER_SIDE speakerFacing;
    internal SPEAKER_SIDE speakerSide;
    internal float onscreenPositionModifier;
    internal float heightModifier;
    internal float moveTimeModifier = 1f;
    internal SpriteDecalLibrary? applyDecalLibrary;
    internal SpriteDecalLibrary? undoDecalLibrary;

    /// <summary>The portrait's sprite name, written when a snapshot is taken and used to find the sprite on a restore.</summary>
    public string SpriteName = "";

    public SpeakerData() { }

    /// <summary>A copy of every field but <see cref="SpriteName"/>, sharing the sprite and decal libraries.</summary>
    public SpeakerData(SpeakerData data)
    {
        name = new string(data.name);
        speakerSprite = data.speakerSprite;
        speakerFacing = data.speakerFacing;
        speakerSide = data.speakerSide;
        onscreenPositionModifier = data.onscreenPositionModifier;
        heightModifier = data.heightModifier;
        moveTimeModifier = data.moveTimeModifier;
        applyDecalLibrary = data.applyDecalLibrary;
        undoDecalLibrary = data.undoDecalLibrary;
    }

    /// <summary>The speaker's identity on stage; portraits are matched by it.</summary>
    public string Name => name;

    /// <summary>The portrait sprite.</summary>
    public Sprite? Sprite { get => speakerSprite; set => speakerSprite = value; }

    /// <summary>The direction the portrait faces.</summary>
    public SPEAKER_SIDE ShowFacing => speakerFacing;

    /// <summary>The side of the stage the speaker stands on.</summary>
    public SPEAKER_SIDE ShowSide => speakerSide;

    /// <summary>Shifts the speaker between its on-screen and off-screen place (-1 to 1).</summary>
    public float OnscreenModifier => onscreenPositionModifier;

    /// <summary>Lowers the portrait from the top height towards the bottom height (0 to 1).</summary>
    public float HeightModifier => heightModifier;

    /// <summary>Seconds the portrait's move takes.</summary>
    public float AnimationTimeModifier { get => moveTimeModifier; set => moveTimeModifier = value; }

    /// <summary>Decals to put on the speaker.</summary>
    public SpriteDecalLibrary? ApplyDecalLibrary => applyDecalLibrary;

    /// <summary>Decals to take off the speaker.</summary>
    public SpriteDecalLibrary? UndoDecalLibrary => undoDecalLibrary;
}
