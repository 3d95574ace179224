namespace Dustmere.Game.Settings;

/// <summary>A named pair of colours for the text box, its labels' and its images', and whether the box's material
/// takes its inverted look.</summary>
[SharedAsset]
public sealed class TextboxPalette(string name, Color textColour, Color boxColour, bool inverted)
{
    /// <summary>The palette's name: shown translated in the palette dropdown and stored as the palette setting.</summary>
    public string Name { get; } = name;

    /// <summary>The colour of the text box's labels.</summary>
    public Color TextColour { get; } = textColour;

    /// <summary>The colour of the text box's images.</summary>
    public Color BoxColour { get; } = boxColour;

    /// <summary>Whether the text box's material is switched to its inverted look.</summary>
    public bool Inverted { get; } = inverted;

    public override string ToString() => Name;
}
