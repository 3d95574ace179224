namespace Dustmere.Game.Stage;

/// <summary>Kept on the overlay renderer's object: which overlay shows on it now, and the colour the renderer had
/// before the first of a run of overlays took it over.</summary>
/// <remarks>Overlays overlap (one removed 0.1 s after its background changed, or at a line's end, while the next
/// line's overlay has already started), so only the overlay that holds the renderer may empty it.</remarks>
public sealed class OverlayClaim : Component
{
    private BackgroundOverlayControl? holder;
    private Color colourBefore;

    /// <summary>The claim of this renderer, made on first use.</summary>
    public static OverlayClaim Of(SpriteRenderer renderer) =>
        renderer.Owner.GetComponent<OverlayClaim>() ?? renderer.Owner.AddComponent<OverlayClaim>();

    /// <summary>Lets <paramref name="overlay"/> hold the renderer, whose colour is <paramref name="colour"/> now.</summary>
    /// <remarks>Taking over from a live overlay keeps the colour from before it, not a colour of its pulse.</remarks>
    public void Take(BackgroundOverlayControl overlay, Color colour)
    {
        if (holder is null)
            colourBefore = colour;
        holder = overlay;
    }

    /// <summary>Lets go of the renderer if <paramref name="overlay"/> holds it, giving the colour it had before the
    /// first of the run of overlays; false, and nothing changes, if another overlay holds it.</summary>
    public bool Release(BackgroundOverlayControl overlay, out Color colour)
    {
        colour = colourBefore;
        if (!ReferenceEquals(holder, overlay))
            return false;
        holder = null;
        return true;
    }
}
