using System.Numerics;

namespace Dustmere.Engine.Rendering;

/// <summary>How a sprite renderer relates to the sprite masks of its sorting group.</summary>
public enum MaskInteraction
{
    None,
    VisibleInsideMask,
    VisibleOutsideMask,
}

/// <summary>Draws a sprite at its object's place in the world.</summary>
public sealed class SpriteRenderer : Component
{
    private Sprite? sprite;
    private Color color = Color.White;
    private bool flipX;
    private int sortingOrder;

    public Sprite? Sprite { get => sprite; set => Set(ref sprite, value); }

    /// <summary>Tint and opacity, multiplied with the sprite's pixels.</summary>
    public Color Color { get => color; set => Set(ref color, value); }

    /// <summary>Whether the sprite is drawn mirrored left to right.</summary>
    public bool FlipX { get => flipX; set => Set(ref flipX, value); }

    /// <summary>Draw order within its sorting group (or among the top-level sprites): higher draws in front.</summary>
    public int SortingOrder { get => sortingOrder; set => Set(ref sortingOrder, value); }

    /// <summary>Whether the sprite masks of its sorting group hide or reveal it.</summary>
    public MaskInteraction MaskInteraction { get; set; }

    /// <summary>The look it is drawn with; none for the plain one.</summary>
    public Material? Material { get; set; }

    /// <summary>The rectangle the sprite covers in the world (ignoring rotation): its centre and size.</summary>
    public (Vector2 Center, Vector2 Size) Bounds
    {
        get
        {
            if (sprite is null)
                return (new Vector2(Owner.Position.X, Owner.Position.Y), Vector2.Zero);
            var scale = Owner.LossyScale;
            var size = sprite.WorldSize * new Vector2(MathF.Abs(scale.X), MathF.Abs(scale.Y));
            var pivotOffset = (new Vector2(0.5f, 0.5f) - sprite.Pivot) * size;
            if (flipX)
                pivotOffset.X = -pivotOffset.X;
            return (new Vector2(Owner.Position.X, Owner.Position.Y) + pivotOffset, size);
        }
    }

    private void Set<T>(ref T field, T value)
    {
        field = value;
        Scene?.MarkChanged();
    }
}
