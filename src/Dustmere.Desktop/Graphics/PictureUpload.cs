using Dustmere.Engine.Platform;
using Raylib_cs;
using SkiaSharp;

namespace Dustmere.Desktop.Graphics;

/// <summary>Decodes picture files with SkiaSharp and hands the pixels straight to the graphics card.</summary>
/// <remarks>Decoding into Skia's own memory and uploading from there keeps large pictures out of the managed heap.</remarks>
internal static class PictureUpload
{
    /// <summary>A texture of the picture file (PNG or JPEG) at <paramref name="width"/> x <paramref name="height"/>
    /// (the file's size or smaller; the file's own size when it cannot be made smaller) and what drawing may leave out of it; none, logged, when the file cannot be shown
    /// (see <see cref="PictureDecoder"/>).</summary>
    public static unsafe UploadedPicture? FromFile(string path, int width, int height)
    {
        using var decoded = PictureDecoder.TryDecode(path, out var opaque);
        if (decoded is null)
            return null;
        // Cubic resampling keeps lines and edges sharper than filtering the whole picture at every frame would.
        using var scaled = decoded.Width == width && decoded.Height == height ? null
            : decoded.Resize(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Unpremul), new SKSamplingOptions(SKCubicResampler.Mitchell));
        var bitmap = scaled ?? decoded;
        var pixels = (void*)bitmap.GetPixels();
        if (opaque)
            return new UploadedPicture(Upload(pixels, width, height), null, null, Opaque: true);
        var texels = TransparentTexels.Of(new ReadOnlySpan<uint>(pixels, width * height), width, height);
        return new UploadedPicture(Upload(pixels, width, height), EmptyCells.Of(texels), texels, Opaque: false);
    }

    /// <summary>A texture of RGBA pixels, rows from the top.</summary>
    public static unsafe Texture2D FromPixels(byte[] rgba, int width, int height)
    {
        fixed (byte* pixels = rgba)
            return Upload(pixels, width, height);
    }

    /// <remarks>No mipmaps: the game draws pictures at half their size or more, where bilinear filtering is smooth,
    /// and mipmaps would cost a third more memory.</remarks>
    private static unsafe Texture2D Upload(void* pixels, int width, int height)
    {
        var image = new Image { Data = pixels, Width = width, Height = height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
        var texture = Raylib.LoadTextureFromImage(image);
        Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
        Raylib.SetTextureWrap(texture, TextureWrap.Clamp);
        return texture;
    }
}

/// <summary>An uploaded picture file: its texture, its empty cells and transparent texels (none for an opaque picture),
/// and whether the file says it has no transparent pixels.</summary>
internal readonly record struct UploadedPicture(Texture2D Texture, EmptyCells? Empty, TransparentTexels? Texels, bool Opaque);
