using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Dustmere.Engine;

/// <summary>JSON conversion of a record by its field names, in declaration order.</summary>
/// <remarks>Public fields and fields marked <see cref="JsonIncludeAttribute"/> are written; properties are not,
/// unless marked. Unknown names are ignored on reading, and absent ones keep the record's initial values.</remarks>
public static class JsonRecord
{
    private static readonly JsonSerializerOptions options = new()
    {
        IncludeFields = true,
        IgnoreReadOnlyProperties = true,
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
        NumberHandling = JsonNumberHandling.AllowNamedFloatingPointLiterals,
    };

    /// <summary>The record as one line of JSON.</summary>
    public static string ToJson<T>(T record) => JsonSerializer.Serialize(record, options);

    /// <summary>The record read from JSON; throws <see cref="JsonException"/> on text that is not such a record.</summary>
    public static T FromJson<T>(string json) =>
        JsonSerializer.Deserialize<T>(json, options) ?? throw new JsonException("The JSON text is null.");
}
