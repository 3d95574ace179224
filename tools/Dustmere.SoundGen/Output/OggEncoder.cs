using System.Diagnostics;

namespace Dustmere.SoundGen.Output;

/// <summary>
/// Encodes WAV files to Ogg Vorbis with the system's oggenc. A fixed stream serial number makes the
/// output the same byte for byte on every run.
/// </summary>
public static class OggEncoder
{
    /// <summary>
    /// Vorbis quality. At 5 the coding error where a loop's end meets its start stays about as small
    /// as the music's own sample steps even in the quietest loop (at 4 it reached twice that), and
    /// the whole set is still only a few megabytes.
    /// </summary>
    public const int Quality = 5;

    /// <summary>Full path of oggenc when it is on the PATH, otherwise none.</summary>
    public static string? Find() =>
        (Environment.GetEnvironmentVariable("PATH") ?? "")
            .Split(Path.PathSeparator, StringSplitOptions.RemoveEmptyEntries)
            .Select(dir => Path.Combine(dir, "oggenc"))
            .FirstOrDefault(File.Exists);

    /// <summary>Encodes <paramref name="wavPath"/> to <paramref name="oggPath"/>; throws when oggenc fails.</summary>
    public static void Encode(string oggenc, string wavPath, string oggPath)
    {
        var start = new ProcessStartInfo(oggenc)
        {
            ArgumentList = { "--quiet", "--quality", Quality.ToString(), "--serial", "1", "--output", oggPath, wavPath },
            RedirectStandardError = true,
            RedirectStandardOutput = true,
        };
        using var process = Process.Start(start) ?? throw new InvalidOperationException($"Could not start {oggenc}.");
        var errors = process.StandardError.ReadToEnd();
        process.StandardOutput.ReadToEnd();
        process.WaitForExit();
        if (process.ExitCode != 0)
        {
            throw new InvalidOperationException($"oggenc failed on {wavPath} (exit {process.ExitCode}): {errors}");
        }
    }
}
