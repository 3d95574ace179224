using Dustmere.Engine;
using Dustmere.Engine.Rendering;
using Dustmere.Engine.Tweens;

namespace Dustmere.Game.Stage;

/// <summary>Puts a sprite on the scene's overlay renderer above the background, optionally pulsing its colour, for
/// exactly as long as the background it was made for stays.</summary>
public sealed class BackgroundOverlayControl : Component
{
    /// <summary>The tag of the one overlay renderer, a child of the background.</summary>
    public const string OverlayTag = "Background Overlay";

    internal Sprite? overlaySprite;
    internal bool animateOverlay;
    internal Color overlayStartColour = Color.White;
    internal Color overlayEndColour = Color.White;
    internal float animateTime = 1f;
    internal Ease easeType = Easing.Default;

    private SpriteRenderer? overlayRend;
    private OverlayClaim? claim;
    private Sprite? backgroundSprite;
    private BackgroundImage? backgroundRend;
    private PrefabControl? prefabControl;

    protected override void Start()
    {
        prefabControl = Owner.GetComponentInParent<PrefabControl>();
        overlayRend = LiveScene.FindWithTag(OverlayTag)?.GetComponent<SpriteRenderer>();
        if (overlayRend is null)
            return;
        backgroundRend = overlayRend.Owner.Parent?.GetComponent<BackgroundImage>();
        if (backgroundRend is not null)
        {
            backgroundRend.BackgroundChanged += BackgroundChanged;
            backgroundSprite = backgroundRend.sprite;
        }
        overlayRend.Sprite = overlaySprite;
        overlayRend.Enabled = true;
        claim = OverlayClaim.Of(overlayRend);
        // Taking over from a live overlay keeps the colour from before it, not a colour of its pulse.
        if (claim.holder is null)
            claim.colourBefore = overlayRend.Color;
        claim.holder = this;
        if (!animateOverlay)
            return;
        var renderer = overlayRend;
        LiveScene.Tweens.CancelAll(renderer.Owner);
        LiveScene.Tweens
            .Color(renderer.Owner, overlayStartColour, overlayEndColour, animateTime, colour => renderer.Color = colour)
            .SetEase(easeType)
            .SetPingPong();
        renderer.Color = overlayStartColour;
    }

    protected override void OnDestroy() => Cleanup();

    private void BackgroundChanged(Sprite? newSprite)
    {
        if (newSprite is not null && ReferenceEquals(newSprite, backgroundSprite))
            return;
        Cleanup();
        prefabControl?.RemoveCachedPrefab(Owner);
    }

    /// <summary>Stops listening and, while this overlay still holds the overlay renderer, empties and disables it and
    /// gives it back its colour; a newer overlay's renderer is left alone.</summary>
    private void Cleanup()
    {
        if (backgroundRend is not null)
            backgroundRend.BackgroundChanged -= BackgroundChanged;
        if (overlayRend is null || claim is null || !ReferenceEquals(claim.holder, this))
            return;
        claim.holder = null;
        overlayRend.Enabled = false;
        overlayRend.Sprite = null;
        overlayRend.Color = claim.colourBefore;
        LiveScene.Tweens.CancelAll(overlayRend.Owner);
    }
}
