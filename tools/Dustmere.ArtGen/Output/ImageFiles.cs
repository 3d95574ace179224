using SkiaSharp;

namespace Dustmere.ArtGen.Output;

/// <summary>Encodes finished pictures to their files.</summary>
public static class ImageFiles
{
    private const int JpegQuality = 90;

    /// <summary>Writes a picture in the asset's format, creating folders as needed.</summary>
    public static void Write(SKBitmap bitmap, string file, ImageFormat format)
    {
        Directory.CreateDirectory(System.IO.Path.GetDirectoryName(file)!);
        using var image = SKImage.FromBitmap(bitmap);
        using var data = format == ImageFormat.Jpeg
            ? image.Encode(SKEncodedImageFormat.Jpeg, JpegQuality)
            : image.Encode(SKEncodedImageFormat.Png, 100);
        using var stream = File.Create(file);
        data.SaveTo(stream);
    }
}
