/*
 * Paints two interiors, each in one pass from the back wall to the foreground. Wall fittings are
 * placed directly in pixels, while most furniture goes through a one-point view whose first
 * argument repeats the floor line given to the room shell, which keeps floor and furniture in
 * agreement. Later shapes cover earlier ones, so the order of calls stands in for depth, and the
 * room's lamplight goes on last. The rifle rack takes its position from the caller and can be used
 * by other scenes; the desk lamp serves the office alone.
 */
using Dustmere.ArtGen.Painting;
using SkiaSharp;

namespace Dustmere.ArtGen.Scenes;

/// <summary>The two public rooms of the town: the meeting hall and the sheriff's office.</summary>
public static class Offices
{
    /// <summary>The town hall: tall windows at dusk, rows of benches, a lectern on a low stage, a banner.</summary>
    public static void TownHall(SKCanvas c)
    {
        var rng = Rng.For("town_hall");
        var light = new Light(Palette.Rose, Palette.PaleTeal, Palette.NightTeal, KeyFromRight: true);
        Room.Shell(c, rng, new SKColor(0xC8, 0xB0, 0x86), Palette.Saddle, 720, plaster: true);
        // The windows mirror each other about the picture's middle, each 710 pixels from x = 960.
        foreach (float x in new[] { 250f, 1670f })
        {
            var pane = new SKRect(x - 110, 150, x + 110, 520);
            SceneKit.Window(c, pane, new SKColor(0x3A, 0x4E, 0x6A), new SKColor(0xE8, 0x9A, 0x6A), Palette.Shade(Palette.Bone, 0.85f), 2, 3);
            c.Glow(x, 480, 320, Palette.Rose, 0.25f);
        }
        using var banner = Shapes.Poly(new SKPoint(720, 120), new SKPoint(1200, 120), new SKPoint(1200, 330), new SKPoint(960, 390), new SKPoint(720, 330));
        light.Form(c, banner, Palette.Brick, 0.35f, 0.5f);
        using var star = Shapes.Star(960, 230, 60, 26, 5);
        c.Fill(star, Palette.Gold);
        SceneKit.SignText(c, "DUSTMERE", 960, 320, 34, Palette.Bone);
        using var clock = Shapes.Ellipse(1450, 300, 50, 50);
        light.Form(c, clock, Palette.Parchment, 0.3f, 0.5f);
        c.Stroke(clock, Palette.Brass, 8);
        c.Line(1450, 300, 1450, 266, Palette.Ink, 4);
        // The hour hand points 24 right and 12 down, about 117 degrees clockwise from twelve; with
        // the long hand upright the clock reads close to four, which is at 120 degrees.
        c.Line(1450, 300, 1474, 312, Palette.Ink, 4);
        // A low stage against the back wall with the lectern on it, and pews either side of the aisle.
        var view = OnePointView.Room(720, 150);
        // The pieces stack by height: the stage tops out at 40, the lectern stands from there to
        // 146, and its slab lies on that up to 152, overhanging by 6 on each side. Raising the
        // stage means raising the other two.
        Cuboid.PaintAll(c, view, light, Palette.Leather,
        [
            new(-260, 260, 0, 40, 420, 500),
            new(-34, 34, 40, 146, 440, 468, 1.1f),
            new(-40, 40, 146, 152, 434, 472, 1.2f),
        ]);
        // Rows go from far to near so that each covers the one behind. The aisle between -115 and
        // 115 leaves the lectern, 34 to either side of the middle, in view.
        foreach (float near in new[] { 360f, 270f, 180f })
        {
            Furniture.Pew(c, view, light, -640, -115, near, Palette.Shade(Palette.Saddle, 0.85f));
            Furniture.Pew(c, view, light, 115, 640, near, Palette.Shade(Palette.Saddle, 0.85f));
        }
        Room.Lamplight(c, new SKPoint(960, 200));
    }

    /// <summary>The sheriff's office: desk and lamp, wanted posters, a rifle rack, a stove and the cell.</summary>
    public static void SheriffOffice(SKCanvas c)
    {
        var rng = Rng.For("sheriff_office");
        var light = new Light(Palette.Lamp, Palette.Teal, Palette.NightTeal, KeyFromRight: true);
        Room.Shell(c, rng, new SKColor(0x8A, 0x6A, 0x4A), Palette.Leather, 760, plaster: false);
        var window = new SKRect(180, 200, 420, 460);
        SceneKit.Window(c, window, new SKColor(0x2A, 0x44, 0x5A), new SKColor(0x6A, 0x6A, 0x7A), Palette.Umber, 2, 2);
        // Bars stand at 210, 255, 300, 345 and 390. They are drawn after the window so that they
        // cross its panes.
        for (float x = window.Left + 30; x < window.Right; x += 45)
        {
            c.Line(x, window.Top, x, window.Bottom, Palette.Iron, 8);
        }
        Room.Poster(c, light, new SKRect(520, 190, 660, 380), "WANTED", -3f, portrait: true);
        Room.Poster(c, light, new SKRect(690, 210, 830, 400), "WANTED", 2f, portrait: true);
        Room.Poster(c, light, new SKRect(860, 230, 1000, 340), "NOTICE", -1f, portrait: false);
        // The rack spans x 1020 to 1280, so the stovepipe at x = 1200, painted later, passes in
        // front of it between the second rifle at 1150 and the third at 1230.
        RifleRack(c, light, 1020, 220);
        // The cell on the right.
        using var cell = Shapes.Rect(1340, 80, 1920, 900);
        // The cell is built up in depth: darkness over the wall, then the cot, then the bars and
        // rails in front. The cot makes its own view with the same arguments as the one declared
        // further down.
        c.Fill(cell, Palette.Alpha(Palette.DeepNight, 0.45f));
        Furniture.Cot(c, OnePointView.Room(760, 150), light, 240, 430, 190, new SKColor(0x6A, 0x3A, 0x2E));
        // Ten bars, from 1360 to 1918. They end at 920, level with the bottom of the lower rail,
        // and the rails are painted over them.
        for (float x = 1360; x < 1920; x += 62)
        {
            using var bar = Shapes.Rect(x - 7, 80, x + 7, 920, 6);
            light.Form(c, bar, Palette.Iron, 0.4f, 0.8f);
        }
        foreach (float y in new[] { 400f, 900f })
        {
            using var rail = Shapes.Rect(1340, y, 1920, y + 20);
            light.Form(c, rail, Palette.Iron, 0.4f, 0.8f);
        }
        // A pot-bellied stove on short legs, its pipe up through the roof, the fire showing through the grate.
        SceneKit.GroundShadow(c, 1200, 770, 90, 10, 0.5f);
        foreach (float dx in new[] { -48f, 0f, 48f })
        {
            // The feet splay to 1.2 times the offset of the tops, so a leg at 48 ends near 58. The
            // tops begin at 730, above the stove's lower edge at 740, and are hidden when the body
            // is painted over them.
            using var leg = Shapes.Poly(new SKPoint(1200 + dx - 9, 730), new SKPoint(1200 + dx + 9, 730), new SKPoint(1200 + dx * 1.2f + 5, 772), new SKPoint(1200 + dx * 1.2f - 7, 772));
            light.Form(c, leg, Palette.Iron, 0.4f, 0.6f);
        }
        c.Line(1200, 560, 1200, 0, Palette.Iron, 26);
        // The collar reaches from 520 to 566 and so covers the joint between the pipe, which ends
        // at 560, and the stove, which starts at 566.
        using var collar = Shapes.Rect(1182, 520, 1218, 566, 4);
        light.Form(c, collar, Palette.Iron, 0.4f, 0.7f);
        using var stove = Shapes.Blob(new SKPoint(1200, 566), new SKPoint(1262, 600), new SKPoint(1278, 670), new SKPoint(1250, 740), new SKPoint(1150, 740), new SKPoint(1122, 670), new SKPoint(1138, 600));
        light.Form(c, stove, Palette.Iron, 0.4f, 0.7f);
        using var plate = Shapes.Ellipse(1200, 570, 70, 12);
        light.Form(c, plate, Palette.Shade(Palette.Iron, 1.2f), 0.3f, 0.7f);
        using var skirt = Shapes.Ellipse(1200, 740, 64, 10);
        light.Form(c, skirt, Palette.Shade(Palette.Iron, 1.1f), 0.3f, 0.7f);
        using var grate = Shapes.Rect(1166, 648, 1234, 694, 8);
        c.Fill(grate, Palette.Ember);
        // The small glow goes under the grate's bars, leaving them dark against the fire; the wide
        // one after them spreads its light over stove and wall alike.
        c.Glow(1200, 680, 40, Palette.Gold, 0.8f);
        for (float x = 1178; x < 1230; x += 14)
        {
            c.Line(x, 650, x, 692, Palette.Shade(Palette.Iron, 0.8f), 4);
        }
        c.Glow(1200, 680, 260, Palette.Ember, 0.5f);
        // The sheriff's chair behind the desk, the desk, and on it the lamp, papers and hat.
        var view = OnePointView.Room(760, 150);
        SceneKit.GroundShadow(c, 450, 996, 350, 26, 0.6f);
        // The chair stands farther off than the desk and must be painted first, so that the desk
        // hides its lower part.
        Furniture.Chair(c, view, light, -150, 400, Furniture.Facing.Toward, Palette.Leather);
        Furniture.Desk(c, view, light, -230, 280, 170, 75, Palette.Saddle);
        // Lamp, papers and hat are projected at DeskHeight, so they follow the desk top if that
        // height changes. The lamp's point is used again for the lamplight at the end.
        var lamp = view.Project(-200, Furniture.DeskHeight, 318);
        DeskLamp(c, lamp.X, lamp.Y, view.Scale(318));
        var papers = view.Project(-125, Furniture.DeskHeight, 300);
        for (int i = 0; i < 3; i++)
        {
            // Save and Restore confine each turn to one sheet; without them the rotations would
            // add up and tilt everything painted later. Each sheet lies 30 pixels right of the
            // last but turns about the same point.
            c.Save();
            c.RotateDegrees(rng.Jitter(8), papers.X, papers.Y);
            using var paper = Shapes.Poly(new SKPoint(papers.X - 70 + i * 30, papers.Y - 22), new SKPoint(papers.X + 40 + i * 30, papers.Y - 22),
                new SKPoint(papers.X + 48 + i * 30, papers.Y + 6), new SKPoint(papers.X - 74 + i * 30, papers.Y + 6));
            light.Form(c, paper, Palette.Parchment, 0.15f, 0.3f);
            c.Restore();
        }
        var hat = view.Project(-95, Furniture.DeskHeight, 325);
        using var brim = Shapes.Ellipse(hat.X, hat.Y - 6, 100, 20);
        light.Form(c, brim, new SKColor(0xC8, 0xA8, 0x7A), 0.4f, 0.6f);
        using var crown = Shapes.Rect(hat.X - 56, hat.Y - 74, hat.X + 52, hat.Y - 10, 28);
        light.Form(c, crown, new SKColor(0xC8, 0xA8, 0x7A), 0.4f, 0.6f);
        using var hatBand = Shapes.Rect(hat.X - 56, hat.Y - 30, hat.X + 52, hat.Y - 16);
        // The band crosses the crown's rounded lower corners, so it is clipped to the crown to
        // keep its ends from sticking out.
        c.Clipped(crown, () => c.Fill(hatBand, Palette.Umber));
        Room.Lamplight(c, new SKPoint(lamp.X, lamp.Y - 70), new SKPoint(1200, 680));
    }

    /// <summary>An oil lamp standing on a desk, its foot at (x, y), <paramref name="scale"/> pixels to the centimetre; with its light.</summary>
    private static void DeskLamp(SKCanvas c, float x, float y, float scale)
    {
        // Offsets below are in half-centimetres: the glass ends 62 units up, or 31 cm. At a scale
        // of 2 pixels to the centimetre, u is 1 and that is 62 pixels.
        float u = scale * 0.5f;
        using var foot = Shapes.Ellipse(x, y, 18 * u, 5 * u);
        c.Fill(foot, Palette.Shade(Palette.Brass, 0.8f));
        using var font = Shapes.Blob(new SKPoint(x - 14 * u, y - 4 * u), new SKPoint(x, y - 22 * u), new SKPoint(x + 14 * u, y - 4 * u), new SKPoint(x, y - 1 * u));
        c.Fill(font, Palette.Brass);
        using var glass = Shapes.Blob(new SKPoint(x, y - 62 * u), new SKPoint(x + 13 * u, y - 38 * u), new SKPoint(x + 7 * u, y - 20 * u), new SKPoint(x - 7 * u, y - 20 * u), new SKPoint(x - 13 * u, y - 38 * u));
        c.Fill(glass, Palette.Alpha(Palette.Lamp, 0.9f), 1.5f);
        c.Glow(x, y - 36 * u, 10 * u, SKColors.White, 0.9f);
        c.Glow(x, y - 36 * u, 150 * u, Palette.Lamp, 0.5f);
    }

    /// <summary>A rack of rifles on a wall; also the clickable rack of the store.</summary>
    public static void RifleRack(SKCanvas c, Light light, float left, float top)
    {
        // The position given is the board's top left corner. The rack is 260 wide and reaches 330
        // down, but the barrels rise 20 above it, so leave room there.
        using var board = Shapes.Rect(left, top, left + 260, top + 40, 6);
        light.Form(c, board, Palette.Leather, 0.4f, 0.6f);
        using var rest = Shapes.Rect(left, top + 300, left + 260, top + 330, 6);
        light.Form(c, rest, Palette.Leather, 0.4f, 0.6f);
        for (int i = 0; i < 3; i++)
        {
            float x = left + 50 + i * 80;
            using var stock = Shapes.Poly(new SKPoint(x - 18, top + 330), new SKPoint(x + 18, top + 330), new SKPoint(x + 10, top + 220), new SKPoint(x - 4, top + 210));
            light.Form(c, stock, Palette.Saddle, 0.4f, 0.6f);
            // The barrel runs down to 215, past the upper end of the stock at 210 to 220, and is
            // painted second so that it covers the join.
            using var barrel = Shapes.Rect(x - 5, top - 20, x + 5, top + 215, 3);
            light.Form(c, barrel, Palette.Iron, 0.4f, 0.8f);
        }
    }
}
