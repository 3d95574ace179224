namespace Dustmere.Engine.Platform;

/// <summary>The checksum of an Ogg page: CRC-32 with the polynomial 0x04C11DB7, not reflected, starting from 0, over
/// the page with its own checksum field taken as zero.</summary>
internal static class OggCrc
{
    private static readonly uint[] table = MakeTable();

    /// <summary>The checksum of a whole page (header and body).</summary>
    public static uint Of(ReadOnlySpan<byte> page)
    {
        uint crc = 0;
        for (var i = 0; i < page.Length; i++)
        {
            var value = i is >= 22 and < 26 ? (byte)0 : page[i];
            crc = (crc << 8) ^ table[(crc >> 24) ^ value];
        }
        return crc;
    }

    private static uint[] MakeTable()
    {
        var made = new uint[256];
        for (uint i = 0; i < 256; i++)
        {
            var entry = i << 24;
            for (var bit = 0; bit < 8; bit++)
                entry = (entry & 0x8000_0000) != 0 ? (entry << 1) ^ 0x04C1_1DB7 : entry << 1;
            made[i] = entry;
        }
        return made;
    }
}
