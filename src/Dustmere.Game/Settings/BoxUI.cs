namespace Dustmere.Game.Settings;

/// <summary>Colours a text box with a palette: its images take the box colour, its labels the text colour.</summary>
public sealed class BoxUI : Component
{
    /// <summary>The images that take the palette's box colour.</summary>
    public IReadOnlyList<Image> BoxImages { get; init; } = [];

    /// <summary>The labels that take the palette's text colour.</summary>
    public IReadOnlyList<TextLabel> BoxTexts { get; init; } = [];

    /// <summary>Colours every image, then every label; no palette (a stored name that matches none) changes nothing.</summary>
    public void SetPalette(TextboxPalette? newPalette)
    {
        if (newPalette is null)
            return;
        foreach (var image in BoxImages)
            image.Color = newPalette.BoxColour;
        foreach (var label in BoxTexts)
            label.Color = newPalette.TextColour;
    }
}
