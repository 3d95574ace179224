using System.Diagnostics;
using System.Globalization;

namespace Dustmere.Desktop.Tests.Smoke;

/// <summary>The program running on a display of its own, driven as a player would with xdotool (real presses that go
/// through the X server), and watched through the lines it logs.</summary>
internal sealed class RunningGame : IDisposable
{
    private readonly Process process;
    private readonly List<string> lines = new();
    private readonly TaskCompletionSource<(string Display, string Authority)> screen = new();
    private string? window;

    private RunningGame(ProcessStartInfo start)
    {
        process = new Process { StartInfo = start };
        process.OutputDataReceived += (_, line) => Take(line.Data);
        process.ErrorDataReceived += (_, line) => Take(line.Data);
        process.Start();
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
    }

    /// <summary>Starts the program with the given environment and arguments; the display it runs on is told by its
    /// first line.</summary>
    public static RunningGame Start(IReadOnlyDictionary<string, string> environment, params string[] arguments)
    {
        var program = Path.Combine(AppContext.BaseDirectory, "Dustmere");
        var start = VirtualScreen.Start("bash", ["-c", "echo \"screen $DISPLAY ${XAUTHORITY:-}\"; exec \"$0\" \"$@\"", program, .. arguments]);
        foreach (var (name, value) in environment)
            start.Environment[name] = value;
        return new RunningGame(start);
    }

    /// <summary>Everything the program has logged so far.</summary>
    public string Log
    {
        get
        {
            lock (lines)
                return string.Join('\n', lines);
        }
    }

    /// <summary>The lines logged so far that begin with <paramref name="prefix"/>.</summary>
    public string[] LinesStartingWith(string prefix)
    {
        lock (lines)
            return lines.Where(line => line.StartsWith(prefix, StringComparison.Ordinal)).ToArray();
    }

    /// <summary>Waits until the program logs <paramref name="line"/>; fails the test after the timeout.</summary>
    public void WaitFor(string line, double seconds = 20)
    {
        var until = DateTime.UtcNow.AddSeconds(seconds);
        while (DateTime.UtcNow < until)
        {
            lock (lines)
                if (lines.Contains(line))
                    return;
            Assert.False(process.HasExited, $"The program ended before logging \"{line}\":\n{Log}");
            Thread.Sleep(20);
        }
        Assert.Fail($"The program did not log \"{line}\" within {seconds} s:\n{Log}");
    }

    /// <summary>The window's place and size on the screen, in pixels from the top left.</summary>
    public (int X, int Y, int Width, int Height) Geometry()
    {
        var values = XDoTool("getwindowgeometry", "--shell", Window()).Split('\n', StringSplitOptions.RemoveEmptyEntries)
            .Select(line => line.Split('='))
            .Where(pair => pair.Length == 2)
            .ToDictionary(pair => pair[0], pair => int.Parse(pair[1], CultureInfo.InvariantCulture));
        return (values["X"], values["Y"], values["WIDTH"], values["HEIGHT"]);
    }

    /// <summary>Puts the pointer at a pixel of the window (from its top left), then runs xdotool's command there.</summary>
    public void At(float x, float y, params string[] command)
    {
        var (left, top, _, _) = Geometry();
        XDoTool(["mousemove", ((int)(left + x)).ToString(CultureInfo.InvariantCulture),
            ((int)(top + y)).ToString(CultureInfo.InvariantCulture), .. command]);
    }

    /// <summary>Gives the window a new size, as a window manager would.</summary>
    public void Resize(int width, int height) =>
        XDoTool("windowsize", Window(), width.ToString(CultureInfo.InvariantCulture), height.ToString(CultureInfo.InvariantCulture));

    public void Dispose()
    {
        if (!process.HasExited)
            process.Kill(entireProcessTree: true);
        process.WaitForExit(10_000);
        process.Dispose();
    }

    private string Window() => window ??= XDoTool("search", "--sync", "--name", "^Dustmere$").Split('\n')[0].Trim();

    private string XDoTool(params string[] arguments)
    {
        var (display, authority) = Screen();
        var start = new ProcessStartInfo("xdotool") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (var argument in arguments)
            start.ArgumentList.Add(argument);
        start.Environment["DISPLAY"] = display;
        if (authority.Length > 0)
            start.Environment["XAUTHORITY"] = authority;
        using var tool = Process.Start(start)!;
        var output = tool.StandardOutput.ReadToEndAsync();
        Assert.True(tool.WaitForExit(20_000), $"xdotool {string.Join(' ', arguments)} did not finish.");
        return output.Result;
    }

    private (string Display, string Authority) Screen()
    {
        Assert.True(screen.Task.Wait(TimeSpan.FromSeconds(30)), $"The program's display is not known:\n{Log}");
        return screen.Task.Result;
    }

    private void Take(string? line)
    {
        if (line is null)
            return;
        if (line.StartsWith("screen ", StringComparison.Ordinal))
        {
            var parts = line.Split(' ');
            screen.TrySetResult((parts[1], parts.Length > 2 ? parts[2] : ""));
        }
        lock (lines)
            lines.Add(line);
    }
}
