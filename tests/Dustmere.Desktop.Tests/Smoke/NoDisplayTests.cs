/*
 * Starts the built program as a child process with no usable X or Wayland display, and checks that
 * it exits with code 1 after writing a single line that holds the reason. The theory covers an
 * unset DISPLAY and one naming a server that must not be running.
 */
using System.Diagnostics;

namespace Dustmere.Desktop.Tests.Smoke;

public sealed class NoDisplayTests : IDisposable
{
    private readonly string folder = Path.Combine(Path.GetTempPath(), "dustmere-smoke", Guid.NewGuid().ToString("N"));

    [Theory]
    [InlineData(null, "neither DISPLAY nor WAYLAND_DISPLAY is set")]
    [InlineData(":97", "the X display \":97\" does not answer")]
    public async Task Without_a_display_the_program_says_so_in_one_line_and_ends_with_1(string? display, string reason)
    {
        var start = new ProcessStartInfo(Path.Combine(AppContext.BaseDirectory, "Dustmere"))
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        // The child inherits the test run's environment, so a desktop session's own display would
        // otherwise be found.
        start.Environment.Remove("DISPLAY");
        start.Environment.Remove("WAYLAND_DISPLAY");
        if (display is not null)
            start.Environment["DISPLAY"] = display;
        start.Environment["XDG_DATA_HOME"] = folder;
        using var process = Process.Start(start)!;
        using var limit = new CancellationTokenSource(TimeSpan.FromSeconds(30));
        // Both pipes are drained while the program runs, since a full one could block it before it
        // exits.
        var output = process.StandardOutput.ReadToEndAsync(limit.Token);
        var error = process.StandardError.ReadToEndAsync(limit.Token);
        await process.WaitForExitAsync(limit.Token);

        var lines = (await output + await error).Split('\n', StringSplitOptions.RemoveEmptyEntries);
        Assert.Equal(1, process.ExitCode);
        var line = Assert.Single(lines);
        Assert.Contains(reason, line);
    }

    public void Dispose()
    {
        // The test only names this folder, so it is there only if the program created it.
        if (Directory.Exists(folder))
            Directory.Delete(folder, recursive: true);
    }
}
