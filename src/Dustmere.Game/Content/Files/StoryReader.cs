using YamlDotNet.Core;
using YamlDotNet.RepresentationModel;
using YamlDotNet.Serialization;
using YamlDotNet.Serialization.NamingConventions;
using YamlDotNet.Serialization.NodeDeserializers;

namespace Dustmere.Game.Content.Files;

/// <summary>Reads the story folder's YAML files into a <see cref="StoryDocument"/>, noting every file that cannot
/// be read and every field no record has, and where each field stands.</summary>
public static class StoryReader
{
    // Unknown fields are reported by the field walk, every one of them; the deserializer passes over them.
    private static readonly IDeserializer deserializer = new DeserializerBuilder()
        .WithNamingConvention(CamelCaseNamingConvention.Instance)
        .WithNodeDeserializer(inner => new LocatingDeserializer(inner), where => where.InsteadOf<ObjectNodeDeserializer>())
        .IgnoreUnmatchedProperties()
        .Build();

    /// <summary>Reads every story file under <paramref name="storyFolder"/>; problems are added to <paramref name="problems"/>.</summary>
    public static StoryDocument Read(string storyFolder, List<StoryProblem> problems)
    {
        var document = new StoryDocument();
        var lines = document.FieldLines;
        if (ReadFile<DriverEntry>(storyFolder, StoryDocument.DriverFile, lines, problems, required: true) is { } driver)
            document.Driver = driver;
        document.Transitions.AddRange(ReadList<TransitionEntry>(storyFolder, StoryDocument.TransitionsFile, lines, problems));
        document.Templates.AddRange(ReadList<TemplateEntry>(storyFolder, StoryDocument.TemplatesFile, lines, problems));
        document.Decals.AddRange(ReadList<DecalLibraryEntry>(storyFolder, StoryDocument.DecalsFile, lines, problems));
        var nodesFolder = Path.Combine(storyFolder, StoryDocument.NodesFolder);
        if (!Directory.Exists(nodesFolder))
        {
            problems.Add(new StoryProblem(StoryDocument.NodesFolder, 0, null, null, "the folder of node files is missing"));
            return document;
        }
        foreach (var path in Directory.EnumerateFiles(nodesFolder, "*.yaml").Order(StringComparer.Ordinal))
        {
            var file = Path.GetRelativePath(storyFolder, path).Replace('\\', '/');
            foreach (var node in ReadList<NodeEntry>(storyFolder, file, lines, problems))
                document.Nodes.Add((file, node));
        }
        return document;
    }

    private static List<T> ReadList<T>(string storyFolder, string file, FieldLines lines, List<StoryProblem> problems) =>
        ReadFile<List<T>>(storyFolder, file, lines, problems, required: false) ?? new List<T>();

    private static T? ReadFile<T>(string storyFolder, string file, FieldLines lines, List<StoryProblem> problems, bool required)
        where T : class
    {
        var path = Path.Combine(storyFolder, file);
        if (!File.Exists(path))
        {
            if (required)
                problems.Add(new StoryProblem(file, 0, null, null, "the file is missing"));
            return null;
        }
        try
        {
            var text = File.ReadAllText(path);
            var yaml = new YamlStream();
            yaml.Load(new StringReader(text));
            if (yaml.Documents.Count > 0)
                new FieldWalk(file, lines, problems).Walk(yaml.Documents[0].RootNode, typeof(T));
            return deserializer.Deserialize<T?>(text);
        }
        catch (YamlException exception)
        {
            problems.Add(new StoryProblem(file, (int)exception.Start.Line, null, null, Describe(exception)));
            return null;
        }
    }

    /// <summary>The innermost message: the one that names the field or the value at fault.</summary>
    private static string Describe(YamlException exception)
    {
        Exception inner = exception;
        while (inner.InnerException is not null)
            inner = inner.InnerException;
        var message = inner is YamlException yaml ? yaml.Message : inner.Message;
        // YamlDotNet puts the position in front of its messages; the problem carries the line already.
        var cut = message.IndexOf("): ", StringComparison.Ordinal);
        return cut >= 0 && message.StartsWith('(') ? message[(cut + 3)..] : message;
    }
}
