namespace Dustmere.Engine.Platform;

/// <summary>Pixels decoded from a picture file: RGBA bytes, rows from the top.</summary>
public sealed record DecodedImage(int Width, int Height, byte[] Rgba);

/// <summary>Encoding and decoding of pictures.</summary>
public interface IImageCodec
{
    /// <summary>JPEG bytes of RGBA pixels (rows from the top) at a quality from 1 to 100.</summary>
    byte[] EncodeJpeg(int width, int height, byte[] rgba, int quality);

    /// <summary>The pixels of an encoded picture (JPEG or PNG); none when the bytes are not a picture.</summary>
    DecodedImage? Decode(byte[] encoded);

    /// <summary>The pixel size an encoded picture says it has, read from its header without decoding it; none when
    /// the bytes are not a picture.</summary>
    (int Width, int Height)? ReadSize(byte[] encoded);
}
