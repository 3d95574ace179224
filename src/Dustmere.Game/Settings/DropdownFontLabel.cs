namespace Dustmere.Game.Settings;

/// <summary>Draws an option of the font dropdown in the font it names.</summary>
/// <remarks>Options carry translated names while the lookup compares with the authored ones, so an option whose
/// name a translation changes keeps the label's own font.</remarks>
public sealed class DropdownFontLabel : Component
{
    /// <summary>The settings store whose fonts are looked up.</summary>
    public Settings? Settings { get; init; }

    protected override void Start()
    {
        if (GetComponent<TextLabel>() is { } label && Settings?.ConvertFontDropdownToAsset(label.Text) is { } font)
            label.Font = font;
    }
}
