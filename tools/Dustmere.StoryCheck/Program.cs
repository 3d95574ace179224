/*
 * Runs one verb of a command line over a game data folder and turns the outcome into an exit code.
 * Main first takes the named options out of the arguments, then picks the verb from what is left
 * and counts its operands. The methods behind the verbs share no state: each gets the folder's
 * path and reads what it needs from disk. Coverage and Fit print their findings and return a
 * count, which the full check adds up and the verbs of the same name ignore.
 */
using Dustmere.Desktop.Text;
using Dustmere.Engine.Testing;
using Dustmere.Game.Content;
using Dustmere.Game.Content.Files;
using Dustmere.StoryCheck.Fit;
using Dustmere.StoryCheck.Graph;
using Dustmere.StoryCheck.Keys;
using Dustmere.StoryCheck.Paths;
using Dustmere.StoryCheck.Translations;

namespace Dustmere.StoryCheck;

/// <summary>The authors' and translators' tools over a game data folder: the check of the whole story (the default),
/// the translation coverage report, the translation template, the story graph, the fit of every line and the
/// scripts of the ways through the story.</summary>
/// <remarks>Usage: <c>dotnet run --project tools/Dustmere.StoryCheck -- [verb] [arguments] [--game folder]</c>; the
/// folder defaults to the repository's <c>game</c> folder. The check exits with 0 when all is sound, 1 when it found
/// problems; the others exit with 0 unless they could not do their work.</remarks>
public static class Program
{
    private const string Usage = """
        Usage: Dustmere.StoryCheck [verb] [arguments] [--game folder]
          check                   the story, its graph, every translation and the fit of every line (the default)
          coverage                per language: texts translated, missing, stale and broken
          template FILE [--from TRANSLATION]
                                  writes every translatable text into FILE as a table to translate, keeping
                                  what TRANSLATION (a file of any format the game reads) already translates
          graph FILE.dot          the story's graph in Graphviz's DOT; FILE.svg beside it where dot is installed
          fit                     lines and choices that do not fit the text box or a button, in every language
          paths FOLDER [--language NAME]
                                  writes every way through the choices into FOLDER as a script to read, one file
                                  each (path-001.txt, ...), in the language named (English when none is)
        """;

    public static int Main(string[] args)
    {
        var arguments = args.ToList();
        // The options must go before anything is counted, because Option shortens the list: "paths
        // out --language French" becomes "paths out", two arguments, as the switch expects. An
        // option with no value after it stays in the list, so "fit --game" counts two and ends at
        // the usage text.
        var gameData = Option(arguments, "--game") ?? RepositoryFolders.GameData();
        var from = Option(arguments, "--from");
        var language = Option(arguments, "--language");
        // An older call passed the folder as the only argument.
        if (arguments.Count == 1 && Directory.Exists(arguments[0]))
            (gameData, arguments) = (arguments[0], []);
        var verb = arguments.Count > 0 ? arguments[0] : "check";
        switch (verb)
        {
            // The count is 0 when the verb was defaulted, hence "at most 1" here where the other
            // verbs need an exact number.
            case "check" when arguments.Count <= 1:
                return Check(gameData);
            case "coverage" when arguments.Count == 1:
                Coverage(gameData);
                return 0;
            case "template" when arguments.Count == 2:
                return Template(gameData, arguments[1], from);
            case "graph" when arguments.Count == 2:
                return GraphFile(gameData, arguments[1]);
            case "fit" when arguments.Count == 1:
                Fit(gameData);
                return 0;
            case "paths" when arguments.Count == 2:
                return PathFiles.Write(gameData, arguments[1], language, Console.Out);
            // An unknown verb and a known one with the wrong number of arguments both end here; 2
            // keeps a bad call apart from the 1 of a check that found problems.
            default:
                Console.Error.WriteLine(Usage);
                return 2;
        }
    }

    private static int Check(string gameData)
    {
        // The longer name is needed because a bare StoryCheck inside this namespace means the
        // namespace Dustmere.StoryCheck, not the class.
        var problems = Game.Content.StoryCheck.Run(gameData).Select(p => p.ToString()).ToList();
        foreach (var problem in problems)
            Console.WriteLine(problem);
        // Problems in the story end the check here, so the graph, keys, translations and fit are
        // examined only once this list is empty.
        if (problems.Count > 0)
        {
            Console.WriteLine($"{problems.Count} problem(s) in the story under {gameData}.");
            return 1;
        }
        // Warnings are printed but stay out of the total, so a story with an unreachable node can
        // still exit with 0.
        foreach (var warning in GraphWarnings(ReadGraph(gameData)))
            Console.WriteLine("warning: " + warning);
        // A key set and never read is a choice that changes nothing a player sees; one read and never set is a
        // branch no player can reach.
        var keys = KeyUse.Faults(ReadStory(gameData));
        foreach (var fault in keys)
            Console.WriteLine(fault);
        // The operands run from left to right and print as they go, so coverage comes before fit
        // in the output. One key fault, two translation faults and no misfit give 3, and exit code
        // 1.
        var total = keys.Count + Coverage(gameData) + Fit(gameData);
        Console.WriteLine(total == 0
            ? $"The story under {gameData} is sound, every translation too, and every line fits."
            : $"{total} problem(s) in the story keys, the translations and the fit of lines under {gameData}.");
        return total > 0 ? 1 : 0;
    }

    /// <summary>Prints each language's coverage; gives the count of faults (broken entries and entries that can
    /// never match).</summary>
    private static int Coverage(string gameData)
    {
        var problems = 0;
        var texts = GameTexts.Of(gameData);
        // Manifest.Files silently leaves out a file it cannot read, so such a file is reported and
        // counted only through this loop.
        foreach (var fault in Manifest.Faults(gameData))
        {
            Console.WriteLine(fault);
            problems++;
        }
        foreach (var file in Manifest.Files(gameData))
        {
            var report = CoverageReport.Of(file, texts);
            var name = Path.GetRelativePath(gameData, file.Path);
            Console.WriteLine($"{file.Names.English}: {report.Translated.Count} of {texts.Count} texts translated, " +
                $"{report.Missing.Count} missing, {report.Stale.Count} stale, {report.Broken.Count} broken ({name})");
            foreach (var missing in report.Missing)
                Console.WriteLine($"  missing: '{missing.Key}': {missing.Source}");
            foreach (var (source, line) in report.Stale)
                Console.WriteLine($"  stale: {name}:{line}: '{source}' stands for no text of the game");
            foreach (var (line, fault) in report.Broken)
                Console.WriteLine($"{name}:{line}: {fault}");
            foreach (var (source, line) in report.NeverMatching)
                Console.WriteLine($"{name}:{line}: '{source}' names no line or choice of the story and can never be shown");
            // Missing and plain stale entries are reported without counting. NeverMatching is a
            // subset of Stale, so its entries print twice but count once: 3 missing, 4 stale with
            // 1 of them under a dialogue key, and 2 broken add 3.
            problems += report.Broken.Count + report.NeverMatching.Count();
        }
        return problems;
    }

    private static int Template(string gameData, string output, string? from)
    {
        // The old translation is read and the whole template built before the output is opened, so
        // a failure in either leaves an existing output file as it was.
        var existing = from is null ? null : TranslationFile.Read(from);
        File.WriteAllText(output, TemplateExport.Write(GameTexts.Of(gameData), existing));
        Console.WriteLine($"Wrote {output}.");
        return 0;
    }

    /// <summary>
    /// What the reader reports goes into a list that is dropped here; callers get only the
    /// document.
    /// </summary>
    private static StoryDocument ReadStory(string gameData) =>
        StoryReader.Read(Path.Combine(gameData, Game.Content.StoryCheck.StoryFolder), []);

    private static StoryGraph ReadGraph(string gameData) => StoryGraph.Of(ReadStory(gameData));

    /// <summary>
    /// Gives at most one warning per node: one that is unreachable and also leads to no end is
    /// named only as unreachable. As an iterator it does no work until a caller loops over it.
    /// </summary>
    private static IEnumerable<string> GraphWarnings(StoryGraph graph)
    {
        var reachable = graph.Reachable();
        var canEnd = graph.CanReachAnEnd();
        foreach (var (name, (file, node)) in graph.Nodes)
        {
            if (!reachable.Contains(name))
                yield return $"{file}:{node.Line}: '{name}' cannot be reached from the start";
            else if (!canEnd.Contains(name))
                yield return $"{file}:{node.Line}: '{name}' leads to no end of the story";
        }
    }

    private static int GraphFile(string gameData, string output)
    {
        var graph = ReadGraph(gameData);
        // The DOT file must be on disk before the rendering below, which is given its path.
        File.WriteAllText(output, DotExport.Write(graph));
        Console.WriteLine($"Wrote {output}.");
        foreach (var warning in GraphWarnings(graph))
            Console.WriteLine("warning: " + warning);
        // Only the extension changes, so "out/story.dot" gives "out/story.svg" in the same folder.
        var svg = Path.ChangeExtension(output, ".svg");
        Console.WriteLine(GraphvizSvg.TryRender(output, svg)
            ? $"Wrote {svg}."
            : "Graphviz's dot is not installed (Debian: apt install graphviz); no SVG was drawn.");
        return 0;
    }

    private static int Fit(string gameData)
    {
        var problems = FitCheck.Run(gameData, new SystemFontLibrary(), Manifest.Files(gameData));
        foreach (var problem in problems)
            Console.WriteLine(problem);
        return problems.Count;
    }

    /// <summary>Takes "--name value" out of the arguments and gives the value.</summary>
    private static string? Option(List<string> arguments, string name)
    {
        var at = arguments.IndexOf(name);
        // An absent option and one that stands last both give null and leave the list untouched.
        if (at < 0 || at + 1 >= arguments.Count)
            return null;
        var value = arguments[at + 1];
        // Name and value go together, wherever they stand: "graph --game data s.dot" leaves "graph
        // s.dot". Only the first occurrence is taken; a repeated option stays and upsets the
        // argument count.
        arguments.RemoveRange(at, 2);
        return value;
    }
}
