using System.Diagnostics;

namespace Dustmere.Measure;

/// <summary>The figures of one run of the program.</summary>
/// <remarks>CPU is in shares of one core (1.0 is one core busy), for all threads and for the main thread alone; a line's
/// CPU is the milliseconds of CPU from the click that brings it to the moment it comes to rest (revealed, its speaker's
/// portrait in place).</remarks>
internal sealed record RunFigures(
    double Load,
    double FirstFrameMs, double FirstPictureMs,
    double FadeCpu, double FadeMainCpu, double FadeFps,
    double StillCpu, double StillFps,
    double OverlayCpu, double OverlayMainCpu, double OverlayFps,
    double LineCpuMs, double ClickMs, double RssMiB, double PssMiB);

/// <summary>One run of the program through the measuring story: past the title screen where there is one, the opening fade, a still line, a few clicks from
/// line to line, and a line with a pulsing overlay.</summary>
internal static class MeasuredRun
{
    /// <summary>The story's opening fades: to the covering colour and back (1.5 s + 2.5 s).</summary>
    private const double FadeSeconds = 4.0;

    /// <summary>How long a still line and the overlay are measured.</summary>
    private const double PhaseSeconds = 5.0;

    /// <summary>The lines between the first line and the overlay line, each left with one click.</summary>
    private const int Clicks = 4;

    /// <summary>A colour channel above this is not black: the first picture shows more than a faint glow.</summary>
    private const byte Black = 24;

    /// <summary>The share of the screen that must not be black for a picture to count: a menu bar over a black
    /// screen is not yet the game's picture.</summary>
    private const double PictureShare = 0.1;

    public static RunFigures Measure(string program, XScreen screen)
    {
        var userData = Directory.CreateTempSubdirectory("dustmere-measure-");
        var start = new ProcessStartInfo(program) { RedirectStandardError = true, RedirectStandardOutput = true };
        start.Environment["DUSTMERE_WINDOW_SIZE"] = $"{screen.Width}x{screen.Height}";
        start.Environment["XDG_DATA_HOME"] = userData.FullName;
        var load = ProcessMeter.Load();
        // The pointer waits where the clicks go: a software cursor that moves is drawing on the screen too.
        screen.MovePointer((int)(screen.Width * 0.12), (int)(screen.Height * 0.55));
        screen.Drain();
        using var game = Process.Start(start) ?? throw new InvalidOperationException($"Cannot start {program}.");
        var meter = new ProcessMeter(game.Id);
        var watch = new ScreenWatch(screen, meter);
        game.ErrorDataReceived += (_, _) => { };
        game.OutputDataReceived += (_, _) => { };
        game.BeginErrorReadLine();
        game.BeginOutputReadLine();
        try
        {
            return Phases(screen, watch, meter) with { Load = load };
        }
        finally
        {
            game.Kill();
            game.WaitForExit();
            userData.Delete(recursive: true);
        }
    }

    private static RunFigures Phases(XScreen screen, ScreenWatch watch, ProcessMeter meter)
    {
        var firstFrame = watch.NextFrame(30) ?? throw new InvalidOperationException("The program drew no frame in 30 s.");
        double? firstPicture = ShowsAPicture(screen) ? firstFrame : null;
        // The story opens from black: a picture at once is the title screen, left by Return (New game is under the
        // keyboard), held as a hand presses it. Its fade then begins with the next frame.
        var fadeBegan = firstFrame;
        if (firstPicture is not null)
        {
            watch.WaitForStill(0.3, 10);
            screen.Drain();
            var pressed = watch.Now;
            screen.Return(press: true);
            var left = watch.NextFrame(pressed + 0.1);
            screen.Return(press: false);
            fadeBegan = left ?? watch.NextFrame(pressed + 5) ?? throw new InvalidOperationException("The title screen stayed.");
        }
        // The fade, from its first frame on; the first picture that is not black is looked for on every frame.
        var fadeStart = meter.CpuSeconds();
        var fadeEnd = fadeBegan + FadeSeconds;
        var fadeFrames = 1;
        while (watch.NextFrame(fadeEnd) is { } frame)
        {
            fadeFrames++;
            if (firstPicture is null && ShowsAPicture(screen))
                firstPicture = frame;
        }
        var (fadeCpu, fadeMain) = Share(fadeStart, meter.CpuSeconds(), watch.Now - fadeBegan);

        Require(watch.WaitForStill(1.0, 20), "The first line never came to rest.");
        firstPicture ??= ShowsAPicture(screen) ? watch.Now : double.NaN;
        var (stillCpu, stillFps) = Phase(watch, meter);

        var latencies = new List<double>();
        var lineCpu = new List<double>();
        for (var click = 0; click < Clicks; click++)
        {
            screen.Drain();
            var lineStart = meter.CpuSeconds().All;
            var pressed = watch.Now;
            // Held until the picture changes or for a tenth of a second, as a hand clicks.
            screen.Button(press: true);
            var changed = watch.NextFrame(pressed + 0.1);
            screen.Button(press: false);
            changed ??= watch.NextFrame(pressed + 2);
            latencies.Add(changed is { } at ? (at - pressed) * 1000 : double.NaN);
            if (click < Clicks - 1)
            {
                Require(watch.WaitForStill(0.7, 15), $"The line after click {click + 1} never came to rest.");
                lineCpu.Add((meter.CpuSeconds().All - lineStart) * 1000);
            }
        }
        // The overlay line reveals, then only the overlay moves.
        watch.CountFrames(3);
        var overlayStart = meter.CpuSeconds();
        var overlayBegan = watch.Now;
        var overlayFrames = watch.CountFrames(PhaseSeconds);
        var (overlayCpu, overlayMain) = Share(overlayStart, meter.CpuSeconds(), watch.Now - overlayBegan);

        while (watch.Memory is null)
            watch.NextFrame(ScreenWatch.MemoryDue + 0.1);
        var (rss, pss) = watch.Memory.Value;
        return new RunFigures(0, firstFrame * 1000, firstPicture.Value * 1000,
            fadeCpu, fadeMain, fadeFrames / FadeSeconds,
            stillCpu, stillFps, overlayCpu, overlayMain, overlayFrames / PhaseSeconds,
            Median(lineCpu), Median(latencies), rss, pss);
    }

    private static bool ShowsAPicture(XScreen screen) => screen.ShareBrighterThan(Black) > PictureShare;

    private static (double Cpu, double Fps) Phase(ScreenWatch watch, ProcessMeter meter)
    {
        var before = meter.CpuSeconds();
        var began = watch.Now;
        var frames = watch.CountFrames(PhaseSeconds);
        return (Share(before, meter.CpuSeconds(), watch.Now - began).All, frames / PhaseSeconds);
    }

    private static (double All, double Main) Share((double All, double Main) before, (double All, double Main) after, double seconds) =>
        ((after.All - before.All) / seconds, (after.Main - before.Main) / seconds);

    private static void Require(bool condition, string message)
    {
        if (!condition)
            throw new InvalidOperationException(message);
    }

    public static double Median(IEnumerable<double> values)
    {
        var sorted = values.Where(value => !double.IsNaN(value)).Order().ToArray();
        if (sorted.Length == 0)
            return double.NaN;
        var middle = sorted.Length / 2;
        return sorted.Length % 2 == 1 ? sorted[middle] : (sorted[middle - 1] + sorted[middle]) / 2;
    }
}
