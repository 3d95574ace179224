using System.Buffers.Binary;
using Dustmere.ArtGen.Painting;
using Dustmere.ArtGen.Sprites;
using SkiaSharp;

namespace Dustmere.ArtGen.Output;

/// <summary>The program's icon in the containers that Windows (<c>.ico</c>) and macOS (<c>.icns</c>) read, each holding
/// the icon as PNG pictures at the sizes those systems pick from.</summary>
/// <remarks>Both containers may hold PNG data as it is (Windows since Vista, macOS since 10.7), so every size is the
/// painted icon scaled down, not painted again.</remarks>
public static class IconFiles
{
    private static readonly int[] windowsSizes = [16, 24, 32, 48, 64, 128, 256];

    // The icns element types that hold PNG data, by pixel size.
    private static readonly (string Type, int Size)[] macSizes =
        [("icp4", 16), ("icp5", 32), ("icp6", 64), ("ic07", 128), ("ic08", 256), ("ic09", 512)];

    /// <summary>Paints the icon and writes <c>dustmere.ico</c> and <c>dustmere.icns</c> into the folder.</summary>
    public static void Write(string folder)
    {
        Directory.CreateDirectory(folder);
        using var icon = Picture.Paint(AppIcon.Size, AppIcon.Size, AppIcon.Paint, 0f);
        File.WriteAllBytes(Path.Combine(folder, "dustmere.ico"), Ico(windowsSizes.Select(size => Png(icon, size)).ToList()));
        File.WriteAllBytes(Path.Combine(folder, "dustmere.icns"), Icns(macSizes.Select(entry => (entry.Type, Png(icon, entry.Size))).ToList()));
    }

    private static byte[] Png(SKBitmap icon, int size)
    {
        using var scaled = icon.Resize(new SKImageInfo(size, size, SKColorType.Rgba8888, SKAlphaType.Premul), new SKSamplingOptions(SKCubicResampler.Mitchell));
        using var image = SKImage.FromBitmap(scaled);
        using var data = image.Encode(SKEncodedImageFormat.Png, 100);
        return data.ToArray();
    }

    /// <summary>An ICONDIR header, one 16-byte entry per picture, then the pictures; a size of 256 is written as 0.</summary>
    private static byte[] Ico(IReadOnlyList<byte[]> pictures)
    {
        using var stream = new MemoryStream();
        using var writer = new BinaryWriter(stream);
        writer.Write((ushort)0);
        writer.Write((ushort)1);
        writer.Write((ushort)pictures.Count);
        var offset = 6 + 16 * pictures.Count;
        for (var i = 0; i < pictures.Count; i++)
        {
            var size = windowsSizes[i];
            writer.Write((byte)(size >= 256 ? 0 : size));
            writer.Write((byte)(size >= 256 ? 0 : size));
            writer.Write((byte)0);
            writer.Write((byte)0);
            writer.Write((ushort)1);
            writer.Write((ushort)32);
            writer.Write(pictures[i].Length);
            writer.Write(offset);
            offset += pictures[i].Length;
        }
        foreach (var picture in pictures)
            writer.Write(picture);
        return stream.ToArray();
    }

    /// <summary>The magic <c>icns</c> and the file's length, then per element its four-letter type, its length
    /// (header included) and its data; all lengths big-endian.</summary>
    private static byte[] Icns(IReadOnlyList<(string Type, byte[] Png)> elements)
    {
        var length = 8 + elements.Sum(element => 8 + element.Png.Length);
        var file = new byte[length];
        "icns"u8.CopyTo(file);
        BinaryPrimitives.WriteInt32BigEndian(file.AsSpan(4), length);
        var at = 8;
        foreach (var (type, png) in elements)
        {
            System.Text.Encoding.ASCII.GetBytes(type).CopyTo(file, at);
            BinaryPrimitives.WriteInt32BigEndian(file.AsSpan(at + 4), 8 + png.Length);
            png.CopyTo(file, at + 8);
            at += 8 + png.Length;
        }
        return file;
    }
}
