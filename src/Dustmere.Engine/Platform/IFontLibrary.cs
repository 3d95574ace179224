using Dustmere.Engine.Text;

namespace Dustmere.Engine.Platform;

/// <summary>The fonts installed on the machine, found by family name.</summary>
public interface IFontLibrary
{
    /// <summary>The font the interface uses when nothing else is chosen.</summary>
    FontAsset Default { get; }

    /// <summary>The font of a family, as an asset named after it; the system's closest match when the family is not installed.</summary>
    FontAsset Load(string familyName);
}
