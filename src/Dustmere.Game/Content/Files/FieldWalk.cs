using YamlDotNet.RepresentationModel;
using YamlDotNet.Serialization;
using YamlDotNet.Serialization.NamingConventions;

namespace Dustmere.Game.Content.Files;

/// <summary>Walks a story file's YAML beside the record types it is read into: notes the line of every field, and
/// reports every field that no record has, with the record it sits in and the nearest field name.</summary>
/// <remarks>Unknown fields are all reported, so one misspelling does not hide the rest of the file; the file is
/// then read without them.</remarks>
internal sealed class FieldWalk(string file, FieldLines lines, List<StoryProblem> problems)
{
    /// <summary>Whether a key or a value was of the wrong shape (a list where one value belongs): the file cannot then
    /// be read into its records, and each such fault has been reported with its field.</summary>
    public bool ShapeFaults { get; private set; }

    /// <summary>Walks <paramref name="root"/> as a value of <paramref name="type"/>.</summary>
    public void Walk(YamlNode root, Type type) => Value(root, type, recordName: null);

    private void Value(YamlNode node, Type type, string? recordName)
    {
        if (node is YamlSequenceNode sequence && ElementType(type) is { } element)
        {
            foreach (var item in sequence.Children)
                Value(item, element, recordName);
        }
        else if (node is YamlMappingNode mapping && typeof(YamlEntry).IsAssignableFrom(type))
        {
            Record(mapping, type, recordName);
        }
    }

    private void Record(YamlMappingNode mapping, Type type, string? recordName)
    {
        var recordLine = (int)mapping.Start.Line;
        recordName ??= NameOf(mapping);
        var fields = Fields(type);
        foreach (var (keyNode, value) in mapping.Children)
        {
            if (keyNode is not YamlScalarNode { Value: { } key })
            {
                ShapeFault(keyNode, recordName, null, "a field's name must be a plain word, not a list or a mapping");
                continue;
            }
            lines.Add(file, recordLine, key, (int)keyNode.Start.Line);
            if (!fields.TryGetValue(key, out var property))
            {
                var nearest = NearestName.Find(key, fields.Keys);
                problems.Add(new StoryProblem(file, (int)keyNode.Start.Line, recordName, key,
                    $"'{key}' is not a field of this record" + (nearest is null ? "" : $"; did you mean '{nearest}'?")));
                continue;
            }
            if (TakesOneValue(property.Type) && value is not YamlScalarNode)
            {
                ShapeFault(value, recordName, key, $"'{key}' takes one value, not a {(value is YamlSequenceNode ? "list" : "mapping")}");
                continue;
            }
            if (value is YamlSequenceNode items)
                for (var i = 0; i < items.Children.Count; i++)
                    lines.Add(file, recordLine, $"{key}[{i}]", (int)items.Children[i].Start.Line);
            Value(value, property.Type, recordName);
        }
    }

    private void ShapeFault(YamlNode at, string? recordName, string? field, string message)
    {
        ShapeFaults = true;
        problems.Add(new StoryProblem(file, (int)at.Start.Line, recordName, field, message));
    }

    /// <summary>Whether a field holds one plain value: text, a number, a switch or a named choice.</summary>
    private static bool TakesOneValue(Type type)
    {
        type = Nullable.GetUnderlyingType(type) ?? type;
        return type == typeof(string) || type.IsPrimitive || type.IsEnum;
    }

    /// <summary>The asset name or name a record is known by, to name it in a problem.</summary>
    private static string? NameOf(YamlMappingNode mapping)
    {
        foreach (var (key, value) in mapping.Children)
            if (key is YamlScalarNode { Value: "asset" or "name" } && value is YamlScalarNode scalar)
                return scalar.Value;
        return null;
    }

    /// <summary>The record's fields by their names in the file, as the build-time reading code knows them; the line a
    /// record starts on is the reader's, not a field.</summary>
    private static Dictionary<string, IPropertyDescriptor> Fields(Type type) =>
        GameYaml.Records.GetTypeInspector().GetProperties(type, null)
            .Where(p => p.CanWrite && p.Name != nameof(YamlEntry.Line))
            .ToDictionary(p => CamelCaseNamingConvention.Instance.Apply(p.Name), StringComparer.Ordinal);

    private static Type? ElementType(Type type) =>
        type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>) ? type.GetGenericArguments()[0] : null;
}
