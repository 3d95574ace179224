using System.Numerics;
using Dustmere.Engine.Text;

namespace Dustmere.Engine.Rendering.Drawing;

/// <summary>What one entry of a draw list puts on the picture.</summary>
public enum DrawKind : byte
{
    /// <summary>A texture region (or plain colour) laid on four corners.</summary>
    Quad,

    /// <summary>A character of a font at a pixel size, its pen on the baseline.</summary>
    Glyph,

    /// <summary>A mask's texture region stamped into a mask layer: where its alpha exceeds the cutoff, the layer is
    /// covered.</summary>
    Mask,

    /// <summary>A mask layer emptied before a sorting group stamps its masks.</summary>
    ClearMask,
}

/// <summary>A character drawn from a font: the backend rasterises it at <paramref name="PixelSize"/> with its pen on
/// a whole pixel.</summary>
public readonly record struct GlyphShape(IFontFace Face, int CodePoint, bool Bold, bool Italic, float PixelSize, Vector2 Pen);

/// <summary>One entry of a draw list, with everything that decides its pixels: what it draws, where, in which
/// colour, with which look, clipped to what and into which target.</summary>
/// <param name="Texture">The texture drawn from; none for plain colour (and for glyphs, whose font gives them).</param>
/// <param name="TextureVersion">The texture's <see cref="Texture.Version"/> when the list was built.</param>
/// <param name="Corners">Where a quad or mask goes; for a glyph, a rectangle its pixels stay within.</param>
/// <param name="Uv">The texture region: left, top, right, bottom as fractions of the picture the right way up.</param>
/// <param name="Rgba">The tint, red in the top byte.</param>
/// <param name="Clip">The pixels it may change.</param>
/// <param name="Layer">For a mask or a cleared mask layer, the layer (its sorting group's depth of nesting).</param>
/// <param name="Cutoff">For a mask, the alpha its texels must exceed to cover the layer.</param>
public readonly record struct DrawItem(
    DrawKind Kind, Texture? Texture, int TextureVersion, QuadCorners Corners, Vector4 Uv, uint Rgba, Look Look, PixelBox Clip,
    int Layer = 0, float Cutoff = 0f, GlyphShape? Glyph = null)
{
    /// <summary>Whether it draws into the picture (not into a mask layer).</summary>
    public bool IntoPicture => Kind is DrawKind.Quad or DrawKind.Glyph;

    /// <summary>The pixels of its target it can change.</summary>
    public PixelBox Reach => Kind == DrawKind.ClearMask ? Clip : Corners.Bounds.Intersect(Clip);
}
