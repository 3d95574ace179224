using System.Text;
using Dustmere.SoundGen.Dsp;

namespace Dustmere.SoundGen.Output;

/// <summary>Writes a buffer as a 16-bit PCM WAV file, the input the Vorbis encoder takes.</summary>
public static class WavFile
{
    /// <summary>Writes <paramref name="buffer"/> to <paramref name="path"/>, rounding each sample to 16 bits.</summary>
    public static void Write(string path, AudioBuffer buffer)
    {
        var channels = buffer.Channels.Length;
        var dataBytes = buffer.Length * channels * 2;
        using var writer = new BinaryWriter(File.Create(path));
        writer.Write(Encoding.ASCII.GetBytes("RIFF"));
        writer.Write(36 + dataBytes);
        writer.Write(Encoding.ASCII.GetBytes("WAVEfmt "));
        writer.Write(16);
        writer.Write((short)1);
        writer.Write((short)channels);
        writer.Write(AudioBuffer.SampleRate);
        writer.Write(AudioBuffer.SampleRate * channels * 2);
        writer.Write((short)(channels * 2));
        writer.Write((short)16);
        writer.Write(Encoding.ASCII.GetBytes("data"));
        writer.Write(dataBytes);
        for (var i = 0; i < buffer.Length; i++)
        {
            foreach (var channel in buffer.Channels)
            {
                writer.Write((short)Math.Clamp(Math.Round(channel[i] * 32767.0), -32768, 32767));
            }
        }
    }
}
