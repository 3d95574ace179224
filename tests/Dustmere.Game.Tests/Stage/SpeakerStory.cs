using System.Numerics;
using Dustmere.Engine;
using Dustmere.Game.Stage;
using Dustmere.Game.Tests.Content;
using Dustmere.Game.Tests.Support;

namespace Dustmere.Game.Tests.Stage;

/// <summary>A camp scene without transitions: Robin comes in on the left with her hat on, Joseph on the right facing
/// her, then both ride off by their own edges and the sheriff comes in where Joseph stood. The view is 17.8 units
/// wide and the markers stand at x -4.6 and 4.6.</summary>
internal static class SpeakerStory
{
    public const string Nodes = """
        - asset: Rest 1
          speakerName: Robin
          words: Morning.
          speakers:
            - name: Robin
              speakerSprite: robin
              speakerFacing: RIGHT
              speakerSide: LEFT
              applyDecalLibrary: Hat
          nextDialogue: Rest 2
        - asset: Rest 2
          speakerName: Joseph
          words: Coffee's cold.
          speakers:
            - name: Joseph
              speakerSprite: joseph
              speakerFacing: LEFT
              speakerSide: RIGHT
              moveTimeModifier: 2
          nextDialogue: Rest 3
        - asset: Rest 3
          words: They ride off.
          speakers:
            - name: Robin
              speakerSprite: robin
              speakerFacing: LEFT
              speakerSide: LEFT
              onscreenPositionModifier: -1
            - name: Joseph
              speakerSprite: joseph
              speakerFacing: RIGHT
              speakerSide: RIGHT
              onscreenPositionModifier: 1
          nextDialogue: Rest 4
        - asset: Rest 4
          speakerName: Sheriff
          words: Evening.
          speakers:
            - name: Sheriff
              speakerSprite: joseph
              speakerFacing: LEFT
              speakerSide: RIGHT
        """;

    /// <summary>x of a speaker's off-screen place on the right: one and a half times half the view's width.</summary>
    public const float OffscreenRight = 1.5f * 5f * 16f / 9f;

    public static StorySession Start(string nodes = Nodes, string decals = StoryFolder.Decals)
    {
        var folder = new StoryFolder(nodes: nodes, decals: decals);
        folder.CopyShipped("sprites/portraits/joseph_neutral.png", "sprites/portraits/joseph.png");
        return new StorySession(folder);
    }

    public static SceneObject Portrait(this StorySession session, string speaker) =>
        session.Layout.Speakers.ActivePortraits.Single(p => p.Name == speaker);

    public static Vector3 At(float x, float y) => new(x, y, 0f);

    /// <summary>A speaker record as a node would hold it, facing the middle of the stage.</summary>
    public static SpeakerData Speaker(this StorySession session, string name, SPEAKER_SIDE side, float modifier = 0f,
        float height = 0f, string sprite = "robin") => new()
    {
        name = name,
        speakerSide = side,
        speakerFacing = side == SPEAKER_SIDE.LEFT ? SPEAKER_SIDE.RIGHT : SPEAKER_SIDE.LEFT,
        onscreenPositionModifier = modifier,
        heightModifier = height,
        speakerSprite = session.Layout.Assets.Sprite(sprite),
    };
}
