namespace Dustmere.Engine.Rendering;

/// <summary>How a sprite or widget is shaded: a named look with float and integer properties.</summary>
/// <remarks>The backend maps the look's name to a shader or its plain equivalent (for example "Glow" brightens by
/// "_GlowAmount", "TextBox" inverts its colours when "_Invert" is 1).</remarks>
[SharedAsset]
public sealed class Material(string shader)
{
    private readonly Dictionary<string, float> floats = new(StringComparer.Ordinal);
    private readonly Dictionary<string, int> ints = new(StringComparer.Ordinal);

    /// <summary>The name of the look.</summary>
    public string Shader { get; } = shader;

    public float GetFloat(string property) => floats.GetValueOrDefault(property);

    public void SetFloat(string property, float value) => floats[property] = value;

    public int GetInt(string property) => ints.GetValueOrDefault(property);

    public void SetInt(string property, int value) => ints[property] = value;

    /// <summary>A copy with every property, for one object to change on its own.</summary>
    public Material Clone()
    {
        var copy = new Material(Shader);
        foreach (var (name, value) in floats)
            copy.floats[name] = value;
        foreach (var (name, value) in ints)
            copy.ints[name] = value;
        return copy;
    }
}
