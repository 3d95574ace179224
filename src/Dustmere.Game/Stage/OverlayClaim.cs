using Dustmere.Engine;
using Dustmere.Engine.Rendering;

namespace Dustmere.Game.Stage;

/// <summary>Kept on the overlay renderer's object: which overlay shows on it now, and the colour the renderer had
/// before the first of a run of overlays took it over.</summary>
/// <remarks>Overlays overlap (one removed 0.1 s after its background changed, or at a line's end, while the next
/// line's overlay has already started), so only the overlay that holds the renderer may empty it.</remarks>
public sealed class OverlayClaim : Component
{
    internal BackgroundOverlayControl? holder;
    internal Color colourBefore;

    /// <summary>The claim of this renderer, made on first use.</summary>
    public static OverlayClaim Of(SpriteRenderer renderer) =>
        renderer.Owner.GetComponent<OverlayClaim>() ?? renderer.Owner.AddComponent<OverlayClaim>();
}
