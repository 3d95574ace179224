using Dustmere.SoundGen.Recipes.Music;
using Dustmere.SoundGen.Recipes.Sfx;

namespace Dustmere.SoundGen.Clips;

/// <summary>Every clip the generator makes, in the order it reports them.</summary>
public static class Catalogue
{
    /// <summary>The clips.</summary>
    public static IReadOnlyList<IClip> All { get; } =
    [
        new MusicClip(MainTheme.Piece, nameof(MainTheme)),
        new MusicClip(TrailRide.Piece, nameof(TrailRide)),
        new MusicClip(Saloon.Piece, nameof(Saloon)),
        new MusicClip(Tension.Piece, nameof(Tension)),
        new MusicClip(HideoutNight.Piece, nameof(HideoutNight)),
        new MusicClip(Ending.Piece, nameof(Ending)),
        new SilenceClip(),
        new Knock(),
        new CardDeal(),
        new CardFlip(),
        new ButtonClick(),
        new PageTurn(),
        new Wind(),
        new Crickets(),
        new HorseHooves(),
        new HorseWhinny(),
        new Door(),
    ];
}
