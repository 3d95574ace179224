using System.Diagnostics;

namespace Dustmere.Desktop.Tests.Smoke;

/// <summary>Runs a program on a display: under <c>xvfb-run</c> on a screen of its own, or on the X server in
/// <c>DISPLAY</c> when xvfb-run is not installed.</summary>
public static class VirtualScreen
{
    /// <summary>The program that puts a process on a display ("" for the display already there); none when no display
    /// can be had.</summary>
    public static string? Launcher()
    {
        if (FindOnPath("xvfb-run") is { } xvfb)
            return xvfb;
        return string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")) ? null : "";
    }

    /// <summary>A process description that runs <paramref name="program"/> with its arguments on a display.</summary>
    public static ProcessStartInfo Start(string program, params string[] arguments)
    {
        var launcher = Launcher() ?? throw new InvalidOperationException("No display can be had.");
        var start = new ProcessStartInfo(launcher.Length > 0 ? launcher : program)
        {
            UseShellExecute = false,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        if (launcher.Length > 0)
        {
            foreach (var argument in new[] { "-a", "-s", "-screen 0 1920x1080x24", program })
                start.ArgumentList.Add(argument);
        }
        foreach (var argument in arguments)
            start.ArgumentList.Add(argument);
        return start;
    }

    /// <summary>Runs the process to its end and returns its exit code with everything it wrote; the test fails when it
    /// has not ended within <paramref name="limit"/>.</summary>
    public static (int ExitCode, string Log) Run(ProcessStartInfo start, TimeSpan limit)
    {
        using var process = Process.Start(start)!;
        var error = process.StandardError.ReadToEndAsync();
        var output = process.StandardOutput.ReadToEndAsync();
        var finished = process.WaitForExit(limit);
        if (!finished)
            process.Kill(entireProcessTree: true);
        // A helper of the display (the X server) may hold the output open a moment longer; never wait on it for ever.
        Task.WaitAll([error, output], TimeSpan.FromSeconds(10));
        var log = (output.IsCompletedSuccessfully ? output.Result : "") + (error.IsCompletedSuccessfully ? error.Result : "");
        Assert.True(finished, $"The program did not finish within {limit.TotalSeconds:F0} seconds:\n{log}");
        return (process.ExitCode, log);
    }

    /// <summary>The full path of a program on <c>PATH</c>, or none.</summary>
    public static string? FindOnPath(string name) =>
        (Environment.GetEnvironmentVariable("PATH") ?? "").Split(':', StringSplitOptions.RemoveEmptyEntries)
            .Select(folder => Path.Combine(folder, name))
            .FirstOrDefault(File.Exists);
}
