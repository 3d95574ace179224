using YamlDotNet.Core;
using YamlDotNet.Serialization;

namespace Dustmere.Game.Content.Files;

/// <summary>Wraps the object deserializer so that every record read learns the line it starts on.</summary>
internal sealed class LocatingDeserializer(INodeDeserializer inner) : INodeDeserializer
{
    public bool Deserialize(IParser reader, Type expectedType, Func<IParser, Type, object?> nestedObjectDeserializer,
        out object? value, ObjectDeserializer rootDeserializer)
    {
        var line = (int)(reader.Current?.Start.Line ?? 0);
        if (!inner.Deserialize(reader, expectedType, nestedObjectDeserializer, out value, rootDeserializer))
            return false;
        if (value is YamlEntry entry)
            entry.Line = line;
        return true;
    }
}
