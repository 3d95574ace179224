using System.Numerics;
using System.Runtime.CompilerServices;
using Dustmere.Engine.Rendering;

namespace Dustmere.Engine.Ui;

/// <summary>How an image fills its rectangle.</summary>
public enum ImageType
{
    /// <summary>The sprite stretched over the whole rectangle.</summary>
    Simple,

    /// <summary>Nine pieces: the sprite's borders keep their size, the middle and edges stretch.</summary>
    Sliced,
}

/// <summary>A sprite drawn in the widget's rectangle, tinted by its colour; a plain rectangle of colour without one.</summary>
/// <remarks>Sliced images draw the sprite's <see cref="Sprite.Border"/> at one reference pixel per sprite pixel at
/// 100 pixels per unit (so <see cref="SliceScale"/> reference pixels per sprite pixel). With an
/// <see cref="AlphaHitThreshold"/> above 0 a pointer hit counts only where the sprite's pixel is at least that
/// opaque; the pixels are read once per texture through the platform's graphics.</remarks>
public sealed class Image : Graphic
{
    private static readonly ConditionalWeakTable<Texture, byte[]> pixelCache = new();

    private Sprite? sprite;
    private ImageType type;

    /// <summary>The sprite to draw; none draws a rectangle of the colour.</summary>
    public Sprite? Sprite
    {
        get => sprite;
        set
        {
            sprite = value;
            Scene?.MarkChanged();
        }
    }

    /// <summary>Whether the sprite is stretched or sliced.</summary>
    public ImageType Type
    {
        get => type;
        set
        {
            type = value;
            Scene?.MarkChanged();
        }
    }

    /// <summary>The least alpha (0 to 1) of the sprite's pixel under the pointer for a hit; 0 hits the whole rectangle.</summary>
    public float AlphaHitThreshold { get; set; }

    /// <summary>The sprite to draw now: the state sprite of the selectable that targets the image, or its own.</summary>
    public Sprite? DrawnSprite => controller is { IsActiveAndEnabled: true } selectable && selectable.StateSprite is { } swapped
        ? swapped
        : sprite;

    /// <summary>Reference pixels per sprite pixel for the borders of a sliced image.</summary>
    public float SliceScale => DrawnSprite is { } drawn ? 100f / drawn.PixelsPerUnit : 1f;

    internal override bool TakesHit(Vector2 canvasPoint, UiRect rect)
    {
        if (!rect.Contains(canvasPoint))
            return false;
        if (AlphaHitThreshold <= 0f || DrawnSprite is not { } drawn)
            return true;
        var pixels = pixelCache.GetValue(drawn.Texture, texture => LiveScene.Platform.Graphics.ReadPixels(texture));
        var local = canvasPoint - rect.Min;
        var scale = SliceScale * (rect.Width / MathF.Max(RectTransform.Width, 1e-6f));
        var border = drawn.Border;
        var u = type == ImageType.Sliced ? Slice(local.X, rect.Width, border.X, border.Z, drawn.Rect.Width, scale) : local.X / rect.Width * drawn.Rect.Width;
        var v = type == ImageType.Sliced ? Slice(local.Y, rect.Height, border.Y, border.W, drawn.Rect.Height, scale) : local.Y / rect.Height * drawn.Rect.Height;
        var x = drawn.Rect.X + Math.Clamp((int)u, 0, drawn.Rect.Width - 1);
        var y = drawn.Rect.Y + drawn.Rect.Height - 1 - Math.Clamp((int)v, 0, drawn.Rect.Height - 1);
        var index = (y * drawn.Texture.Width + x) * 4 + 3;
        return index >= 0 && index < pixels.Length && pixels[index] / 255f >= AlphaHitThreshold;
    }

    /// <summary>The sprite pixel along one axis of a sliced image: borders one to one (scaled), the middle stretched.</summary>
    private static float Slice(float position, float length, float startBorder, float endBorder, int spriteLength, float scale)
    {
        var start = startBorder * scale;
        var end = endBorder * scale;
        if (position < start)
            return position / scale;
        if (position >= length - end)
            return spriteLength - (length - position) / scale;
        var middle = length - start - end;
        return middle <= 0f ? startBorder : startBorder + (position - start) / middle * (spriteLength - startBorder - endBorder);
    }
}
