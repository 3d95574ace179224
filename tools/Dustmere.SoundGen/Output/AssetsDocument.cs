using System.Text;
using Dustmere.SoundGen.Clips;

namespace Dustmere.SoundGen.Output;

/// <summary>Keeps the "Sound" section of game/ASSETS.md in step with the catalogue; the rest of the document is left alone.</summary>
public static class AssetsDocument
{
    private const string Begin = "<!-- sounds: written by tools/Dustmere.SoundGen, do not edit by hand -->";
    private const string End = "<!-- end of sounds -->";
    private const string Heading = "## Sound";

    /// <summary>One written clip: the file's path under game/, its length in seconds and its size in bytes.</summary>
    public sealed record Entry(IClip Clip, string File, double Seconds, long Bytes);

    /// <summary>
    /// Writes the section between its markers; where there are none yet, it takes the place of a
    /// hand-written "Sound" section, or is added at the end.
    /// </summary>
    public static void Update(string document, IReadOnlyList<Entry> entries)
    {
        var text = File.Exists(document) ? File.ReadAllText(document) : "# Assets\n";
        var section = Begin + "\n" + Section(entries) + End;
        int start = text.IndexOf(Begin, StringComparison.Ordinal), stop = text.IndexOf(End, StringComparison.Ordinal);
        if (start >= 0 && stop > start)
        {
            text = text[..start] + section + text[(stop + End.Length)..];
        }
        else if ((start = text.IndexOf(Heading + "\n", StringComparison.Ordinal)) >= 0)
        {
            var next = text.IndexOf("\n## ", start + Heading.Length, StringComparison.Ordinal);
            text = text[..start] + section + "\n" + (next < 0 ? "" : text[(next + 1)..]);
        }
        else
        {
            text = text.TrimEnd() + "\n\n" + section + "\n";
        }
        File.WriteAllText(document, text);
    }

    private static string Section(IReadOnlyList<Entry> entries)
    {
        var text = new StringBuilder();
        text.Append(Heading).Append("\n\n");
        text.Append("Every sound below is synthesised by `tools/Dustmere.SoundGen` (C#: plucked strings, reeds, piano, FM voices,\n");
        text.Append("modal hits, filtered noise, a small room) from seeded recipes; nothing is sampled or copied in. Music is\n");
        text.Append("44.1 kHz stereo, sounds 44.1 kHz mono, all Ogg Vorbis at quality ").Append(OggEncoder.Quality).Append(". Every music file except the\n");
        text.Append("silence clip is a seamless loop: its last sample runs on into its first. A clip's name is its file name without\n");
        text.Append("folder and extension.\n\n");
        text.Append("| file | length | size | for | recipe |\n| --- | --- | --- | --- | --- |\n");
        foreach (var entry in entries)
        {
            text.Append($"| `{entry.File}` | {entry.Seconds:0.00} s | {entry.Bytes / 1024.0:0} KiB | {entry.Clip.Purpose} | {entry.Clip.Recipe} |\n");
        }
        text.Append($"\nIn all {entries.Sum(e => e.Bytes) / (1024.0 * 1024):0.0} MiB.\n");
        return text.ToString();
    }
}
