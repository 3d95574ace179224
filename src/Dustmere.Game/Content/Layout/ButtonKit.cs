namespace Dustmere.Game.Content.Layout;

/// <summary>The game's one kind of button: a brass plate that swaps to its lit picture under the pointer or the
/// keyboard selection and to its pressed picture while pressed, bare or with a centred label of its own.</summary>
internal sealed class ButtonKit(LayoutKit kit)
{
    private static readonly Vector4 border = new(28f);

    /// <summary>The label's inset on the buttons of the menus, the prompt and the title screen.</summary>
    public static Vector4 MenuInset { get; } = new(20f, 6f, 20f, 6f);

    /// <summary>The label's wider inset on the buttons of the scenes (the card table's, the room's way out).</summary>
    public static Vector4 SceneInset { get; } = new(24f, 8f, 24f, 8f);

    /// <summary>Gives <paramref name="owner"/> (an object with a rectangle) the plate and the button.</summary>
    public Button Plate(SceneObject owner)
    {
        var image = owner.AddComponent(new Image
        {
            Sprite = kit.Assets.SlicedSprite("button_normal", border),
            Type = ImageType.Sliced,
        });
        return owner.AddComponent(new Button
        {
            TargetGraphic = image,
            Transition = SelectableTransition.SpriteSwap,
            HighlightedSprite = kit.Assets.SlicedSprite("button_hover", border),
            SelectedSprite = kit.Assets.SlicedSprite("button_hover", border),
            PressedSprite = kit.Assets.SlicedSprite("button_pressed", border),
        });
    }

    /// <summary>A labelled button under <paramref name="parent"/> that the caller places and sizes.</summary>
    public (Button Button, RtlTextLabel Label) Labelled(SceneObject parent, string name, float fontSize, Vector4 inset)
    {
        var root = parent.CreateChild(name);
        root.AddComponent<RectTransform>();
        return Dress(root, fontSize, inset);
    }

    /// <summary>A labelled button of the menus, placed at an anchor of its parent.</summary>
    public (Button Button, RtlTextLabel Label) Placed(SceneObject parent, string name, Vector2 anchor, Vector2 size, Vector2 offset, float fontSize = 36f)
    {
        var root = parent.CreateChild(name);
        var rect = root.AddComponent<RectTransform>();
        rect.AnchorAt(anchor, size, anchor);
        rect.AnchoredPosition = offset;
        return Dress(root, fontSize, MenuInset);
    }

    private (Button Button, RtlTextLabel Label) Dress(SceneObject root, float fontSize, Vector4 inset) =>
        (Plate(root), kit.Label(root, "Label", fontSize, TextAlignment.MiddleCenter, inset));
}
