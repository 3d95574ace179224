using System.Globalization;

namespace Dustmere.Measure;

/// <summary>Measures the desktop program from outside, on the X screen it runs on: runs it several times through the
/// measuring story and prints each run's figures and their medians.</summary>
/// <remarks>Usage (under an X server, as tools/measure-desktop.sh runs it):
/// <c>Dustmere.Measure program-path [runs]</c>.</remarks>
public static class Program
{
    public static int Main(string[] args)
    {
        if (args.Length is < 1 or > 2)
        {
            Console.Error.WriteLine("Usage: Dustmere.Measure program-path [runs]");
            return 2;
        }
        CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;
        var runs = args.Length > 1 ? int.Parse(args[1], CultureInfo.InvariantCulture) : 5;
        using var screen = new XScreen();
        Console.WriteLine($"{screen.Width} x {screen.Height}, {runs} runs, {Environment.ProcessorCount} cores");
        var figures = new List<RunFigures>();
        for (var run = 1; run <= runs; run++)
        {
            try
            {
                var measured = MeasuredRun.Measure(args[0], screen);
                figures.Add(measured);
                Console.WriteLine($"run {run}: " + Report(measured));
            }
            catch (Exception failed) when (failed is InvalidOperationException or IOException)
            {
                // The program did not get through the story, or ended while it was being read.
                Console.WriteLine($"run {run} failed: {failed.Message}");
            }
        }
        if (figures.Count == 0)
            return 1;
        RunFigures median = new(
            Median(figures, f => f.Load),
            Median(figures, f => f.FirstFrameMs), Median(figures, f => f.FirstPictureMs),
            Median(figures, f => f.FadeCpu), Median(figures, f => f.FadeMainCpu), Median(figures, f => f.FadeFps),
            Median(figures, f => f.StillCpu), Median(figures, f => f.StillFps),
            Median(figures, f => f.OverlayCpu), Median(figures, f => f.OverlayMainCpu), Median(figures, f => f.OverlayFps),
            Median(figures, f => f.LineCpuMs), Median(figures, f => f.ClickMs), Median(figures, f => f.RssMiB),
            Median(figures, f => f.PssMiB));
        Console.WriteLine("median: " + Report(median));
        return 0;
    }

    private static double Median(List<RunFigures> figures, Func<RunFigures, double> figure) =>
        MeasuredRun.Median(figures.Select(figure));

    private static string Report(RunFigures f) => string.Join(Environment.NewLine + "    ",
        $"(load {f.Load:F2})",
        $"first frame {f.FirstFrameMs:F0} ms, first picture not black {f.FirstPictureMs:F0} ms after start",
        $"fade:    {Percent(f.FadeCpu)} of a core (main thread {Percent(f.FadeMainCpu)}), {f.FadeFps:F1} frames/s, {PerFrame(f.FadeCpu, f.FadeFps)}",
        $"still:   {Percent(f.StillCpu)} of a core, {f.StillFps:F1} frames/s",
        $"overlay: {Percent(f.OverlayCpu)} of a core (main thread {Percent(f.OverlayMainCpu)}), {f.OverlayFps:F1} frames/s, {PerFrame(f.OverlayCpu, f.OverlayFps)}",
        $"a line from click to rest: {f.LineCpuMs:F0} ms of CPU (median of the run's lines)",
        $"click to first change {f.ClickMs:F0} ms (median of the run's clicks)",
        $"memory after {ScreenWatch.MemoryDue:F0} s: RSS {f.RssMiB:F0} MiB, PSS {f.PssMiB:F0} MiB");

    private static string Percent(double share) => $"{share * 100:F1} %";

    /// <summary>CPU time per frame drawn: steadier than the share of a core on a busy machine, where frames drop.</summary>
    private static string PerFrame(double share, double framesPerSecond) =>
        framesPerSecond > 0 ? $"{share * 1000 / framesPerSecond:F0} ms of CPU a frame" : "no frames";
}
