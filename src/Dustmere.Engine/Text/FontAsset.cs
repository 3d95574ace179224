namespace Dustmere.Engine.Text;

/// <summary>A font that labels can use: an asset name over a font face and its character table.</summary>
[SharedAsset]
public sealed class FontAsset(string name, IFontFace face)
{
    /// <summary>The asset's name, as authored lists refer to it.</summary>
    public string Name { get; } = name;

    /// <summary>The font face that measures and draws the glyphs.</summary>
    public IFontFace Face { get; } = face;

    /// <summary>The font family's name.</summary>
    public string FamilyName => Face.FamilyName;

    /// <summary>Whether the font's own character table holds <paramref name="character"/> (no fallback fonts).</summary>
    public bool HasCharacter(char character) => Face.HasCharacter(character);

    /// <summary>Whether the font's own character table holds the code point.</summary>
    public bool HasCharacter(int codePoint) => Face.HasCharacter(codePoint);

    public override string ToString() => Name;
}
