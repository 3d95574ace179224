using Dustmere.Game.Content.Files;

namespace Dustmere.Game.Content;

/// <summary>Checks a whole story before play: every name a record uses must lead to a node, sprite, clip,
/// transition, template or decal library that exists, and every value must be one the game understands.</summary>
/// <remarks>Works on files alone, without a window; cycles in the graph are allowed, since players may loop.</remarks>
public sealed partial class StoryCheck
{
    /// <summary>The folder of the story files, under the game data folder.</summary>
    public const string StoryFolder = "story";

    private readonly StoryDocument document;
    private readonly AssetIndex assets;
    private readonly List<StoryProblem> problems;
    private readonly Dictionary<string, (string File, NodeEntry Node)> nodes = new(StringComparer.Ordinal);
    private readonly HashSet<string> transitions = new(StringComparer.Ordinal);
    private readonly HashSet<string> templates = new(StringComparer.Ordinal);
    private readonly HashSet<string> decalLibraries = new(StringComparer.Ordinal);

    private StoryCheck(StoryDocument document, AssetIndex assets, List<StoryProblem> problems)
    {
        this.document = document;
        this.assets = assets;
        this.problems = problems;
    }

    /// <summary>Reads and checks the story under <paramref name="gameDataFolder"/>, and every picture and sound file
    /// (<see cref="AssetFileCheck"/>); an empty list means it is sound.</summary>
    public static List<StoryProblem> Run(string gameDataFolder)
    {
        var index = AssetIndex.Scan(gameDataFolder);
        ReadAndCheck(gameDataFolder, index, out var problems);
        problems.AddRange(AssetFileCheck.Run(gameDataFolder, index));
        return problems;
    }

    /// <summary>Reads the story files and, when every file could be read, checks what they hold.</summary>
    /// <remarks>References are not checked while a file is unreadable: they would only repeat its loss.</remarks>
    public static StoryDocument ReadAndCheck(string gameDataFolder, AssetIndex assets, out List<StoryProblem> problems)
    {
        problems = new List<StoryProblem>();
        var document = StoryReader.Read(Path.Combine(gameDataFolder, StoryFolder), problems);
        if (problems.Count == 0)
            Check(document, assets, problems);
        return document;
    }

    private static void Check(StoryDocument document, AssetIndex assets, List<StoryProblem> problems)
    {
        var check = new StoryCheck(document, assets, problems);
        check.IndexNames();
        check.CheckDriver();
        foreach (var (file, node) in document.Nodes)
            check.CheckNode(file, node);
        check.CheckTransitions();
        check.CheckTemplates();
        check.CheckDecals();
    }

    private void IndexNames()
    {
        foreach (var (file, node) in document.Nodes)
        {
            if (string.IsNullOrWhiteSpace(node.Asset))
                Report(file, node.Line, null, "asset", "the node has no asset name");
            else if (nodes.TryGetValue(node.Asset, out var first))
                Report(file, node.Line, node.Asset, "asset", $"the asset name is already used in {first.File}:{first.Node.Line}");
            else
                nodes.Add(node.Asset, (file, node));
        }
        foreach (var transition in document.Transitions)
            if (!string.IsNullOrWhiteSpace(transition.Asset) && !transitions.Add(transition.Asset))
                Report(StoryDocument.TransitionsFile, transition.Line, transition.Asset, "asset", "the asset name is already used");
        foreach (var template in document.Templates)
            if (!string.IsNullOrWhiteSpace(template.Name) && !templates.Add(template.Name))
                Report(StoryDocument.TemplatesFile, template.Line, template.Name, "name", "the name is already used");
        foreach (var library in document.Decals)
            if (!string.IsNullOrWhiteSpace(library.LibraryName) && !decalLibraries.Add(library.LibraryName))
                Report(StoryDocument.DecalsFile, library.Line, library.LibraryName, "libraryName", "the name is already used");
    }

    private void CheckDriver()
    {
        const string file = StoryDocument.DriverFile;
        var driver = document.Driver;
        if (string.IsNullOrWhiteSpace(driver.StartDialogue))
            Report(file, driver.Line, null, "startDialogue", "the story has no start node");
        else
            NodeReference(file, driver.Line, null, "startDialogue", driver.StartDialogue);
        if (driver.SectionStarters.Count == 0)
            Report(file, driver.Line, null, "sectionStarters", "list the first node of each section; saves restart the walk from one");
        for (var i = 0; i < driver.SectionStarters.Count; i++)
            NodeReference(file, driver.Line, null, $"sectionStarters[{i}]", driver.SectionStarters[i]);
        ClipReference(file, driver.Line, null, "silenceClip", driver.SilenceClip);
    }

    /// <summary>Adds a problem of the record that starts on <paramref name="line"/>, pointing at the field's own line.</summary>
    private void Report(string file, int line, string? node, string? field, string message) =>
        problems.Add(new StoryProblem(file, document.FieldLines.LineOf(file, line, field), node, field, message));

    private void NodeReference(string file, int line, string? node, string field, string? name)
    {
        if (name is not null && !nodes.ContainsKey(name))
            Report(file, line, node, field, $"no node is named '{name}'");
    }

    private void ClipReference(string file, int line, string? node, string field, string? name)
    {
        if (name is not null && !assets.Clips.ContainsKey(name))
            Report(file, line, node, field, $"no clip is named '{name}' under {AssetIndex.AudioFolder}/");
    }

    private void DecalLibraryReference(string file, int line, string? node, string field, string? name)
    {
        if (name is not null && !decalLibraries.Contains(name))
            Report(file, line, node, field, $"no decal library is named '{name}' in {StoryDocument.DecalsFile}");
    }

    private void SpriteReference(string file, int line, string? node, string field, string? name)
    {
        if (name is not null && !assets.Sprites.ContainsKey(name))
            Report(file, line, node, field, $"no sprite is named '{name}' under {AssetIndex.SpritesFolder}/");
    }
}
