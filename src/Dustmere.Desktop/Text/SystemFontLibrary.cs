using Dustmere.Engine;
using Dustmere.Engine.Platform;
using Dustmere.Engine.Text;

namespace Dustmere.Desktop.Text;

/// <summary>The fonts installed on the machine, found by family through the system's font matching.</summary>
/// <remarks>Without fontconfig (on Linux) or any readable font, fonts still measure (with fixed metrics) so the interface lays
/// out, and text is drawn in raylib's small built-in font; one line in the log says so.</remarks>
public sealed class SystemFontLibrary : IFontLibrary
{
    /// <summary>The family of the default font: the system's sans-serif choice.</summary>
    public const string DefaultFamily = "sans-serif";

    private readonly Dictionary<string, FontAsset> loaded = new(StringComparer.Ordinal);
    private bool missingReported;

    /// <inheritdoc/>
    public FontAsset Default => Load(DefaultFamily);

    /// <inheritdoc/>
    public FontAsset Load(string familyName)
    {
        if (loaded.TryGetValue(familyName, out var font))
            return font;
        var face = (IFontFace?)SystemFontFace.Find(familyName) ?? Missing(familyName);
        loaded[familyName] = font = new FontAsset(familyName, face);
        return font;
    }

    private FixedMetricsFontFace Missing(string familyName)
    {
        if (!missingReported)
            Log.Warning($"No font was found for \"{familyName}\"{(OperatingSystem.IsLinux() ? " through fontconfig (fc-match)" : "")}: text is drawn in a plain built-in font, printable ASCII only.");
        missingReported = true;
        return new FixedMetricsFontFace(familyName);
    }
}
