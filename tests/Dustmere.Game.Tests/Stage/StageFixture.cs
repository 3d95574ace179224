using Dustmere.Engine;
using Dustmere.Engine.Rendering;
using Dustmere.Game.Tests.Content;
using Dustmere.Game.Tests.Support;

namespace Dustmere.Game.Tests.Stage;

/// <summary>A story whose start changes nothing on stage, with two overlay templates to create and destroy by hand:
/// Haze pulses from half-clear white to red over 2 s, Glow shows its sprite in the renderer's colour.</summary>
internal static class StageFixture
{
    private const string Nodes = """
        - asset: Rest 1
          words: Quiet.
        """;

    private const string Templates = """
        - name: Haze
          component: BackgroundOverlayControl
          overlaySprite: haze
          animateOverlay: true
          overlayStartColour: [1, 1, 1, 0.5]
          overlayEndColour: [1, 0, 0, 1]
          animateTime: 2
          easeType: Linear
        - name: Glow
          component: BackgroundOverlayControl
          overlaySprite: haze
        """;

    public static StorySession Start() => new(new StoryFolder(nodes: Nodes, templates: Templates));

    public static ObjectTemplate Template(this StorySession session, string name) =>
        session.Layout.Templates.allPrefabs.Single(t => t.Name == name);

    public static Sprite Background(this StorySession session, string name) =>
        session.Layout.Background.backgroundSprites.FirstOrDefault(s => s.Name == name)
        ?? session.Layout.Assets.Sprite(name);
}
