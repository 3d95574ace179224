using System.Numerics;
using System.Runtime.InteropServices;
using Dustmere.Desktop.Graphics;
using Raylib_cs;
using SkiaSharp;

namespace Dustmere.Desktop.Text;

/// <summary>A glyph rasterised at one pixel size: where it lies on its atlas page, and where it stands relative to
/// the pen on the baseline.</summary>
/// <param name="Page">The atlas page; none for a glyph with no pixels (a space).</param>
/// <param name="Source">The glyph's pixels on the page.</param>
/// <param name="Offset">The top left of those pixels from the pen position on the baseline, in pixels (y down).</param>
internal readonly record struct AtlasGlyph(GpuTexture? Page, Rectangle Source, Vector2 Offset);

/// <summary>Glyphs rasterised by Skia at the pixel size they are drawn at, packed on shared texture pages.</summary>
/// <remarks>Each glyph is rasterised the first time a text needs it at a size, so any character of any installed
/// font can be shown, and text stays sharp at every window size. Pages hold coverage as grey and alpha.</remarks>
internal sealed class GlyphAtlas : IDisposable
{
    /// <summary>The width and height of a page.</summary>
    public const int PageSize = 1024;

    /// <summary>Empty pixels around each glyph so that filtering never reaches a neighbour.</summary>
    private const int Padding = 1;

    private readonly Dictionary<(SKTypeface Typeface, ushort Glyph, float Size, bool Embolden, bool Slant), AtlasGlyph> glyphs = new();
    private readonly Dictionary<(FaceStyle Style, float Size), SKFont> fonts = new();
    private readonly List<GpuTexture> pages = new();
    private int shelfX, shelfY, shelfHeight;

    /// <summary>Pixel sizes are kept to quarter pixels, so that a size reached by scaling does not fill the pages
    /// with near copies.</summary>
    public static float QuantiseSize(float pixelSize) => MathF.Max(1f, MathF.Round(pixelSize * 4f) / 4f);

    /// <summary>The glyph of a code point in a style at a pixel size, rasterised now if it was not yet.</summary>
    public AtlasGlyph Get(FaceStyle style, int codePoint, float pixelSize)
    {
        var glyph = Typefaces.Glyph(style.Typeface, codePoint);
        var key = (style.Typeface, glyph, QuantiseSize(pixelSize), style.Embolden, style.Slant);
        if (!glyphs.TryGetValue(key, out var placed))
            glyphs[key] = placed = Rasterise(style, glyph, key.Item3);
        return placed;
    }

    private unsafe AtlasGlyph Rasterise(FaceStyle style, ushort glyph, float pixelSize)
    {
        if (!fonts.TryGetValue((style, pixelSize), out var font))
            fonts[(style, pixelSize)] = font = style.CreateFont(pixelSize);
        font.GetGlyphWidths([glyph], out var boundsList);
        var bounds = boundsList[0];
        if (bounds.IsEmpty)
            return new AtlasGlyph(null, default, Vector2.Zero);
        var left = (int)MathF.Floor(bounds.Left) - Padding;
        var top = (int)MathF.Floor(bounds.Top) - Padding;
        var width = (int)MathF.Ceiling(bounds.Right) + Padding - left;
        var height = (int)MathF.Ceiling(bounds.Bottom) + Padding - top;
        if (width > PageSize || height > PageSize)
            return new AtlasGlyph(null, default, Vector2.Zero);

        using var coverage = new SKBitmap(new SKImageInfo(width, height, SKColorType.Alpha8, SKAlphaType.Premul));
        using (var canvas = new SKCanvas(coverage))
        {
            canvas.Clear(SKColors.Transparent);
            using var paint = new SKPaint { Color = SKColors.White, IsAntialias = true };
            var glyphId = MemoryMarshal.AsBytes(new ReadOnlySpan<ushort>(in glyph));
            using var blob = SKTextBlob.Create(glyphId, SKTextEncoding.GlyphId, font, new SKPoint(-left, -top));
            canvas.DrawText(blob, 0, 0, paint);
        }

        var (page, x, y) = Allocate(width, height);
        var greyAlpha = new byte[width * height * 2];
        var alpha = new ReadOnlySpan<byte>((void*)coverage.GetPixels(), coverage.RowBytes * height);
        for (var row = 0; row < height; row++)
        {
            for (var column = 0; column < width; column++)
            {
                var at = (row * width + column) * 2;
                greyAlpha[at] = 255;
                greyAlpha[at + 1] = alpha[row * coverage.RowBytes + column];
            }
        }
        var source = new Rectangle(x, y, width, height);
        Raylib.UpdateTextureRec(page.Texture, source, greyAlpha);
        page.MarkChanged();
        return new AtlasGlyph(page, source, new Vector2(left, top));
    }

    /// <summary>Room for a glyph: on the current shelf, on a new shelf below, or on a new page.</summary>
    private (GpuTexture Page, int X, int Y) Allocate(int width, int height)
    {
        if (pages.Count == 0 || shelfX + width > PageSize)
        {
            shelfY += shelfHeight;
            shelfX = 0;
            shelfHeight = 0;
        }
        if (pages.Count == 0 || shelfY + height > PageSize)
        {
            pages.Add(NewPage());
            shelfX = shelfY = shelfHeight = 0;
        }
        var place = (pages[^1], shelfX, shelfY);
        shelfX += width;
        shelfHeight = Math.Max(shelfHeight, height);
        return place;
    }

    /// <remarks>The blank pixels are native memory, freed at once: a managed array this large would stay on the large
    /// object heap until a full collection, which a game that allocates nothing per frame may never make.</remarks>
    private static unsafe GpuTexture NewPage()
    {
        var pixels = NativeMemory.AllocZeroed(PageSize * PageSize * 2);
        try
        {
            var image = new Image { Data = pixels, Width = PageSize, Height = PageSize, Mipmaps = 1, Format = PixelFormat.UncompressedGrayAlpha };
            var texture = Raylib.LoadTextureFromImage(image);
            Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
            return GpuTexture.Picture(texture);
        }
        finally
        {
            NativeMemory.Free(pixels);
        }
    }

    public void Dispose()
    {
        foreach (var page in pages)
            page.Unload();
        foreach (var font in fonts.Values)
            font.Dispose();
        pages.Clear();
        fonts.Clear();
        glyphs.Clear();
    }
}
