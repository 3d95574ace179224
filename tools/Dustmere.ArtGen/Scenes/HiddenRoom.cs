/*
 * Paints a dim room and the fifteen things in it, using one set of background pixel coordinates
 * for both. Empty draws the shelf, the table, the pegs and the lamp, which stay in the background,
 * while the private methods each draw one thing and are reached through the delegates in Objects.
 * Scene joins the two. The methods share no changing state, but they rely on the furniture's
 * position: things stand on ShelfTop or TableTop or hang on pegs that Empty paints.
 */
using Dustmere.ArtGen.Output;
using Dustmere.ArtGen.Painting;
using SkiaSharp;

namespace Dustmere.ArtGen.Scenes;

/// <summary>
/// The secret room behind the knocking door: Bartholomew's curiosities on a shelf, the walls, a table and the floor,
/// each one clickable, painted over a dim plaster room and cut to the rectangle the templates file gives it.
/// </summary>
public static class HiddenRoom
{
    /// <summary>
    /// Shared by the room and the recipes, so that the sprites are shaded from the same side as the
    /// furniture they stand on.
    /// </summary>
    private static readonly Light light = new(Palette.Lamp, Palette.Teal, Palette.NightTeal, KeyFromRight: false);

    /// <summary>
    /// Moves the shelf, its brackets and the shadows on it. The things themselves have their base
    /// in literal pixels, 336 or 338, so a change here has to be carried into Jug, Crock, BigCat,
    /// Tonic and Atomiser.
    /// </summary>
    private const float ShelfTop = 340f;
    /// <summary>
    /// Moves the table and the adding machine's shadow. The fish, the adding machine and the spurs
    /// end at literal rows from 694 to 698 and have to be moved by hand.
    /// </summary>
    private const float TableTop = 700f;

    /// <summary>The clickable objects, painted in the background's pixel coordinates, in the order they are painted.</summary>
    public static readonly ThingPainting[] Objects =
    [
        new("room_jug", "A clay jug with a face.", Jug),
        new("room_telescope", "A brass telescope on a tripod.", Telescope),
        new("room_fish", "A carved wooden fish.", Fish),
        new("room_adding_machine", "A brass adding machine.", AddingMachine),
        new("room_cream", "A crock of cold cream.", Crock),
        new("room_poster", "A circus poster.", Poster),
        new("room_painting", "A painting of a hound.", Painting),
        new("room_visor", "A green card dealer's visor on a peg.", Visor),
        new("room_big_cat", "A big ginger cat asleep on the shelf.", BigCat),
        new("room_kittens", "A basket of ginger kittens.", Kittens),
        new("room_tonic", "A bottle of orange tonic.", Tonic),
        new("room_spurs", "A pair of silver spurs.", Spurs),
        new("room_rocking_chair", "A rocking chair.", RockingChair),
        new("room_atomiser", "A brass perfume atomiser.", Atomiser),
        new("room_wire", "A coil of telegraph wire on a peg.", Wire),
    ];

    /// <summary>The room as its template places its objects.</summary>
    public static ExplorablePicture Scene() => new("Room", "Bartholomew's secret room", "HiddenRoom", Empty, Objects);

    /// <summary>The room without its clickable objects.</summary>
    public static void Empty(SKCanvas c)
    {
        var rng = Rng.For("hidden_room");
        Room.Shell(c, rng, new SKColor(0x7E, 0x6A, 0x5A), Palette.Umber, 760, plaster: true);
        using var shelf = Shapes.Rect(180, ShelfTop, 1220, ShelfTop + 16);
        light.Form(c, shelf, Palette.Saddle, 0.4f, 0.3f);
        // The brackets sit 50 px in from the shelf's ends at 180 and 1220, and start at its
        // underside, 16 px below ShelfTop.
        foreach (float x in new[] { 230f, 1170f })
        {
            using var bracket = Shapes.Poly(new SKPoint(x - 8, ShelfTop + 16), new SKPoint(x + 8, ShelfTop + 16), new SKPoint(x, ShelfTop + 60));
            c.Fill(bracket, Palette.Shade(Palette.Saddle, 0.6f));
        }
        Props.Counter(c, light, 540, 1360, TableTop, 900);
        // The visor hangs on the first peg and the wire on the second. The pegs are part of the
        // room, so they remain visible where the sprites are absent.
        foreach (float x in new[] { 1030f, 1280f })
        {
            using var peg = Shapes.Ellipse(x, 415, 8, 8);
            c.Fill(peg, Palette.Shade(Palette.Saddle, 0.5f));
        }
        SceneKit.Window(c, new SKRect(1540, 520, 1660, 700), new SKColor(0x5A, 0x6A, 0x7A), new SKColor(0x3A, 0x44, 0x55), Palette.Umber, 2, 2);
        // The rug's upper edge is at 980 - 70 = 910, just below the table's lower edge at 900.
        using var rug = Shapes.Ellipse(960, 980, 520, 70);
        c.Fill(rug, Palette.Alpha(Palette.Plum, 0.55f));
        // This lamp is background, not a clickable object, and the light on the next line has to
        // keep the same point, 1300, 240.
        SceneKit.HangingLamp(c, 1300, 240, 1.1f);
        Room.Lamplight(c, new SKPoint(1300, 240));
    }

    private static void Jug(SKCanvas c)
    {
        SceneKit.GroundShadow(c, 290, ShelfTop - 4, 60, 6, 0.5f);
        using var body = Shapes.Blob(new SKPoint(250, 336), new SKPoint(236, 270), new SKPoint(262, 214), new SKPoint(318, 214), new SKPoint(344, 270), new SKPoint(330, 336));
        light.Form(c, body, Palette.Rust, 0.4f, 0.6f);
        // The neck reaches down to 222, 8 px into the body that starts at 214, so no gap shows
        // between them.
        using var neck = Shapes.Rect(270, 186, 310, 222, 6);
        light.Form(c, neck, Palette.Shade(Palette.Rust, 0.85f), 0.4f, 0.6f);
        foreach (float x in new[] { 274f, 306f })
        {
            using var eye = Shapes.Ellipse(x, 262, 8, 10);
            c.Fill(eye, Palette.Ink);
        }
        // The middle point is 8 px higher than the ends, since y grows downwards, so the corners
        // of the mouth turn down. It is centred on 290, halfway between the eyes.
        using var mouth = Shapes.Curve(new SKPoint(272, 298), new SKPoint(290, 290), new SKPoint(308, 298));
        c.Stroke(mouth, Palette.Ink, 5);
    }

    private static void Telescope(SKCanvas c)
    {
        c.Line(1800, 640, 1720, 895, Palette.Saddle, 10);
        c.Line(1800, 640, 1880, 895, Palette.Saddle, 10);
        // The middle leg is darker and thinner than the other two, which makes it read as the one
        // behind.
        c.Line(1800, 640, 1800, 895, Palette.Shade(Palette.Saddle, 0.7f), 8);
        using var tube = Shapes.Capsule(new SKPoint(1720, 600), new SKPoint(1885, 450), 22, 30);
        light.Form(c, tube, Palette.Brass, 0.4f, 0.8f);
        // Eyepiece and lens come after the tube because they cover its two ends, the lower left
        // and the upper right.
        using var eyepiece = Shapes.Capsule(new SKPoint(1712, 610), new SKPoint(1735, 588), 12, 12);
        c.Fill(eyepiece, Palette.Shade(Palette.Brass, 0.6f));
        using var lens = Shapes.Ellipse(1880, 455, 10, 28);
        c.Fill(lens, Palette.PaleTeal);
    }

    private static void Fish(SKCanvas c)
    {
        using var body = Shapes.Blob(new SKPoint(600, 664), new SKPoint(660, 630), new SKPoint(760, 636), new SKPoint(800, 664), new SKPoint(760, 692), new SKPoint(660, 694));
        light.Form(c, body, Palette.Ochre, 0.4f, 0.5f);
        // The tail starts at 790, 10 px inside the body's end at 800, so that the two join. The
        // fish faces left, with its eye at 630.
        using var tail = Shapes.Poly(new SKPoint(790, 664), new SKPoint(836, 628), new SKPoint(828, 664), new SKPoint(836, 698));
        light.Form(c, tail, Palette.Shade(Palette.Ochre, 0.8f), 0.4f, 0.5f);
        using var eye = Shapes.Ellipse(630, 656, 6, 6);
        c.Fill(eye, Palette.Ink);
        for (int i = 0; i < 4; i++)
        {
            // The carved lines are 24 px apart and lean 10 px: the first runs from 680 down to
            // 670, the last from 752 down to 742.
            c.Line(680 + i * 24, 646, 670 + i * 24, 682, Palette.Alpha(Palette.Umber, 0.6f), 3);
        }
    }

    private static void AddingMachine(SKCanvas c)
    {
        SceneKit.GroundShadow(c, 1000, TableTop - 4, 96, 8, 0.5f);
        using var body = Shapes.Poly(new SKPoint(910, 698), new SKPoint(1090, 698), new SKPoint(1070, 610), new SKPoint(930, 610));
        light.Form(c, body, Palette.Brass, 0.4f, 0.6f);
        using var crank = Shapes.Rect(1074, 560, 1084, 640, 4);
        c.Fill(crank, Palette.Iron);
        for (int row = 0; row < 3; row++)
        {
            for (int col = 0; col < 5; col++)
            {
                // Each row is shifted 4 px to the right of the one above, so the first keys lie at
                // 950, 954 and 958. With its radius of 8 the last key ends at 1062, inside the
                // sloping body.
                using var key = Shapes.Ellipse(950 + col * 24 + row * 4, 630 + row * 20, 8, 6);
                c.Fill(key, Palette.Bone);
            }
        }
    }

    private static void Crock(SKCanvas c)
    {
        SceneKit.GroundShadow(c, 1095, ShelfTop - 4, 60, 6, 0.5f);
        using var body = Shapes.Rect(1045, 262, 1145, 338, 22);
        light.Form(c, body, Palette.Bone, 0.4f, 0.5f);
        // The lid overhangs the body by 5 px on both sides and covers its top 4 px, so it must be
        // painted after it.
        using var lid = Shapes.Rect(1040, 240, 1150, 266, 10);
        light.Form(c, lid, Palette.Teal, 0.4f, 0.5f);
        SceneKit.SignText(c, "COLD CREAM", 1095, 306, 16, Palette.Umber);
    }

    private static void Poster(SKCanvas c)
    {
        using var paper = Shapes.Rect(1430, 150, 1650, 462, 4);
        c.Fill(paper, Palette.Parchment);
        using var band = Shapes.Rect(1430, 150, 1650, 220, 4);
        c.Fill(band, Palette.Brick);
        SceneKit.SignText(c, "CIRCUS", 1540, 196, 46, Palette.Parchment);
        using var tent = Shapes.Poly(new SKPoint(1460, 420), new SKPoint(1540, 260), new SKPoint(1620, 420));
        c.Fill(tent, Palette.Ochre);
        // The stripe shares the tent's peak and base line, and its 40 px of the tent's 160 px base
        // make it the middle quarter.
        using var stripe = Shapes.Poly(new SKPoint(1520, 420), new SKPoint(1540, 260), new SKPoint(1560, 420));
        c.Fill(stripe, Palette.Brick);
        // The star reaches down to 264 and hides the point at 260 where tent and stripe meet, so
        // it comes last.
        using var star = Shapes.Star(1540, 248, 16, 7, 5);
        c.Fill(star, Palette.Gold);
    }

    private static void Painting(SKCanvas c)
    {
        using var frame = Shapes.Rect(566, 386, 854, 604, 6);
        light.Form(c, frame, Palette.Gold, 0.4f, 0.6f);
        // The picture is inset by 24 px on all four sides, and what stays uncovered of the gold
        // rectangle is the frame.
        using var canvas = Shapes.Rect(590, 410, 830, 580);
        c.FillVertical(canvas, Palette.Sage, Palette.Shade(Palette.Sage, 0.6f));
        // Nothing clips the hound to the picture, so its points have to stay within 590 to 830 and
        // 410 to 580.
        using var dog = Shapes.Blob(new SKPoint(640, 560), new SKPoint(650, 500), new SKPoint(720, 490), new SKPoint(760, 450), new SKPoint(800, 470), new SKPoint(790, 520), new SKPoint(760, 560));
        c.Fill(dog, Palette.Saddle);
        using var ear = Shapes.Ellipse(772, 478, 10, 22);
        c.Fill(ear, Palette.Shade(Palette.Saddle, 0.6f));
    }

    private static void Visor(SKCanvas c)
    {
        // The brim is slightly transparent, so whatever lies beneath shows through. Its highest
        // point, 420, is at the height of the room's peg, which spans 407 to 423.
        using var brim = Shapes.Blob(new SKPoint(960, 470), new SKPoint(1040, 420), new SKPoint(1120, 470), new SKPoint(1040, 500));
        c.Fill(brim, Palette.Alpha(Palette.Sage, 0.85f));
        using var band = Shapes.Curve(new SKPoint(966, 466), new SKPoint(1040, 420), new SKPoint(1114, 466));
        c.Stroke(band, Palette.Shade(Palette.Sage, 0.5f), 8);
    }

    private static void BigCat(SKCanvas c)
    {
        SceneKit.GroundShadow(c, 550, ShelfTop - 4, 120, 8, 0.5f);
        using var body = Shapes.Blob(new SKPoint(440, 338), new SKPoint(460, 280), new SKPoint(540, 258), new SKPoint(630, 270), new SKPoint(660, 338));
        light.Form(c, body, Palette.Ochre, 0.4f, 0.5f);
        // The head goes over the body, and the ears and eyes over the head. In another order the
        // body would cover the face.
        using var head = Shapes.Ellipse(620, 300, 40, 34);
        light.Form(c, head, Palette.Ochre, 0.4f, 0.5f);
        foreach (float x in new[] { 596f, 640f })
        {
            using var ear = Shapes.Poly(new SKPoint(x - 12, 280), new SKPoint(x, 250), new SKPoint(x + 12, 280));
            c.Fill(ear, Palette.Shade(Palette.Ochre, 0.8f));
        }
        // Two short strokes instead of ellipses make the eyes look closed.
        c.Line(600, 300, 614, 302, Palette.Ink, 3);
        c.Line(628, 302, 642, 300, Palette.Ink, 3);
        for (int i = 0; i < 3; i++)
        {
            // The stripes start at 490, 530 and 570 and slant 10 px to the right, so the last ends
            // at 580, where the head begins.
            c.Line(490 + i * 40, 270, 500 + i * 40, 300, Palette.Shade(Palette.Ochre, 0.65f), 6);
        }
    }

    private static void Kittens(SKCanvas c)
    {
        SceneKit.GroundShadow(c, 1530, 990, 140, 10, 0.5f);
        foreach (float x in new[] { 1450f, 1530f, 1610f })
        {
            // The middle kitten sits 20 px higher. The exact comparison works because x comes from
            // the same literal in the array; if that position changes, the test must change with
            // it, or all three get 870.
            float y = x == 1530f ? 850 : 870;
            using var head = Shapes.Ellipse(x, y, 30, 26);
            light.Form(c, head, Palette.Ochre, 0.4f, 0.5f);
            foreach (float dx in new[] { -16f, 16f })
            {
                using var ear = Shapes.Poly(new SKPoint(x + dx - 9, y - 14), new SKPoint(x + dx, y - 38), new SKPoint(x + dx + 9, y - 14));
                c.Fill(ear, Palette.Shade(Palette.Ochre, 0.8f));
            }
            using var eyes = Shapes.Ellipse(x - 10, y - 2, 4, 5);
            c.Fill(eyes, Palette.Ink);
            using var eye = Shapes.Ellipse(x + 10, y - 2, 4, 5);
            c.Fill(eye, Palette.Ink);
        }
        // The basket is painted after the heads so that its rim at 880 hides the lower part of the
        // outer two, which reach down to 896.
        using var basket = Shapes.Poly(new SKPoint(1390, 880), new SKPoint(1670, 880), new SKPoint(1640, 990), new SKPoint(1420, 990));
        light.Form(c, basket, Palette.Sand, 0.4f, 0.4f);
        for (int i = 0; i < 4; i++)
        {
            // Each band is drawn in by 6 px at both ends to follow the basket's sloping sides: the
            // first runs from 1398 to 1662, the last from 1416 to 1644.
            c.Line(1398 + i * 6, 905 + i * 24, 1662 - i * 6, 905 + i * 24, Palette.Alpha(Palette.Umber, 0.5f), 4);
        }
    }

    private static void Tonic(SKCanvas c)
    {
        SceneKit.GroundShadow(c, 780, ShelfTop - 4, 36, 5, 0.5f);
        using var bottle = Shapes.Blob(new SKPoint(752, 336), new SKPoint(748, 250), new SKPoint(770, 214), new SKPoint(790, 214), new SKPoint(812, 250), new SKPoint(808, 336));
        light.Form(c, bottle, Palette.Alpha(Palette.Ember, 0.95f), 0.3f, 0.8f);
        // The neck runs 4 px into the bottle, whose shoulders start at 214, to close the joint.
        using var neck = Shapes.Rect(770, 170, 790, 218, 4);
        c.Fill(neck, Palette.Shade(Palette.Ember, 0.8f));
        using var label = Shapes.Rect(754, 270, 806, 306);
        c.Fill(label, Palette.Parchment);
    }

    private static void Spurs(SKCanvas c)
    {
        // The two spurs overlap: the first rowel reaches 1200 + 36 + 18 = 1254 and the second
        // strap starts at 1242, so the right spur lies over the left one.
        foreach (float x in new[] { 1200f, 1282f })
        {
            using var strap = Shapes.Curve(new SKPoint(x - 40, 694), new SKPoint(x, 664), new SKPoint(x + 30, 694));
            c.Stroke(strap, Palette.Iron, 8);
            using var rowel = Shapes.Star(x + 36, 676, 18, 7, 8);
            light.Form(c, rowel, Palette.Bone, 0.3f, 0.9f);
        }
    }

    private static void RockingChair(SKCanvas c)
    {
        SceneKit.GroundShadow(c, 230, 990, 160, 10, 0.5f);
        using var rocker = Shapes.Curve(new SKPoint(70, 950), new SKPoint(230, 992), new SKPoint(390, 950));
        c.Stroke(rocker, Palette.Saddle, 12);
        c.Line(130, 970, 150, 800, Palette.Saddle, 12);
        c.Line(330, 970, 310, 800, Palette.Saddle, 12);
        // The seat covers the upper ends of the legs at 800, and the top rail further down does
        // the same for the back posts at 540.
        using var seat = Shapes.Rect(110, 780, 350, 810, 6);
        light.Form(c, seat, Palette.Saddle, 0.4f, 0.5f);
        c.Line(130, 790, 110, 540, Palette.Saddle, 14);
        c.Line(330, 790, 350, 540, Palette.Saddle, 14);
        using var top = Shapes.Rect(100, 530, 360, 560, 8);
        light.Form(c, top, Palette.Saddle, 0.4f, 0.5f);
        for (int i = 0; i < 4; i++)
        {
            // The slats stand at 170, 210, 250 and 290, evenly about the chair's middle at 230,
            // and fill the space between the rail and the seat.
            c.Line(170 + i * 40, 560, 170 + i * 40, 780, Palette.Shade(Palette.Saddle, 0.8f), 8);
        }
        // Painted last because it leans in front of the slats and overlaps the seat by 10 px.
        using var cushion = Shapes.Rect(150, 690, 310, 790, 18);
        light.Form(c, cushion, Palette.Brick, 0.4f, 0.4f);
    }

    private static void Atomiser(SKCanvas c)
    {
        SceneKit.GroundShadow(c, 915, ShelfTop - 4, 34, 5, 0.5f);
        using var flask = Shapes.Ellipse(915, 300, 32, 36);
        light.Form(c, flask, Palette.Alpha(Palette.Rose, 0.9f), 0.3f, 0.8f);
        // The cap reaches 4 px into the flask, which starts at 300 - 36 = 264.
        using var top = Shapes.Rect(906, 244, 924, 268, 3);
        c.Fill(top, Palette.Brass);
        using var bulb = Shapes.Ellipse(950, 256, 14, 16);
        c.Fill(bulb, Palette.Brick);
        // Joins the cap's right side at 924 to the bulb, whose left edge is at 936.
        c.Line(924, 252, 938, 256, Palette.Brass, 4);
    }

    private static void Wire(SKCanvas c)
    {
        // Repaints the peg in the colour the room gives it, before the loops, so that the wire
        // passes in front of it.
        c.Line(1280, 408, 1280, 430, Palette.Shade(Palette.Saddle, 0.5f), 8);
        for (int i = 0; i < 5; i++)
        {
            // The centre drops 4 px per loop while the height radius shrinks by 4, so the loops
            // all end at 580 and their tops step down from 420 to 452. That makes them hang as one
            // coil. Changing one of the two steps alone would spread the lower edges.
            using var loop = Shapes.Ellipse(1290 + i * 4 - 8, 500 + i * 4, 70 - i * 3, 80 - i * 4);
            c.Stroke(loop, Palette.Shade(Palette.Rust, 0.9f + i * 0.05f), 5);
        }
        using var spool = Shapes.Ellipse(1282, 508, 34, 40);
        light.Form(c, spool, Palette.Saddle, 0.4f, 0.4f);
    }
}
