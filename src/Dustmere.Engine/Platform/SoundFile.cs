using System.Buffers.Binary;
using System.Collections.Concurrent;

namespace Dustmere.Engine.Platform;

/// <summary>Reads and checks WAV and Ogg Vorbis files within bounds, before the audio library sees them: no larger than
/// <see cref="MaxBytes"/>, no longer than <see cref="MaxSeconds"/>, a regular file, with headers that hold together
/// and, for Ogg, every page whole and matching its checksum.</summary>
/// <remarks>An audio library decodes what it is given on trust, and a damaged file can crash it; a file refused here
/// is never handed to it, and its sound stays silent.</remarks>
public static class SoundFile
{
    /// <summary>The most a sound file may hold.</summary>
    public const long MaxBytes = 128L * 1024 * 1024;

    /// <summary>The longest a sound may last, in seconds.</summary>
    public const float MaxSeconds = 30f * 60f;

    private const int MaxChannels = 8;
    private const int MaxSampleRate = 384_000;

    private static readonly ConcurrentDictionary<string, byte> told = new(StringComparer.Ordinal);

    /// <summary>The sound's length in seconds, read from its headers.</summary>
    /// <exception cref="InvalidDataException">The file is not a sound, is damaged or breaks a bound; the message names
    /// the file and what is wrong.</exception>
    /// <exception cref="IOException">The file is missing or too large.</exception>
    public static float ReadLength(string path)
    {
        var bytes = BoundedFile.ReadAllBytes(path, MaxBytes);
        if (bytes.Length == 0)
            throw new InvalidDataException($"{path} is empty or not a regular file");
        var length = bytes.AsSpan().StartsWith("RIFF"u8) ? Wav(path, bytes)
            : bytes.AsSpan().StartsWith("OggS"u8) ? Ogg(path, bytes)
            : throw new InvalidDataException($"{path} is neither a WAV nor an Ogg Vorbis sound");
        if (!(length > 0f))
            throw new InvalidDataException($"{path} holds no sound");
        if (length > MaxSeconds)
            throw new InvalidDataException($"{path} lasts {length:F0} s, longer than the {MaxSeconds:F0} s a sound may last");
        return length;
    }

    /// <summary>The length, as <see cref="ReadLength"/>; false, with the reason logged once, when the sound cannot be played.</summary>
    public static bool TryReadLength(string path, out float length)
    {
        try
        {
            length = ReadLength(path);
            return true;
        }
        catch (Exception exception) when (exception is IOException or InvalidDataException or UnauthorizedAccessException)
        {
            if (told.TryAdd(exception.Message, 0))
                Log.Warning($"A sound cannot be played: {exception.Message}; it stays silent.");
            length = 0f;
            return false;
        }
    }

    private static float Wav(string path, byte[] bytes)
    {
        if (bytes.Length < 12 || !bytes.AsSpan(8, 4).SequenceEqual("WAVE"u8))
            throw new InvalidDataException($"{path} is a RIFF file but not a WAV sound");
        int byteRate = 0, blockAlign = 0;
        long dataSize = -1;
        for (long at = 12; at + 8 <= bytes.Length;)
        {
            var id = bytes.AsSpan((int)at, 4);
            long size = BinaryPrimitives.ReadUInt32LittleEndian(bytes.AsSpan((int)at + 4));
            var body = at + 8;
            if (id.SequenceEqual("fmt "u8))
            {
                if (size < 16 || body + 16 > bytes.Length)
                    throw new InvalidDataException($"{path} has a format chunk too short to describe a sound");
                (byteRate, blockAlign) = WavFormat(path, bytes.AsSpan((int)body, 16));
            }
            else if (id.SequenceEqual("data"u8))
            {
                if (body + size > bytes.Length)
                    throw new InvalidDataException($"{path} is cut short: its samples end {body + size - bytes.Length} bytes early");
                dataSize = size;
            }
            at = body + size + (size & 1);
        }
        if (byteRate == 0)
            throw new InvalidDataException($"{path} has no format chunk");
        if (dataSize < 0)
            throw new InvalidDataException($"{path} has no samples");
        return dataSize / blockAlign * blockAlign / (float)byteRate;
    }

    /// <summary>The byte rate and block size of a WAV format chunk that describes plain samples the library plays.</summary>
    private static (int ByteRate, int BlockAlign) WavFormat(string path, ReadOnlySpan<byte> format)
    {
        var tag = BinaryPrimitives.ReadUInt16LittleEndian(format);
        var channels = BinaryPrimitives.ReadUInt16LittleEndian(format[2..]);
        var rate = BinaryPrimitives.ReadInt32LittleEndian(format[4..]);
        var byteRate = BinaryPrimitives.ReadInt32LittleEndian(format[8..]);
        var blockAlign = BinaryPrimitives.ReadUInt16LittleEndian(format[12..]);
        var bits = BinaryPrimitives.ReadUInt16LittleEndian(format[14..]);
        // 1: integer samples, 3: floating point, 0xFFFE: either, described further on.
        if (tag is not (1 or 3 or 0xFFFE) || bits is not (8 or 16 or 24 or 32 or 64))
            throw new InvalidDataException($"{path} holds samples of a kind not played (format {tag}, {bits} bits)");
        if (channels is < 1 or > MaxChannels || rate is < 1 or > MaxSampleRate)
            throw new InvalidDataException($"{path} has {channels} channels at {rate} Hz, beyond the {MaxChannels} channels at {MaxSampleRate} Hz a sound may have");
        if (blockAlign != channels * bits / 8 || byteRate != rate * blockAlign)
            throw new InvalidDataException($"{path} has sizes in its format that do not agree");
        return (byteRate, blockAlign);
    }

    /// <summary>The length of an Ogg Vorbis file whose pages are all whole and intact.</summary>
    private static float Ogg(string path, byte[] bytes)
    {
        var sampleRate = 0;
        long lastGranule = 0;
        var pages = 0;
        for (var at = 0; at < bytes.Length; pages++)
        {
            if (at + 27 > bytes.Length || !bytes.AsSpan(at).StartsWith("OggS"u8) || bytes[at + 4] != 0)
                throw new InvalidDataException($"{path} is damaged: page {pages + 1} does not start where it should");
            var segments = bytes[at + 26];
            if (at + 27 + segments > bytes.Length)
                throw new InvalidDataException($"{path} is cut short in page {pages + 1}");
            var bodySize = 0;
            foreach (var lacing in bytes.AsSpan(at + 27, segments))
                bodySize += lacing;
            var body = at + 27 + segments;
            var end = body + bodySize;
            if (end > bytes.Length)
                throw new InvalidDataException($"{path} is cut short in page {pages + 1}");
            if (OggCrc.Of(bytes.AsSpan(at, end - at)) != BinaryPrimitives.ReadUInt32LittleEndian(bytes.AsSpan(at + 22)))
                throw new InvalidDataException($"{path} is damaged: page {pages + 1} does not match its checksum");
            if (pages == 0)
                sampleRate = VorbisIdentification(path, bytes.AsSpan(body, bodySize));
            var granule = BinaryPrimitives.ReadInt64LittleEndian(bytes.AsSpan(at + 6));
            if (granule > 0)
                lastGranule = granule;
            at = end;
        }
        var rest = bytes.AsSpan();
        if (rest.IndexOf("\x03vorbis"u8) < 0 || rest.IndexOf("\x05vorbis"u8) < 0)
            throw new InvalidDataException($"{path} lacks the Vorbis headers that come after the first");
        return lastGranule / (float)sampleRate;
    }

    /// <summary>The sample rate of a Vorbis identification header that holds together.</summary>
    private static int VorbisIdentification(string path, ReadOnlySpan<byte> packet)
    {
        if (packet.Length < 30 || !packet.StartsWith("\x01vorbis"u8) || BinaryPrimitives.ReadUInt32LittleEndian(packet[7..]) != 0)
            throw new InvalidDataException($"{path} is an Ogg file but not an Ogg Vorbis sound");
        var channels = packet[11];
        var rate = BinaryPrimitives.ReadInt32LittleEndian(packet[12..]);
        int small = packet[28] & 0x0F, large = packet[28] >> 4;
        if (channels is < 1 or > MaxChannels || rate is < 1 or > MaxSampleRate)
            throw new InvalidDataException($"{path} has {channels} channels at {rate} Hz, beyond the {MaxChannels} channels at {MaxSampleRate} Hz a sound may have");
        if (small < 6 || large > 13 || small > large || (packet[29] & 1) == 0)
            throw new InvalidDataException($"{path} has a damaged Vorbis header");
        return rate;
    }
}
