/*
 * Paints two night scenes, each from the far distance to the foreground, with later shapes
 * covering earlier ones. The camp is laid out directly in pixels around a fire at x = 980, and
 * objects on its plain grow with their distance below y = 720. The cave first paints the whole
 * canyon, then covers it with walls that have a hole cut in them, and sets its crates and table in
 * a one-point view. The smaller helpers draw one object each at a position chosen by the caller.
 * Both scenes close with a soft overall glow from their light source and a vignette.
 */
using Dustmere.ArtGen.Painting;
using SkiaSharp;

namespace Dustmere.ArtGen.Scenes;

/// <summary>The night scenes out of town: the camp under the stars and the outlaws' cave.</summary>
public static class Outdoors
{
    /// <summary>Night sky colours shared by the camp and the final picture.</summary>
    public static readonly SKColor[] NightSky = [new(0x08, 0x14, 0x1E), new(0x12, 0x2C, 0x3A), new(0x24, 0x4A, 0x56), new(0x4A, 0x5A, 0x62)];

    /// <summary>A camp at night: fire, bedrolls, a coffee pot, a tent, the mesas black against the stars.</summary>
    public static void Camp(SKCanvas c)
    {
        var rng = Rng.For("camp_night");
        var fire = new Light(Palette.Ember, Palette.PaleTeal, Palette.DeepNight, KeyFromRight: false);
        // The four stops pair one to one with the colours in NightSky, so both must keep the same
        // length. Its readonly guards the reference and not the elements: writing to one would
        // change the sky for every user of the array.
        SceneKit.Sky(c, NightSky, [0f, 0.45f, 0.8f, 1f], 700);
        SceneKit.Stars(c, rng, new SKRect(0, 0, SceneKit.Width, 600), 420, 2.4f, Palette.Bone);
        SceneKit.Disc(c, 1500, 180, 44, Palette.Bone, 5f);
        SceneKit.Range(c, rng, 640, 160, new SKColor(0x14, 0x24, 0x2C), new SKColor(0x18, 0x2A, 0x30), mesa: true, bottom: 760);
        // Moonlit haze at the foot of the mesas parts them from the plain.
        SceneKit.Haze(c, 640, 760, Palette.PaleTeal, 0.12f);
        // The ground starts at 720 and covers the lower edge of the mesas and haze, both of which
        // run on to 760.
        c.FillBand(new SKRect(0, 720, SceneKit.Width, SceneKit.Height), [new(0x24, 0x30, 0x30), new(0x2A, 0x26, 0x22), new(0x22, 0x1C, 0x1A)], [0f, 0.4f, 1f]);
        // This glow lies on the ground beneath the props; the soft-light one near the end is laid
        // over them, tying them to the same fire.
        c.Glow(980, 920, 760, Palette.Ember, 0.3f);
        for (int i = 0; i < 90; i++)
        {
            float y = rng.Range(740, SceneKit.Height);
            // Depth is 0 at the ground's far edge and 1 at the bottom of the picture, so a pebble
            // grows from 2 by 1 to at most 8 by 3.5.
            float depth = (y - 720) / (SceneKit.Height - 720);
            using var pebble = Shapes.Ellipse(rng.Range(0, SceneKit.Width), y, 2 + 6 * depth, 1 + 2.5f * depth);
            c.Fill(pebble, Palette.Alpha(Palette.Shade(Palette.Umber, 0.8f), 0.5f));
        }
        for (int i = 0; i < 12; i++)
        {
            float y = rng.Range(760, SceneKit.Height);
            // The same growth for shrubs: about 20 at y = 760 and 56 at y = 1080. The 720 and 360
            // are written out here, so moving the ground line means changing them as well.
            Props.Shrub(c, rng.Range(0, SceneKit.Width), y, 16 + 40 * (y - 720) / 360, new SKColor(0x3A, 0x4A, 0x3E), rng);
        }
        Tent(c, fire, 1220, 1700, 820, 540);
        Props.Rock(c, fire, 260, 900, 300, 120, new SKColor(0x4A, 0x3E, 0x3A), rng);
        Bedroll(c, fire, 380, 690, 935, 36, Palette.Brick);
        Bedroll(c, fire, 1290, 1560, 968, 34, new SKColor(0x3E, 0x5A, 0x6A));
        Props.Log(c, fire, 640, 900, 1000, 26, Palette.Leather);
        Props.Campfire(c, rng, 980, 900, 110);
        CoffeePot(c, fire, 1130, 912);
        c.Glow(980, 880, 900, Palette.Ember, 0.2f, SKBlendMode.SoftLight);
        c.Vignette(SceneKit.Width, SceneKit.Height, Palette.DeepNight, 0.7f);
    }

    /// <summary>An A-frame tent: its face towards the fire lit, the open flap dark with a warm glow inside, a guy rope pegged out behind.</summary>
    private static void Tent(SKCanvas c, Light light, float left, float right, float ground, float peak)
    {
        // The ridge sits 20 pixels left of centre, towards the fire: 1220 and 1700 give 1440.
        // Face, opening, flap and pole are all placed from it.
        float mid = (left + right) / 2 - 20;
        SceneKit.GroundShadow(c, mid + 40, ground + 6, (right - left) * 0.6f, 18, 0.6f);
        using var back = Shapes.Poly(new SKPoint(mid, peak), new SKPoint(right + 60, peak + 40), new SKPoint(right + 90, ground - 10), new SKPoint(right, ground));
        light.Form(c, back, new SKColor(0x6A, 0x5E, 0x4A), 0.5f, 0.6f);
        // Painted over the back panel, with which it shares the peak and the right-hand corner, so
        // the two sides meet without a gap.
        using var face = Shapes.Poly(new SKPoint(left, ground), new SKPoint(mid, peak), new SKPoint(right, ground));
        light.Form(c, face, new SKColor(0x9A, 0x86, 0x66), 0.5f, 0.7f);
        using var opening = Shapes.Blob(0.4f, new SKPoint(mid - 60, ground), new SKPoint(mid - 8, peak + 70), new SKPoint(mid + 8, peak + 70), new SKPoint(mid + 64, ground));
        c.Fill(opening, Palette.DeepNight);
        // Clipped to the opening, as the glow is wider than the doorway and would otherwise light
        // the canvas outside.
        c.Clipped(opening, () => c.Glow(mid, ground - 30, 90, Palette.Ember, 0.3f));
        // The flap shares the opening's upper left and lower left points, so it reads as cloth
        // folded back along that edge. Move the opening and the flap must follow.
        using var flap = Shapes.Poly(new SKPoint(mid - 8, peak + 70), new SKPoint(mid - 60, ground), new SKPoint(mid - 110, ground - 4));
        light.Form(c, flap, new SKColor(0xB0, 0x9A, 0x76), 0.4f, 0.6f);
        c.Line(mid, peak - 18, mid, peak + 4, Palette.Shade(Palette.Leather, 0.8f), 7);
        var peg = new SKPoint(right + 200, ground + 20);
        // The rope starts at the far end of the ridge, the same point as the second corner of the
        // back panel.
        c.Line(right + 60, peak + 40, peg.X, peg.Y, Palette.Alpha(Palette.Bone, 0.35f), 2);
        c.Line(peg.X, peg.Y - 14, peg.X + 4, peg.Y + 4, Palette.Leather, 5);
    }

    /// <summary>A rolled blanket lying on the ground: its round end towards the eye shows the roll, two straps bind it.</summary>
    private static void Bedroll(SKCanvas c, Light light, float left, float right, float ground, float radius, SKColor blanket)
    {
        SceneKit.GroundShadow(c, (left + right) / 2, ground + 4, (right - left) * 0.55f, 12, 0.55f);
        Props.Log(c, light, left, right, ground, radius, blanket, spiral: true);
        // The stripe stops 1.2 radii short of the right end but only half a radius from the left.
        // For the first roll, 380 to 690 with radius 36, it runs from 398 to about 647.
        using var stripe = Shapes.Rect(left + radius * 0.5f, ground - radius * 1.3f, right - radius * 1.2f, ground - radius * 1.05f);
        c.Fill(stripe, Palette.Alpha(Palette.Bone, 0.35f));
        foreach (float t in new[] { 0.3f, 0.72f })
        {
            float x = left + (right - left) * t;
            // The roll is two radii high; the strap goes 2 pixels above it and 1 below, so it
            // seems to wrap around. It comes after the stripe in order to cross it.
            using var strap = Shapes.Rect(x - 6, ground - radius * 2 - 2, x + 6, ground + 1, 4);
            light.Form(c, strap, Palette.Leather, 0.4f, 0.6f);
        }
    }

    /// <summary>An enamelled coffee pot with its spout, handle and knob, sitting by the fire.</summary>
    private static void CoffeePot(SKCanvas c, Light light, float x, float bottom)
    {
        var enamel = new SKColor(0x4E, 0x6E, 0x76);
        // Handle and spout are painted before the body, which hides their inner ends. All offsets
        // are fixed pixels from the middle of the base, so the pot does not scale.
        using var handle = Shapes.Curve(new SKPoint(x + 26, bottom - 60), new SKPoint(x + 48, bottom - 44), new SKPoint(x + 30, bottom - 18));
        c.Stroke(handle, Palette.Shade(enamel, 0.7f), 7);
        using var spout = Shapes.Poly(new SKPoint(x - 24, bottom - 30), new SKPoint(x - 52, bottom - 66), new SKPoint(x - 44, bottom - 70), new SKPoint(x - 20, bottom - 46));
        light.Form(c, spout, enamel, 0.4f, 0.7f);
        using var body = Shapes.Blob(0.6f, new SKPoint(x - 20, bottom - 66), new SKPoint(x + 20, bottom - 66), new SKPoint(x + 32, bottom - 4), new SKPoint(x, bottom), new SKPoint(x - 32, bottom - 4));
        light.Form(c, body, enamel, 0.4f, 0.8f);
        using var lid = Shapes.Ellipse(x, bottom - 66, 21, 6);
        light.Form(c, lid, Palette.Shade(enamel, 1.15f), 0.3f, 0.7f);
        using var knob = Shapes.Ellipse(x, bottom - 74, 6, 5);
        c.Fill(knob, Palette.Shade(enamel, 0.7f));
    }

    /// <summary>The outlaws' hideout: a cave, its mouth open on a dusk canyon, lantern, crates and loot inside.</summary>
    public static void Hideout(SKCanvas c)
    {
        var rng = Rng.For("hideout");
        var lantern = new Light(Palette.Lamp, Palette.Teal, Palette.DeepNight, KeyFromRight: false);
        // The canyon outside, seen through the mouth.
        SceneKit.Sky(c, [new(0x2A, 0x3A, 0x52), new(0xB8, 0x6A, 0x5A), new(0xE8, 0xA0, 0x5A)], [0f, 0.6f, 1f], 700);
        SceneKit.Range(c, rng, 560, 240, new SKColor(0x6A, 0x3A, 0x3A), new SKColor(0x8A, 0x4A, 0x3A), mesa: true, bottom: 720);
        c.FillBand(new SKRect(0, 600, SceneKit.Width, SceneKit.Height), [new(0x7A, 0x4A, 0x3A), new(0x5A, 0x34, 0x2A)]);
        // Sandstone walls in layered beds, leaving a ragged mouth open at upper right.
        using var mouth = Cave.Mouth(rng, [new(1080, 200), new(1320, 150), new(1560, 140), new(1720, 280), new(1780, 420), new(1750, 600), new(1700, 760),
            new(1440, 770), new(1180, 760), new(1060, 620), new(1000, 480), new(1020, 320)]);
        // The sheet is 20 pixels larger than the picture on every side, which keeps its outer edge
        // out of sight. Taking the mouth away from it leaves the canyon visible through the hole.
        using var full = Shapes.Rect(-20, -20, SceneKit.Width + 20, SceneKit.Height + 20);
        using var walls = Shapes.Minus(full, mouth);
        Cave.Walls(c, rng, walls, new SKColor(0x5A, 0x3C, 0x34), new SKPoint(1180, 640));
        Cave.Rim(c, mouth, Palette.Rose, new SKColor(0x5A, 0x3C, 0x34));
        // The floor runs past the left, right and bottom edges, and its upper edge lies near the
        // foot of the mouth, so it covers the lower walls and forms the sill.
        using var floor = Shapes.Blob(0.6f, new SKPoint(-50, 800), new SKPoint(900, 760), new SKPoint(1900, 820), new SKPoint(2000, 1120), new SKPoint(-80, 1120));
        c.FillVertical(floor, new SKColor(0x4A, 0x36, 0x2E), new SKColor(0x36, 0x26, 0x22));
        c.Glow(1400, 820, 420, Palette.Rose, 0.22f);
        // Crates stacked on the left and the outlaws' table, in the cave's perspective, the lantern on the table.
        var view = OnePointView.Room(780, 150);
        SceneKit.GroundShadow(c, 200, 975, 230, 22, 0.55f);
        SceneKit.GroundShadow(c, 1060, 930, 250, 18, 0.5f);
        // The third crate stands on the first: its base is at 80, the first one's top, and its
        // sides lie within it. It therefore has to come after the first.
        foreach (var crate in new Cuboid[] { new(-280, -190, 0, 80, 300, 390), new(-180, -105, 0, 62, 282, 352), new(-268, -198, 80, 142, 318, 384) })
        {
            crate.Paint(c, view, lantern, Palette.Saddle);
            // A front face parallel to the picture stays a plain rectangle in one-point
            // perspective, so the flat braced face can be laid straight over it.
            Crate(c, lantern, crate.Front(view));
        }
        Cuboid.PaintAll(c, view, lantern, Palette.Leather,
        [
            new(-30, -24, 0, 72, 336, 342), new(104, 110, 0, 72, 336, 342), new(-30, -24, 0, 72, 396, 402), new(104, 110, 0, 72, 396, 402),
        ]);
        // The top rests on the legs at 72 and overhangs them by 10 at the sides and 6 at front and
        // back. Map, route, cross and lantern are all placed at its upper surface, 78, and must
        // move with it.
        new Cuboid(-40, 120, 72, 78, 330, 408).Paint(c, view, lantern, Palette.Saddle);
        using var map = Shapes.Poly(view.Project(-10, 78, 350), view.Project(60, 78, 345), view.Project(64, 78, 380), view.Project(-6, 78, 386));
        c.Fill(map, Palette.Parchment);
        var route = view.Project(0, 78, 366);
        var cross = view.Project(50, 78, 360);
        c.Line(route.X, route.Y, cross.X, cross.Y, Palette.Alpha(Palette.Brick, 0.7f), 3);
        SceneKit.SignText(c, "X", cross.X, cross.Y, 14, Palette.Brick);
        Sack(c, lantern, 1380, 960);
        // The second sack stands lower in the picture and overlaps the first between about 1410
        // and 1470, so it is painted later to appear in front.
        Sack(c, lantern, 1500, 990);
        var lamp = view.Project(90, 78, 372);
        // The lantern is centred 42 pixels above its point on the table, with the chain cut off 36
        // higher. These are pixels, not view units, so they will not follow a change of distance.
        SceneKit.HangingLamp(c, lamp.X, lamp.Y - 42, 0.9f, chainTop: lamp.Y - 78);
        c.Glow(lamp.X, lamp.Y - 42, 700, Palette.Lamp, 0.25f, SKBlendMode.SoftLight);
        c.Vignette(SceneKit.Width, SceneKit.Height, Palette.DeepNight, 0.65f);
    }

    /// <summary>The braced face of a wooden crate.</summary>
    public static void Crate(SKCanvas c, Light light, SKRect r)
    {
        using var box = Shapes.Rect(r.Left, r.Top, r.Right, r.Bottom, 4);
        light.Form(c, box, Palette.Saddle, 0.4f, 0.6f);
        c.Clipped(box, () =>
        {
            c.Line(r.Left, r.Top, r.Right, r.Bottom, Palette.Shade(Palette.Saddle, 0.6f), 14);
            // The inset of 7 is half the stroke's 14, so the frame's outer edge falls exactly on
            // the box; the clip trims the corners and the ends of the diagonal. The widths do not
            // scale, and a face of 28 pixels or less would be all frame.
            using var frame = Shapes.Rect(r.Left + 7, r.Top + 7, r.Right - 7, r.Bottom - 7);
            c.Stroke(frame, Palette.Shade(Palette.Saddle, 0.6f), 14);
        });
    }

    /// <summary>A tied sack of loot or grain.</summary>
    public static void Sack(SKCanvas c, Light light, float x, float bottom)
    {
        // The position is the middle of the base. The outline is about 180 wide and 150 high, and
        // the tie crosses 10 below the top, where the neck is narrow.
        using var sack = Shapes.Blob(new SKPoint(x - 20, bottom - 150), new SKPoint(x + 20, bottom - 150), new SKPoint(x + 90, bottom - 60), new SKPoint(x + 70, bottom), new SKPoint(x - 70, bottom), new SKPoint(x - 90, bottom - 60));
        light.Form(c, sack, new SKColor(0xA8, 0x8C, 0x62), 0.45f, 0.6f);
        c.Line(x - 24, bottom - 140, x + 24, bottom - 140, Palette.Umber, 8);
    }
}
