using Dustmere.Desktop.Graphics;
using Dustmere.Desktop.Text;
using Dustmere.Engine.Rendering.Drawing;
using Dustmere.Engine.Text;
using Raylib_cs;

namespace Dustmere.Desktop.Rendering;

/// <summary>Issues a draw list to raylib: into the window or a render target, all of it or only a rectangle of it,
/// with the graphics state it sets kept here.</summary>
/// <remarks>Drawing only a rectangle draws every entry clipped to it, over the picture the target already holds: the
/// rest of the picture is left as it was. A see-through black cover over the whole picture is drawn by darkening what
/// lies under it (<see cref="BlackCover"/>).</remarks>
internal sealed class DrawListPainter : IDisposable
{
    private readonly FrameCounts counts;
    private readonly Blending blending;
    private readonly LookShader looks;
    private readonly MaskLayers masks;
    private readonly QuadPainter quads;
    private readonly GlyphAtlas glyphAtlas = new();
    private readonly GlyphPainter glyphs;
    /// <summary>No clip: the next one is set whatever it is.</summary>
    private static readonly PixelBox Unset = new(0, 0, -1, -1);

    private PixelBox scissor = Unset;

    public DrawListPainter(FrameCounts counts)
    {
        this.counts = counts;
        blending = new Blending(counts);
        looks = new LookShader(counts);
        masks = new MaskLayers(counts);
        quads = new QuadPainter(blending, counts);
        glyphs = new GlyphPainter(glyphAtlas, quads);
    }

    /// <summary>The blending state, for copies made between frames.</summary>
    public Blending Blending => blending;

    /// <summary>Draws <paramref name="list"/> into <paramref name="target"/> within <paramref name="region"/>.</summary>
    public void Paint(DrawList list, FrameTarget target, PixelBox region)
    {
        target.Bind(counts);
        target.MarkChanged();
        blending.Standard();
        Rlgl.DisableBackfaceCulling();
        var cover = BlackCover.Find(list);
        scissor = Unset;
        Scissor(region);
        var clear = cover is { } folded ? folded.Darker(list.ClearRgba) : list.ClearRgba;
        // Clearing a part of the picture costs a software rasteriser a pass over its pixels, as drawing does.
        if (!FirstCoversOpaquely(list, region))
            Raylib.ClearBackground(new Color((byte)(clear >> 24), (byte)(clear >> 16), (byte)(clear >> 8), (byte)clear));
        looks.Begin(target.Width, target.Height);
        var items = list.Items;
        var inLayer = -1;
        for (var index = 0; index < items.Length; index++)
        {
            ref readonly var item = ref items[index];
            // An entry that cannot reach the region changes none of its pixels: a software rasteriser would still set
            // up its triangles, and its clip would draw the batch.
            if (item.Reach.Intersect(region).IsEmpty)
                continue;
            if (item.IntoPicture)
            {
                var rgba = item.Rgba;
                if (cover is { } black && !black.Fold(index, ref rgba))
                    continue;
                if (inLayer >= 0)
                {
                    target.Bind(counts);
                    looks.Resume();
                    inLayer = -1;
                }
                Scissor(item.Clip.Intersect(region));
                looks.Use(item.Look, item.Look.Mask == Engine.Rendering.MaskInteraction.None ? null : masks.At(item.Look.MaskLayer));
                Draw(item, rgba);
                continue;
            }
            if (inLayer != item.Layer)
            {
                masks.Bind(item.Layer, target.Width, target.Height);
                inLayer = item.Layer;
            }
            Scissor(item.Clip.Intersect(region));
            if (item.Kind == DrawKind.ClearMask)
                MaskLayers.Clear();
            else if (GpuTexture.Of(item.Texture!) is { } mask)
            {
                masks.UseCutoff(item.Cutoff);
                quads.Draw(mask, item.Corners, item.Uv, item.Rgba);
            }
        }
        if (inLayer >= 0)
        {
            target.Bind(counts);
            looks.Resume();
        }
        looks.End();
        counts.Flush();
        Rlgl.DrawRenderBatchActive();
        Raylib.EndScissorMode();
        scissor = Unset;
    }

    /// <summary>Whether the first entry that reaches <paramref name="region"/> is an opaque picture, drawn plain,
    /// upright and whole over all of it: it then sets every pixel there whatever was under it (blending is off for
    /// opaque pictures), as over a background, and clearing first would change nothing.</summary>
    private static bool FirstCoversOpaquely(DrawList list, PixelBox region)
    {
        foreach (ref readonly var item in list.Items)
        {
            if (item.Reach.Intersect(region).IsEmpty)
                continue;
            var corners = item.Corners;
            // Reading the texture uploads it, and with it learns whether it is opaque.
            return item.Kind == DrawKind.Quad && (byte)item.Rgba == 255 && item.Look == Look.Plain
                && item.Texture is { } texture && GpuTexture.Of(texture) is { } picture && picture.Texture.Id != 0 && picture.Opaque
                && item.Clip.Intersect(region) == region
                && corners.TopLeft.X == corners.BottomLeft.X && corners.TopRight.X == corners.BottomRight.X
                && corners.TopLeft.Y == corners.TopRight.Y && corners.BottomLeft.Y == corners.BottomRight.Y
                && MathF.Min(corners.TopLeft.X, corners.TopRight.X) <= region.X && MathF.Max(corners.TopLeft.X, corners.TopRight.X) >= region.Right
                && MathF.Min(corners.TopLeft.Y, corners.BottomLeft.Y) <= region.Y && MathF.Max(corners.TopLeft.Y, corners.BottomLeft.Y) >= region.Bottom;
        }
        return false;
    }

    private void Draw(in DrawItem item, uint rgba)
    {
        if (item.Kind == DrawKind.Glyph)
        {
            if (item.Glyph is { Face: SystemFontFace face } glyph)
                glyphs.Draw(face, glyph.CodePoint, glyph.Bold, glyph.Italic, glyph.PixelSize, glyph.Pen, rgba);
            // A machine without any font lays text out with fixed metrics; raylib's own font draws it.
            else if (item.Glyph is { Face: FixedMetricsFontFace fixedFace } plain)
                BuiltInFontGlyphs.Draw(plain.CodePoint, plain.PixelSize, fixedFace.Ascender(plain.PixelSize), plain.Pen, rgba);
            return;
        }
        var texture = item.Texture is null ? WhiteTexture.Instance : GpuTexture.Of(item.Texture);
        if (texture is not null)
            quads.Draw(texture, item.Corners, item.Uv, rgba);
    }

    /// <summary>Clips what follows to <paramref name="box"/>; changing the clip draws what was batched under the old one.</summary>
    private void Scissor(PixelBox box)
    {
        if (box == scissor)
            return;
        counts.Flush();
        counts.ClipChange();
        Raylib.BeginScissorMode(box.X, box.Y, box.Width, box.Height);
        scissor = box;
    }

    public void Dispose()
    {
        looks.Dispose();
        masks.Dispose();
        glyphAtlas.Dispose();
    }
}
