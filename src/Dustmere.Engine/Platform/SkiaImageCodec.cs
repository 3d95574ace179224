/*
 * Converts between encoded pictures and RGBA bytes in memory; each call creates and disposes its
 * own SkiaSharp objects, so nothing is shared between calls. Decoding and size reading both start
 * from a codec, which is null when the bytes are not recognised.
 */
using SkiaSharp;

namespace Dustmere.Engine.Platform;

/// <summary>JPEG encoding and picture decoding through SkiaSharp.</summary>
public sealed class SkiaImageCodec : IImageCodec
{
    /// <inheritdoc/>
    public byte[] EncodeJpeg(int width, int height, byte[] rgba, int quality)
    {
        using var bitmap = ToBitmap(width, height, rgba);
        using var image = SKImage.FromBitmap(bitmap);
        // A quality outside the range is pulled to its nearer end: 0 becomes 1, 150 becomes 100.
        using var data = image.Encode(SKEncodedImageFormat.Jpeg, Math.Clamp(quality, 1, 100));
        return data.ToArray();
    }

    /// <inheritdoc/>
    public DecodedImage? Decode(byte[] encoded)
    {
        using var stream = new SKMemoryStream(encoded);
        using var codec = SKCodec.Create(stream);
        return codec is null ? null : DecodeWith(codec);
    }

    /// <inheritdoc/>
    public (int Width, int Height)? ReadSize(byte[] encoded)
    {
        using var stream = new SKMemoryStream(encoded);
        using var codec = SKCodec.Create(stream);
        return codec is null ? null : (codec.Info.Width, codec.Info.Height);
    }

    private static DecodedImage? DecodeWith(SKCodec codec)
    {
        // Fixes the output as four bytes a pixel with straight alpha, whatever layout the file
        // itself uses.
        var info = new SKImageInfo(codec.Info.Width, codec.Info.Height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        using var bitmap = SKBitmap.Decode(codec, info);
        return bitmap is null ? null : new DecodedImage(bitmap.Width, bitmap.Height, bitmap.Bytes);
    }

    /// <summary>
    /// The caller owns the returned bitmap and must dispose it.
    /// </summary>
    private static SKBitmap ToBitmap(int width, int height, byte[] rgba)
    {
        var bitmap = new SKBitmap(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Unpremul));
        // Copies no more than the bitmap holds: for 2 x 2 pixels at most 16 bytes, any further
        // ones being ignored.
        System.Runtime.InteropServices.Marshal.Copy(rgba, 0, bitmap.GetPixels(), Math.Min(rgba.Length, width * height * 4));
        return bitmap;
    }
}
