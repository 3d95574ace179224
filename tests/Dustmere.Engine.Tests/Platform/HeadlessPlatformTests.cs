using System.Text;
using Dustmere.Engine.Platform;
using Dustmere.Engine.Platform.Headless;
using Dustmere.Engine.Testing;

namespace Dustmere.Engine.Tests.Platform;

public class HeadlessPlatformTests
{
    [Fact]
    public void A_click_is_pressed_for_one_frame_and_released_in_the_next()
    {
        using var run = new SceneRunner();
        run.ClickAt(100, 200);
        // ClickAt returns while the press is still the current frame's input; the release shows
        // only after one more frame.
        Assert.True(run.Input.PointerPressed);
        Assert.Equal(new System.Numerics.Vector2(100, 200), run.Input.PointerPosition);

        run.Frames();
        Assert.False(run.Input.PointerPressed);
        Assert.True(run.Input.PointerReleased);

        run.Press(Key.Space);
        Assert.True(run.Input.IsKeyPressed(Key.Space));
        run.Frames();
        Assert.False(run.Input.IsKeyHeld(Key.Space));
    }

    [Fact]
    public void A_still_scene_is_drawn_again_in_the_frame_its_display_gets_a_new_size()
    {
        using var run = new SceneRunner();
        run.Frames(2);
        // Two frames let the new scene be drawn; from then on the count must stand still until
        // something changes.
        var drawn = run.Headless.Renderer.FramesDrawn;
        run.Frames(3);
        Assert.Equal(drawn, run.Headless.Renderer.FramesDrawn);

        run.Headless.Display.SetResolution(1280, 720, fullscreen: false);
        run.Frames();
        // The new size costs exactly one drawing, in the very next frame, and then the scene rests
        // again.
        Assert.Equal(drawn + 1, run.Headless.Renderer.FramesDrawn);
        run.Frames(3);
        Assert.Equal(drawn + 1, run.Headless.Renderer.FramesDrawn);
    }

    [Fact]
    public void A_source_plays_for_its_clips_length_of_game_time()
    {
        var wav = Path.Combine(Directory.CreateTempSubdirectory("dustmere-audio").FullName, "knock.wav");
        WriteSilentWav(wav, sampleRate: 8000, seconds: 0.5f);
        using var run = new SceneRunner();
        var source = run.Headless.Audio.CreateSource();
        source.Clip = run.Headless.Audio.LoadClip(wav);

        Assert.Equal(0.5f, source.Clip.Length, 3);
        source.Play();
        // The clip lasts 0.5 seconds: it still plays at 0.45 and has ended at 0.55. Only the
        // frames run here move that time on.
        run.Seconds(0.45f);
        Assert.True(source.IsPlaying);
        run.Seconds(0.1f);
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void The_jpeg_codec_round_trips_a_picture()
    {
        var codec = new SkiaImageCodec();
        // Unequal sides would reveal swapped dimensions, and the single flat colour keeps JPEG's
        // losses small enough for the range of 10 either way below.
        var pixels = Enumerable.Range(0, 16 * 8).SelectMany(_ => new byte[] { 200, 100, 50, 255 }).ToArray();

        var decoded = codec.Decode(codec.EncodeJpeg(16, 8, pixels, 90))!;

        Assert.Equal((16, 8), (decoded.Width, decoded.Height));
        Assert.InRange(decoded.Rgba[0], 190, 210);
        // Bytes that are no picture give null and not an exception.
        Assert.Null(codec.Decode(Encoding.ASCII.GetBytes("not a picture")));
    }

    [Theory]
    [InlineData("https://example.org/dustmere", true)]
    [InlineData("http://example.org", true)]
    [InlineData("mailto:team@example.org", true)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("javascript:alert(1)", false)]
    [InlineData("--help", false)]
    [InlineData("", false)]
    public void Only_web_and_mail_addresses_are_opened(string url, bool opened)
    {
        var host = new HeadlessApplicationHost();
        Assert.Equal(opened, host.OpenUrl(url));
        // A refused address must also be missing from the list of opened ones, so the return value
        // and the record agree.
        Assert.Equal(opened, host.OpenedUrls.Contains(url));
    }

    private static void WriteSilentWav(string path, int sampleRate, float seconds)
    {
        // Two bytes per mono sample: 8000 samples a second for 0.5 seconds make 8000 bytes.
        var dataSize = (int)(sampleRate * seconds) * 2;
        using var writer = new BinaryWriter(File.Create(path));
        writer.Write("RIFF"u8);
        // The RIFF size counts what follows it: 4 bytes for "WAVE", 24 for the format chunk, 8 for
        // the data chunk's header, then the samples. BinaryWriter writes little-endian, as the
        // format requires.
        writer.Write(36 + dataSize);
        writer.Write("WAVEfmt "u8);
        writer.Write(16);
        // PCM format, then one channel; the byte rate and the block size of 2 below depend on
        // these and on the 16 bits per sample.
        writer.Write((short)1);
        writer.Write((short)1);
        writer.Write(sampleRate);
        writer.Write(sampleRate * 2);
        writer.Write((short)2);
        writer.Write((short)16);
        writer.Write("data"u8);
        writer.Write(dataSize);
        writer.Write(new byte[dataSize]);
    }
}
