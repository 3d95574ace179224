using System.Buffers.Binary;
using System.Text;

namespace Dustmere.Engine.Platform.Headless;

/// <summary>Reads the length of a WAV or OGG Vorbis file from its headers, without decoding it.</summary>
public static class AudioFileLength
{
    /// <summary>Length in seconds; 0 when the file is not a readable WAV or OGG Vorbis file.</summary>
    public static float Read(string path)
    {
        try
        {
            var bytes = File.ReadAllBytes(path);
            return bytes.AsSpan().StartsWith("RIFF"u8) ? Wav(bytes) : bytes.AsSpan().StartsWith("OggS"u8) ? Ogg(bytes) : 0f;
        }
        catch (IOException)
        {
            return 0f;
        }
    }

    private static float Wav(byte[] bytes)
    {
        int byteRate = 0, dataSize = 0;
        for (var at = 12; at + 8 <= bytes.Length;)
        {
            var id = Encoding.ASCII.GetString(bytes, at, 4);
            var size = BinaryPrimitives.ReadInt32LittleEndian(bytes.AsSpan(at + 4));
            if (id == "fmt " && at + 16 <= bytes.Length)
                byteRate = BinaryPrimitives.ReadInt32LittleEndian(bytes.AsSpan(at + 16));
            else if (id == "data")
                dataSize = Math.Min(size, bytes.Length - at - 8);
            at += 8 + size + (size & 1);
        }
        return byteRate > 0 ? dataSize / (float)byteRate : 0f;
    }

    private static float Ogg(byte[] bytes)
    {
        // The first page holds the identification header: "\x01vorbis", version, channels, then the sample rate.
        var header = bytes.AsSpan().IndexOf("\x01vorbis"u8);
        if (header < 0 || header + 16 > bytes.Length)
            return 0f;
        var sampleRate = BinaryPrimitives.ReadInt32LittleEndian(bytes.AsSpan(header + 12));
        var lastPage = bytes.AsSpan().LastIndexOf("OggS"u8);
        if (sampleRate <= 0 || lastPage < 0 || lastPage + 14 > bytes.Length)
            return 0f;
        var samples = BinaryPrimitives.ReadInt64LittleEndian(bytes.AsSpan(lastPage + 6));
        return samples / (float)sampleRate;
    }
}
