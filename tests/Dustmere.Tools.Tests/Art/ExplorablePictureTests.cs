using Dustmere.ArtGen.Painting;
using Dustmere.ArtGen.Scenes;
using Dustmere.Engine.Testing;
using SkiaSharp;

namespace Dustmere.Tools.Tests.Art;

/// <summary>The things of the pictures to explore: the templates file gives each one's rectangle, which the game makes
/// clickable and the generator paints the thing in; the sprite the game shows there must be that painting.</summary>
public sealed class ExplorablePictureTests
{
    public static TheoryData<string> Pictures => new("Store", "Room");

    private static ExplorablePicture Scene(string template) => template == "Store" ? GeneralStore.Scene() : HiddenRoom.Scene();

    [Theory]
    [MemberData(nameof(Pictures))]
    public void Each_thing_fills_its_rectangle_and_nothing_of_it_is_painted_outside(string template)
    {
        var faults = Scene(template).Objects
            .Select(thing => (thing, painted: Picture.Coverage(SceneKit.Width, SceneKit.Height, thing.Paint)))
            .Where(t => t.painted != t.thing.Bounds)
            .Select(t => $"{t.thing.Name}: rectangle {Written(t.thing.Bounds)}, painted {Written(t.painted)}");
        Assert.Empty(faults);
    }

    [Theory]
    [MemberData(nameof(Pictures))]
    public void The_sprite_the_game_shows_at_each_rectangle_is_the_thing_painted_there(string template)
    {
        var faults = new List<string>();
        foreach (var thing in Scene(template).Objects)
        {
            using var shipped = SKBitmap.Decode(Path.Combine(RepositoryFolders.GameData(), "sprites", "objects", thing.Name + ".png"));
            using var painted = Picture.Paint(thing.Bounds.Width, thing.Bounds.Height, thing.Paint, Picture.BackgroundGrain, thing.Bounds.Location);
            if (shipped.Width != painted.Width || shipped.Height != painted.Height)
                faults.Add($"{thing.Name} is {shipped.Width} x {shipped.Height}, its rectangle {painted.Width} x {painted.Height}");
            else if (DifferingPixels(shipped, painted) is var differing and > 0)
                faults.Add($"{thing.Name}: {differing} pixels differ from the thing painted at {Written(thing.Bounds)}");
        }
        // Run tools/make-assets.sh after moving a thing or changing its recipe.
        Assert.Empty(faults);
    }

    private static string Written(SKRectI r) => $"[{r.Left}, {r.Top}, {r.Width}, {r.Height}]";

    private static int DifferingPixels(SKBitmap a, SKBitmap b)
    {
        var differing = 0;
        for (var y = 0; y < a.Height; y++)
            for (var x = 0; x < a.Width; x++)
                if (Unpremultiplied(a.GetPixel(x, y)) != Unpremultiplied(b.GetPixel(x, y)))
                    differing++;
        return differing;
    }

    /// <summary>A colour as stored in a PNG: a pixel of no alpha keeps no colour.</summary>
    private static SKColor Unpremultiplied(SKColor colour) => colour.Alpha == 0 ? SKColors.Transparent : colour;
}
