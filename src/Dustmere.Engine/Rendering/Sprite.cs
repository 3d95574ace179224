using System.Numerics;

namespace Dustmere.Engine.Rendering;

/// <summary>A rectangle of pixels in a texture, with a pivot and a size in world units.</summary>
[SharedAsset]
public sealed class Sprite
{
    public Sprite(string name, Texture texture, float pixelsPerUnit = 100f, Vector2? pivot = null)
        : this(name, texture, new PixelRect(0, 0, texture.Width, texture.Height), pixelsPerUnit, pivot) { }

    public Sprite(string name, Texture texture, PixelRect rect, float pixelsPerUnit = 100f, Vector2? pivot = null)
    {
        Name = name;
        Texture = texture;
        Rect = rect;
        PixelsPerUnit = pixelsPerUnit;
        Pivot = pivot ?? new Vector2(0.5f, 0.5f);
    }

    /// <summary>The sprite's name; sprites are looked up by it.</summary>
    public string Name { get; }

    public Texture Texture { get; }

    /// <summary>The pixels of the texture that the sprite shows, counted from the top left.</summary>
    public PixelRect Rect { get; }

    /// <summary>Pixels per world unit.</summary>
    public float PixelsPerUnit { get; }

    /// <summary>The point the sprite is placed by, as fractions of its size from the bottom left.</summary>
    public Vector2 Pivot { get; }

    /// <summary>Border widths in pixels (left, bottom, right, top) kept unstretched when the sprite is drawn sliced.</summary>
    public Vector4 Border { get; init; }

    /// <summary>The sprite's size in world units.</summary>
    public Vector2 WorldSize => new(Rect.Width / PixelsPerUnit, Rect.Height / PixelsPerUnit);

    public override string ToString() => Name;
}

/// <summary>A rectangle of whole pixels counted from the top left.</summary>
public readonly record struct PixelRect(int X, int Y, int Width, int Height);
