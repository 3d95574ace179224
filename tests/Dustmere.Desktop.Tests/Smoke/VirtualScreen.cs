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

    /// <summary>The full path of a program on <c>PATH</c>, or none.</summary>
    public static string? FindOnPath(string name) =>
        (Environment.GetEnvironmentVariable("PATH") ?? "").Split(':', StringSplitOptions.RemoveEmptyEntries)
            .Select(folder => Path.Combine(folder, name))
            .FirstOrDefault(File.Exists);
}
