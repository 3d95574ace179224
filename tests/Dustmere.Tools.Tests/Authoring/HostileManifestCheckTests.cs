/*
 * Damages one file of a fixture game in a way chosen by the test case, then asks Manifest for its
 * faults and its usable files. Both calls must finish within a time limit, one fault must name the
 * damaged file, and the list of files must stay short.
 */
using Dustmere.Engine.Testing;
using Dustmere.StoryCheck.Translations;

namespace Dustmere.Tools.Tests.Authoring;

/// <summary>A manifest or translation file the game cannot use is a fault of the story check, named with its file,
/// read within the game's bounds and never hanging the check.</summary>
public sealed class HostileManifestCheckTests : IDisposable
{
    private readonly FixtureGame game = new();

    public void Dispose() => game.Dispose();

    /// <summary>
    /// The first value both labels the case and selects the damage in the switch, so the two texts
    /// must agree; the second is the file name a fault must contain.
    /// </summary>
    public static TheoryData<string, string> Cases => new()
    {
        { "a listed file that is missing", "german.tsv" },
        { "a translation file that is a pipe", "spanish.txt" },
        { "a translation file linked to /dev/zero", "spanish.txt" },
        { "a translation file past its bound", "spanish.txt" },
        { "a manifest of 200,000 lines", "manifest.txt" },
        { "a manifest that is a pipe", "manifest.txt" },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public async Task The_check_names_the_file_and_reads_within_bounds(string damage, string named)
    {
        var spanish = game.PathOf("Translations/spanish.txt");
        var manifest = game.PathOf("manifest.txt");
        switch (damage)
        {
            case "a listed file that is missing":
                File.AppendAllText(manifest, "german.tsv|German|Deutsch\n");
                break;
            case "a translation file that is a pipe":
                // The ordinary file has to go first to free its path. Opening a pipe for reading
                // normally blocks until a writer appears, and none does here.
                File.Delete(spanish);
                NamedPipes.Make(spanish);
                break;
            case "a translation file linked to /dev/zero":
                File.Delete(spanish);
                // This device reports no length and never runs out of bytes, so only a limit on
                // the bytes actually read ends the reading.
                File.CreateSymbolicLink(spanish, "/dev/zero");
                break;
            case "a translation file past its bound":
                // One byte over the limit is the smallest file that must be refused.
                File.WriteAllBytes(spanish, new byte[Engine.Routines.FileRequest.MaxBytes + 1]);
                break;
            case "a manifest of 200,000 lines":
                // Each line has its own English name but points at the same translation file.
                File.WriteAllText(manifest, string.Concat(Enumerable.Range(0, 200_000).Select(i => $"spanish.txt|Spanish {i}|Español\n")));
                break;
            default:
                File.Delete(manifest);
                NamedPipes.Make(manifest);
                break;
        }

        // Running on a pool thread lets the wait give up after 30 seconds even if a read blocks; a
        // hang then fails the test with a timeout.
        var (faults, files) = await Task.Run(() => (Manifest.Faults(game.Root), Manifest.Files(game.Root))).WaitAsync(TimeSpan.FromSeconds(30));

        Assert.Contains(faults, fault => fault.Contains(named, StringComparison.Ordinal));
        Assert.InRange(files.Count, 0, 64);
    }

}
