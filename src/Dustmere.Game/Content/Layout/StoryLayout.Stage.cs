/*
 * Builds the camera, the background and its overlay, and keeps them in properties; BuildSpeakers
 * passes Camera on, so Build must call BuildStage before it.
 */
using Dustmere.Engine.Rendering;
using Dustmere.Game.Stage;

namespace Dustmere.Game.Content.Layout;

public sealed partial class StoryLayout
{
    /// <summary>Draw order of the background; the overlay draws just above it, portraits further up.</summary>
    private const int BackgroundOrder = -100;

    private void BuildStage()
    {
        Camera = scene.CreateObject("Main Camera").AddComponent<Camera>();

        var background = scene.CreateObject("Background");
        var backgroundRenderer = background.AddComponent<SpriteRenderer>();
        backgroundRenderer.SortingOrder = BackgroundOrder;
        Background = background.AddComponent(new BackgroundImage
        {
            bgSprite = backgroundRenderer,
            backgroundSprites = content.Backgrounds,
        });

        // A child of the background, so it follows when that moves.
        var overlay = background.CreateChild("Overlay");
        overlay.Tag = BackgroundOverlayControl.OverlayTag;
        Overlay = overlay.AddComponent<SpriteRenderer>();
        Overlay.SortingOrder = BackgroundOrder + 1;
        // Starts switched off, so nothing covers the background until the renderer is enabled.
        Overlay.Enabled = false;
    }
}
