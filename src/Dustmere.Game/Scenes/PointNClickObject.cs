using Dustmere.Game.Localisation;
using Dustmere.Game.Story;

namespace Dustmere.Game.Scenes;

/// <summary>A thing in the point-and-click scene that the player can look at: it glows under the pointer or the
/// keyboard selection, and a click or Enter plays its dialogue.</summary>
/// <remarks>A selectable, so that Tab reaches it; its look is its glow, not a tint.</remarks>
public sealed class PointNClickObject : Selectable, IPointerClickHandler, ISubmitHandler
{
    /// <summary>The material property that brightens the object.</summary>
    public const string GlowProperty = "_GlowAmount";

    private const float HoverGlow = 0.3f;
    private const float HitAlpha = 0.1f;

    public required Image clickImage { get; init; }
    public required DialogueObject clickDialogue { get; init; }

    /// <summary>What the object is, as the screen reader names it.</summary>
    internal string objectName { get; init; } = "";

    private Material? objectMaterial;

    /// <summary>Where in its rectangle a click reaches the object, from 0 to 1 from the bottom left; found once.</summary>
    private Vector2? spot;

    /// <summary>The object's name in the player's language.</summary>
    public string SpokenName => StoryText.Translate(objectName, "");

    /// <summary>Whether the object glows now.</summary>
    public bool IsGlowing => objectMaterial?.GetFloat(GlowProperty) > 0f;

    /// <summary>Where in the window (pixels from the bottom left) a click reaches the object: the pixel of its sprite
    /// nearest the middle of its rectangle that takes the pointer, for the middle itself may be bare (between two
    /// spurs); none while it has no sprite or is not laid out.</summary>
    public Vector2? ClickSpot()
    {
        if (clickImage.DrawnSprite is not { } sprite || GetComponent<RectTransform>()?.WindowRect is not { } rect || Scene is null)
            return null;
        spot ??= NearestTakenPixel(sprite, Scene.Platform.Graphics.ReadPixels(sprite.Texture));
        return rect.Min + spot.Value * rect.Size;
    }

    /// <summary>Brightens the object while <paramref name="isHover"/>, and takes the glow away otherwise.</summary>
    public void HoverObject(bool isHover)
    {
        objectMaterial?.SetFloat(GlowProperty, isHover ? HoverGlow : 0f);
        Scene?.MarkChanged();
    }

    protected override void Awake()
    {
        base.Awake();
        Transition = SelectableTransition.None;
    }

    protected override void Start()
    {
        clickImage.AlphaHitThreshold = HitAlpha;
        // Each object glows on its own: the template's material is shared by every copy.
        objectMaterial = clickImage.Material?.Clone();
        clickImage.Material = objectMaterial;
    }

    public override void OnPointerEnter(PointerEventData pointer)
    {
        base.OnPointerEnter(pointer);
        HoverObject(true);
    }

    public override void OnPointerExit(PointerEventData pointer)
    {
        base.OnPointerExit(pointer);
        HoverObject(IsSelected);
    }

    protected override void OnSelect() => HoverObject(true);

    protected override void OnDeselect() => HoverObject(IsHovered);

    public void OnPointerClick(PointerEventData pointer) => Open();

    public void OnSubmit() => Open();

    protected override void OnDisable()
    {
        base.OnDisable();
        HoverObject(false);
    }

    protected override void OnDestroy()
    {
        if (ReferenceEquals(clickImage.Material, objectMaterial))
            clickImage.Material = null;
        objectMaterial = null;
    }

    private static Vector2 NearestTakenPixel(Sprite sprite, byte[] pixels)
    {
        var area = sprite.Rect;
        var size = new Vector2(area.Width, area.Height);
        var best = new Vector2(0.5f);
        var bestDistance = float.MaxValue;
        for (var row = 0; row < area.Height; row++)
            for (var column = 0; column < area.Width; column++)
            {
                var index = ((area.Y + row) * sprite.Texture.Width + area.X + column) * 4 + 3;
                // Texture rows run from the top; the spot is measured from the bottom.
                var at = new Vector2(column + 0.5f, area.Height - row - 0.5f);
                var distance = Vector2.DistanceSquared(at, size / 2f);
                if (distance < bestDistance && index < pixels.Length && pixels[index] / 255f >= HitAlpha)
                    (best, bestDistance) = (at / size, distance);
            }
        return best;
    }

    /// <summary>Plays the object's dialogue; the scene puts its objects away at once, so that no second click lands.</summary>
    private void Open()
    {
        if (!IsInteractable)
            return;
        PointNClickManager.Instance?.BeginReading();
        VisualNovelManager.Instance?.SetDialogue(clickDialogue);
        HoverObject(false);
    }
}
