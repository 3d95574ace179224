using Dustmere.Engine.Rendering;
using Dustmere.Engine.Ui;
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

    /// <summary>The object's name in the player's language.</summary>
    public string SpokenName => StoryText.Translate(objectName, "");

    /// <summary>Whether the object glows now.</summary>
    public bool IsGlowing => objectMaterial?.GetFloat(GlowProperty) > 0f;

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
        if (clickImage is null)
            return;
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
        if (clickImage is not null && ReferenceEquals(clickImage.Material, objectMaterial))
            clickImage.Material = null;
        objectMaterial = null;
    }

    /// <summary>Plays the object's dialogue; the scene puts its objects away at once, so that no second click lands.</summary>
    private void Open()
    {
        if (!IsInteractable || clickDialogue is null)
            return;
        PointNClickManager.Instance?.BeginReading();
        VisualNovelManager.Instance?.SetDialogue(clickDialogue);
        HoverObject(false);
    }
}
