using Dustmere.ArtGen.Output;
using Dustmere.ArtGen.Painting;
using SkiaSharp;

namespace Dustmere.ArtGen.Scenes;

/// <summary>
/// A picture to explore: the room without its clickable objects, each object as its own sprite cut to its
/// rectangle, and the full picture, which is exactly the empty room with the objects on it.
/// </summary>
/// <param name="Name">The backgrounds are `Name_full` and `Name_empty`.</param>
/// <param name="What">What the picture shows, for ASSETS.md.</param>
/// <param name="Recipe">The class that paints it.</param>
/// <param name="Empty">Paints the room without its objects.</param>
/// <param name="Objects">The clickable objects, in the background's pixel coordinates.</param>
public sealed record ExplorablePicture(string Name, string What, string Recipe, Action<SKCanvas> Empty, Overlay[] Objects)
{
    /// <summary>Paints the room with every object in it.</summary>
    public void Full(SKCanvas c)
    {
        Empty(c);
        foreach (var item in Objects)
        {
            item.Paint(c);
        }
    }

    /// <summary>The two backgrounds and each object cut to its rectangle.</summary>
    public IEnumerable<SpriteAsset> All()
    {
        yield return Backgrounds.Make(Name + "_full", What + " with its objects painted in (the point-and-click scene while the text box shows).", Recipe + ".Full", Full);
        yield return Backgrounds.Make(Name + "_empty", What + " without its clickable objects (the scene while the player explores).", Recipe + ".Empty", Empty);
        foreach (var item in Objects)
        {
            yield return new SpriteAsset("objects/" + item.Name, item.Purpose + $" Clickable, lies exactly over `{Name}_empty`.", Recipe + ".Objects",
                () => Picture.Paint(item.Bounds.Width, item.Bounds.Height, item.Paint, Picture.BackgroundGrain, item.Bounds.Location),
                Placement: item.Placement(SceneKit.Width, SceneKit.Height));
        }
    }
}
