using System.Collections.Concurrent;
using SkiaSharp;

namespace Dustmere.Engine.Platform;

/// <summary>Reads picture files (PNG, JPEG) within bounds, before the graphics library sees them: no larger than
/// <see cref="MaxBytes"/>, no side beyond <see cref="MaxSide"/> pixels, a regular file, and decoded whole.</summary>
/// <remarks>Every refusal is an <see cref="InvalidDataException"/> or <see cref="IOException"/> whose message names
/// the file and the limit it broke; the caller logs it once and shows <see cref="Placeholder"/> instead.</remarks>
public static class PictureDecoder
{
    /// <summary>The most a picture file may hold.</summary>
    public const long MaxBytes = 64L * 1024 * 1024;

    /// <summary>The widest and tallest a picture may be: what every graphics card can hold as one texture.</summary>
    public const int MaxSide = 8192;

    /// <summary>The side of the plain square shown for a picture that cannot be shown.</summary>
    public const int PlaceholderSide = 64;

    /// <summary>The colour of the placeholder: a plain mid grey, clearly not part of any picture.</summary>
    public static readonly Color PlaceholderColor = new(0.5f, 0.5f, 0.5f);

    private static readonly ConcurrentDictionary<string, byte> told = new(StringComparer.Ordinal);

    /// <summary>The pixel size the file's header gives, checked against the bounds, without decoding the pixels.</summary>
    public static (int Width, int Height) ReadSize(string path) => WithCodec(path, codec => (codec.Info.Width, codec.Info.Height));

    /// <summary>The whole picture as an RGBA bitmap (unpremultiplied, rows from the top), which the caller disposes;
    /// <paramref name="opaque"/> says whether the file has no transparent pixels.</summary>
    public static SKBitmap Decode(string path, out bool opaque)
    {
        var (bitmap, isOpaque) = WithCodec(path, codec =>
        {
            var info = new SKImageInfo(codec.Info.Width, codec.Info.Height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
            var decoded = new SKBitmap(info);
            var result = codec.GetPixels(info, decoded.GetPixels());
            if (result == SKCodecResult.Success)
                return (decoded, codec.Info.AlphaType == SKAlphaType.Opaque);
            decoded.Dispose();
            throw new InvalidDataException(result == SKCodecResult.IncompleteInput
                ? $"{path} is cut short: its pixels end before the picture does"
                : $"{path} cannot be decoded ({result})");
        });
        opaque = isOpaque;
        return bitmap;
    }

    /// <summary>The header's size, as <see cref="ReadSize"/>; false, with the reason logged once, when the file cannot
    /// be shown.</summary>
    public static bool TryReadSize(string path, out (int Width, int Height) size)
    {
        try
        {
            size = ReadSize(path);
            return true;
        }
        catch (Exception exception) when (IsRefusal(exception))
        {
            Refused(exception);
            size = default;
            return false;
        }
    }

    /// <summary>The whole picture, as <see cref="Decode"/>; none, with the reason logged once, when it cannot be shown.</summary>
    public static SKBitmap? TryDecode(string path, out bool opaque)
    {
        try
        {
            return Decode(path, out opaque);
        }
        catch (Exception exception) when (IsRefusal(exception))
        {
            Refused(exception);
            opaque = false;
            return null;
        }
    }

    private static bool IsRefusal(Exception exception) => exception is IOException or InvalidDataException or UnauthorizedAccessException;

    /// <remarks>Once for each reason: a picture let go while unused is decoded again when it is next shown.</remarks>
    private static void Refused(Exception exception)
    {
        if (told.TryAdd(exception.Message, 0))
            Log.Warning($"A picture cannot be shown: {exception.Message}; a plain placeholder is shown instead.");
    }

    /// <summary>The plain square shown where a picture cannot be: RGBA bytes of <see cref="PlaceholderSide"/> pixels square.</summary>
    public static DecodedImage Placeholder() => new(PlaceholderSide, PlaceholderSide, PlainPixels(PlaceholderSide, PlaceholderSide));

    /// <summary>RGBA bytes of the placeholder's colour, for a picture whose size is known but whose pixels cannot be read.</summary>
    public static byte[] PlainPixels(int width, int height) => PlaceholderColor.FillRgba32(width, height);

    private static T WithCodec<T>(string path, Func<SKCodec, T> use)
    {
        var bytes = BoundedFile.ReadAllBytes(path, MaxBytes);
        if (bytes.Length == 0)
            throw new InvalidDataException($"{path} is empty or not a regular file");
        using var stream = new SKMemoryStream(bytes);
        using var codec = SKCodec.Create(stream) ?? throw new InvalidDataException($"{path} is not a PNG or JPEG picture");
        var (width, height) = (codec.Info.Width, codec.Info.Height);
        if (width is < 1 or > MaxSide || height is < 1 or > MaxSide)
            throw new InvalidDataException($"{path} is {width} x {height} pixels, beyond the {MaxSide} x {MaxSide} a picture may be");
        return use(codec);
    }
}
