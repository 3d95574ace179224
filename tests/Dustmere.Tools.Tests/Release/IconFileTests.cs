/*
 * Walks the headers of the two icon containers and hands each embedded picture to AssertPng, which
 * decodes it. The .ico is little-endian and has a directory whose entries point to the pictures by
 * offset; the .icns is big-endian and its elements follow one another, each behind its own type
 * and length.
 */
using System.Buffers.Binary;
using Dustmere.Engine.Testing;
using SkiaSharp;

namespace Dustmere.Tools.Tests.Release;

/// <summary>The program's icon files as the release ships them: each container well formed, and each of its pictures
/// a PNG of the size its entry claims.</summary>
public sealed class IconFileTests
{
    private static readonly string folder = Path.Combine(RepositoryFolders.Root(), "tools", "release");

    [Fact]
    public void The_windows_icon_holds_each_size_as_a_png_of_that_size()
    {
        var file = File.ReadAllBytes(Path.Combine(folder, "dustmere.ico"));

        Assert.Equal(0, BinaryPrimitives.ReadUInt16LittleEndian(file));
        Assert.Equal(1, BinaryPrimitives.ReadUInt16LittleEndian(file.AsSpan(2)));
        var count = BinaryPrimitives.ReadUInt16LittleEndian(file.AsSpan(4));
        var sizes = new List<int>();
        for (var i = 0; i < count; i++)
        {
            var entry = file.AsSpan(6 + 16 * i, 16);
            // A byte cannot hold 256, so the format writes that width as 0.
            var size = entry[0] == 0 ? 256 : entry[0];
            var length = BinaryPrimitives.ReadInt32LittleEndian(entry[8..]);
            var offset = BinaryPrimitives.ReadInt32LittleEndian(entry[12..]);
            Assert.InRange(offset + length, 0, file.Length);
            AssertPng(file.AsSpan(offset, length), size);
            sizes.Add(size);
        }
        Assert.Contains(16, sizes);
        Assert.Contains(256, sizes);
    }

    [Fact]
    public void The_macos_icon_holds_each_element_as_a_png_of_its_types_size()
    {
        var file = File.ReadAllBytes(Path.Combine(folder, "dustmere.icns"));
        var sizeOfType = new Dictionary<string, int> { ["icp4"] = 16, ["icp5"] = 32, ["icp6"] = 64, ["ic07"] = 128, ["ic08"] = 256, ["ic09"] = 512 };

        Assert.Equal("icns", System.Text.Encoding.ASCII.GetString(file, 0, 4));
        // The length in the header counts the whole file, its own 8 bytes included.
        Assert.Equal(file.Length, BinaryPrimitives.ReadInt32BigEndian(file.AsSpan(4)));
        var types = new List<string>();
        for (var at = 8; at < file.Length;)
        {
            var type = System.Text.Encoding.ASCII.GetString(file, at, 4);
            var length = BinaryPrimitives.ReadInt32BigEndian(file.AsSpan(at + 4));
            // An element's length includes its 8-byte header, so a minimum of 9 leaves at least
            // one byte of picture and keeps the loop moving forward.
            Assert.InRange(at + length, at + 9, file.Length);
            AssertPng(file.AsSpan(at + 8, length - 8), sizeOfType[type]);
            types.Add(type);
            at += length;
        }
        // The file must hold exactly these types, once each and in the table's order.
        Assert.Equal(sizeOfType.Keys, types);
    }

    private static void AssertPng(ReadOnlySpan<byte> data, int size)
    {
        // SkiaSharp decodes other formats too, so a successful decode alone would not prove a PNG.
        Assert.True(data.StartsWith((ReadOnlySpan<byte>)[0x89, (byte)'P', (byte)'N', (byte)'G']), "The picture is not a PNG.");
        using var bitmap = SKBitmap.Decode(data.ToArray());
        Assert.NotNull(bitmap);
        Assert.Equal((size, size), (bitmap.Width, bitmap.Height));
    }
}
