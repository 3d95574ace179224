using System.Text.Json;
using System.Text.Json.Serialization;

namespace Dustmere.Game.Stage;

/// <summary>Writes a reference to an authored asset as the asset's name (null for none) and reads it back as none.</summary>
/// <remarks>A live asset cannot come back out of a file; whoever restores a save finds the asset again by the name
/// it keeps beside the reference.</remarks>
public abstract class AssetReferenceConverter<T> : JsonConverter<T> where T : class
{
    /// <summary>The name written for an asset.</summary>
    protected abstract string NameOf(T asset);

    public override T? Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
    {
        reader.Skip();
        return null;
    }

    public override void Write(Utf8JsonWriter writer, T value, JsonSerializerOptions options) =>
        writer.WriteStringValue(NameOf(value));

    public override bool HandleNull => false;
}

/// <summary>A sprite reference in a save file.</summary>
public sealed class SpriteReferenceConverter : AssetReferenceConverter<Sprite>
{
    protected override string NameOf(Sprite asset) => asset.Name;
}

/// <summary>A decal library reference in a save file.</summary>
public sealed class DecalLibraryReferenceConverter : AssetReferenceConverter<SpriteDecalLibrary>
{
    protected override string NameOf(SpriteDecalLibrary asset) => asset.LibraryName;
}
