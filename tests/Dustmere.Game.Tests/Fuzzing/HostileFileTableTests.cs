using System.Text;
using Dustmere.Engine.Platform;
using Dustmere.Engine.Testing;
using Dustmere.Game.Content;
using Dustmere.Game.Tests.Content;
using Dustmere.Game.Tests.Support;

namespace Dustmere.Game.Tests.Fuzzing;

/// <summary>Broken and hostile game files, one case each, in a small game data folder: the story check must name the
/// file and never throw or hang, and where the file is a picture, a sound or a translation, the game must still start
/// and play, showing a placeholder or keeping silent, with one warning naming the file.</summary>
/// <remarks>Each case runs under a time limit, so that a read that would block (a pipe) or never end (a device) fails
/// the case instead of stopping the run.</remarks>
public class HostileFileTableTests
{
    private static readonly TimeSpan limit = TimeSpan.FromSeconds(30);

    /// <summary>What a case damages, where, and whether the game plays on over it.</summary>
    private sealed record Damage(string Name, string File, Action<string> Do, bool GamePlays);

    private static readonly Damage[] cases =
    [
        // Pictures: a plain placeholder in the game.
        new("empty picture", "sprites/backgrounds/camp.jpg", path => File.WriteAllBytes(path, []), true),
        new("picture of random bytes", "sprites/portraits/robin.png", path => File.WriteAllBytes(path, RandomBytes(5000)), true),
        new("picture cut short", "sprites/portraits/robin.png", path => Cut(path, 0.6), true),
        new("picture of 30000 x 30000", "sprites/backgrounds/camp.jpg", path => File.WriteAllBytes(path, HugeJpeg()), true),
        new("picture that is a pipe", "sprites/portraits/robin.png", Pipe, true),
        new("picture linked to /dev/zero", "sprites/backgrounds/camp.jpg", path => LinkTo(path, "/dev/zero"), true),
        // Sounds: silent in the game, never handed to the audio library.
        new("empty sound", "audio/sfx/chirp.ogg", path => File.WriteAllBytes(path, []), true),
        new("sound of random bytes", "audio/music/theme.ogg", path => File.WriteAllBytes(path, RandomBytes(5000)), true),
        new("sound cut short", "audio/sfx/chirp.ogg", path => Cut(path, 0.7), true),
        new("sound with a damaged page", "audio/sfx/chirp.ogg", path => Flip(path, 0.5), true),
        new("Ogg file that is not Vorbis", "audio/sfx/chirp.ogg", path => File.WriteAllBytes(path, [.. "OggS"u8, .. new byte[60]]), true),
        new("WAV whose samples run past its end", "audio/sfx/chirp.wav", path => File.WriteAllBytes(path, Wav(8000, 8, dataSize: 100_000, written: 1000)), true),
        new("WAV of ten hours", "audio/sfx/chirp.wav", path => File.WriteAllBytes(path, Wav(1, 8, dataSize: 36_000, written: 36_000)), true),
        new("WAV of no channels", "audio/sfx/chirp.wav", path => File.WriteAllBytes(path, Wav(8000, 0, dataSize: 100, written: 100)), true),
        new("sound that is a pipe", "audio/music/theme.ogg", Pipe, true),
        new("sound linked to /dev/zero", "audio/sfx/chirp.ogg", path => LinkTo(path, "/dev/zero"), true),
        // Story files: the check names the file; the game does not start on them, and says why.
        new("story nested 100,000 deep", "story/nodes/camp.yaml",
            path => File.WriteAllText(path, "- asset: Rest 1\n  words: " + new string('[', 100_000) + new string(']', 100_000)), false),
        new("story of nested mappings", "story/templates.yaml",
            path => File.WriteAllText(path, string.Concat(Enumerable.Repeat("{a: ", 50_000)) + "b" + new string('}', 50_000)), false),
        new("alias after its anchor", "story/nodes/camp.yaml",
            path => File.AppendAllText(path, "\n- asset: Rest 3\n  words: &a9 Howdy.\n- asset: Rest 4\n  words: *a9\n"), false),
        new("alias bomb", "story/decals.yaml", path => File.WriteAllText(path, AliasBomb()), false),
        new("list as a field's name", "story/nodes/camp.yaml",
            path => File.AppendAllText(path, "\n- asset: Rest 3\n  ? [words, speakerName]\n  : Howdy.\n"), false),
        new("mapping where a text belongs", "story/nodes/camp.yaml",
            path => Replace(path, "words: The fire is out.", "words: { text: The fire is out. }"), false),
        new("story file that is a pipe", "story/nodes/camp.yaml", Pipe, false),
        new("story file linked to /dev/zero", "story/story.yaml", path => LinkTo(path, "/dev/zero"), false),
        new("story file past its bound", "story/transitions.yaml",
            path => File.WriteAllText(path, "#" + new string('x', (int)Game.Content.Files.StoryReader.MaxBytes)), false),
    ];

    public static TheoryData<string> Cases => new(cases.Select(damage => damage.Name));

    [Theory]
    [MemberData(nameof(Cases))]
    public async Task A_hostile_file_is_named_by_the_story_check_and_never_ends_the_game(string name)
    {
        var damage = cases.Single(damage => damage.Name == name);
        // The session that plays the folder removes it; where none does, the test does.
        var folder = new StoryFolder();
        try
        {
            var path = Path.Combine(folder.Root, damage.File);
            if (damage.File.EndsWith(".wav", StringComparison.Ordinal))
                File.Delete(Path.ChangeExtension(path, ".ogg"));
            damage.Do(path);
            await Checked(folder, damage);
        }
        finally
        {
            if (Directory.Exists(folder.Root))
                folder.Dispose();
        }
    }

    private static async Task Checked(StoryFolder folder, Damage damage)
    {
        var problems = await Within(() => StoryCheck.Run(folder.Root));
        Assert.Contains(problems, problem => problem.ToString().Contains(Path.GetFileName(damage.File), StringComparison.Ordinal));

        await Within(() =>
        {
            using var log = new LogRecorder();
            if (damage.GamePlays)
                PlaysOn(folder, damage, log);
            else
                Assert.NotEmpty(StoryReading.Read(folder.Root).Problems);
            return true;
        });
    }

    /// <summary>Boots the game on the folder, shows and plays every picture and sound, and reads on to the choice.</summary>
    private static void PlaysOn(StoryFolder folder, Damage damage, LogRecorder log)
    {
        using var session = new StorySession(folder);
        var assets = session.Layout.Assets;
        foreach (var name in assets.Index.Sprites.Keys)
            Assert.NotEmpty(session.Runner.Headless.Platform.Graphics.ReadPixels(assets.Sprite(name).Texture));
        var source = session.Runner.Headless.Platform.Audio.CreateSource();
        foreach (var name in assets.Index.Clips.Keys)
        {
            source.Clip = assets.Clip(name);
            source.Play();
        }
        // A click in every tenth frame reads on through the pause to the choice.
        for (var i = 0; i < 200 && session.Choices.Length == 0; i++)
        {
            session.Click();
            session.Runner.Frames(9);
        }
        Assert.NotEmpty(session.Choices);
        Assert.Single(log.Lines, line => line.StartsWith("Warning: A ", StringComparison.Ordinal)
            && line.Contains(Path.GetFileName(damage.File), StringComparison.Ordinal));
    }

    private static async Task<T> Within<T>(Func<T> run) => await Task.Run(run).WaitAsync(limit);

    private static byte[] RandomBytes(int count)
    {
        var bytes = new byte[count];
        new Random(31).NextBytes(bytes);
        return bytes;
    }

    private static void Cut(string path, double kept)
    {
        var bytes = File.ReadAllBytes(path);
        File.WriteAllBytes(path, bytes[..(int)(bytes.Length * kept)]);
    }

    private static void Flip(string path, double at)
    {
        var bytes = File.ReadAllBytes(path);
        bytes[(int)(bytes.Length * at)] ^= 0x40;
        File.WriteAllBytes(path, bytes);
    }

    private static void Replace(string path, string old, string replacement)
    {
        var text = File.ReadAllText(path);
        Assert.Contains(old, text);
        File.WriteAllText(path, text.Replace(old, replacement, StringComparison.Ordinal));
    }

    private static void Pipe(string path)
    {
        File.Delete(path);
        NamedPipes.Make(path);
    }

    private static void LinkTo(string path, string target)
    {
        File.Delete(path);
        File.CreateSymbolicLink(path, target);
    }


    /// <summary>A small JPEG whose header says 30000 x 30000 pixels.</summary>
    private static byte[] HugeJpeg()
    {
        var jpeg = new SkiaImageCodec().EncodeJpeg(8, 8, new byte[8 * 8 * 4], 90);
        for (var i = 0; i + 8 < jpeg.Length; i++)
            if (jpeg[i] == 0xFF && jpeg[i + 1] is 0xC0 or 0xC2)
            {
                jpeg[i + 5] = jpeg[i + 7] = 30000 >> 8;
                jpeg[i + 6] = jpeg[i + 8] = 30000 & 0xFF;
                return jpeg;
            }
        throw new InvalidOperationException("The JPEG has no frame header.");
    }

    /// <summary>A mono WAV header at the given rate and channel count whose data chunk says it holds
    /// <paramref name="dataSize"/> bytes, followed by <paramref name="written"/> bytes of silence.</summary>
    private static byte[] Wav(int rate, int channels, int dataSize, int written)
    {
        using var stream = new MemoryStream();
        using var writer = new BinaryWriter(stream);
        writer.Write("RIFF"u8);
        writer.Write(36 + dataSize);
        writer.Write("WAVEfmt "u8);
        writer.Write(16);
        writer.Write((short)1);
        writer.Write((short)channels);
        writer.Write(rate);
        writer.Write(rate * channels);
        writer.Write((short)channels);
        writer.Write((short)8);
        writer.Write("data"u8);
        writer.Write(dataSize);
        writer.Write(new byte[written]);
        writer.Flush();
        return stream.ToArray();
    }

    /// <summary>Nine levels of lists, each ten aliases of the one before: a few hundred bytes that stand for a
    /// billion values.</summary>
    private static string AliasBomb()
    {
        var text = new StringBuilder("- libraryName: Boom\n  a0: &a0 [lol]\n");
        for (var level = 1; level < 10; level++)
            text.Append($"  a{level}: &a{level} [{string.Join(", ", Enumerable.Repeat($"*a{level - 1}", 10))}]\n");
        return text.ToString();
    }
}
