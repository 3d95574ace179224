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
        new MusicClip(TrailRide.Piece),
        new MusicClip(Saloon.Piece),
        new MusicClip(Tension.Piece),
        new MusicClip(HideoutNight.Piece),
        new MusicClip(Ending.Piece),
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
