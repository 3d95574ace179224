/*
 * Paints the store in two stages that share fixed pixel coordinates: Empty lays down the room,
 * shelves, counter and light, and the recipes in Objects paint the things that go on top. Scene
 * hands both to one ExplorablePicture. Positions are literals on both sides, so moving the counter
 * or the lamp's light in Empty means moving the bell or the lamp in Objects as well.
 */
using Dustmere.ArtGen.Output;
using Dustmere.ArtGen.Painting;
using SkiaSharp;

namespace Dustmere.ArtGen.Scenes;

/// <summary>
/// The general store of the point-and-click scene: the room without its clickable objects, each object as its
/// own sprite cut to the rectangle the templates file gives it, and the full picture, which is exactly the empty
/// room with the objects on it.
/// </summary>
public static class GeneralStore
{
    /// <summary>
    /// Empty and the recipes shade their forms with this one light, so a sprite is lit from the
    /// same side as the room it lies on.
    /// </summary>
    private static readonly Light light = new(Palette.Lamp, Palette.Teal, Palette.NightTeal, KeyFromRight: true);

    /// <summary>The clickable objects, painted in the background's pixel coordinates, in the order they are painted.</summary>
    public static readonly ThingPainting[] Objects =
    [
        new("store_lamp", "The hanging oil lamp.", c => SceneKit.HangingLamp(c, 470, 300, 1.4f, chainTop: 40, halo: false)),
        new("store_rifle_rack", "The rifle rack on the wall.", c => Offices.RifleRack(c, light, 1465, 210)),
        new("store_bell", "The bell on the counter.", Bell),
        new("store_barrel", "The cracker barrel by the counter.", c => Props.Barrel(c, light, 270, 1040, 250, 310, Palette.Saddle)),
        new("store_flour", "A sack of flour on the floor.", Flour),
    ];

    /// <summary>The store without its clickable objects.</summary>
    public static void Empty(SKCanvas c)
    {
        // The same generator goes to Room.Shell and then to the shelves, so the goods depend on
        // the order of the draws: width, height, colour, shape, gap. Adding or swapping a draw
        // changes the goods after it.
        var rng = Rng.For("general_store");
        Room.Shell(c, rng, new SKColor(0x9A, 0x7A, 0x52), Palette.Leather, 760, plaster: false);
        // Shelves of goods along the back wall.
        for (int row = 0; row < 3; row++)
        {
            // Shelf tops lie at 230, 360 and 490. Goods 100 px high on the second shelf reach up
            // to 260, which leaves 16 px below the underside of the first at 244.
            float y = 230 + row * 130;
            using var shelf = Shapes.Rect(620, y, 1400, y + 14);
            c.Fill(shelf, Palette.Shade(Palette.Saddle, 0.8f));
            float x = 630;
            while (x < 1390)
            {
                float w = rng.Range(34, 70);
                float h = rng.Range(50, 100);
                // The index range has to follow the number of colours in the array.
                var colour = new[] { Palette.Brick, Palette.Sage, Palette.Ochre, Palette.Teal, Palette.Parchment, Palette.Plum }[rng.Int(0, 6)];
                // The rounder goods take 0.8 of the width and 0.7 of the height, so 50 by 100
                // becomes 40 by 70. The step below still uses the full width, which leaves a wider
                // gap after them.
                using var item = rng.Next() < 0.5f ? Shapes.Rect(x, y - h, x + w, y, 3) : Shapes.Rect(x, y - h * 0.7f, x + w * 0.8f, y, 10);
                light.Form(c, item, colour, 0.35f, 0.4f);
                x += w + rng.Range(3, 12);
            }
        }
        SceneKit.Window(c, new SKRect(160, 160, 330, 460), new SKColor(0xE8, 0xD0, 0xA0), new SKColor(0xC8, 0x9A, 0x6A), Palette.Umber, 2, 3);
        Props.Counter(c, light, 560, 1440, 640, 930);
        // 640 is the counter's top, where the register and the jar both stand.
        Register(c, 800, 640);
        using var jar = Shapes.Rect(950, 560, 1010, 640, 14);
        c.Fill(jar, Palette.Alpha(Palette.PaleTeal, 0.4f));
        // The candies sit 8 px apart in x and repeat the heights 620, 608 and 596, which keeps
        // them between the jar's sides at 950 and 1010.
        for (int i = 0; i < 6; i++)
        {
            using var candy = Shapes.Ellipse(962 + i * 8, 620 - (i % 3) * 12, 7, 7);
            c.Fill(candy, i % 2 == 0 ? Palette.Brick : Palette.Bone);
        }
        // 1010 is the middle of the shelves, which run from 620 to 1400.
        SceneKit.SignText(c, "DRY GOODS", 1010, 120, 44, Palette.Parchment);
        // The first point is where store_lamp hangs. The glow belongs to the room, and the lamp's
        // own recipe turns its halo off.
        Room.Lamplight(c, new SKPoint(470, 300), new SKPoint(245, 300));
    }

    /// <summary>The store as its template places its objects.</summary>
    public static ExplorablePicture Scene() => new("Store", "The general store", "GeneralStore", Empty, Objects);

    /// <summary>
    /// Measured from the middle of the base, so x and bottom move the whole register.
    /// </summary>
    private static void Register(SKCanvas c, float x, float bottom)
    {
        using var body = Shapes.Poly(new SKPoint(x - 70, bottom), new SKPoint(x + 70, bottom), new SKPoint(x + 60, bottom - 80), new SKPoint(x - 60, bottom - 80));
        light.Form(c, body, Palette.Brass, 0.4f, 0.6f);
        using var top = Shapes.Rect(x - 50, bottom - 130, x + 50, bottom - 80, 10);
        light.Form(c, top, Palette.Shade(Palette.Brass, 0.9f), 0.4f, 0.6f);
        using var window = Shapes.Rect(x - 30, bottom - 120, x + 30, bottom - 96, 3);
        c.Fill(window, Palette.Ink);
    }

    private static void Bell(SKCanvas c)
    {
        SceneKit.GroundShadow(c, 1130, 642, 46, 8, 0.5f);
        using var foot = Shapes.Ellipse(1130, 636, 48, 12);
        light.Form(c, foot, Palette.Shade(Palette.Brass, 0.8f), 0.4f, 0.6f);
        // The dome ends at 632, inside the foot's 624 to 648, and has to come after the foot to
        // hide its upper part.
        using var dome = Shapes.Blob(new SKPoint(1090, 632), new SKPoint(1098, 596), new SKPoint(1130, 582), new SKPoint(1162, 596), new SKPoint(1170, 632));
        light.Form(c, dome, Palette.Gold, 0.4f, 0.8f);
        using var knob = Shapes.Ellipse(1130, 576, 9, 9);
        c.Fill(knob, Palette.Brass);
    }

    private static void Flour(SKCanvas c)
    {
        SceneKit.GroundShadow(c, 1640, 1036, 125, 14, 0.5f);
        using var sack = Shapes.Blob(new SKPoint(1580, 810), new SKPoint(1700, 805), new SKPoint(1760, 900), new SKPoint(1770, 1010),
            new SKPoint(1640, 1040), new SKPoint(1510, 1010), new SKPoint(1520, 900));
        light.Form(c, sack, Palette.Bone, 0.45f, 0.6f);
        using var fold = Shapes.Curve(new SKPoint(1575, 830), new SKPoint(1640, 850), new SKPoint(1705, 828));
        c.Stroke(fold, Palette.Alpha(Palette.Umber, 0.5f), 4);
        SceneKit.SignText(c, "FLOUR", 1642, 950, 40, Palette.Brick);
        // Painted last so that the spilt flour lies over the sack's lower left edge.
        using var dust = Shapes.Ellipse(1570, 1030, 50, 9);
        c.Fill(dust, Palette.Alpha(Palette.Bone, 0.6f), 6);
    }
}
