using Dustmere.Engine.Text;

namespace Dustmere.Engine.Platform.Headless;

/// <summary>Fonts with fixed metrics: every family is a <see cref="FixedMetricsFontFace"/> of that name.</summary>
public sealed class HeadlessFonts : IFontLibrary
{
    private readonly Dictionary<string, FontAsset> loaded = new(StringComparer.Ordinal);

    /// <summary>"Headless Sans".</summary>
    public FontAsset Default => Load("Headless Sans");

    public FontAsset Load(string familyName)
    {
        if (!loaded.TryGetValue(familyName, out var font))
            loaded[familyName] = font = new FontAsset(familyName, new FixedMetricsFontFace(familyName));
        return font;
    }
}
