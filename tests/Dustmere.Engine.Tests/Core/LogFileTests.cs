/*
 * Points the shared Log at paths in a temporary folder and checks both what lands on disk and what
 * listeners hear. xUnit builds a new instance per test, so each test gets its own folder and its
 * own LoggedLines, while the open log file is state of the static Log and has to be closed in
 * Dispose. The tests put obstacles at the path (a folder, a pipe, a link, an earlier log) or hand
 * Log a writer that fails, then log lines and look for them.
 */
using Dustmere.Engine.Testing;

namespace Dustmere.Engine.Tests.Core;

/// <summary>The log file: it never fails the program, never writes through a link and keeps the previous run's log.</summary>
/// <remarks>One class, so that its tests, which each open the one log file, run one after another.</remarks>
public sealed class LogFileTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("dustmere-log-").FullName;
    private readonly LoggedLines logged = new();

    private string LogPath => Path.Combine(folder, "log.txt");

    public void Dispose()
    {
        // The file is closed before its folder is deleted, since Windows refuses to delete an open
        // file and Log would otherwise carry it into the next test.
        Log.CloseFile();
        logged.Dispose();
        Directory.Delete(folder, recursive: true);
    }

    public static TheoryData<string> UnusablePlaces => new() { "log.txt is a folder", "the data folder is a file", "log.txt is a pipe" };

    [Theory]
    [MemberData(nameof(UnusablePlaces))]
    public async Task A_place_that_cannot_hold_the_log_is_skipped_with_one_warning_and_logging_goes_on(string place)
    {
        var path = LogPath;
        switch (place)
        {
            case "log.txt is a folder":
                Directory.CreateDirectory(path);
                // The previous log's name is taken by a folder too, so neither of the two names
                // can hold a log.
                Directory.CreateDirectory(LogFile.PreviousOf(path));
                break;
            case "the data folder is a file":
                File.WriteAllText(Path.Combine(folder, "data"), "");
                path = Path.Combine(folder, "data", "log.txt");
                break;
            default:
                NamedPipes.Make(path);
                break;
        }

        // Opened on a thread of its own, so that a hang fails the test instead of stopping the run.
        var ours = new List<string>();
        // LoggedLines keeps only lines of the thread that created it, but the open runs on a pool
        // thread. This listener therefore accepts lines of any thread, picks its own by the path
        // in them, and locks the list.
        void Note(string line)
        {
            if (line.Contains(path, StringComparison.Ordinal))
                lock (ours)
                    ours.Add(line);
        }
        Log.LineLogged += Note;
        try
        {
            await Task.Run(() => Log.OpenFile(path)).WaitAsync(TimeSpan.FromSeconds(10));
            Log.Info("After the open of " + path);
        }
        finally
        {
            Log.LineLogged -= Note;
        }

        // A pipe has to give way to a regular file that holds the line; the other two places yield
        // exactly one warning instead.
        if (place == "log.txt is a pipe")
            Assert.Contains("After the open", File.ReadAllText(path));
        else
            Assert.Single(ours, line => line.StartsWith("Warning: The log file " + path, StringComparison.Ordinal));
        Assert.Single(ours, line => line.StartsWith("After the open", StringComparison.Ordinal));
    }

    [Fact]
    public void A_link_at_the_log_path_is_never_written_through()
    {
        var outside = Path.Combine(folder, "someone else's file");
        File.WriteAllText(outside, "theirs");
        File.CreateSymbolicLink(LogPath, outside);

        Log.OpenFile(LogPath);
        Log.Info("A line of the log");

        Assert.Equal("theirs", File.ReadAllText(outside));
        // A null LinkTarget shows that the link itself was replaced by an ordinary file.
        Assert.Null(new FileInfo(LogPath).LinkTarget);
        Assert.Contains("A line of the log", File.ReadAllText(LogPath));
    }

    [Fact]
    public void The_previous_run_log_is_kept_beside_the_new_one()
    {
        Log.OpenFile(LogPath);
        Log.Info("The first run");
        Log.OpenFile(LogPath);
        Log.Info("The second run");

        Assert.Contains("The first run", File.ReadAllText(LogFile.PreviousOf(LogPath)));
        Assert.DoesNotContain("The first run", File.ReadAllText(LogPath));
        Assert.Contains("The second run", File.ReadAllText(LogPath));
        Assert.Equal(Path.Combine(folder, "log.previous.txt"), LogFile.PreviousOf(LogPath));
    }

    [Fact]
    public void A_log_file_the_disk_refuses_is_let_go_with_one_warning_and_no_line_fails()
    {
        Log.UseFile(new FullDiskWriter(), LogPath);

        Log.Warning("Could not save to save_1.sav: No space left on device");
        Log.Warning("Could not save to save_1.sav: No space left on device");

        // Two lines are logged but one warning is expected, so the second line must not run into
        // the broken writer again. Both lines still reach the listeners.
        Assert.Single(logged.Lines, line => line.StartsWith("Warning: The log file", StringComparison.Ordinal));
        Assert.Equal(2, logged.Lines.Count(line => line.Contains("Could not save", StringComparison.Ordinal)));
    }


    private sealed class FullDiskWriter : StringWriter
    {
        public override void WriteLine(string? value) => throw new IOException("No space left on device");

        /// <summary>
        /// Closing fails as well, so letting go of the writer has to survive a second exception.
        /// </summary>
        protected override void Dispose(bool disposing) => throw new IOException("No space left on device");
    }
}
