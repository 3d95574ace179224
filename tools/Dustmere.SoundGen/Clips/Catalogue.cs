using Dustmere.SoundGen.Recipes.Music;
using Dustmere.SoundGen.Recipes.Sfx;

namespace Dustmere.SoundGen.Clips;

/// <summary>Every clip the generator makes, in the order it reports them.</summary>
public static class Catalogue
{
    /// <summary>The clips.</summary>
    public static IReadOnlyList<IClip> All { get; } =
    [
        new MusicClip(MainTheme.Piece),
        new SilenceClip(),
        new Knock(),
    ];
}
