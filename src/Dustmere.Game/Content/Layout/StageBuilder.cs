using Dustmere.Game.Stage;

namespace Dustmere.Game.Content.Layout;

/// <summary>Builds the world the story is seen in: the camera, the background with its one overlay, and in front of
/// them the speakers' portraits; the interface draws over all of them.</summary>
internal sealed class StageBuilder(Scene scene, StoryContent content)
{
    /// <summary>Draw order of the background; the overlay draws just above it, portraits further up.</summary>
    private const int BackgroundOrder = -100;

    /// <summary>World y of a portrait's centre at the top height: the 9-unit bust stands on the bottom of the view,
    /// its face clear above the text box.</summary>
    private const float PortraitTopHeight = -0.5f;

    /// <summary>World x of the left and right speaker on stage: two busts side by side, each clear of the other.</summary>
    private const float SpeakerMarkerX = 4.6f;

    public StageParts Build()
    {
        var camera = scene.CreateObject("Main Camera").AddComponent<Camera>();

        var background = scene.CreateObject("Background");
        var backgroundRenderer = background.AddComponent<SpriteRenderer>();
        backgroundRenderer.SortingOrder = BackgroundOrder;
        var backgroundImage = background.AddComponent(new BackgroundImage
        {
            bgSprite = backgroundRenderer,
            backgroundSprites = content.Backgrounds,
        });

        var overlayObject = background.CreateChild("Overlay");
        overlayObject.Tag = BackgroundOverlayControl.OverlayTag;
        var overlay = overlayObject.AddComponent<SpriteRenderer>();
        overlay.SortingOrder = BackgroundOrder + 1;
        overlay.Enabled = false;

        return new StageParts(camera, backgroundImage, overlay, Speakers(camera));
    }

    private SpeakerSpriteDisplay Speakers(Camera camera)
    {
        var stage = scene.CreateObject("Speakers");
        var left = stage.CreateChild("Left Position");
        left.LocalPosition = new Vector3(-SpeakerMarkerX, 0f, 0f);
        var right = stage.CreateChild("Right Position");
        right.LocalPosition = new Vector3(SpeakerMarkerX, 0f, 0f);
        return stage.AddComponent(new SpeakerSpriteDisplay
        {
            speakerSpritePrefab = PortraitTemplate(),
            allSpeakerSprites = content.SpeakerSprites,
            allSpriteDecals = content.DecalLibraries,
            leftPositionMarker = left,
            rightPositionMarker = right,
            mainCamera = camera,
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

/// <summary>The stage: the main camera, the background holder, the one overlay renderer above the background, and
/// the stage of the speakers' portraits.</summary>
internal sealed record StageParts(Camera Camera, BackgroundImage Background, SpriteRenderer Overlay, SpeakerSpriteDisplay Speakers);
