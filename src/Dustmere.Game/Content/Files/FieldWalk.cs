using System.Globalization;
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
    public void Walk(YamlNode root, Type type) => Value(root, type, new Within(null, null, ""));

    /// <summary>Where the walk stands: the record named in problems, and within a template, its component (which
    /// problems name as the owner of its fields) and the path to the record from the template.</summary>
    private readonly record struct Within(string? RecordName, string? Component, string Path);

    private void Value(YamlNode node, Type type, Within within)
    {
        if (node is YamlSequenceNode sequence && ElementType(type) is { } element)
        {
            for (var i = 0; i < sequence.Children.Count; i++)
                Value(sequence.Children[i], element, within.Component is null ? within : within with { Path = $"{within.Path}[{i}]." });
        }
        else if (type == typeof(TemplateEntry))
        {
            if (node is not YamlMappingNode mapping)
                ShapeFault(node, null, null, "a template is a set of fields: its name, its component and the component's values");
            else if (Kind(mapping) is var (component, kind))
                Record(mapping, kind, new Within(NameOf(mapping), component, ""));
        }
        else if (node is YamlMappingNode record && typeof(YamlEntry).IsAssignableFrom(type))
        {
            Record(record, type, within);
        }
    }

    /// <summary>The entry type of a template, by the component it names; a component the game does not have is
    /// reported, and the file cannot then be read into its records.</summary>
    private (string Component, Type Kind)? Kind(YamlMappingNode mapping)
    {
        var given = mapping.Children.FirstOrDefault(field => field.Key is YamlScalarNode { Value: "component" });
        var component = (given.Value as YamlScalarNode)?.Value;
        if (component is not null && TemplateEntry.Kinds.TryGetValue(component, out var kind))
            return (component, kind);
        var written = component is null ? "the template names no component" : $"'{component}' is not a template component";
        ShapeFault(given.Key ?? mapping, NameOf(mapping), "component", $"{written}; write one of {string.Join(", ", TemplateEntry.Kinds.Keys)}");
        return null;
    }

    private void Record(YamlMappingNode mapping, Type type, Within within)
    {
        var recordLine = (int)mapping.Start.Line;
        var recordName = within.RecordName ?? NameOf(mapping);
        var fields = Fields(type);
        foreach (var (keyNode, value) in mapping.Children)
        {
            if (keyNode is not YamlScalarNode { Value: { } key })
            {
                ShapeFault(keyNode, recordName, null, "a field's name must be a plain word, not a list or a mapping");
                continue;
            }
            lines.Add(file, recordLine, key, (int)keyNode.Start.Line);
            // Within a template, a field is named by its path from the template; elsewhere by its own name.
            var field = within.Component is null ? key : within.Path + key;
            if (!fields.TryGetValue(key, out var property))
            {
                var nearest = NearestName.Find(key, fields.Keys);
                var unknown = within.Component is null ? $"'{key}' is not a field of this record" : $"{within.Component} has no field '{field}'";
                problems.Add(new StoryProblem(file, (int)keyNode.Start.Line, recordName, field,
                    unknown + (nearest is null ? "" : $"; did you mean '{nearest}'?")));
                continue;
            }
            if (TakesOneValue(property.Type) && value is not YamlScalarNode)
            {
                ShapeFault(value, recordName, field, $"'{key}' takes one value, not a {(value is YamlSequenceNode ? "list" : "mapping")}");
                continue;
            }
            if (value is YamlScalarNode scalar && !Reads(property.Type, scalar.Value))
            {
                ShapeFault(value, recordName, field, $"'{key}' takes a number, not '{scalar.Value}'");
                continue;
            }
            if (value is YamlSequenceNode items)
                for (var i = 0; i < items.Children.Count; i++)
                {
                    lines.Add(file, recordLine, $"{key}[{i}]", (int)items.Children[i].Start.Line);
                    if (items.Children[i] is YamlScalarNode item && ElementType(property.Type) is { } element && !Reads(element, item.Value))
                        ShapeFault(item, recordName, $"{field}[{i}]", $"'{key}' takes numbers, not '{item.Value}'");
                }
            Value(value, property.Type, within with { RecordName = recordName, Path = within.Component is null ? "" : field + (value is YamlSequenceNode ? "" : ".") });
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

    /// <summary>Whether <paramref name="text"/> reads as a value of <paramref name="type"/>: a number where one belongs
    /// (whole where the field is whole); anything else is the reader's to judge.</summary>
    private static bool Reads(Type type, string? text)
    {
        type = Nullable.GetUnderlyingType(type) ?? type;
        if (string.IsNullOrEmpty(text))
            return true;
        if (type == typeof(int))
            return int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out _);
        if (type == typeof(float) || type == typeof(double))
            return double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out _);
        return true;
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
