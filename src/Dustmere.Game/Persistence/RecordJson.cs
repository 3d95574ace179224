using System.Text.Json.Serialization;

namespace Dustmere.Game.Persistence;

/// <summary>The conversion code of the records the game writes to the per-user folder (saves, settings, speech, and
/// the list of lines read, which <see cref="Default"/> writes with the standard escapes), generated at build time; it
/// writes exactly what reflection over the records' fields would.</summary>
[JsonSourceGenerationOptions(IncludeFields = true, IgnoreReadOnlyProperties = true,
    NumberHandling = JsonNumberHandling.AllowNamedFloatingPointLiterals)]
[JsonSerializable(typeof(SaveData))]
[JsonSerializable(typeof(SettingsData))]
[JsonSerializable(typeof(SpeechData))]
[JsonSerializable(typeof(string[]))]
internal sealed partial class RecordJson : JsonSerializerContext
{
    /// <summary>The context made with the options every record is written with.</summary>
    public static RecordJson Records { get; } = new(JsonRecord.NewOptions());
}
