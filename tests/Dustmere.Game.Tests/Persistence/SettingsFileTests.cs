/*
 * Checks how SaveLoadMachine writes and reads settings.dat, on real files in the user folder of a
 * FileLayerSession. ReadSettings fills a record the caller passes in, so the failure tests hand it
 * one full of Chosen values and expect false, an unchanged record and, where a file exists, one
 * logged warning. xUnit creates the class anew for each test case, so each starts with its own
 * session, which Dispose closes.
 */
using System.Globalization;
using System.Text;
using System.Text.Json;
using Dustmere.Game.Persistence;
using Dustmere.Game.Tests.Support;

namespace Dustmere.Game.Tests.Persistence;

public class SettingsFileTests : IDisposable
{
    private readonly FileLayerSession session = new();

    public void Dispose() => session.Dispose();

    /// <summary>
    /// Returns a new record at each call, so a test can pass one to ReadSettings and compare it
    /// with another that nothing has touched.
    /// </summary>
    private static SettingsData Chosen() => new()
    {
        musicVolume = 0.123456789f, soundVolume = 0f, fullscreen = true, resolution = "1280 x 720",
        font = "DejaVu Serif", palette = "High contrast", textSpeed = 2.5f, autoForward = true, autoForwardTime = 7.25f, skipUnseen = true,
    };

    [Fact]
    public void The_settings_file_is_plain_json_after_its_mark_and_reads_back_every_value()
    {
        SaveLoadMachine.WriteSettings(Chosen());

        // The file is the two mark bytes, the JSON in little-endian UTF-16, and a line feed of two
        // bytes (0A 00). The text is therefore decoded from offset 2 for Length - 4 bytes.
        var bytes = File.ReadAllBytes(session.UserFile("settings.dat"));
        Assert.Equal([0xFF, 0xFE], bytes[..2]);
        Assert.Equal([0x0A, 0x00], bytes[^2..]);
        // The float 0.123456789f is written in its shortest form that reads back the same,
        // 0.12345679. A zero is written too, not left out.
        Assert.Equal(
            """{"musicVolume":0.12345679,"soundVolume":0,"fullscreen":true,"resolution":"1280 x 720","font":"DejaVu Serif","palette":"High contrast","textSpeed":2.5,"autoForward":true,"autoForwardTime":7.25,"skipUnseen":true}""",
            Encoding.Unicode.GetString(bytes, 2, bytes.Length - 4));

        var read = new SettingsData();
        Assert.True(SaveLoadMachine.ReadSettings(read));
        Assert.Equivalent(Chosen(), read);
    }

    [Fact]
    public void No_settings_file_reads_false_and_leaves_the_record()
    {
        var data = Chosen();
        Assert.False(SaveLoadMachine.ReadSettings(data));
        Assert.Equivalent(Chosen(), data);
    }

    /// <summary>
    /// The cases run from no text and blanks, through text that is not JSON, to JSON of the wrong
    /// shape and a known name with a value of the wrong type.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("    ")]
    [InlineData("musicVolume=1")]
    [InlineData("\"just a string\"")]
    [InlineData("{\"musicVolume\":\"loud\"}")]
    public void A_corrupt_settings_file_reads_false_leaves_the_record_and_logs_file_and_reason(string firstLine)
    {
        OneLineFile.Write(session.UserFile("settings.dat"), firstLine);
        using var log = new LogRecorder();

        var data = Chosen();
        Assert.False(SaveLoadMachine.ReadSettings(data));

        Assert.Equivalent(Chosen(), data);
        var line = Assert.Single(log.Lines);
        Assert.StartsWith("Warning: Could not read " + session.UserFile("settings.dat") + ": ", line);
    }

    [Theory]
    [InlineData("sparse")]
    [InlineData("device")]
    [InlineData("pipe")]
    public void A_settings_file_too_large_or_not_a_regular_file_is_refused_without_reading_it(string kind)
    {
        var path = session.UserFile("settings.dat");
        switch (kind)
        {
            case "sparse":
                // 3 GiB is 3,221,225,472 bytes, more than an int can hold, so the L suffix is
                // needed for the product to compile. SetLength gives the file that size without
                // writing its content.
                using (var sparse = File.Create(path))
                    sparse.SetLength(3L * 1024 * 1024 * 1024);
                break;
            case "device":
                // Reading /dev/zero never reaches an end, so code that read to the end would hang
                // here.
                File.CreateSymbolicLink(path, "/dev/zero");
                break;
            case "pipe":
                // Opening a pipe for reading normally waits for a writer, and none ever comes
                // here.
                using (var mkfifo = System.Diagnostics.Process.Start("mkfifo", path))
                {
                    Assert.True(mkfifo.WaitForExit(5000));
                    Assert.Equal(0, mkfifo.ExitCode);
                }
                break;
        }
        using var log = new LogRecorder();

        var data = Chosen();
        Assert.False(SaveLoadMachine.ReadSettings(data));

        Assert.Equivalent(Chosen(), data);
        Assert.StartsWith("Warning: Could not read " + path, Assert.Single(log.Lines));
    }

    [Fact]
    public void Temporary_files_of_a_write_cut_short_are_removed_by_the_next_write_and_others_are_left()
    {
        // This name carries settings.dat between its leading dot and .tmp, while notes.tmp shares
        // only the extension and must survive.
        var stale = session.UserFile(".settings.dat.abcd1234.xyz.tmp");
        var foreign = session.UserFile("notes.tmp");
        File.WriteAllText(stale, "{\"musicVol");
        File.WriteAllText(foreign, "mine");

        SaveLoadMachine.WriteSettings(Chosen());

        Assert.False(File.Exists(stale));
        Assert.True(File.Exists(foreign));
    }

    [Fact]
    public void A_rewrite_replaces_the_old_file_and_leaves_no_temporary_file()
    {
        SaveLoadMachine.WriteSettings(new SettingsData());
        SaveLoadMachine.WriteSettings(Chosen());

        // The whole folder is compared, so any leftover fails the test, whatever its name.
        Assert.Equal(["settings.dat"], Directory.EnumerateFileSystemEntries(session.Runner.UserData).Select(Path.GetFileName));
        var read = new SettingsData();
        SaveLoadMachine.ReadSettings(read);
        Assert.Equal("High contrast", read.palette);
    }

    [Theory]
    [InlineData("en-US")]
    [InlineData("ja-JP")]
    [InlineData("ar-SA")]
    public void The_save_time_is_in_the_british_pattern_whatever_the_machine_culture(string machineCulture)
    {
        var before = CultureInfo.CurrentCulture;
        try
        {
            CultureInfo.CurrentCulture = new CultureInfo(machineCulture);
            var text = SaveLoadMachine.DateTimeString;

            Assert.Matches(@"^\d\d/\d\d/\d{4} \d\d:\d\d:\d\d$", text);
            // The pattern alone would accept a year from another calendar: ar-SA can give one in
            // the 1400s. Parsing as a Gregorian date and comparing with the clock catches that.
            var parsed = DateTime.ParseExact(text, "dd/MM/yyyy HH:mm:ss", CultureInfo.InvariantCulture);
            // The text drops fractions of a second, so the parsed time lies slightly before now
            // and the difference is not negative.
            Assert.InRange(DateTime.Now - parsed, TimeSpan.Zero, TimeSpan.FromMinutes(1));
        }
        finally
        {
            // Restored even when an assertion throws, so that the culture does not leak into later
            // tests.
            CultureInfo.CurrentCulture = before;
        }
    }
}
