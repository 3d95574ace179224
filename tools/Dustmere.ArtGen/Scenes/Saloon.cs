/*
 * Paints one scene from back to front: room shell, back bar, counter, piano, card table, hanging
 * lamps, then the lamplight over it all. Each step covers part of the one before, so moving a call
 * changes what hides what. The bar is placed in canvas pixels, while the piano, stool and card
 * table go through a OnePointView that projects room positions. A single rng runs through the
 * scene, so an extra draw early on alters the details painted after it.
 */
using Dustmere.ArtGen.Painting;
using SkiaSharp;

namespace Dustmere.ArtGen.Scenes;

/// <summary>Inside the saloon: the long bar with bottles and a mirror behind it, lamps overhead, a card table in front.</summary>
public static class Saloon
{
    /// <summary>Paints the saloon by lamplight.</summary>
    public static void Inside(SKCanvas c)
    {
        var rng = Rng.For("saloon");
        var light = new Light(Palette.Lamp, Palette.Teal, Palette.NightTeal, KeyFromRight: false);
        // The floor line of 760 is given again to OnePointView.Room below; change both together,
        // or the furniture no longer matches the painted floor.
        Room.Shell(c, rng, new SKColor(0x6A, 0x2E, 0x2A), Palette.Leather, 760, plaster: false);
        // Back bar: shelves, bottles and a mirror.
        using var backBar = Shapes.Rect(120, 170, 1140, 560, 6);
        light.Form(c, backBar, Palette.Shade(Palette.Leather, 0.7f), 0.3f, 0.4f);
        using var mirror = Shapes.Rect(440, 200, 820, 400, 40);
        c.FillVertical(mirror, new SKColor(0x5A, 0x6E, 0x6A), new SKColor(0x2E, 0x3A, 0x3A));
        c.Stroke(mirror, Palette.Brass, 10);
        // The glow spreads to x 360, beyond the mirror's left edge at 440, so it is clipped to
        // stay in the glass.
        c.Clipped(mirror, () => c.Glow(560, 260, 200, Palette.Lamp, 0.4f));
        foreach (float y in new[] { 300f, 440f })
        {
            // The two bays end at 420 and start at 840, leaving the middle free for the mirror.
            // Bottles 80 px tall on the lower shelf reach up to 360, clear of the upper board,
            // which ends at 312.
            foreach (var (l, r) in new[] { (140f, 420f), (840f, 1120f) })
            {
                Props.Bottles(c, rng, l, r, y, 80);
                using var shelf = Shapes.Rect(l - 10, y, r + 10, y + 12);
                c.Fill(shelf, Palette.Shade(Palette.Saddle, 0.9f));
            }
        }
        Props.Bottles(c, rng, 460, 800, 540, 70);
        // The bar counter with its brass rail.
        Props.Counter(c, light, 60, 1200, 560, 820);
        c.Line(80, 800, 1180, 800, Palette.Brass, 9);
        // These stand on the counter's top edge at 560, as do both glasses, so they must follow
        // the counter.
        Props.Bottles(c, rng, 260, 320, 560, 90);
        Glass(c, 380, 560);
        Glass(c, 900, 560);
        // An upright piano against the back wall, its stool before it.
        var view = OnePointView.Room(760, 150);
        Furniture.Piano(c, view, light, 250, 420, new SKColor(0x3A, 0x22, 0x1E));
        // The stool is a small round table, 17 in radius and 48 high against the card table's 68
        // and 76.
        Furniture.RoundTable(c, view, light, 320, 385, 17, 48, Palette.Brick, Palette.Shade(Palette.Leather, 0.8f));
        CardTable(c, view, light, rng);
        // These positions are repeated in the Lamplight call, which has to list the same points
        // for the light pools to sit on the lamps.
        foreach (var x in new[] { 380f, 960f, 1540f })
        {
            SceneKit.HangingLamp(c, x, 150, 1.1f);
        }
        Room.Lamplight(c, new SKPoint(380, 150), new SKPoint(960, 150), new SKPoint(1540, 150));
    }

    /// <summary>
    /// The point (x, y) is the middle of the foot. The drink's upper edge is 28 px wide, close to
    /// the tapering glass's width at that height.
    /// </summary>
    private static void Glass(SKCanvas c, float x, float y)
    {
        using var glass = Shapes.Poly(new SKPoint(x - 16, y - 44), new SKPoint(x + 16, y - 44), new SKPoint(x + 12, y), new SKPoint(x - 12, y));
        c.Fill(glass, Palette.Alpha(Palette.PaleTeal, 0.35f));
        using var drink = Shapes.Poly(new SKPoint(x - 14, y - 20), new SKPoint(x + 14, y - 20), new SKPoint(x + 12, y), new SKPoint(x - 12, y));
        c.Fill(drink, Palette.Alpha(Palette.Ochre, 0.85f));
    }

    /// <summary>The card table in the room's perspective: chairs on three sides and one pulled out towards the eye.</summary>
    private static void CardTable(SKCanvas c, OnePointView view, Light light, Rng rng)
    {
        const float x = 120, z = 300, height = 76;
        var wood = Palette.Shade(Palette.Leather, 0.9f);
        SceneKit.GroundShadow(c, view.Project(x, 0, z).X, view.Project(x, 0, z).Y, 300, 26, 0.5f);
        // Larger z is farther from the eye, so the far chair at 395 comes first, then the side
        // chairs, then the table that covers their inner parts.
        Furniture.Chair(c, view, light, x + 6, z + 95, Furniture.Facing.Toward, wood);
        Furniture.Chair(c, view, light, x - 92, z, Furniture.Facing.Right, wood);
        Furniture.Chair(c, view, light, x + 92, z + 6, Furniture.Facing.Left, wood);
        Furniture.RoundTable(c, view, light, x, z, 68, height, Palette.Felt, Palette.Shade(Palette.Leather, 0.8f));
        for (int i = 0; i < 5; i++)
        {
            var at = view.Project(x - 24 + i * 12 + rng.Jitter(2), height, z - 10 + rng.Jitter(6));
            // Scale is taken at the table's centre, not at the jittered depth, so all five cards
            // are the same size.
            float s = view.Scale(z);
            // Saving for each card keeps its turn from adding to the next one's.
            c.Save();
            c.RotateDegrees(rng.Jitter(25), at.X, at.Y);
            using var card = Shapes.Rect(at.X - 4 * s, at.Y - 3 * s, at.X + 4 * s, at.Y + 3 * s, 3);
            c.Fill(card, Palette.Bone);
            c.Stroke(card, Palette.Alpha(Palette.Ink, 0.4f), 2);
            c.Restore();
        }
        foreach (var (dx, dz, colour) in new[] { (-38f, 4f, Palette.Brick), (30f, -14f, Palette.Bone), (38f, 2f, Palette.Teal) })
        {
            var at = view.Project(x + dx, height, z + dz);
            float s = view.Scale(z + dz);
            for (int k = 0; k < 4; k++)
            {
                // Chips are stacked from the bottom up, each 1.4 units higher and 4 % darker than
                // the last, so every upper chip overlaps the one below.
                using var chip = Shapes.Ellipse(at.X, at.Y - k * 1.4f * s, 3.6f * s, 1.2f * s);
                c.Fill(chip, Palette.Shade(colour, 1f - k * 0.04f));
                c.Stroke(chip, Palette.Alpha(Palette.Ink, 0.4f), 1.5f);
            }
        }
        // At z 208 this chair is nearest the eye, so it is painted over the table, cards and
        // chips.
        Furniture.Chair(c, view, light, x - 16, z - 92, Furniture.Facing.Away, wood);
    }
}
