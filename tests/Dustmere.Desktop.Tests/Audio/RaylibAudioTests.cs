using Dustmere.Desktop.Audio;
using Dustmere.Engine.Platform;
using Dustmere.Engine.Platform.Headless;
using Dustmere.Engine;
using Dustmere.Engine.Testing;
using Dustmere.Game.Content;
using Dustmere.Game.Stage;
using Raylib_cs;

namespace Dustmere.Desktop.Tests.Audio;

/// <summary>Sound through raylib on ALSA's null device (which takes the samples and throws them away), so that the
/// device path runs where no sound card is; skipped where ALSA is not installed.</summary>
[Collection(NullSoundDevice.Collection)]
public sealed class RaylibAudioTests(NullSoundDevice device)
{
    private static readonly string music = Path.Combine(RepositoryFolders.GameData(), "audio", "music", "main_theme.ogg");
    private static readonly string tension = Path.Combine(RepositoryFolders.GameData(), "audio", "music", "tension.ogg");
    private static readonly string knock = Path.Combine(RepositoryFolders.GameData(), "audio", "sfx", "knock.ogg");

    private double clock;

    [AlsaFact]
    public void TheDeviceOpensAndClipsKnowTheirLength()
    {
        var audio = Open();

        var clip = audio.LoadClip(knock);

        Assert.IsType<RaylibAudio>(audio);
        Assert.Equal("knock", clip.Name);
        Assert.Equal(SoundFile.ReadLength(knock), clip.Length);
        Assert.True(clip.Length > 0f);
    }

    [AlsaFact]
    public void ASoundPlaysForItsLengthAndADelayedOneWaitsItsTurn()
    {
        var audio = Open();
        var source = audio.CreateSource();
        source.Clip = audio.LoadClip(knock);

        source.PlayDelayed(0.5f);
        Step(audio, 0.25);
        Assert.True(source.IsPlaying);
        Step(audio, 0.5 + source.Clip.Length);
        Assert.False(source.IsPlaying);
    }

    /// <summary>The story's audio player on the device, in the story's own scene, releasing its sources with the scene.</summary>
    [AlsaFact]
    public void TheMusicStreamFadesUpToTheMusicVolumeAndFollowsItAndPooledSoundsPlayForTheirLength()
    {
        var audio = Open();
        var userData = Directory.CreateTempSubdirectory("dustmere-audio");
        var headless = new HeadlessPlatform(new DataFolders(userData.FullName, RepositoryFolders.GameData()));
        var scene = new Scene(new GamePlatform
        {
            Input = headless.Input,
            Display = headless.Display,
            Graphics = headless.Graphics,
            ImageCodec = new SkiaImageCodec(),
            Audio = audio,
            ScreenReader = headless.ScreenReader,
            Application = headless.Application,
            Renderer = headless.Renderer,
            Fonts = headless.Fonts,
            Folders = headless.Platform.Folders,
            Services = headless.Services,
        });
        clock = 0d;
        var layout = StoryGame.Start(scene);
        var music = audio.LoadClip(tension);
        var sound = audio.LoadClip(knock);
        void Run(double seconds)
        {
            for (var end = clock + seconds; clock < end; clock += 1.0 / 60.0)
            {
                scene.Step(1f / 60f);
                ((RaylibAudio)audio).Update();
            }
        }
        Run(0.1);

        AudioPlayer.PlayMusic(music, false);
        Run(3.5);
        var source = layout.Audio.MusicSource!;
        Assert.True(source.IsPlaying);
        Assert.Equal(layout.Settings.MusicVolume, source.Volume, 3);
        layout.Settings.MusicVolumeChanged(0.25f);
        Assert.Equal(0.25f, source.Volume);

        AudioPlayer.PlaySound(sound, 0.5f, 0f, 0f);
        AudioPlayer.PlaySound(sound, 0.5f, 0f, 0f);
        layout.Settings.SoundVolumeChanged(0.3f);
        Run(0.5 + sound.Length - 0.1);
        // The story's own first line may sound too; only the two knocks are counted.
        var knocks = layout.Audio.SoundSources.Where(s => s.Clip == sound).ToList();
        Assert.Equal(2, knocks.Count);
        Assert.All(knocks, s => Assert.True(s.IsPlaying));
        Assert.All(layout.Audio.SoundSources, s => Assert.Equal(0.3f, s.Volume));
        Run(0.2);
        Assert.All(knocks, s => Assert.False(s.IsPlaying));
        Assert.True(source.IsPlaying);
        scene.Close();
        var live = ((RaylibAudio)audio).SourceCount;
        var pooled = layout.Audio.SoundSources.Count;
        scene.Unload();
        Assert.False(source.IsPlaying);
        // The music source and every pooled one (the two knocks, and any the story's first line took) let go of their voices.
        Assert.Equal(live - 1 - pooled, ((RaylibAudio)audio).SourceCount);
        userData.Delete(recursive: true);
    }

    [AlsaFact]
    public void ALoopingStreamKeepsPlayingUntilStopped()
    {
        var audio = Open();
        var source = audio.CreateSource();
        source.Clip = audio.LoadClip(music);
        source.Loop = true;
        source.Volume = 0.5f;

        source.Play();
        Step(audio, source.Clip.Length + 1.0);
        Assert.True(source.IsPlaying);
        source.Stop();
        Assert.False(source.IsPlaying);
    }

    /// <summary>Files that once crashed the audio library inside its decoder: they never reach it, and play as silence.</summary>
    [AlsaFact]
    public void ASoundFileThatIsNotASoundIsSilentAndNeverReachesTheDevice()
    {
        ABrokenFileIsSilent(0);
        ABrokenFileIsSilent(4096);
    }

    private void ABrokenFileIsSilent(int randomBytes)
    {
        var audio = Open();
        var path = Path.Combine(Path.GetTempPath(), $"dustmere-broken-{Guid.NewGuid():N}.ogg");
        var bytes = new byte[randomBytes];
        new Random(7).NextBytes(bytes);
        File.WriteAllBytes(path, bytes);
        try
        {
            var clip = audio.LoadClip(path);
            using var source = audio.CreateSource();
            source.Clip = clip;
            source.Play();
            Step(audio, 0.5);

            Assert.Equal(0f, clip.Length);
            Assert.Null(clip.Handle);
            Assert.False(source.IsPlaying);
        }
        finally
        {
            File.Delete(path);
        }
    }

    private IAudio Open() => device.Audio(() => clock);

    /// <summary>Moves the clock on in frames of a sixtieth of a second, letting the sources catch up each frame.</summary>
    private void Step(IAudio audio, double seconds)
    {
        for (var end = clock + seconds; clock < end; clock += 1.0 / 60.0)
            ((RaylibAudio)audio).Update();
    }
}

/// <summary>The null sound device, opened once for the tests that share it.</summary>
public sealed class NullSoundDevice : IDisposable
{
    public const string Collection = "Null sound device";

    private Func<double>? clock;
    private IAudio? audio;

    /// <summary>The audio system, opened on the null device the first time; later callers get the same device with
    /// their own clock.</summary>
    public IAudio Audio(Func<double> testClock)
    {
        clock = testClock;
        if (audio is null)
        {
            var config = Path.Combine(Path.GetTempPath(), $"dustmere-null-alsa-{Environment.ProcessId}.conf");
            File.WriteAllText(config, "pcm.!default { type null }\n");
            // ALSA reads the process's own environment, which .NET's setter does not reach: the system's configuration,
            // then ours, whose default device is the null one.
            SetNativeEnvironment("ALSA_CONFIG_PATH", "/usr/share/alsa/alsa.conf:" + config, 1);
            audio = RaylibAudio.Open(() => clock!());
        }
        return audio;
    }

    [System.Runtime.InteropServices.DllImport("libc", EntryPoint = "setenv")]
    private static extern int SetNativeEnvironment(string name, string value, int overwrite);

    public void Dispose()
    {
        if (audio is RaylibAudio)
            Raylib.CloseAudioDevice();
    }
}

[CollectionDefinition(NullSoundDevice.Collection)]
public sealed class NullSoundDeviceCollection : ICollectionFixture<NullSoundDevice>;

/// <summary>A test that needs ALSA's library for the null device.</summary>
public sealed class AlsaFactAttribute : FactAttribute
{
    public AlsaFactAttribute()
    {
        if (!File.Exists("/usr/share/alsa/alsa.conf"))
            Skip = "ALSA is not installed.";
    }
}
