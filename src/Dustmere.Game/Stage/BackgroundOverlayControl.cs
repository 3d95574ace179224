using Dustmere.Engine.Tweens;

namespace Dustmere.Game.Stage;

/// <summary>Puts a sprite on the scene's overlay renderer above the background, optionally pulsing its colour, for
/// exactly as long as the background it was made for stays.</summary>
public sealed class BackgroundOverlayControl : Component
{
    /// <summary>The tag of the one overlay renderer, a child of the background.</summary>
    public const string OverlayTag = "Background Overlay";

    internal Sprite? overlaySprite { get; init; }
    public required bool animateOverlay { get; init; }
    internal Color overlayStartColour { get; init; } = Color.White;
    internal Color overlayEndColour { get; init; } = Color.White;
    internal float animateTime { get; init; } = 1f;
    internal Ease easeType { get; init; } = Easing.Default;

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
        claim.Take(this, overlayRend.Color);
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
        if (overlayRend is null || claim is null || !claim.Release(this, out var colourBefore))
            return;
        overlayRend.Enabled = false;
        overlayRend.Sprite = null;
        overlayRend.Color = colourBefore;
        LiveScene.Tweens.CancelAll(overlayRend.Owner);
    }
}
