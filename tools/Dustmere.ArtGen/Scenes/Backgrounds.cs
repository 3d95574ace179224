/*
 * Builds the list of background assets, pairing each name and description with the scene method
 * that paints it. Enumerating All paints nothing: Make wraps the method in a lambda, and only
 * running that lambda calls Picture.Paint at the SceneKit size. The canvas starts transparent and
 * JPEG has no alpha, so a scene method must cover the whole picture.
 */
using Dustmere.ArtGen.Output;
using Dustmere.ArtGen.Painting;
using SkiaSharp;

namespace Dustmere.ArtGen.Scenes;

/// <summary>The full-screen backgrounds, 1920 x 1080, stored as JPEG since they are opaque.</summary>
public static class Backgrounds
{
    /// <summary>Every background asset.</summary>
    public static IEnumerable<SpriteAsset> All()
    {
        // The recipe text is a plain string the compiler doesn't check against the delegate beside
        // it, so rename both together.
        yield return Make("trail_dawn", "A desert trail at dawn: the journey's opening.", "DesertTrail.Dawn", DesertTrail.Dawn);
        yield return Make("trail_noon", "The same desert trail at noon, the sun high and white: the ride into town.", "DesertTrail.Noon", DesertTrail.Noon);
        yield return Make("trail_sunset", "The same desert trail at sundown: the ride back from the canyon.", "DesertTrail.Sunset", DesertTrail.Sunset);
        yield return Make("street_day", "Dustmere's main street by day.", "MainStreet.Day", MainStreet.Day);
        yield return Make("street_dusk", "Dustmere's main street at dusk, windows and lamps lit.", "MainStreet.Dusk", MainStreet.Dusk);
        yield return Make("saloon", "Inside the saloon by lamplight: the bar, a piano and the card table.", "Saloon.Inside", Saloon.Inside);
        yield return Make("town_hall", "The town hall's meeting room at dusk.", "Offices.TownHall", Offices.TownHall);
        yield return Make("sheriff_office", "The sheriff's office and its cell, by lamplight.", "Offices.SheriffOffice", Offices.SheriffOffice);
        yield return Make("camp_night", "A camp under the stars, around the fire.", "Outdoors.Camp", Outdoors.Camp);
        yield return Make("hideout", "The outlaws' hideout: a cave opening on a dusk canyon.", "Outdoors.Hideout", Outdoors.Hideout);
        // World units here are 100 pixels, measured from the picture's centre with y upwards: (833
        // - 960) / 100 = -1.27 and (540 - 515) / 100 = 0.25. Moving the knocker means updating
        // both pairs.
        yield return Make("door", "A close view of a wooden door at night; the knocker at pixel (833, 515), world (-1.27, 0.25).", "Door.CloseUp", Door.CloseUp);
        // Zero grain skips Grain.Apply, which at the default strength of 7 would lift some black
        // pixels by several levels.
        yield return Make("black", "Plain black, for fades, dreams and darkness.", "Backgrounds.Black", c => c.Clear(new SKColor(0, 0, 0)), grain: 0f);
    }

    /// <summary>A background asset painted by a scene method.</summary>
    public static SpriteAsset Make(string name, string purpose, string recipe, Action<SKCanvas> paint, float grain = Picture.BackgroundGrain) =>
        new("backgrounds/" + name, purpose, recipe, () => Picture.Paint(SceneKit.Width, SceneKit.Height, paint, grain), ImageFormat.Jpeg);
}
