using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;

namespace Dustmere.Engine;

/// <summary>JSON conversion of a record by its field names, in declaration order, through the conversion code a
/// <see cref="JsonSerializerContext"/> generates for it at build time, so that nothing is looked up by reflection.</summary>
/// <remarks>A context for records is declared with <c>[JsonSourceGenerationOptions(IncludeFields = true,
/// IgnoreReadOnlyProperties = true, NumberHandling = JsonNumberHandling.AllowNamedFloatingPointLiterals)]</c> and
/// made with <see cref="NewOptions"/>: public fields and fields marked <see cref="JsonIncludeAttribute"/> are written;
/// properties are not, unless marked. Unknown names are ignored on reading, and absent ones keep the record's initial
/// values.</remarks>
public static class JsonRecord
{
    /// <summary>The options a context for records is made with (the context adds its own conversion code to them).</summary>
    public static JsonSerializerOptions NewOptions() => new()
    {
        IncludeFields = true,
        IgnoreReadOnlyProperties = true,
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
        NumberHandling = JsonNumberHandling.AllowNamedFloatingPointLiterals,
    };

    /// <summary>The record as one line of JSON.</summary>
    public static string ToJson<T>(T record, JsonTypeInfo<T> type) => JsonSerializer.Serialize(record, type);

    /// <summary>The record read from JSON; throws <see cref="JsonException"/> on text that is not such a record.</summary>
    public static T FromJson<T>(string json, JsonTypeInfo<T> type) =>
        JsonSerializer.Deserialize(json, type) ?? throw new JsonException("The JSON text is null.");
}
