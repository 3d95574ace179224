using System.Numerics;
using Dustmere.Engine;
using Dustmere.Engine.Rendering;
using Dustmere.Game.Stage;

namespace Dustmere.Game.Content.Layout;

public sealed partial class StoryLayout
{
    /// <summary>World y of a portrait's centre at the top height: the 9-unit bust stands on the bottom of the view,
    /// its face clear above the text box.</summary>
    private const float PortraitTopHeight = -0.5f;

    /// <summary>World x of the left and right speaker on stage: two busts side by side, each clear of the other.</summary>
    private const float SpeakerMarkerX = 4.6f;

    /// <summary>The stage of the speakers' portraits.</summary>
    public SpeakerSpriteDisplay Speakers { get; private set; } = null!;

    /// <remarks>The portraits draw in front of the background and its overlay; the interface draws over all of them.</remarks>
    private void BuildSpeakers()
    {
        var stage = scene.CreateObject("Speakers");
        var left = stage.CreateChild("Left Position");
        left.LocalPosition = new Vector3(-SpeakerMarkerX, 0f, 0f);
        var right = stage.CreateChild("Right Position");
        right.LocalPosition = new Vector3(SpeakerMarkerX, 0f, 0f);
        Speakers = stage.AddComponent(new SpeakerSpriteDisplay
        {
            speakerSpritePrefab = PortraitTemplate(),
            allSpeakerSprites = content.SpeakerSprites,
            allSpriteDecals = content.DecalLibraries,
            leftPositionMarker = left,
            rightPositionMarker = right,
            mainCamera = Camera,
        });
    }

    /// <summary>One portrait: its sprite drawn as a unit with its decals, which ride in the slots under its first
    /// child; the template holds one hidden slot, and the display copies it when a set needs more.</summary>
    private static ObjectTemplate PortraitTemplate()
    {
        var template = new ObjectTemplate("Speaker");
        template.Root.LocalPosition = new Vector3(0f, PortraitTopHeight, 0f);
        template.Root.AddComponent<SpriteRenderer>();
        template.Root.AddComponent<SortingGroup>();
        var slot = template.Root.CreateChild("Decals").CreateChild("Decal");
        slot.AddComponent<SpriteRenderer>();
        slot.AddComponent<SpriteMask>();
        slot.SetActive(false);
        return template;
    }
}
