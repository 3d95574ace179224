using System.Diagnostics;
using Dustmere.Engine;
using Dustmere.Engine.Platform;

namespace Dustmere.Desktop;

/// <summary>A hook for the smoke test and the screenshot scripts only, not for players: with
/// <c>DUSTMERE_SCREENSHOT</c> set to a PNG path, the program saves a screenshot after
/// <c>DUSTMERE_SCREENSHOT_FRAMES</c> frames (30 unless set) and ends; <c>DUSTMERE_WINDOW_SIZE</c> ("1920x1080")
/// sets the window's first size, <c>DUSTMERE_SAMPLER=1</c> shows the engine's sampler instead of the story, and
/// <c>DUSTMERE_REPORT_STORY=1</c> logs the line shown each time it changes and when it waits for the player, and the
/// buttons the player can use with where they are, and the menu screen open.</summary>
/// <remarks>Everything but the screenshot is read without a screenshot path, so that a script can drive the program
/// by hand.</remarks>
internal sealed class TestCapture
{
    private readonly string? path;
    private readonly int frames;
    private readonly StoryReport? storyReport;
    private readonly WidgetReport? widgetReport;
    private bool firstFrameReported;

    private TestCapture(string? path, int frames, (int, int)? windowSize, bool showSampler, bool reportStory)
    {
        this.path = path;
        this.frames = frames;
        WindowSize = windowSize;
        ShowSampler = showSampler;
        storyReport = reportStory ? new StoryReport() : null;
        widgetReport = reportStory ? new WidgetReport() : null;
    }

    /// <summary>The window's first size, when the test asks for one.</summary>
    public (int Width, int Height)? WindowSize { get; }

    /// <summary>Whether the sampler is shown even though the game data folder holds a story.</summary>
    public bool ShowSampler { get; }

    /// <summary>The hook the environment asks for; none in a player's run.</summary>
    public static TestCapture? FromEnvironment()
    {
        var path = Environment.GetEnvironmentVariable("DUSTMERE_SCREENSHOT");
        var size = ParseSize(Environment.GetEnvironmentVariable("DUSTMERE_WINDOW_SIZE"));
        var sampler = Environment.GetEnvironmentVariable("DUSTMERE_SAMPLER") == "1";
        var reportStory = Environment.GetEnvironmentVariable("DUSTMERE_REPORT_STORY") == "1";
        if (string.IsNullOrEmpty(path) && size is null && !sampler && !reportStory)
            return null;
        var frames = int.TryParse(Environment.GetEnvironmentVariable("DUSTMERE_SCREENSHOT_FRAMES"), out var count) && count > 0 ? count : 30;
        return new TestCapture(string.IsNullOrEmpty(path) ? null : path, frames, size, sampler, reportStory);
    }

    /// <summary>Reports the first drawn frame and, once the frames are done, saves the screenshot; false to stop.</summary>
    public bool AfterFrame(Scene scene, DesktopPlatform platform)
    {
        if (!firstFrameReported && platform.FramesDrawn > 0)
        {
            firstFrameReported = true;
            var sinceStart = DateTime.Now - Process.GetCurrentProcess().StartTime;
            Log.Info($"First frame drawn {sinceStart.TotalMilliseconds:F0} ms after the process started.");
        }
        storyReport?.AfterFrame();
        widgetReport?.AfterFrame(scene);
        if (path is null || scene.Time.FrameCount < frames)
            return true;
        Log.Info($"The last frame drawn: {platform.LastFrameCounts}.");
        Save(platform.Platform, path);
        return false;
    }

    private static void Save(GamePlatform platform, string path)
    {
        var screenshot = platform.Graphics.CaptureScreen();
        var pixels = platform.Graphics.ReadPixels(screenshot);
        platform.Graphics.Release(screenshot);
        using var bitmap = new SkiaSharp.SKBitmap(new SkiaSharp.SKImageInfo(screenshot.Width, screenshot.Height,
            SkiaSharp.SKColorType.Rgba8888, SkiaSharp.SKAlphaType.Unpremul));
        System.Runtime.InteropServices.Marshal.Copy(pixels, 0, bitmap.GetPixels(), pixels.Length);
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        using var file = File.Create(path);
        bitmap.Encode(file, SkiaSharp.SKEncodedImageFormat.Png, 100);
        Log.Info($"Screenshot saved to {path}.");
    }

    private static (int, int)? ParseSize(string? text)
    {
        var parts = text?.Split('x');
        return parts is [var width, var height] && int.TryParse(width, out var w) && int.TryParse(height, out var h) && w > 0 && h > 0
            ? (w, h)
            : null;
    }
}
