using System.Text;
using YamlDotNet.Core;
using YamlDotNet.Core.Events;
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
    private static readonly IDeserializer deserializer = new StaticDeserializerBuilder(GameYaml.Records)
        .WithNamingConvention(CamelCaseNamingConvention.Instance)
        .WithNodeDeserializer(inner => new LocatingDeserializer(inner), where => where.InsteadOf<ObjectNodeDeserializer>())
        .IgnoreUnmatchedProperties()
        .Build();

    /// <summary>The most one story file may hold: many times the whole shipped story.</summary>
    public const long MaxBytes = 16L * 1024 * 1024;

    /// <summary>Reads every story file under <paramref name="storyFolder"/>; problems are added to <paramref name="problems"/>.</summary>
    public static StoryDocument Read(string storyFolder, List<StoryProblem> problems)
    {
        var document = new StoryDocument();
        var lines = document.FieldLines;
        if (ReadFile<DriverEntry>(storyFolder, StoryDocument.DriverFile, lines, problems, required: true) is { } driver)
            document.Driver = driver;
        document.Transitions.AddRange(ReadList<TransitionEntry>(storyFolder, StoryDocument.TransitionsFile, lines, problems));
        document.Templates.AddRange(ReadFile(storyFolder, StoryDocument.TemplatesFile, lines, problems, required: false, ReadTemplates) ?? []);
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
        ReadFile(storyFolder, file, lines, problems, required: false, (text, _) => deserializer.Deserialize<List<T>?>(text)) ?? new List<T>();

    private static T? ReadFile<T>(string storyFolder, string file, FieldLines lines, List<StoryProblem> problems, bool required)
        where T : class =>
        ReadFile(storyFolder, file, lines, problems, required, (text, _) => deserializer.Deserialize<T?>(text));

    /// <summary>Reads one file with <paramref name="read"/>, given its text and its YAML, once the field walk has
    /// found its shape sound.</summary>
    private static T? ReadFile<T>(string storyFolder, string file, FieldLines lines, List<StoryProblem> problems, bool required,
        Func<string, YamlStream, T?> read)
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
            var text = ReadText(path);
            if (YamlShape.Fault(file, text) is { } fault)
            {
                problems.Add(fault);
                return null;
            }
            var yaml = new YamlStream();
            yaml.Load(new StringReader(text));
            var walk = new FieldWalk(file, lines, problems);
            if (yaml.Documents.Count > 0)
                walk.Walk(yaml.Documents[0].RootNode, typeof(T));
            // A value of the wrong shape is reported by the walk with its field; the deserializer's word for it names none.
            return walk.ShapeFaults ? null : read(text, yaml);
        }
        catch (YamlException exception)
        {
            problems.Add(new StoryProblem(file, (int)exception.Start.Line, null, null, Describe(exception)));
            return null;
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            problems.Add(new StoryProblem(file, 0, null, null, exception.Message.Replace(path + " ", "", StringComparison.Ordinal)));
            return null;
        }
    }

    /// <summary>Reads each template of the templates file into the entry of the component it names (the field walk
    /// has found each to be a mapping naming a component the game has), from the one parser, so that every entry
    /// learns its own line.</summary>
    private static List<TemplateEntry> ReadTemplates(string text, YamlStream yaml)
    {
        var templates = new List<TemplateEntry>();
        var parser = new Parser(new StringReader(text));
        parser.Consume<StreamStart>();
        if (yaml.Documents.Count == 0 || yaml.Documents[0].RootNode is YamlScalarNode { Value: null or "" } || !parser.TryConsume<DocumentStart>(out _))
            return templates;
        parser.Consume<SequenceStart>();
        foreach (var item in ((YamlSequenceNode)yaml.Documents[0].RootNode).Children)
        {
            var component = ((YamlMappingNode)item).Children[new YamlScalarNode("component")];
            templates.Add((TemplateEntry)deserializer.Deserialize(parser, TemplateEntry.Kinds[((YamlScalarNode)component).Value!])!);
        }
        return templates;
    }

    /// <summary>The file's text, read within <see cref="MaxBytes"/>; a file of no length (empty, or a pipe or device,
    /// which is never opened) is refused.</summary>
    private static string ReadText(string path)
    {
        var bytes = BoundedFile.ReadAllBytes(path, MaxBytes);
        if (bytes.Length == 0)
            throw new IOException($"{path} is empty or not a regular file");
        using var reader = new StreamReader(new MemoryStream(bytes), Encoding.UTF8, detectEncodingFromByteOrderMarks: true);
        return reader.ReadToEnd();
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
