using Dustmere.Game.Content.Files;
using Dustmere.StoryCheck.Translations;

namespace Dustmere.StoryCheck.Paths;

/// <summary>Writes every way through the story as a script, one file per way, in one language.</summary>
public static class PathFiles
{
    /// <summary>The English name, the language the story is written in.</summary>
    public const string English = "English";

    /// <summary>Writes one file per way into <paramref name="folder"/>, named by its number and the keys its choices
    /// set (<c>path-001-bold-stoodUp-….txt</c>), after taking away the path files an earlier run left there; gives the
    /// exit code: 0, or 2 when the language is none of the manifest's.</summary>
    /// <param name="language">A language's English or own name, in any case; English when none is given.</param>
    public static int Write(string gameData, string folder, string? language, TextWriter output)
    {
        var table = new Dictionary<string, string>();
        var languageName = English;
        if (language is not null && !language.Equals(English, StringComparison.OrdinalIgnoreCase))
        {
            var files = Manifest.Files(gameData);
            var file = files.FirstOrDefault(f => language.Equals(f.Names.English, StringComparison.OrdinalIgnoreCase)
                || language.Equals(f.Names.Own, StringComparison.OrdinalIgnoreCase));
            if (file is null)
            {
                output.WriteLine($"No translation is called '{language}'; the languages are: " +
                    string.Join(", ", files.Select(f => f.Names.English).Prepend(English)) + ".");
                return 2;
            }
            (table, languageName) = (file.Table(), file.Names.English);
        }
        var paths = StoryPaths.Of(StoryReader.Read(Path.Combine(gameData, Game.Content.StoryCheck.StoryFolder), []));
        Directory.CreateDirectory(folder);
        foreach (var old in Directory.EnumerateFiles(folder, "path-*.txt"))
            File.Delete(old);
        var ways = paths.Ways;
        var digits = Math.Max(3, ways.Count.ToString().Length);
        for (var i = 0; i < ways.Count; i++)
        {
            var heading = $"Dustmere, way {i + 1} of {ways.Count}{(paths.Cut ? "+" : "")}, in {languageName}; the player is called {PathScript.SampleName}.";
            var name = string.Join('-', ways[i].ChosenKeys().Prepend((i + 1).ToString().PadLeft(digits, '0')).Prepend("path"));
            File.WriteAllText(Path.Combine(folder, name + ".txt"), PathScript.Write(ways[i], heading, table));
        }
        output.WriteLine($"Wrote {ways.Count} way(s) through the story in {languageName} to {folder}." +
            (paths.Cut ? " The walk stopped there; the story has more ways than that." : ""));
        return 0;
    }
}
