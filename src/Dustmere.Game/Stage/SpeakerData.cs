using System.Text.Json.Serialization;

namespace Dustmere.Game.Stage;

/// <summary>One speaker that a node places on stage: who, which portrait, where and how fast.</summary>
/// <remarks>Save files hold the fields by name in this order; the asset references are written as the assets' names
/// and read back as none, since a restore finds the portrait again by <see cref="SpriteName"/>.</remarks>
[SharedAsset]
public sealed class SpeakerData
{
    [JsonInclude] internal string name = "";
    [JsonInclude, JsonConverter(typeof(SpriteReferenceConverter))] internal Sprite? speakerSprite;
    [JsonInclude] internal SPEAKER_SIDE speakerFacing;
    [JsonInclude] internal SPEAKER_SIDE speakerSide;
    [JsonInclude] internal float onscreenPositionModifier;
    [JsonInclude] internal float heightModifier;
    [JsonInclude] internal float moveTimeModifier = 1f;
    [JsonInclude, JsonConverter(typeof(DecalLibraryReferenceConverter))] internal SpriteDecalLibrary? applyDecalLibrary;
    [JsonInclude, JsonConverter(typeof(DecalLibraryReferenceConverter))] internal SpriteDecalLibrary? undoDecalLibrary;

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

    /// <summary>A copy of every field, <see cref="SpriteName"/> included: what a save keeps and a restore hands the stage.</summary>
    public SpeakerData Copy() => new(this) { SpriteName = SpriteName };

    /// <summary>The speaker's identity on stage; portraits are matched by it.</summary>
    public string Name => name;

    /// <summary>The portrait sprite.</summary>
    [JsonIgnore]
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
    [JsonIgnore]
    public float AnimationTimeModifier { get => moveTimeModifier; set => moveTimeModifier = value; }

    /// <summary>Decals to put on the speaker.</summary>
    public SpriteDecalLibrary? ApplyDecalLibrary => applyDecalLibrary;

    /// <summary>Decals to take off the speaker.</summary>
    public SpriteDecalLibrary? UndoDecalLibrary => undoDecalLibrary;
}
