/*
 * Checks the bytes that SaveLoadMachine puts on disk by having iconv turn them from UTF-16LE into
 * UTF-8. Each test writes one file into the session's user folder, passes its path to Iconv and
 * examines the returned text: first the mark and the line ending, then the JSON between them.
 */
using System.Diagnostics;
using System.Text;
using System.Text.Json;
using Dustmere.Game.Persistence;
using Dustmere.Game.Tests.Support;

namespace Dustmere.Game.Tests.Persistence;

/// <summary>The written files, read back by iconv, a decoder that no one here wrote.</summary>
public class ExternalToolTests : IDisposable
{
    private readonly FileLayerSession session = new();

    public void Dispose() => session.Dispose();

    private static string Iconv(string path)
    {
        // Naming the byte order makes iconv treat the mark as an ordinary character and keep it,
        // so the tests can look for it.
        var start = new ProcessStartInfo("iconv", ["-f", "UTF-16LE", "-t", "UTF-8", path])
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        using var process = Process.Start(start)!;
        using var output = new MemoryStream();
        // The output is drained before the wait, since a child blocked on a full pipe would never
        // exit.
        process.StandardOutput.BaseStream.CopyTo(output);
        process.WaitForExit();
        Assert.True(process.ExitCode == 0, process.StandardError.ReadToEnd());
        // Decoded by hand: a reader would swallow the byte-order mark that iconv passes through.
        return new UTF8Encoding(encoderShouldEmitUTF8Identifier: false).GetString(output.ToArray());
    }

    [FactWhenInstalled("iconv")]
    public void Iconv_reads_the_settings_file_as_a_mark_one_json_line_and_a_line_feed()
    {
        SaveLoadMachine.WriteSettings(new SettingsData { resolution = "1920 x 1080", font = "Noto Naskh Arabic عربي" });

        var text = Iconv(session.UserFile("settings.dat"));

        Assert.Equal('\uFEFF', text[0]);
        Assert.EndsWith("}\n", text);
        // Splitting leaves an empty piece after the last line feed, which is dropped here so that
        // one line counts as one.
        Assert.Single(text.Split('\n', StringSplitOptions.RemoveEmptyEntries));
        // The mark is cut off first, because the JSON parser does not accept it at the start of a
        // string.
        using var json = JsonDocument.Parse(text[1..]);
        Assert.Equal("Noto Naskh Arabic عربي", json.RootElement.GetProperty("font").GetString());
    }

    [FactWhenInstalled("iconv")]
    public void Iconv_reads_the_save_file_as_one_scrambled_line_that_unscrambles_to_the_record()
    {
        SaveLoadMachine.WriteSave("save_1.sav", SaveRecords.Full());

        var text = Iconv(session.UserFile("save_1.sav"));

        Assert.Equal('\uFEFF', text[0]);
        Assert.EndsWith("\n", text);
        var line = text[1..^1];
        Assert.DoesNotContain('\n', line);
        Assert.ThrowsAny<JsonException>(() => JsonDocument.Parse(line));
        // The function that scrambled the line also restores it, as applying the same XOR key
        // twice gives back each character.
        using var json = JsonDocument.Parse(SaveLoadMachine.UseKeyOnString(line));
        Assert.Equal("Town 12", json.RootElement.GetProperty("dialogueName").GetString());
    }
}
