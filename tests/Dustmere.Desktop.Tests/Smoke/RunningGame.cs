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

    /// <summary>Waits until the program logs <paramref name="line"/>, counting from the <paramref name="after"/>th line
    /// logged; fails the test after the timeout.</summary>
    /// <summary>Waits for the title screen the program opens on and clicks its New game button where it was logged.</summary>
    public void StartNewGame()
    {
        const string prefix = "Button: New game at ";
        var place = WaitFor(line => line.StartsWith(prefix, StringComparison.Ordinal), "the title screen", seconds: 60)[prefix.Length..].Split(',');
        At(float.Parse(place[0], CultureInfo.InvariantCulture), float.Parse(place[1], CultureInfo.InvariantCulture), "click", "1");
    }

    public void WaitFor(string line, double seconds = 20, int after = 0) => WaitFor(logged => logged == line, $"\"{line}\"", seconds, after);

    /// <summary>Waits until the program logs a line that <paramref name="match"/> takes, counting from the
    /// <paramref name="after"/>th line logged, and returns it; fails the test after the timeout.</summary>
    public string WaitFor(Func<string, bool> match, string what, double seconds = 20, int after = 0)
    {
        var until = DateTime.UtcNow.AddSeconds(seconds);
        while (DateTime.UtcNow < until)
        {
            lock (lines)
                if (lines.Skip(after).FirstOrDefault(match) is { } found)
                    return found;
            Assert.False(process.HasExited, $"The program ended before logging {what}:\n{Log}");
            Thread.Sleep(20);
        }
        Assert.Fail($"The program did not log {what} within {seconds} s:\n{Log}");
        return "";
    }

    /// <summary>How many lines the program has logged so far.</summary>
    public int LineCount
    {
        get
        {
            lock (lines)
                return lines.Count;
        }
    }

    /// <summary>Waits for the program to end by itself and returns its exit code; fails the test after the timeout.</summary>
    public int WaitForExit(double seconds = 20)
    {
        Assert.True(process.WaitForExit(TimeSpan.FromSeconds(seconds)), $"The program did not end within {seconds} s:\n{Log}");
        return process.ExitCode;
    }

    /// <summary>A picture of the whole screen, as its pixels (RGBA, rows from the top) with its width.</summary>
    public (byte[] Rgba, int Width) Screenshot()
    {
        var file = Path.Combine(Path.GetTempPath(), $"dustmere-shot-{Guid.NewGuid():N}.png");
        try
        {
            Run("import", "-window", "root", file);
            var picture = new Dustmere.Engine.Platform.SkiaImageCodec().Decode(File.ReadAllBytes(file));
            Assert.NotNull(picture);
            return (picture.Rgba, picture.Width);
        }
        finally
        {
            File.Delete(file);
        }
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

    private string XDoTool(params string[] arguments) => Run(["xdotool", .. arguments]);

    /// <summary>Runs a program of the display (xdotool, ImageMagick's import) and returns what it printed.</summary>
    private string Run(params string[] command)
    {
        var (display, authority) = Screen();
        var start = new ProcessStartInfo(command[0]) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (var argument in command.Skip(1))
            start.ArgumentList.Add(argument);
        start.Environment["DISPLAY"] = display;
        if (authority.Length > 0)
            start.Environment["XAUTHORITY"] = authority;
        using var tool = Process.Start(start)!;
        var output = tool.StandardOutput.ReadToEndAsync();
        Assert.True(tool.WaitForExit(20_000), $"{string.Join(' ', command)} did not finish.");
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
