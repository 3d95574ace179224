using Dustmere.ArtGen.Output;
using Dustmere.ArtGen.Painting;
using Dustmere.Game.Content.Files;
using SkiaSharp;

namespace Dustmere.ArtGen.Scenes;

/// <summary>
/// A picture to explore: the room without its clickable objects, each object as its own sprite, and the full picture,
/// which is exactly the empty room with the objects on it. Its template in the story's templates file names the two
/// backgrounds and gives each object's rectangle: the object is painted there, and its sprite is cut to it.
/// </summary>
public sealed class ExplorablePicture
{
    private readonly string template;
    private readonly string what;
    private readonly string recipe;
    private readonly Action<SKCanvas> empty;
    private readonly Lazy<IReadOnlyList<Overlay>> objects;

    /// <param name="template">The template's name in the templates file.</param>
    /// <param name="what">What the picture shows, for ASSETS.md.</param>
    /// <param name="recipe">The class that paints it.</param>
    /// <param name="empty">Paints the room without its objects.</param>
    /// <param name="paintings">The recipes of the clickable objects, in the order they are painted.</param>
    public ExplorablePicture(string template, string what, string recipe, Action<SKCanvas> empty, IReadOnlyList<ThingPainting> paintings)
    {
        this.template = template;
        this.what = what;
        this.recipe = recipe;
        this.empty = empty;
        objects = new Lazy<IReadOnlyList<Overlay>>(() => Place(paintings));
    }

    /// <summary>The clickable objects, each painted at and cut to the rectangle its template gives it, in the order
    /// they are painted.</summary>
    /// <exception cref="InvalidOperationException">The template places an object no recipe paints, or leaves one out.</exception>
    public IReadOnlyList<Overlay> Objects => objects.Value;

    /// <summary>Paints the room with every object in it.</summary>
    public void Full(SKCanvas c)
    {
        empty(c);
        foreach (var item in Objects)
        {
            item.Paint(c);
        }
    }

    /// <summary>The two backgrounds and each object cut to its rectangle.</summary>
    public IEnumerable<SpriteAsset> All()
    {
        var entry = StoryTemplates.Explored(template);
        yield return Backgrounds.Make(entry.FullBackground!, what + " with its objects painted in (the point-and-click scene while the text box shows).", recipe + ".Full", Full);
        yield return Backgrounds.Make(entry.EmptyBackground!, what + " without its clickable objects (the scene while the player explores).", recipe + ".Empty", empty);
        foreach (var item in Objects)
        {
            yield return new SpriteAsset("objects/" + item.Name, item.Purpose + $" Clickable, lies exactly over `{entry.EmptyBackground}`.", recipe + ".Objects",
                () => Picture.Paint(item.Bounds.Width, item.Bounds.Height, item.Paint, Picture.BackgroundGrain, item.Bounds.Location),
                Placement: item.Placement(SceneKit.Width, SceneKit.Height));
        }
    }

    /// <summary>Each recipe moved so that what it paints starts at the top left of its rectangle.</summary>
    private List<Overlay> Place(IReadOnlyList<ThingPainting> paintings)
    {
        var things = StoryTemplates.Explored(template).ClickObjects.ToDictionary(t => t.ClickImage ?? "", StringComparer.Ordinal);
        if (things.Keys.Except(paintings.Select(p => p.Sprite)).FirstOrDefault() is { } unpainted)
        {
            throw new InvalidOperationException($"The template {template} places '{unpainted}', which no recipe of {recipe} paints.");
        }
        return paintings.Select(painting =>
        {
            var place = Bounds(things.GetValueOrDefault(painting.Sprite)
                ?? throw new InvalidOperationException($"The template {template} does not place '{painting.Sprite}'."));
            var painted = Picture.Coverage(SceneKit.Width, SceneKit.Height, painting.Paint);
            var offset = new SKPointI(place.Left - painted.Left, place.Top - painted.Top);
            return new Overlay(painting.Sprite, painting.Purpose, place, offset == SKPointI.Empty ? painting.Paint : Moved(painting.Paint, offset));
        }).ToList();
    }

    private static Action<SKCanvas> Moved(Action<SKCanvas> paint, SKPointI offset) => c =>
    {
        c.Save();
        c.Translate(offset.X, offset.Y);
        paint(c);
        c.Restore();
    };

    /// <summary>A rectangle of the templates file (left, top, width, height) in the picture's pixels.</summary>
    private static SKRectI Bounds(ClickObjectEntry thing) =>
        SKRectI.Create(thing.Rectangle[0], thing.Rectangle[1], thing.Rectangle[2], thing.Rectangle[3]);
}
