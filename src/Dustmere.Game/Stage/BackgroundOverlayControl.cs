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
    private Color originalColour;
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
        originalColour = overlayRend.Color;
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

    /// <summary>Empties and disables the overlay renderer, gives it back its colour and stops listening.</summary>
    private void Cleanup()
    {
        if (overlayRend is null)
            return;
        overlayRend.Enabled = false;
        overlayRend.Sprite = null;
        overlayRend.Color = originalColour;
        LiveScene.Tweens.CancelAll(overlayRend.Owner);
        if (backgroundRend is not null)
            backgroundRend.BackgroundChanged -= BackgroundChanged;
    }
}
